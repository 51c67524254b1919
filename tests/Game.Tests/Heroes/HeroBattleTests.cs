using System.Numerics;
using Game.Tests.Battle;
using Varnholt.Game.Heroes;
using static TheEnumManager;

namespace Game.Tests.Heroes;

/// <summary>
/// The hero in a battle on the straight test road: it stands on the road, holds walkers up to its block
/// count and fights them on game time, heals once left alone, falls and comes back at its start point
/// after its respawn time, walks only where a tap on the road sends it, and earns experience from kills.
/// </summary>
public sealed class HeroBattleTests : IDisposable
{
    private readonly BattleWorld _b;

    public HeroBattleTests()
    {
        _b = new BattleWorld(TestLevels.Make(waves: 3), beforeScene: w => w.Scenes.Arguments["hero"] = "knight");
        _b.UntilWavesBuilt();
    }

    public void Dispose() => _b.Dispose();

    private Hero Hero => HeroField.Instance!.HERO!;

    [Fact]
    public void The_hero_stands_on_the_road_and_fights_a_walker_that_reaches_it_until_it_falls()
    {
        Assert.Equal(new Vector2(2f, 0f), Hero.Position); // 60 % along the 20-unit road
        var enemy = _b.Spawn(ENEMY.enemy_bandit_with_knife, standAt: Hero.Position + new Vector2(0.5f, 0f));
        int enemyHp = enemy.HEALTH.iCurrentHp;
        _b.Seconds(2f);

        Assert.Same(Hero, enemy.CURRENT_SOLDIER_TARGET);
        Assert.Equal(Enemy.STATUS.Attacking, enemy.eStatus);
        Assert.True(enemy.HEALTH.iCurrentHp < enemyHp, "the hero strikes");
        Assert.True(Hero.iCurrentHP < Hero.MaxHp, "the walker strikes back");
        _b.Seconds(30f);
        Assert.False(enemy.ALIVE);
        Assert.Equal(1, Hero.Kills);
    }

    [Fact]
    public void The_knight_holds_no_more_walkers_than_its_block_count()
    {
        for (int i = 0; i < 5; i++) _b.Spawn(ENEMY.enemy_bandit_with_knife, standAt: Hero.Position + new Vector2(0.1f * i, 0f));
        _b.Frames(3);

        Assert.Equal(Hero.DATA!.iBlock, Hero.Holding);
        Assert.Equal(3, _b.Pools.LIST_ENEMY_IN_GAMEPLAY.Count(e => e.CURRENT_SOLDIER_TARGET == Hero));
    }

    [Fact]
    public void A_fallen_hero_comes_back_at_its_start_after_its_respawn_time_on_game_time()
    {
        var start = Hero.vStartPoint;
        Hero.ReduceHP(100_000);
        Assert.True(Hero.Dead);
        Assert.Equal(1, Hero.Deaths);
        Assert.False(Hero.StillExists);
        float respawn = Hero.DATA!.fRespawn;

        _b.World.Clock.TimeScale = 2f; // double speed: half the real time
        _b.Seconds(respawn / 2f - 0.2f);
        Assert.True(Hero.Dead);
        Assert.Equal(((int)MathF.Ceiling(Hero.RespawnLeft)).ToString(System.Globalization.CultureInfo.InvariantCulture), Hero.m_respawnLabel!.Text);
        Assert.Equal(Hero.m_respawnLabel.Text, HeroField.Instance!.Object.GetComponent<HeroPortrait>()!.txtRespawn!.Text); // the portrait shows the same count
        _b.World.Clock.TimeScale = 0f; // paused: nothing moves on
        _b.Seconds(30f);
        Assert.True(Hero.Dead);
        _b.World.Clock.TimeScale = 1f;
        _b.Seconds(0.5f);

        Assert.False(Hero.Dead);
        Assert.Equal(Hero.MaxHp, Hero.iCurrentHP);
        Assert.Equal(start, Hero.Position);
    }

    [Fact]
    public void A_hurt_hero_heals_only_once_nothing_has_hit_it_for_a_while()
    {
        Hero.ReduceHP(100);
        int hurt = Hero.iCurrentHP;
        _b.Seconds(Hero.CalmBeforeRegen - 0.5f);
        Assert.Equal(hurt, Hero.iCurrentHP);
        _b.Seconds(2f);
        Assert.InRange(Hero.iCurrentHP, hurt + 1, Hero.MaxHp);
    }

    [Fact]
    public void A_tap_on_the_chosen_hero_then_on_the_road_walks_it_there_and_a_tap_off_the_road_does_not()
    {
        _b.Tap(Hero.Position + new Vector2(0f, 0.4f));
        Assert.True(HeroField.Instance!.Selected);
        _b.Tap(new Vector2(-4f, 3.5f)); // scenery, far from the road
        Assert.False(Hero.Walk.Moving);
        _b.Tap(new Vector2(-4f, 0.3f));
        Assert.True(Hero.Walk.Moving);
        _b.Seconds(10f);
        Assert.True(Vector2.Distance(new Vector2(-4f, 0f), Hero.Position) < 1e-3f, $"at {Hero.Position}");
    }

    [Fact]
    public void Enemies_that_fall_while_the_hero_is_on_the_field_bring_experience()
    {
        var enemy = _b.Spawn(ENEMY.enemy_bandit_with_knife, standAt: new Vector2(-6f, 0f));
        enemy.HEALTH.ReduceHp(100_000);
        Assert.Equal(BattleWorld.Record(ENEMY.enemy_bandit_with_knife).iConfigCoin, HeroField.Instance!.ExperienceEarned);
        Assert.Equal(HeroField.Instance.ExperienceEarned, HeroField.Instance.Progress!.Of(HeroId.knight).Experience);
    }

    [Fact]
    public void The_ability_fires_on_its_key_at_the_aimed_point_and_waits_its_cooldown()
    {
        var enemy = _b.Spawn(ENEMY.enemy_bandit_with_knife, standAt: Hero.Position + new Vector2(-1f, 0f));
        int hp = enemy.HEALTH.iCurrentHp;
        _b.World.Input.SetKey(Key.Q, true);
        _b.Frames(1);
        _b.World.Input.SetKey(Key.Q, false);
        Assert.True(HeroField.Instance!.Aiming);
        _b.Tap(enemy.GetCurrentPos());

        Assert.Equal(1, Hero.AbilityUses);
        Assert.True(enemy.HEALTH.iCurrentHp < hp || !enemy.ALIVE);
        Assert.False(Hero.Ready(0));
        Assert.False(Hero.UseAbility(enemy.GetCurrentPos()));
        _b.Seconds(Hero.DATA!.fAbilityCooldown + 0.1f);
        Assert.True(Hero.Ready(0));
    }
}
