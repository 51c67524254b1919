using Game.Tests.Battle;
using static TheEnumManager;

namespace Game.Tests.Between;

public sealed class EnemyUpgradeTests
{
    [Theory]
    // upgrade switched on, kind spawned, its speed as a share of the catalog's (1: untouched)
    [InlineData(UPGRADE.Enemy_ReduceMovementSpeedAll, ENEMY.enemy_bandit_with_axe, 0.9f)]
    [InlineData(UPGRADE.Enemy_ReduceMovementSpeedAll, ENEMY.enemy_bad, 0.9f)]
    [InlineData(UPGRADE.Enemy_ReduceMovementSpeed_Airforce, ENEMY.enemy_bad, 0.85f)]
    [InlineData(UPGRADE.Enemy_ReduceMovementSpeed_Airforce, ENEMY.enemy_bandit_with_axe, 1f)]
    [InlineData(UPGRADE.Enemy_ReduceMovementSpeed_Infantry, ENEMY.enemy_bandit_with_axe, 0.85f)]
    [InlineData(UPGRADE.Enemy_ReduceMovementSpeed_Infantry, ENEMY.enemy_bad, 1f)]
    [InlineData(UPGRADE.Boss_ReduceMovementSpeed, ENEMY.boss_bear, 0.8f)]
    [InlineData(UPGRADE.Boss_ReduceMovementSpeed, ENEMY.enemy_bandit_with_axe, 1f)]
    public void The_speed_upgrades_slow_the_kinds_they_name_on_the_road(UPGRADE upgrade, ENEMY kind, float share)
    {
        using var b = new BattleWorld(TestLevels.Make(kinds: [kind]));
        b.Frames(2);
        BattleWorld.Upgrade(upgrade).ACTIVED = true;
        var enemy = b.Spawn(kind);
        b.Frames(2);
        float catalog = BattleWorld.Record(kind).fConfig_MoveSpeed;
        Assert.Equal(catalog * share, enemy.m_EnemyMove!.fMoveSpeed, 4);
    }

    [Fact]
    public void Softer_blows_and_a_wider_mine_follow_their_upgrades()
    {
        using var b = new BattleWorld(TestLevels.Make());
        b.Frames(2);
        var axe = BattleWorld.Record(ENEMY.enemy_bandit_with_axe);
        float fire = EnemyUpgrades.BlastRadius(POWER_UP.fire_of_lord);
        Assert.Equal(axe.iConfig_Damage, EnemyUpgrades.DamageToSoldiers(axe));
        Assert.Equal(fire, EnemyUpgrades.BlastRadius(POWER_UP.mine_on_road));

        BattleWorld.Upgrade(UPGRADE.Enemy_ReduceDamage).ACTIVED = true;
        BattleWorld.Upgrade(UPGRADE.Skill_MoreRangeForMineOnRoad).ACTIVED = true;
        Assert.Equal((int)(axe.iConfig_Damage * 0.8f), EnemyUpgrades.DamageToSoldiers(axe));
        Assert.Equal(fire * 1.3f, EnemyUpgrades.BlastRadius(POWER_UP.mine_on_road), 4);
        Assert.Equal(fire, EnemyUpgrades.BlastRadius(POWER_UP.fire_of_lord)); // the mine's upgrade is the mine's alone
    }
}
