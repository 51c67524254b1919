using System.Numerics;
using Game.Tests.Battle;
using Varnholt.Game.Authoring;
using static TheEnumManager;

namespace Game.Tests.Towers;

/// <summary>The guardian soldiers: whom they fight, how they stand, how enemies fight back, and how they fall.</summary>
public sealed class SoldierTests : IDisposable
{
    private readonly TowerBattle _t = new([ENEMY.enemy_bandit_with_knife, ENEMY.enemy_bad]);

    public void Dispose() => _t.Dispose();

    private Soldier[] Drop(Vector2 at, string group = SkillAuthoring.GroupOfTwo)
    {
        var o = _t.World.Templates.Create(group, null, new Vector3(at.X, at.Y, 0f))!;
        _t.Frames(1);
        var list = new List<Soldier>();
        o.GetComponentsInChildren(list);
        return list.ToArray();
    }

    private static Vector2 Home(Soldier s) => s.vOldPos;

    [Fact]
    public void Every_walking_kind_reaches_a_soldier_standing_beside_it()
    {
        var catalog = TheDataManager.Instance!.ENEMY_DATA_MANAGER!.MY_LIST;
        // The reach must be strictly greater than the farthest stand-off, or a walker held by a
        // soldier could not hit back.
        Assert.All(catalog.Where(r => r.bIsInfantry), r =>
            Assert.True(r.fConfig_RangeToAttack > Soldier.MaxStandOff, $"{r.eEnemy} reaches {r.fConfig_RangeToAttack}, a soldier stands up to {Soldier.MaxStandOff:0.00} away"));
    }

    [Fact]
    public void Soldiers_leave_fliers_alone_fight_a_walker_that_fights_back_and_walk_home_when_it_falls()
    {
        var soldiers = Drop(new Vector2(0f, 1f));
        var flier = _t.Enemy(new Vector2(0.3f, 1.2f), ENEMY.enemy_bad);
        _t.Seconds(1.5f);
        Assert.All(soldiers, s =>
        {
            Assert.Null(s.CURRENT_ENEMY);
            Assert.Equal(Soldier.STATUS.Idiel, s.eStatus);
            Assert.True(Vector2.Distance(Home(s), s.GetCurrentPos()) < 1e-4f);
        });
        Assert.Equal(flier.HEALTH.iOriginalHp, flier.HEALTH.iCurrentHp);

        // Raised before the spawn so that the walker outlasts three seconds of blows; if it died
        // early, the checks on the fight would have nothing to look at.
        BattleWorld.Record(ENEMY.enemy_bandit_with_knife).iConfig_BaseHp = 5000;
        var walker = _t.Enemy(new Vector2(1f, 1.1f), ENEMY.enemy_bandit_with_knife);
        _t.Seconds(3f);
        var fighter = soldiers.First(s => s.CURRENT_ENEMY == walker);
        Assert.Equal(Soldier.STATUS.Attacking, fighter.eStatus);
        // A fighting soldier stands at the enemy's position plus its own offset, not on top of the
        // enemy.
        Assert.True(Vector2.Distance(walker.GetCurrentPos() + fighter.vDetalPos, fighter.GetCurrentPos()) < 1e-4f);
        Assert.True(walker.HEALTH.iCurrentHp < walker.HEALTH.iOriginalHp);
        Assert.Equal(Enemy.STATUS.Attacking, walker.eStatus); // held in place and hitting back
        Assert.Contains(soldiers, s => s.iCurrentHP < TowerBattle.Data(TOWER.soldier).GetHp());
        Assert.Contains(_t.Battle.Sounds, n => n.StartsWith("attack_soldier", StringComparison.Ordinal));

        walker.HEALTH.ReduceHp(100_000);
        _t.Seconds(3f);
        // The walker hits back, so a soldier may have fallen by now; the ones still standing are
        // checked.
        Assert.All(soldiers.Where(s => s.StillExists), s =>
        {
            Assert.Equal(Soldier.STATUS.Idiel, s.eStatus);
            Assert.True(Vector2.Distance(Home(s), s.GetCurrentPos()) < 1e-4f);
        });
    }

    [Theory]
    // where the soldiers are dropped, relative to the enemy they go for
    [InlineData(-1.5f)]
    [InlineData(1.5f)]
    public void A_soldier_fights_from_the_side_it_comes_from_not_always_from_the_enemys_right(float dropX)
    {
        // A decision of ours: a soldier coming from the left stands on the enemy's left (x offset -0.8..-0.2)
        // instead of walking round it to the right, so two soldiers from either side never share a spot.
        BattleWorld.Record(ENEMY.enemy_bandit_with_knife).iConfig_BaseHp = 5000;
        var soldiers = Drop(new Vector2(dropX, 1f));
        var walker = _t.Enemy(new Vector2(0f, 1f), ENEMY.enemy_bandit_with_knife);
        _t.Seconds(3f);
        var fighters = soldiers.Where(s => s.CURRENT_ENEMY == walker).ToList();
        Assert.NotEmpty(fighters);
        Assert.All(fighters, s =>
        {
            Assert.Equal(MathF.Sign(dropX), MathF.Sign(s.vDetalPos.X));
            Assert.InRange(MathF.Abs(s.vDetalPos.X), Soldier.StandOffMinX, Soldier.StandOffMaxX);
            Assert.Equal(MathF.Sign(dropX), MathF.Sign(s.GetCurrentPos().X - walker.GetCurrentPos().X));
        });
    }

    [Fact]
    public void A_soldier_killed_by_damage_dies_once_with_one_cry_and_its_scheduled_end_never_comes()
    {
        var soldiers = Drop(new Vector2(-2f, 1f));
        var first = soldiers[0];
        int full = first.iCurrentHP;
        // Integer halving can miss an exact half when the full health is odd, hence the tolerance
        // on the bar.
        first.ReduceHP(full / 2);
        Assert.Equal(0.5f, first.m_tranHp!.LocalScale.X, 0.01f); // the bar shows the share left
        first.ReduceHP(first.iCurrentHP); // exactly to 0
        _t.Frames(1);
        Assert.False(first.StillExists);
        Assert.Equal(Soldier.Gone, first.GetCurrentPos());
        first.ReduceHP(10); // a late hit on the fallen soldier
        // Waiting past the default life time lets the second soldier end by itself, and would
        // expose a second death of the first.
        _t.Seconds(Soldier.DefaultTimelife + 1f);
        Assert.Equal(2, _t.Battle.Sounds.Count(n => n == Varnholt.Game.Audio.DeathSounds.Soldier)); // one each: the first by damage, the other at its end
        Assert.All(soldiers, s => Assert.False(s.StillExists));
        // Both soldiers count as died, but just the one brought down by damage counts as killed.
        Assert.Equal((2, 1), (TheSkillManager.Instance!.Tally.SoldiersDied, TheSkillManager.Instance.Tally.SoldiersKilled));
    }

    [Theory]
    // 30 % upgrade, 50 % upgrade, life time in seconds: the base, raised by the first, then by the second
    [InlineData(false, false, 30f)]
    [InlineData(true, false, 39f)]
    [InlineData(false, true, 45f)]
    [InlineData(true, true, 58.5f)]
    public void The_life_time_upgrades_lengthen_the_watch_one_after_the_other(bool thirty, bool fifty, float seconds)
    {
        // Both flags are written for each row, before the soldiers are created. With both on, 30 x
        // 1.3 = 39 and 39 x 1.5 = 58.5; adding the percentages would give 30 x 1.8 = 54.
        BattleWorld.Upgrade(UPGRADE.Reinforcement_MoreTimelife30Percent).bActived = thirty;
        BattleWorld.Upgrade(UPGRADE.Reinforcement_MoreTimelife50Percent).bActived = fifty;
        var soldier = Drop(new Vector2(2f, 2f))[0];
        _t.Seconds(seconds - 0.1f);
        Assert.True(soldier.StillExists);
        _t.Seconds(0.2f);
        Assert.False(soldier.StillExists);
    }
}
