using static TheEnumManager;

namespace Varnholt.Game.Kinds;

/// <summary>The table of skills, one row per <see cref="POWER_UP"/> member but <see cref="POWER_UP.Null"/>, in board order.</summary>
public static class SkillKinds
{
    public static readonly IReadOnlyList<SkillKind> All =
    [
        new()
        {
            Id = POWER_UP.guardian, Cooldown = 10f, MarkRadius = 1.3f, Aim = SkillAim.Guardian, Cast = SkillCasts.Guardian, GiftWord = "GuardiaSkill",
            ChargesField = nameof(ThePlayerData.iSkillGuardian), Charges = static p => p.iSkillGuardian, SetCharges = static (p, n) => p.iSkillGuardian = n,
        },
        new()
        {
            Id = POWER_UP.freeze, Cooldown = 8f, MarkRadius = TheEnemyPooling.FreezeRadius, Aim = SkillAim.Freeze, Cast = SkillCasts.Freeze, GiftWord = "FreezeSkill",
            ChargesField = nameof(ThePlayerData.iSkillFreeze), Charges = static p => p.iSkillFreeze, SetCharges = static (p, n) => p.iSkillFreeze = n,
        },
        new()
        {
            Id = POWER_UP.fire_of_lord, Cooldown = 10f, MarkRadius = 2f, Aim = SkillAim.FireFromSky, Cast = SkillCasts.FireFromSky, GiftWord = "BoomFromSkySkill",
            ChargesField = nameof(ThePlayerData.iSkillBoomFromSky), Charges = static p => p.iSkillBoomFromSky, SetCharges = static (p, n) => p.iSkillBoomFromSky = n,
        },
        new()
        {
            Id = POWER_UP.mine_on_road, Cooldown = 4f, MarkRadius = 0.8f, Aim = SkillAim.Mine, Cast = SkillCasts.Mine, GiftWord = "MineOnRoadSkill",
            ChargesField = nameof(ThePlayerData.iSkillMineOnRoad), Charges = static p => p.iSkillMineOnRoad, SetCharges = static (p, n) => p.iSkillMineOnRoad = n,
        },
        new()
        {
            Id = POWER_UP.poison, Cooldown = 8f, MarkRadius = TheSkillManager.PondRadius + 0.15f, Aim = SkillAim.Pond, Cast = SkillCasts.Pond, GiftWord = "Poison",
            ChargesField = nameof(ThePlayerData.iSkillPoison), Charges = static p => p.iSkillPoison, SetCharges = static (p, n) => p.iSkillPoison = n,
        },
    ];

    /// <summary>The skills in board order (keys 1 to N).</summary>
    public static readonly IReadOnlyList<POWER_UP> Ids = All.Select(k => k.Id).ToArray();

    private static readonly SkillKind?[] ById = Index();

    /// <summary>The row of a skill; none for <see cref="POWER_UP.Null"/>.</summary>
    public static SkillKind? Of(POWER_UP id) => (uint)id < (uint)ById.Length ? ById[(int)id] : null;

    private static SkillKind?[] Index()
    {
        var index = new SkillKind?[All.Max(k => (int)k.Id) + 1];
        foreach (var k in All) index[(int)k.Id] = k;
        return index;
    }
}
