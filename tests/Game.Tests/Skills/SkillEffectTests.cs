using System.Numerics;
using static TheEnumManager;

namespace Game.Tests.Skills;

/// <summary>What each skill does where it is cast.</summary>
public sealed class SkillEffectTests : IDisposable
{
    private readonly SkillBattle _s = new();

    public SkillEffectTests()
    {
        foreach (var skill in Varnholt.Game.Kinds.SkillKinds.Ids) SkillBattle.SetCharges(skill, 5);
    }

    public void Dispose() => _s.Dispose();

    [Fact]
    public void A_freeze_reaches_three_units_and_no_farther()
    {
        var cast = new Vector2(-1f, 0.5f);
        var near = _s.T.Enemy(cast + new Vector2(3f, 0f));
        var far = _s.T.Enemy(cast + new Vector2(0f, -3.5f));
        _s.Press(POWER_UP.freeze);
        _s.Button(POWER_UP.freeze).Active(cast); // the tap's point exactly, as the controller hands it over
        Assert.True(near.bIsFreeze);
        Assert.False(far.bIsFreeze);
        Assert.Equal(1, _s.Played(TheSound.SOUND_IN_GAME.skill_freeze));
    }

    [Fact]
    public void Fire_from_the_sky_drops_seven_shells_a_third_of_a_second_apart_around_the_point()
    {
        _s.Cast(POWER_UP.fire_of_lord, new Vector2(0.5f, 0.5f));
        var cast = _s.Controller.vInputMouse; // the tapped point as the battle read it
        // A landed shell goes back to its pool and may fall again: a launch is a shell that starts falling.
        var launches = new List<(double At, Vector2 Target)>();
        var falling = new HashSet<FireMove>();
        for (int frame = 0; frame < 240; frame++)
        {
            foreach (var o in TheObjPoolingManager.Instance!.GetObj(ITEMS_POOLING.FireFromSky)!.Array)
            {
                var shell = o.GetComponent<FireMove>()!;
                if (o.ActiveSelf && shell.bPlay) { if (falling.Add(shell)) launches.Add((_s.World.Clock.Time, shell.vTargetPos)); }
                else falling.Remove(shell);
            }
            _s.T.Frames(1);
        }
        Assert.Equal(7, launches.Count);
        for (int i = 1; i < launches.Count; i++) Assert.Equal(0.3, launches[i].At - launches[i - 1].At, 0.02);
        Assert.All(launches, l =>
        {
            Assert.InRange(l.Target.X - cast.X, -1.5f, 1.5f);
            float dy = l.Target.Y - cast.Y;
            Assert.True(MathF.Abs(dy) < 1e-5f || MathF.Abs(dy + 1f) < 1e-5f, $"{dy}"); // a whole step down or none, never up
        });
        Assert.Equal(1, _s.Played(TheSound.SOUND_IN_GAME.skill_lord_fire));
        Assert.Equal(7, _s.Played(TheSound.SOUND_IN_GAME.explosion));
    }

    [Fact]
    public void Fire_shells_burn_the_enemies_where_they_land()
    {
        Game.Tests.Battle.BattleWorld.Record(ENEMY.enemy_bandit_with_knife).iConfig_BaseHp = 5000;
        var target = _s.T.Enemy(new Vector2(0f, 0f));
        var spared = _s.T.Enemy(new Vector2(6f, 0f));
        _s.Cast(POWER_UP.fire_of_lord, new Vector2(0f, 0f));
        _s.T.Seconds(3f);
        // Every shell lands at most sqrt(1.5² + 1²) = 1.8 from the point, inside the blast radius of 2: seven hits of 100.
        Assert.Equal(700, target.HEALTH.iOriginalHp - target.HEALTH.iCurrentHp);
        Assert.Equal(spared.HEALTH.iOriginalHp, spared.HEALTH.iCurrentHp);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    public void The_guardian_drops_two_soldiers_or_three_with_the_upgrade(bool upgraded, int soldiers)
    {
        BattleWorldUpgrade(UPGRADE.Reinforcement_2To3Man, upgraded);
        _s.Cast(POWER_UP.guardian, new Vector2(1f, 1f));
        Assert.Equal(soldiers, _s.Live<Soldier>().Count());
        Assert.Equal(soldiers, _s.Manager.Tally.SoldiersDropped);
        Assert.Equal(["skill_soldier", "soldier_no_fair"], _s.T.Battle.Sounds.Where(n => n is "skill_soldier" or "soldier_no_fair"));
    }

    [Fact]
    public void Two_enemies_in_one_pond_are_each_poisoned_and_the_pond_dries_up_after_ten_seconds()
    {
        var a = _s.T.Enemy(new Vector2(2.2f, 0f));
        var b = _s.T.Enemy(new Vector2(2f, 0.4f));
        var outside = _s.T.Enemy(new Vector2(5f, 0f));
        _s.Cast(POWER_UP.poison, new Vector2(2f, 0f));
        var pond = Assert.Single(_s.Live<Supporter>());
        _s.T.Seconds(1.1f);
        int tick = (int)(a.HEALTH.iOriginalHp * 0.05f) + 10;
        Assert.Equal(a.HEALTH.iOriginalHp - tick, a.HEALTH.iCurrentHp);
        Assert.Equal(b.HEALTH.iOriginalHp - tick, b.HEALTH.iCurrentHp);
        Assert.Equal(outside.HEALTH.iOriginalHp, outside.HEALTH.iCurrentHp);
        _s.T.Seconds(8.7f);
        Assert.False(pond.Object.IsDestroyed);
        _s.T.Seconds(0.3f);
        Assert.True(pond.Object.IsDestroyed);
    }

    [Fact]
    public void A_mine_goes_off_once_under_the_first_enemy_and_a_soldier_walking_over_it_does_nothing()
    {
        Game.Tests.Battle.BattleWorld.Record(ENEMY.enemy_bandit_with_knife).iConfig_BaseHp = 5000;
        var at = new Vector2(-3f, 0f);
        _s.Cast(POWER_UP.mine_on_road, at);
        var mine = Assert.Single(_s.Live<Supporter>());
        var soldierGroup = _s.World.Templates.Create(Varnholt.Game.Authoring.SkillAuthoring.GroupOfTwo, null, new Vector3(at.X, at.Y - 0.3f, 0f))!;
        _s.T.Seconds(0.5f);
        Assert.False(mine.Object.IsDestroyed);
        Assert.Equal(0, _s.Played(TheSound.SOUND_IN_GAME.explosion_mine_on_road));

        var first = _s.T.Enemy(new Vector2(5f, 2f));
        var near = _s.T.Enemy(new Vector2(5f, -2f));
        Game.Tests.Battle.BattleWorld.StandStill(first, at + new Vector2(0.2f, 0f));
        Game.Tests.Battle.BattleWorld.StandStill(near, at + new Vector2(1.5f, 0f)); // beyond its touch, inside its blast
        _s.T.Frames(2);
        Assert.True(mine.Object.IsDestroyed);
        Assert.Equal(100, first.HEALTH.iOriginalHp - first.HEALTH.iCurrentHp);
        Assert.Equal(100, near.HEALTH.iOriginalHp - near.HEALTH.iCurrentHp);
        var later = _s.T.Enemy(at);
        _s.T.Frames(3);
        Assert.Equal(later.HEALTH.iOriginalHp, later.HEALTH.iCurrentHp);
        Assert.Equal(1, _s.Played(TheSound.SOUND_IN_GAME.explosion_mine_on_road));
        soldierGroup.Destroy();
    }

    private static void BattleWorldUpgrade(UPGRADE upgrade, bool on) => Game.Tests.Battle.BattleWorld.Upgrade(upgrade).bActived = on;
}
