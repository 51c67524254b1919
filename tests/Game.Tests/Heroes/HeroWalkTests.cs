using System.Numerics;
using Varnholt.Game.Battle.LevelRuntime;
using Varnholt.Game.Heroes;

namespace Game.Tests.Heroes;

/// <summary>The hero's way along the roads: every step of a walk lies on a road's line, corners are walked round, roads that do not meet are not crossed.</summary>
public sealed class HeroWalkTests
{
    // An L-shaped road, and a second road that leaves the first at its corner and one that never comes near.
    private static readonly Vector2[] Bend = [new(-6f, 0f), new(0f, 0f), new(0f, -4f)];
    private static readonly Vector2[] Branch = [new(0.2f, 0f), new(6f, 0f)];
    private static readonly Vector2[] Apart = [new(-6f, 4f), new(6f, 4f)];
    private static readonly IReadOnlyList<IReadOnlyList<Vector2>> Roads = [Bend, Branch, Apart];

    [Theory]
    // from, tapped point, where the walk ends
    [InlineData(-5f, 0f, 0.3f, -3f, 0f, -3f)]   // round the corner, never across the grass inside it
    [InlineData(0f, -3.5f, -5f, 0.2f, -5f, 0f)] // back the other way
    [InlineData(-4f, 0f, 4f, -0.3f, 4f, 0f)]    // onto the road that branches at the corner
    public void Every_step_of_a_walk_lies_on_a_road_and_the_walk_ends_at_the_tapped_road_point(float fx, float fy, float tx, float ty, float ex, float ey)
    {
        var walk = new HeroWalk();
        var at = new Vector2(fx, fy);
        Assert.True(walk.Plan(Roads, at, new Vector2(tx, ty)));
        for (int i = 0; i < 2000 && walk.Moving; i++)
        {
            at = walk.Advance(at, 0.05f);
            Assert.True(HeroWalk.Nearest(Roads, at).Distance <= RoadBand.WalkHalfWidth, $"step {i} at {at} is off the road");
        }
        Assert.False(walk.Moving);
        Assert.True(Vector2.Distance(new Vector2(ex, ey), at) < 1e-4f, $"ended at {at}");
    }

    [Theory]
    [InlineData(-3f, 2f)]  // the grass between two roads
    [InlineData(0f, 4f)]   // a road that never meets the hero's
    public void A_tap_off_every_road_or_on_a_road_it_cannot_reach_plans_nothing(float tx, float ty)
    {
        var walk = new HeroWalk();
        Assert.False(walk.Plan(Roads, new Vector2(-5f, 0f), new Vector2(tx, ty)));
        Assert.False(walk.Moving);
    }
}
