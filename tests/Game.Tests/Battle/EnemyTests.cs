/*
 * Drives single enemies through a running BattleWorld and checks what damage, freezing, poison,
 * walking and fighting do to them. Most tests spawn an enemy at a fixed spot, post a skill or
 * rocket event or call the enemy directly, advance the world by frames or seconds, and then read
 * the enemy, the level's purse and hearts, the sounds played and the active pooled effects. Time
 * moves only when a test advances it, so the waits are chosen to fall just before or just after a
 * timer is due. The catalogue records are changed before the spawn that is to use them, because an
 * enemy takes its hit points from its record at that moment.
 */
using System.Numerics;
using Varnholt.Game.Battle.Effects;
using Varnholt.Game.Battle.Enemies;
using Varnholt.Game.Battle.LevelFiles;
using static TheEnumManager;
using static TheGameStatusManager;

namespace Game.Tests.Battle;

/// <summary>
/// xUnit makes a new instance for each test case, so each one gets its own world from the
/// constructor and gives it back in Dispose.
/// </summary>
public sealed class EnemyTests : IDisposable
{
    private const ENEMY Kind = ENEMY.enemy_bandit_with_knife;
    private static readonly Vector2 Spot = new(0f, 1f);
    private readonly BattleWorld _b;

    public EnemyTests()
    {
        // The level lists both kinds that the tests spawn. The base of 100 is set before any enemy
        // exists, which lets the tests read damage straight off the remaining hit points, and the
        // single frame lets the battle start up.
        _b = new BattleWorld(TestLevels.Make(kinds: [Kind, ENEMY.enemy_bug]));
        BattleWorld.Record(Kind).iConfig_BaseHp = 100;
        _b.Frames(1);
    }

    public void Dispose() => _b.Dispose();

    /// <summary>
    /// Puts an enemy at Spot, where distances to a hit can be written as plain offsets.
    /// </summary>
    private Enemy Standing(ENEMY kind = Kind) => _b.Spawn(kind, Spot);

    /// <summary>
    /// The body point without its depth. Rockets measure from here and not from the enemy's own
    /// position, so a test that used GetCurrentPos would be off by the height of the body.
    /// </summary>
    private static Vector2 Body(Enemy e)
    {
        var p = e.m_tranBodyPoint!.Position;
        return new Vector2(p.X, p.Y);
    }

    [Fact]
    public void Exactly_zero_hit_points_is_still_alive_the_next_hit_kills_with_its_effects()
    {
        var e = Standing();
        // Read before the kill, as the reward is checked as a difference.
        int coins = _b.Level.iOriginalCoin;
        // 100 - 100 leaves exactly 0, which is not yet death: an enemy dies when its hit points
        // fall below zero. The bar is already empty at this point, and the single point taken next
        // brings -1 and the kill.
        TheSkillManager.Instance!.PostPowerUpEvent(POWER_UP.fire_of_lord, Spot); // a fire shell: 100
        Assert.Equal(0, e.HEALTH.iCurrentHp);
        Assert.True(e.ALIVE);
        Assert.Equal(0f, e.tranHPBar!.LocalScale.X);

        e.HEALTH.ReduceHp(1);
        Assert.False(e.ALIVE);
        Assert.Equal(Enemy.STATUS.Die, e.eStatus);
        Assert.False(e.Object.ActiveSelf);
        // A dead enemy is switched off and parked at HiddenPosition, not destroyed, since the pool
        // hands the same object out again.
        Assert.Equal(Enemy.HiddenPosition, e.Transform.Position);
        Assert.Contains("Death/humanoid", _b.Sounds); // its kind's death cry
        Assert.Equal(coins + BattleWorld.Record(Kind).iConfigCoin, _b.Level.iOriginalCoin);
        Assert.Empty(_b.Pools.LIST_ENEMY_IN_GAMEPLAY);
        Assert.Equal(1, ActiveCount(ITEMS_POOLING.EffEnemyText));
        Assert.Equal(1, ActiveCount(ITEMS_POOLING.BloodMark)); // a walker leaves a stain
        Assert.Equal(2, ActiveCount(ITEMS_POOLING.BloodOfEnemy)); // one splash per hit that landed
    }

    [Fact]
    public void A_boss_dies_in_an_explosion_and_a_flier_leaves_no_stain()
    {
        // The boss is created from its template and not through Spawn. It gets no road, and one
        // frame passes so that it can set itself up before it is placed.
        var boss = _b.World.Templates.Create(Varnholt.Game.Authoring.EnemyAuthoring.PathOf(ENEMY.boss_bad))!.GetComponent<Enemy>()!;
        boss.m_EnemyMove!.SetRoad(null);
        _b.Frames(1);
        BattleWorld.StandStill(boss, Spot);
        // Skips the boss's own large hit points: from 0 any hit is the last.
        boss.HEALTH.iCurrentHp = 0;
        boss.HEALTH.ReduceHp(1);
        // A boss explodes in place of the text effect that ordinary kinds show.
        Assert.Equal((1, 0), (ActiveCount(ITEMS_POOLING.Explosion_of_mine), ActiveCount(ITEMS_POOLING.EffEnemyText)));

        var bug = Standing(ENEMY.enemy_bug);
        bug.HEALTH.ReduceHp(100000);
        // The one text effect here belongs to the bug, as the count was still 0 after the boss
        // died.
        Assert.Equal((1, 0), (ActiveCount(ITEMS_POOLING.EffEnemyText), ActiveCount(ITEMS_POOLING.BloodMark)));
    }

    /// <summary>
    /// The rows sit on either side of each limit. Freeze counts its edge as inside (3 lands, 3.01
    /// does not), while fire and mine leave theirs out (1.99 lands, 2 does not). With the upgrade
    /// the fire radius is 2 x 1.3 = 2.6, so 2.5 lands and 2.61 misses.
    /// </summary>
    public static TheoryData<POWER_UP, float, bool, bool> AreaHits => new()
    {
        // what hits, distance from the enemy (from its body point for a rocket), upgrade on, lands
        { POWER_UP.freeze, 3f, false, true },
        { POWER_UP.freeze, 3.01f, false, false },
        { POWER_UP.fire_of_lord, 2f, false, false },  // the radius itself does no damage
        { POWER_UP.fire_of_lord, 1.99f, false, true },
        { POWER_UP.mine_on_road, 1.99f, false, true }, // the mine shares the fire radius
        { POWER_UP.mine_on_road, 2f, false, false },
        { POWER_UP.fire_of_lord, 2.5f, true, true },   // upgraded: 2 x 1.3
        { POWER_UP.fire_of_lord, 2.61f, true, false },
        { POWER_UP.poison, 0f, false, false },          // the poison skill acts through its pond, not here
        { POWER_UP.Null, 0f, false, false },
    };

    [Theory]
    [MemberData(nameof(AreaHits))]
    public void Skills_act_within_their_reach(POWER_UP power, float distance, bool upgraded, bool lands)
    {
        // Switched on before the event is posted, so that the reach is worked out with the upgrade
        // in force.
        if (upgraded) BattleWorld.Upgrade(UPGRADE.Skill_MoreRangeForFireFromSky).ACTIVED = true;
        var e = Standing();
        TheSkillManager.Instance!.PostPowerUpEvent(power, Spot + new Vector2(distance, 0f));
        // Freeze does no damage and is judged by its flag. The other rows are judged by lost hit
        // points, so any value below the full 100 counts as a hit.
        bool landed = power == POWER_UP.freeze ? e.bIsFreeze : e.HEALTH.iCurrentHp < 100;
        Assert.Equal(lands, landed);
    }

    [Theory]
    [InlineData(0.64f, true)]
    [InlineData(0.6501f, false)] // just past the edge: the exact edge is at the mercy of float rounding
    public void A_rocket_splashes_an_enemy_whose_body_point_is_closer_than_0_65(float distance, bool hurt)
    {
        var e = Standing();
        // The offset starts from the body point. A hit takes the 30 carried by the event, leaving
        // 70; a miss leaves 100.
        TheEventManager.PostEvent_RocketHit(Body(e) + new Vector2(0f, distance), 30);
        Assert.Equal(hurt ? 70 : 100, e.HEALTH.iCurrentHp);
    }

    [Fact]
    public void An_enemy_outside_the_playfield_takes_no_damage()
    {
        var e = _b.Spawn(Kind, new Vector2(8.75f, 0f));
        Assert.False(e.isInGameplay());
        // Five times its hit points, so only the playfield check can keep it alive. The same enemy
        // counts as inside again once it stands at 8.7, 4.8.
        e.HEALTH.ReduceHp(500);
        Assert.True(e.ALIVE);
        Assert.Equal(100, e.HEALTH.iCurrentHp);
        BattleWorld.StandStill(e, new Vector2(8.7f, 4.8f)); // the bounds belong to the field
        Assert.True(e.isInGameplay());
    }

    [Fact]
    public void Freezing_stops_an_enemy_for_the_freeze_time_and_the_first_thaw_wins()
    {
        var e = _b.Spawn(Kind);
        // Lets the enemy get under way first, so that the end of the test can show it walking on.
        _b.Frames(30);
        var p = e.Transform.Position;
        TheSkillManager.Instance!.PostPowerUpEvent(POWER_UP.freeze, new Vector2(p.X, p.Y));
        Assert.True(e.bIsFreeze);
        // The animation stops with the legs: the animator speed drops to 0.
        Assert.Equal(0f, e.m_enemyAnimation!.m_animator!.Speed);
        var effect = Active(ITEMS_POOLING.FreezeEff).Single();
        Assert.Equal(Vector3.One, effect.Transform.LocalScale);
        Assert.Equal(e.m_tranBodyPoint!.Position.Z - 0.01f, effect.Transform.Position.Z, 5);
        Assert.Equal(4f, effect.GetComponent<EffectTimer>()!.fTimelife);

        _b.Seconds(2f);
        // The first freeze runs out at 4 s; this one alone would last until 6 s. The enemy is
        // still frozen at 3.9 s and free at 4.1 s, so a repeated freeze does not extend the first.
        TheSkillManager.Instance!.PostPowerUpEvent(POWER_UP.freeze, new Vector2(p.X, p.Y)); // a second freeze 2 s later
        _b.Seconds(1.9f);
        Assert.Equal(p, e.Transform.Position); // stood still throughout
        Assert.True(e.bIsFreeze);
        _b.Seconds(0.2f); // 4 s after the first freeze
        Assert.False(e.bIsFreeze);
        // The thaw puts back the walking speed from the record.
        Assert.Equal(BattleWorld.Record(Kind).fConfig_MoveSpeed, e.m_EnemyMove!.fMoveSpeed);
        _b.Frames(2);
        Assert.NotEqual(p, e.Transform.Position);
    }

    [Fact]
    public void The_freeze_upgrade_lengthens_the_freeze_and_a_boss_gets_the_big_effect_and_slow_legs()
    {
        // 4 s x 1.5 = 6 s, which is why the checks below fall at 5.9 s and 6.1 s.
        BattleWorld.Upgrade(UPGRADE.Skill_MoreTimeForFreeze).ACTIVED = true; // 4 s, +50 %
        var boss = _b.World.Templates.Create(Varnholt.Game.Authoring.EnemyAuthoring.PathOf(ENEMY.boss_bear))!.GetComponent<Enemy>()!;
        boss.m_EnemyMove!.SetRoad(null);
        _b.Frames(1);
        // Read before the freeze: a boss plays its animation at half speed even when nothing holds
        // it.
        Assert.Equal(0.5f, boss.m_enemyAnimation!.m_animator!.Speed);
        BattleWorld.StandStill(boss, Spot);
        TheSkillManager.Instance!.PostPowerUpEvent(POWER_UP.freeze, Spot);
        var effect = Active(ITEMS_POOLING.FreezeEff).Single();
        // Twice the size used for an ordinary enemy, whose effect has a scale of one.
        Assert.Equal(new Vector3(2f, 2f, 2f), effect.Transform.LocalScale);
        Assert.Equal(6f, effect.GetComponent<EffectTimer>()!.fTimelife);
        _b.Seconds(5.9f);
        Assert.True(boss.bIsFreeze);
        _b.Seconds(0.2f);
        Assert.False(boss.bIsFreeze);
        Assert.False(effect.ActiveSelf); // the effect went back to its pool with the thaw
    }

    [Fact]
    public void Poison_ticks_every_second_ten_times_and_two_ponds_run_side_by_side()
    {
        // Changed before the spawn below, which reads it. With 200 one tick takes 200 x 0.05 + 10
        // = 20, so ten ticks bring the enemy to exactly 0.
        BattleWorld.Record(Kind).iConfig_BaseHp = 200;
        var e = Standing();
        e.HitPondOfPoison();
        // The first tick comes a full second after the pond is touched: nothing at 0.95 s, one
        // tick at 1.05 s.
        _b.Seconds(0.95f);
        Assert.Equal(200, e.HEALTH.iCurrentHp);
        _b.Seconds(0.1f);
        Assert.Equal(180, e.HEALTH.iCurrentHp); // trunc(200 x 0.05) + 10
        _b.Seconds(9f);
        Assert.Equal(0, e.HEALTH.iCurrentHp); // ten ticks: 200 in 10 s, and exactly 0 still lives
        Assert.True(e.ALIVE);
        // An eleventh tick would push the hit points below zero and kill, so an unchanged 0 shows
        // that the poison has ended.
        _b.Seconds(3f);
        Assert.Equal(0, e.HEALTH.iCurrentHp);

        var f = Standing();
        f.HitPondOfPoison();
        _b.Seconds(0.5f);
        // The second pond keeps its own timer and does not restart the first. At 2.55 s the first
        // has ticked at 1 and 2 s and the second at 1.5 and 2.5 s: four ticks of 20, leaving 120.
        f.HitPondOfPoison();
        _b.Seconds(2.05f);
        Assert.Equal(200 - 4 * 20, f.HEALTH.iCurrentHp);
    }

    [Fact]
    public void An_enemy_faces_the_way_it_walks_and_its_depth_follows_its_height()
    {
        // One road is walked from right to left and the other from left to right, so the two
        // walkers must face opposite ways. Each road gets a mark at its first point.
        var roads = new[]
        {
            new RoadData("Left", [new(5f, 0f), new(-5f, 0f)]),
            new RoadData("Right", [new(-5f, 2f), new(5f, 2f)]),
        };
        using var b = new BattleWorld(TestLevels.Make(roadList: roads, marks: roads.Select(r => r.Points[0]).ToArray()));
        b.Frames(1);
        var walkers = Enumerable.Range(0, 2).Select(i => b.Spawn(Kind, road: i)).ToArray();
        b.Frames(10);
        Assert.Equal([true, false], walkers.Select(Mirrored).ToArray());
        // Facing left is held in two places, a turn of 180 degrees about Y and the sprite's FlipX.
        // Code that changes one must keep the other in step.
        Assert.Equal(new Vector3(0f, 180f, 0f), walkers[0].m_EnemyMove!.m_TranRender!.LocalEulerAngles);
        // Z is set equal to Y, so an enemy's depth changes as it walks up or down the field.
        Assert.All(walkers, w => Assert.Equal(w.Transform.Position.Y, w.Transform.Position.Z));

        // Straight above or below faces right, as the picture is painted.
        var move = walkers[0].m_EnemyMove!;
        // Only the sign of the horizontal difference counts. With equal x the enemy faces right; a
        // target just 0.01 to the left is enough to mirror it, however far below it lies.
        move.vCurrentPos = new Vector3(1f, 0f, 0f);
        move.vTargetPos = new Vector3(1f, 3f, 0f);
        move.Rotation();
        Assert.False(Mirrored(walkers[0]));
        move.vTargetPos = new Vector3(0.99f, -3f, 0f);
        move.Rotation();
        Assert.True(Mirrored(walkers[0]));
    }

    [Fact]
    public void A_one_point_road_is_finished_in_the_first_step_and_costs_the_enemy_s_hearts()
    {
        // A single point leaves nothing to walk to, so the road is over in the first step.
        // Reaching the end costs the record's iHeart: 10 - 3 = 7.
        var roads = new[] { new RoadData("Stub", [new(2f, 2f)]) };
        using var b = new BattleWorld(TestLevels.Make(roadList: roads, marks: [new Vector2(2f, 2f)], hearts: 10));
        BattleWorld.Record(Kind).iHeart = 3;
        b.Frames(1);
        var e = b.Spawn(Kind);
        b.Frames(1);
        Assert.Equal(Enemy.STATUS.CompleteMission, e.eStatus);
        Assert.False(e.Object.ActiveSelf);
        Assert.Equal(Enemy.HiddenPosition, e.Transform.Position);
        Assert.Equal(7, b.Level.iCurrentHeart);
        Assert.Contains("heart", b.Sounds);
    }

    [Fact]
    public void A_step_longer_than_what_is_left_ends_exactly_on_the_way_point_and_turns_to_the_next()
    {
        var e = _b.Spawn(Kind);
        var move = e.m_EnemyMove!;
        _b.Frames(1); // reaches its jittered start
        var target = move.vTargetPos;
        // Puts the enemy 0.01 short of its way point, less than it covers in one frame. The rest
        // of the step is dropped: it stops exactly on the point, with Z taken from Y, and the next
        // way point becomes its target.
        e.Transform.Position = new Vector3(target.X - 0.01f, target.Y, 0f);
        _b.Frames(1);
        Assert.Equal(new Vector3(target.X, target.Y, target.Y), e.Transform.Position);
        Assert.Equal(2, move.iIndexTheRoad);
        Assert.NotEqual(target, move.vTargetPos);
    }

    [Fact]
    public void Enemies_hold_still_while_fighting_frozen_or_when_the_battle_is_not_played()
    {
        var e = _b.Spawn(Kind);
        _b.Frames(5);
        // One position serves all three parts. Each hold is lifted only after the next is ready or
        // with no frame in between, so the enemy gets no chance to move from here.
        var p = e.Transform.Position;
        e.SetStatus(Enemy.STATUS.Attacking);
        _b.Frames(10);
        Assert.Equal(p, e.Transform.Position);
        e.SetStatus(Enemy.STATUS.Moving);
        SetGameStatus(GAME_STATUS.Pausing);
        _b.Frames(10);
        Assert.Equal(p, e.Transform.Position);
        SetGameStatus(GAME_STATUS.Playing);
        // A speed of 0 is what holds an enemy in place here, with its status at Moving and the
        // battle being played.
        e.m_EnemyMove!.fMoveSpeed = 0f;
        _b.Frames(10);
        Assert.Equal(p, e.Transform.Position);
    }

    private sealed class Dummy(Vector2 at) : IEnemyOpponent
    {
        public Vector2 At = at;
        /// <summary>A soldier that keeps pace with its enemy, standing at this offset from it.</summary>
        public (Enemy Enemy, Vector2 Offset)? Follow;
        public int Taken;
        public bool Gone;
        /// <summary>
        /// Gone comes first and gives a place far outside any reach. Otherwise Follow keeps the
        /// soldier at an offset from its enemy, and At is used when neither is set.
        /// </summary>
        public Vector2 GetCurrentPos() => Gone ? new Vector2(1000f, 1000f) : Follow is { } f ? f.Enemy.GetCurrentPos() + f.Offset : At;
        public void ReduceHP(int damage) => Taken += damage;
        public bool StillExists => !Gone;
    }

    [Fact]
    public void An_enemy_fights_back_faces_its_soldier_and_walks_on_when_the_soldier_is_gone()
    {
        var record = BattleWorld.Record(Kind);
        var e = Standing();
        // 0.3 is inside the enemy's reach, so the fight can start without a step.
        var soldier = new Dummy(Spot - new Vector2(0.3f, 0f)); // to its left, within reach
        e.SetSoldierAttack(soldier);
        // The first blow falls within 0.1 s of the call; the following ones come one attack
        // interval apart.
        _b.Seconds(0.1f);
        Assert.Equal(Enemy.STATUS.Attacking, e.eStatus);
        Assert.Equal(record.iConfig_Damage, soldier.Taken);
        Assert.True(Mirrored(e));
        _b.Seconds(record.fConfig_AttackSpeed);
        Assert.Equal(2 * record.iConfig_Damage, soldier.Taken);

        // The fight timer keeps running and its next blow goes to the new target, so the first
        // soldier's total stays the same.
        e.SetSoldierAttack(new Dummy(Spot)); // a second soldier only replaces the target
        soldier.Gone = true;
        _b.Seconds(record.fConfig_AttackSpeed);
        Assert.Equal(2 * record.iConfig_Damage, soldier.Taken);

        // Hands the vanished soldier back as target. The next turn of the timer finds it out of
        // reach, which ends the fight and must also cancel the repeating AttackSoldier call.
        e.CURRENT_SOLDIER_TARGET = soldier;
        _b.Seconds(record.fConfig_AttackSpeed);
        Assert.Equal(Enemy.STATUS.Moving, e.eStatus); // far away now: back to walking, the fight timer stops
        Assert.False(e.IsInvoking(e.AttackSoldier));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_frozen_fighter_deals_nothing_keeps_facing_and_after_the_thaw_fights_on_or_walks(bool soldierStays)
    {
        var record = BattleWorld.Record(Kind);
        var e = Standing();
        var soldier = new Dummy(Spot + new Vector2(0.3f, 0f)); // to its right
        e.SetSoldierAttack(soldier);
        _b.Seconds(0.1f);
        // The blows landed before the freeze. Later checks compare with this and not with a fixed
        // number.
        int taken = soldier.Taken;
        TheSkillManager.Instance!.PostPowerUpEvent(POWER_UP.freeze, Spot);
        soldier.Follow = (e, new Vector2(-0.3f, 0f)); // it steps round to the left and keeps close
        // Still inside the 4 s freeze. No blow falls, yet the enemy has turned to the soldier's
        // new side, so facing goes on while it is frozen.
        _b.Seconds(3.5f);
        Assert.Equal(taken, soldier.Taken);
        Assert.True(Mirrored(e));
        if (!soldierStays)
        {
            // Follow has to be cleared first, because it takes precedence over At.
            soldier.Follow = null;
            soldier.At = Spot + new Vector2(-5f, 0f);
        }
        // 3.5 + 0.6 = 4.1 s is just past the thaw, and the added interval leaves time for one blow
        // if the soldier is still in reach.
        _b.Seconds(0.6f + record.fConfig_AttackSpeed);
        Assert.False(e.bIsFreeze);
        if (soldierStays)
        {
            Assert.True(soldier.Taken > taken);
            Assert.Equal(Enemy.STATUS.Attacking, e.eStatus);
        }
        else
        {
            Assert.Equal(taken, soldier.Taken);
            Assert.Equal(Enemy.STATUS.Moving, e.eStatus);
        }
    }

    [Fact]
    public void A_pooled_enemy_reused_after_dying_frozen_starts_its_new_life_unfrozen()
    {
        var e = Standing();
        TheSkillManager.Instance!.PostPowerUpEvent(POWER_UP.freeze, Spot);
        e.HEALTH.ReduceHp(1000);
        var again = _b.Spawn(Kind);
        // Shows that the pool returned the same object, without which the checks below would prove
        // nothing about leftovers from its first life.
        Assert.Same(e, again);
        // No time has passed since the freeze, so the flag was cleared by the new spawn and not by
        // the thaw timer.
        Assert.False(again.bIsFreeze);
        _b.Seconds(1f);
        Assert.True(again.m_EnemyMove!.fMoveSpeed > 0f);
        Assert.Equal(100, again.HEALTH.iCurrentHp);
    }

    /// <summary>
    /// Reads the facing from the sprite that is drawn, not from the movement code's idea of it.
    /// </summary>
    private static bool Mirrored(Enemy e) => e.m_EnemyMove!.m_TranRender!.Owner.GetComponent<SpriteRenderer>()!.FlipX;

    /// <summary>
    /// The pool's array holds idle objects too, so only the switched-on ones are counted. The kind
    /// must have a pool, as the lookup is used without a null check.
    /// </summary>
    private IEnumerable<SceneObject> Active(ITEMS_POOLING kind) => _b.Effects.GetObj(kind)!.Array.Where(o => o.ActiveSelf);

    private int ActiveCount(ITEMS_POOLING kind) => Active(kind).Count();
}
