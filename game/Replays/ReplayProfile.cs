using static TheEnumManager;

namespace Varnholt.Game.Replays;

/// <summary>
/// The profile values a battle reads: the level and mode, the unlocked towers, the skill charges, the
/// upgrades switched on and the gems (the battle's shop spends them). Everything else of the profile
/// leaves the battle as it is.
/// </summary>
public sealed record ReplayProfile
{
    public int LevelIndex { get; init; }
    public DIFFICUFT Mode { get; init; } = DIFFICUFT.Normal;
    public int Gems { get; init; }
    /// <summary>One bit per tower kind, in the order of <see cref="TOWER"/>.</summary>
    public int UnlockBits { get; init; }
    /// <summary>Charges of the five skills, in the order of <see cref="Skills"/>.</summary>
    public int[] Charges { get; init; } = new int[5];
    public IReadOnlyList<string> Upgrades { get; init; } = [];

    public static readonly POWER_UP[] Skills = [POWER_UP.guardian, POWER_UP.freeze, POWER_UP.fire_of_lord, POWER_UP.mine_on_road, POWER_UP.poison];
    public static readonly TOWER[] Towers = Enum.GetValues<TOWER>();

    public static ReplayProfile Capture(ThePlayerData p)
    {
        int bits = 0;
        for (int i = 0; i < Towers.Length && i < 31; i++) if (p.CheckUnlockTower(Towers[i])) bits |= 1 << i;
        var upgrades = new List<string>();
        for (int i = 0; i < p.LIST_ID_OF_UPGRADE_SYSTEM.Count; i++)
            if (i < p.LIST_VALUE_OF_UPGRADE_SYSTEM.Count && p.LIST_VALUE_OF_UPGRADE_SYSTEM[i]) upgrades.Add(p.LIST_ID_OF_UPGRADE_SYSTEM[i]);
        return new ReplayProfile
        {
            LevelIndex = p.iCurrentLevel,
            Mode = p.GAME_DIFFICUFT,
            Gems = p.iPlayerGem,
            UnlockBits = bits,
            Charges = Skills.Select(p.GetNumberOfSkill).ToArray(),
            Upgrades = upgrades,
        };
    }

    /// <summary>A detached profile holding these values and defaults for the rest.</summary>
    public ThePlayerData ToProfile()
    {
        var p = new ThePlayerData { iCurrentLevel = LevelIndex, GAME_DIFFICUFT = Mode, iPlayerGem = Gems };
        for (int i = 0; i < Towers.Length && i < 31; i++) p.SetUnlockTower(Towers[i], (UnlockBits & (1 << i)) != 0);
        p.iSkillGuardian = Charges[0];
        p.iSkillFreeze = Charges[1];
        p.iSkillBoomFromSky = Charges[2];
        p.iSkillMineOnRoad = Charges[3];
        p.iSkillPoison = Charges[4];
        foreach (var id in Upgrades) p.SetActiveOfUpgradeSystem(id, true);
        return p;
    }
}
