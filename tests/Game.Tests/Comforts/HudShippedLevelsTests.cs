using Varnholt.Game.Battle.LevelFiles;
using Game.Tests.Levels;

namespace Game.Tests.Comforts;

/// <summary>On every shipped level no build spot, with its painted plot and a level-1 tower standing on it, lies under the battle's HUD buttons and boards.</summary>
public sealed class HudShippedLevelsTests
{
    /// <summary>An axis-aligned rectangle in world units (1 unit = 100 px at 1920x1080, y up, centre 0).</summary>
    public readonly record struct WorldRect(string Name, float Left, float Right, float Bottom, float Top)
    {
        public bool Overlaps(WorldRect o) => Left < o.Right && o.Left < Right && Bottom < o.Top && o.Bottom < Top;
    }

    /// <summary>
    /// The battle HUD's pieces, measured on screenshots of the battle at 1920x1080 and converted to world units.
    /// The skill board's y range is also used for its round button, which sits on the same row. The pause
    /// button's top is the screen's top edge.
    /// </summary>
    public static readonly WorldRect[] Hud =
    [
        new("open skill board", -7.6f, 0.0f, -5.2f, -3.6f),
        new("skill board's round button", -9.35f, -7.85f, -5.2f, -3.6f),
        new("speed button and its x1", 6.70f, 7.94f, 3.82f, 5.26f),
        new("pause button", 8.12f, 9.36f, 4.02f, 5.4f),
    ];

    /// <summary>A build spot's painted plot, about 1.0 wide and 0.6 high around the spot.</summary>
    public const float PlotHalfWidth = 0.5f, PlotHalfHeight = 0.3f;
    /// <summary>How far a level-1 tower (the witch's hat, the tallest) reaches above its spot.</summary>
    public const float LevelOneTowerReach = 1.85f;

    public static WorldRect Footprint(System.Numerics.Vector2 spot) =>
        new("spot", spot.X - PlotHalfWidth, spot.X + PlotHalfWidth, spot.Y - PlotHalfHeight, spot.Y + Math.Max(PlotHalfHeight, LevelOneTowerReach));

    [Theory]
    [MemberData(nameof(ShippedLevels.Numbers), MemberType = typeof(ShippedLevels))]
    public void No_build_spot_or_its_tower_lies_under_the_hud(int number)
    {
        var level = LevelCatalog.Load(ShippedLevels.ContentRoot).TryLoad(number)!;
        Assert.NotEmpty(level.TowerPos!);
        var under = from spot in level.TowerPos!
                    from rect in Hud
                    where Footprint(spot).Overlaps(rect)
                    select $"spot ({spot.X}, {spot.Y}) under the {rect.Name}";
        Assert.Empty(under);
    }

    [Theory]
    [InlineData(-4.2f, -3.8f, true)]   // inside the open skill board
    [InlineData(-4.2f, -3.25f, false)] // plot just above it
    [InlineData(7.2f, 2.2f, true)]     // tower reaches the speed button
    [InlineData(7.2f, 1.9f, false)]
    [InlineData(8.6f, 2.3f, true)]     // tower reaches the pause button
    [InlineData(0.7f, -4.0f, false)]   // right of the board's end
    public void The_footprint_check_tells_covered_from_clear(float x, float y, bool covered)
    {
        Assert.Equal(covered, Hud.Any(r => Footprint(new(x, y)).Overlaps(r)));
    }
}
