using static TheEnumManager;

namespace Varnholt.Game.Achievements;

/// <summary>
/// What one battle has done so far, counted from the game's events and the battle's commands. It starts
/// with the battle and is dropped with it; nothing of it is saved.
/// </summary>
public sealed class BattleTally
{
    /// <summary>The level played, counted from 1.</summary>
    public int Level;
    public DIFFICUFT Mode;
    public int Kills, Bosses, Leaked;
    public readonly Dictionary<ENEMY, int> KillsByKind = new();
    /// <summary>Guardians the enemies cut down (not those whose watch simply ended).</summary>
    public int GuardiansFallen;
    public int Built, Upgrades, Sold, SkillsCast, EarlyCalls, WavesStarted;
    public readonly HashSet<TOWER> BuiltKinds = new();
    public readonly HashSet<POWER_UP> SkillKinds = new();
    /// <summary>The highest level a tower reached in this battle.</summary>
    public TOWER_LEVEL TopLevel;
    /// <summary>The highest level of a tower sold in this battle, or none.</summary>
    public TOWER_LEVEL? TopSold;

    public bool Won, Lost;
    public int Stars, HeartsLeft, HeartsAtStart, CoinsLeft;
    /// <summary>True when the won level is the campaign's last.</summary>
    public bool LastLevel;

    public bool Flawless => Won && HeartsLeft >= HeartsAtStart;

    public int KillsOf(Func<ENEMY, bool> which) => KillsByKind.Where(k => which(k.Key)).Sum(k => k.Value);

    public static bool IsBoss(ENEMY e) => e.ToString().StartsWith("boss_", StringComparison.Ordinal);
    public static bool IsSpider(ENEMY e) => e.ToString().StartsWith("enemy_spide_", StringComparison.Ordinal);
    public static bool IsWolf(ENEMY e) => e.ToString().StartsWith("enemy_wofl_", StringComparison.Ordinal);
}
