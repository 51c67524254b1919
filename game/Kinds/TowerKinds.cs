using Varnholt.Game.Authoring;
using static TheEnumManager;

namespace Varnholt.Game.Kinds;

/// <summary>
/// The table of tower kinds, one row per <see cref="TOWER"/> member. Rows that build stand in the buy
/// board's usual order, which is also the upgrade tree's row order and the shop's order.
/// </summary>
public static class TowerKinds
{
    public static readonly IReadOnlyList<TowerKind> All =
    [
        new()
        {
            Id = TOWER.tower_archer, Build = TowerAuthoring.Archer, AttackSound = TheSound.SOUND_IN_GAME.attack_archer,
            MoreDamage = UPGRADE.TowerArcher_MoreDamage, MoreRange = UPGRADE.TowerArcher_MoreRange, CheaperToBuild = UPGRADE.TowerArcher_ReducePriceToBuild,
            Unlocked = static p => p.UnlockTower_Archer, SetUnlocked = static (p, on) => p.UnlockTower_Archer = on,
        },
        new()
        {
            Id = TOWER.tower_magic, Build = TowerAuthoring.Magic, AttackSound = TheSound.SOUND_IN_GAME.attack_magic,
            MoreDamage = UPGRADE.TowerMagic_MoreDamage, MoreRange = UPGRADE.TowerMagic_MoreRange, CheaperToBuild = UPGRADE.TowerMagic_ReducePriceToBuild,
            Unlocked = static p => p.UnlockTower_Mage, SetUnlocked = static (p, on) => p.UnlockTower_Mage = on,
        },
        new()
        {
            Id = TOWER.tower_cannonner, Build = TowerAuthoring.Stone, AttackSound = TheSound.SOUND_IN_GAME.attack_cannonner,
            MoreDamage = UPGRADE.TowerCannonner_MoreDamage, MoreRange = UPGRADE.TowerCannonner_MoreRange, CheaperToBuild = UPGRADE.TowerCannonner_ReducePriceToBuild,
            Unlocked = static p => p.UnlockTower_Cannonner, SetUnlocked = static (p, on) => p.UnlockTower_Cannonner = on,
        },
        new()
        {
            Id = TOWER.tower_gunmen, Build = TowerAuthoring.Gunner, AttackSound = TheSound.SOUND_IN_GAME.attack_gunmen, SoldForGems = true,
            MoreDamage = UPGRADE.TowerGunmen_MoreDamage, MoreRange = UPGRADE.TowerGunmen_MoreRange, CheaperToBuild = UPGRADE.TowerGunmen_ReducePriceToBuild,
            Unlocked = static p => p.UnlockTower_Gunner, SetUnlocked = static (p, on) => p.UnlockTower_Gunner = on,
        },
        new()
        {
            Id = TOWER.tower_rocket_laucher, Build = TowerAuthoring.Rocket, AttackSound = TheSound.SOUND_IN_GAME.attack_rocket_laucher, SoldForGems = true,
            MoreDamage = UPGRADE.TowerRocketLaucher_MoreDamage, MoreRange = UPGRADE.TowerRocketLaucher_MoreRange, CheaperToBuild = UPGRADE.TowerRocketLaucher_ReducePriceToBuild,
            Unlocked = static p => p.UnlockTower_RocketLaucher, SetUnlocked = static (p, on) => p.UnlockTower_RocketLaucher = on,
        },
        new()
        {
            Id = TOWER.tower_poison, Build = TowerAuthoring.Poison, AttackSound = TheSound.SOUND_IN_GAME.attack_poison, SoldForGems = true,
            MoreDamage = UPGRADE.TowerPoison_MoreDamage, MoreRange = UPGRADE.TowerPoison_MoreRange, CheaperToBuild = UPGRADE.TowerPoison_ReducePriceToBuild,
            Unlocked = static p => p.UnlockTower_Poison, SetUnlocked = static (p, on) => p.UnlockTower_Poison = on,
        },
        new()
        {
            Id = TOWER.tower_thunder, Build = TowerAuthoring.Thunder, AttackSound = TheSound.SOUND_IN_GAME.attack_thunder, SoldForGems = true,
            MoreDamage = UPGRADE.TowerThunder_MoreDamage, MoreRange = UPGRADE.TowerThunder_MoreRange, CheaperToBuild = UPGRADE.TowerThunder_ReducePriceToBuild,
            Unlocked = static p => p.UnlockTower_Thunder, SetUnlocked = static (p, on) => p.UnlockTower_Thunder = on,
        },
        // The barracks: its soldiers hold a rally point on the road. The profile has no flag for it (it reads
        // as locked there); a level opens it by naming it in its list of kinds.
        new()
        {
            Id = TOWER.tower_soldier, Build = BarracksAuthoring.Barracks, AttackSound = TheSound.SOUND_IN_GAME.attack_soldier, OpenedByLevelList = true,
        },
        // The guardian skill's soldier: never built on a spot, never locked away.
        new() { Id = TOWER.soldier },
    ];

    private static readonly TowerKind?[] ById = Index();

    /// <summary>The kinds built on spots, in the buy board's usual order.</summary>
    public static readonly IReadOnlyList<TOWER> Buildable = All.Where(k => k.Buildable).Select(k => k.Id).ToArray();

    /// <summary>The kinds a level that names none offers: every buildable kind but those only a level's list opens.</summary>
    public static readonly IReadOnlyList<TOWER> OfferedByDefault = All.Where(k => k.Buildable && !k.OpenedByLevelList).Select(k => k.Id).ToArray();

    /// <summary>The kinds the shop's tower panel sells, in table order.</summary>
    public static readonly IReadOnlyList<TOWER> SoldForGems = All.Where(k => k.SoldForGems).Select(k => k.Id).ToArray();

    /// <summary>The row of a kind; none for a value outside the enum.</summary>
    public static TowerKind? Of(TOWER id) => (uint)id < (uint)ById.Length ? ById[(int)id] : null;

    private static TowerKind?[] Index()
    {
        var index = new TowerKind?[All.Max(k => (int)k.Id) + 1];
        foreach (var k in All) index[(int)k.Id] = k;
        return index;
    }
}
