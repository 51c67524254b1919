using static TheEnumManager;

namespace Varnholt.Game.Battle.Enemies;

/// <summary>
/// What the permanent upgrades do to enemies and to the blasts that hit them: slower walking (all enemies,
/// fliers, walkers, bosses, each upgrade on its own), softer blows against the player's soldiers, and a
/// wider mine blast. With no upgrade switched on every value is the catalog's own, unchanged.
/// </summary>
public static class EnemyUpgrades
{
    /// <summary>The kind's walking speed after the speed upgrades that apply to it.</summary>
    public static float Speed(EnemiesData data)
    {
        float speed = data.fConfig_MoveSpeed;
        speed = Apply(UPGRADE.Enemy_ReduceMovementSpeedAll, speed);
        if (data.bIsAirForece) speed = Apply(UPGRADE.Enemy_ReduceMovementSpeed_Airforce, speed);
        if (data.bIsInfantry) speed = Apply(UPGRADE.Enemy_ReduceMovementSpeed_Infantry, speed);
        if (data.bIsBoss) speed = Apply(UPGRADE.Boss_ReduceMovementSpeed, speed);
        return speed;
    }

    /// <summary>One blow of the kind against a soldier, after the damage upgrade (truncated toward zero).</summary>
    public static int DamageToSoldiers(EnemiesData data) => (int)Apply(UPGRADE.Enemy_ReduceDamage, data.iConfig_Damage);

    /// <summary>The blast radius of the fire shells and of the mine; the mine's own upgrade widens the mine alone.</summary>
    public static float BlastRadius(POWER_UP skill)
    {
        float radius = Enemy.SkillValue(UPGRADE.Skill_MoreRangeForFireFromSky);
        return skill == POWER_UP.mine_on_road ? Apply(UPGRADE.Skill_MoreRangeForMineOnRoad, radius) : radius;
    }

    private static float Apply(UPGRADE upgrade, float value) =>
        TheDataManager.Instance?.UPGRADE_DATA_MANAGER?.Get(upgrade) is { bActived: true } record ? record.GetResuftValueConfig_Percent(value) : value;
}
