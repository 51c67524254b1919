/*
 * Joins the public clip names to the code that renders them. When the class is initialised, Build
 * looks up each id of the two ordered lists in a table of render methods and peaks, and stores the
 * results in All under prefixed names. Nothing is rendered at that point, since a recipe only
 * holds a delegate. A new clip therefore needs both a list entry, which fixes its position, and a
 * table entry, which supplies its sound.
 */
namespace Varnholt.Synth.Effects;

/// <summary>
/// Every effect clip of the game by name, with the recipe that makes it and the peak it is mastered
/// to (interface ticks sit lower than explosions, so nothing small shouts).
/// </summary>
public static class EffectCatalog
{
    /// <summary>The game's effect ids in the order of their values; each is served as "Audio/" + id.</summary>
    public static readonly IReadOnlyList<string> EffectIds =
    [
        "ui_buy_something", "ui_can_not", "ui_click_back", "ui_click_next", "ui_coin", "ui_winning", "ui_defeat",
        "ui_upgrade_upgrade", "ui_upgrade_reset", "ui_star_1", "ui_star_2", "ui_star_3", "battle_new_wave",
        "battle_start", "battle_last_wave", "heart", "stone_crack", "explosion", "explosion_mine_on_road",
        "explosion_poison", "skill_freeze", "skill_lord_fire", "skill_soldier", "skill_poison", "touch_tower_pos",
        "tower_build", "tower_sell", "tower_upgrade", "attack_archer", "attack_cannonner", "attack_gunmen",
        "attack_thunder", "attack_magic", "attack_rocket_laucher", "attack_soldier", "attack_soldier1",
        "attack_soldier2", "attack_poison", "soldier_no_fair",
    ];

    /// <summary>Death clips, served as "Death/" + kind.</summary>
    public static readonly IReadOnlyList<string> DeathKinds =
        ["humanoid", "wolf", "spider", "bug", "snail", "bull", "bat", "wood", "airship", "bone", "boss", "soldier"];

    /// <summary>
    /// Prefixes keep the two groups apart in one list of names: "heart" becomes "Audio/heart" and
    /// "bat" becomes "Death/bat". Being constants, they are copied into other assemblies when those
    /// are compiled, so a change needs those rebuilt too.
    /// </summary>
    public const string EffectPrefix = "Audio/";
    public const string DeathPrefix = "Death/";

    /// <summary>
    /// Make renders the clip anew on each call and nothing here caches the result. Peak is only
    /// carried along, not applied to the samples by this class.
    /// </summary>
    internal sealed record Recipe(string Name, Func<float[]> Make, float Peak);

    /// <summary>
    /// Static initialisers run from top to bottom, so this must stay below EffectIds and
    /// DeathKinds. Above them, Build would loop over null lists and the type would fail to
    /// initialise.
    /// </summary>
    internal static IReadOnlyList<Recipe> All { get; } = Build();

    /// <summary>
    /// Effects come first, then deaths, each in list order: with 39 effect ids,
    /// "Audio/ui_buy_something" is at index 0 and "Death/humanoid" at index 39.
    /// </summary>
    private static List<Recipe> Build()
    {
        // The order of entries here has no effect on the result. Methods without parameters are
        // passed directly; Star and SoldierHit need a lambda to fix their argument, and SoldierHit
        // accepts only 0 to 2 because it indexes arrays of three. Writing the same key twice
        // raises no error: the later entry replaces the earlier one.
        var effects = new Dictionary<string, (Func<float[]>, float)>
        {
            ["ui_buy_something"] = (UiEffects.BuySomething, 0.8f),
            ["ui_can_not"] = (UiEffects.CanNot, 0.6f),
            ["ui_click_back"] = (UiEffects.ClickBack, 0.5f),
            ["ui_click_next"] = (UiEffects.ClickNext, 0.5f),
            ["ui_coin"] = (UiEffects.Coin, 0.7f),
            ["ui_winning"] = (UiEffects.Winning, 0.85f),
            ["ui_defeat"] = (UiEffects.Defeat, 0.85f),
            ["ui_upgrade_upgrade"] = (UiEffects.UpgradeOn, 0.7f),
            ["ui_upgrade_reset"] = (UiEffects.UpgradeReset, 0.6f),
            ["ui_star_1"] = (() => UiEffects.Star(1), 0.7f),
            ["ui_star_2"] = (() => UiEffects.Star(2), 0.75f),
            ["ui_star_3"] = (() => UiEffects.Star(3), 0.8f),
            ["battle_new_wave"] = (BattleEffects.NewWave, 0.7f),
            ["battle_start"] = (BattleEffects.Start, 0.85f),
            ["battle_last_wave"] = (BattleEffects.LastWave, 0.8f),
            ["heart"] = (BattleEffects.Heart, 0.8f),
            ["stone_crack"] = (BattleEffects.StoneCrack, 0.75f),
            ["explosion"] = (BattleEffects.Explosion, 0.89f),
            ["explosion_mine_on_road"] = (BattleEffects.MineOnRoad, 0.89f),
            ["explosion_poison"] = (BattleEffects.PoisonBurst, 0.75f),
            ["skill_freeze"] = (CombatEffects.Freeze, 0.8f),
            ["skill_lord_fire"] = (CombatEffects.LordFire, 0.89f),
            ["skill_soldier"] = (CombatEffects.Soldier, 0.8f),
            ["skill_poison"] = (CombatEffects.Poison, 0.75f),
            ["touch_tower_pos"] = (CombatEffects.TouchTowerPos, 0.5f),
            ["tower_build"] = (CombatEffects.TowerBuild, 0.8f),
            ["tower_sell"] = (CombatEffects.TowerSell, 0.7f),
            ["tower_upgrade"] = (CombatEffects.TowerUpgrade, 0.8f),
            ["attack_archer"] = (CombatEffects.Archer, 0.55f),
            ["attack_cannonner"] = (CombatEffects.Cannonner, 0.65f),
            ["attack_gunmen"] = (CombatEffects.Gunmen, 0.6f),
            ["attack_thunder"] = (CombatEffects.Thunder, 0.75f),
            ["attack_magic"] = (CombatEffects.Magic, 0.55f),
            ["attack_rocket_laucher"] = (CombatEffects.Rocket, 0.6f),
            ["attack_soldier"] = (() => CombatEffects.SoldierHit(0), 0.5f),
            ["attack_soldier1"] = (() => CombatEffects.SoldierHit(1), 0.5f),
            ["attack_soldier2"] = (() => CombatEffects.SoldierHit(2), 0.5f),
            ["attack_poison"] = (CombatEffects.PoisonFlask, 0.55f),
            ["soldier_no_fair"] = (CombatEffects.BattleCry, 0.75f),
        };
        // A separate table lets a death kind reuse an effect id without a clash, as the prefix is
        // added only afterwards.
        var deaths = new Dictionary<string, (Func<float[]>, float)>
        {
            ["humanoid"] = (DeathEffects.Humanoid, 0.6f),
            ["wolf"] = (DeathEffects.Wolf, 0.6f),
            ["spider"] = (DeathEffects.Spider, 0.6f),
            ["bug"] = (DeathEffects.Bug, 0.6f),
            ["snail"] = (DeathEffects.Snail, 0.6f),
            ["bull"] = (DeathEffects.Bull, 0.65f),
            ["bat"] = (DeathEffects.Bat, 0.55f),
            ["wood"] = (DeathEffects.Wood, 0.65f),
            ["airship"] = (DeathEffects.Airship, 0.75f),
            ["bone"] = (DeathEffects.Bone, 0.6f),
            ["boss"] = (DeathEffects.Boss, 0.89f),
            ["soldier"] = (DeathEffects.SoldierDeath, 0.6f),
        };
        var all = new List<Recipe>();
        foreach (var id in EffectIds)
        {
            // An id missing from the table throws here, which surfaces as a
            // TypeInitializationException on first use of the class. The reverse goes unnoticed: a
            // table entry whose id is not listed is never looked up and yields no recipe.
            var (make, peak) = effects[id];
            all.Add(new Recipe(EffectPrefix + id, make, peak));
        }
        foreach (var kind in DeathKinds)
        {
            var (make, peak) = deaths[kind];
            all.Add(new Recipe(DeathPrefix + kind, make, peak));
        }
        return all;
    }
}
