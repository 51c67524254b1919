using System.Numerics;
using Game.Tests.Battle;
using Varnholt.Game.Authoring;
using Varnholt.Game.Heroes;
using static TheEnumManager;

namespace Game.Tests.Heroes;

/// <summary>
/// The hero bot on the straight test road: it posts the hero where the most towers reach the road (of
/// equal points, the one further along), walks it there, and sends it ahead of a walker that got past.
/// </summary>
public sealed class HeroBotTests : IDisposable
{
    private readonly BattleWorld _b;

    public HeroBotTests()
    {
        _b = new BattleWorld(TestLevels.Make(waves: 3), beforeScene: w => w.Scenes.Arguments["hero"] = "knight");
        _b.UntilWavesBuilt();
    }

    public void Dispose() => _b.Dispose();

    private Hero Hero => HeroField.Instance!.HERO!;

    private Tower Tower(float x, float y)
    {
        var o = _b.World.Templates.Create(TowerAuthoring.PathOf(TOWER.tower_archer), null, new Vector3(x, y, 0f))!;
        _b.Frames(1);
        return o.GetComponent<Tower>()!;
    }

    [Fact]
    public void The_post_is_the_furthest_road_point_the_most_towers_reach_and_the_bot_walks_the_hero_there()
    {
        // Two towers overlap over the road's first half; a third reaches its far end alone.
        var a = Tower(-6f, 1f);
        var b = Tower(-4f, -1f);
        Tower(7f, 1f);
        var bot = _b.World.CreateObject("HeroBot").AddComponent<HeroBot>();
        _b.Seconds(1f);

        Assert.Equal(2, bot.Post.Covered);
        var post = bot.Post.Point;
        Assert.Equal(0f, post.Y, 3);
        Assert.InRange(Vector2.Distance(post, new Vector2(-6f, 1f)), 0f, a.fCurrentRange);
        Assert.InRange(Vector2.Distance(post, new Vector2(-4f, -1f)), 0f, b.fCurrentRange);
        // Further along, one of the two no longer reaches.
        var on = post + new Vector2(HeroPost.SampleStep, 0f);
        Assert.True(Vector2.Distance(on, new Vector2(-6f, 1f)) > a.fCurrentRange || Vector2.Distance(on, new Vector2(-4f, -1f)) > b.fCurrentRange);

        _b.Seconds(12f);
        Assert.True(Vector2.Distance(post, Hero.Position) <= bot.fPostSlack, $"the hero at {Hero.Position}, the post at {post}");
    }

    [Fact]
    public void A_walker_past_the_post_sends_the_hero_ahead_of_it()
    {
        Tower(-6f, 1f);
        var bot = _b.World.CreateObject("HeroBot").AddComponent<HeroBot>();
        _b.Seconds(1f);
        var post = bot.Post.Point;
        var leak = _b.Spawn(ENEMY.enemy_bandit_with_knife, standAt: new Vector2(7f, 0f)); // past the post and the hero's start
        leak.m_EnemyMove!.iIndexTheRoad = 4; // on its way to the road's end at (10, 0)
        _b.Seconds(1f);

        Assert.Equal(1, bot.LeaksChased);
        Assert.True(Hero.Walk.Moving);
        Assert.True(Hero.Walk.Destination.X > leak.GetCurrentPos().X, $"the hero walks to {Hero.Walk.Destination}, ahead of the walker at {leak.GetCurrentPos()}");
    }
}
