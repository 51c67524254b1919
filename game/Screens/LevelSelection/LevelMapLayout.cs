using System.Numerics;
using Varnholt.Game.Battle.LevelFiles;
using static TheEnumManager;

namespace Varnholt.Game.Screens.LevelSelection;

/// <summary>
/// Where everything stands on the campaign map: three lands side by side (meadow, canyon, snowfield), each
/// one screen wide, the twenty level places along one winding road, and the scenery of each land. The map
/// screen places its buttons from here and the painter bakes each land's picture from the same numbers, so
/// the road always runs through the buttons. Canvas units, 1920 x 1080 a land, y down.
/// </summary>
public static class LevelMapLayout
{
    public const float LandWidth = 1920f, Height = 1080f;
    public const int Lands = 3;
    public const float Width = LandWidth * Lands;
    /// <summary>The lands' baked pictures: + the land's number, 0 to 2.</summary>
    public const string PicturePrefix = "map/campaign/";

    public static string LandPicture(int land) => PicturePrefix + land.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The level places, level 1 first.</summary>
    public static readonly IReadOnlyList<Vector2> Levels =
    [
        new(250, 770), new(520, 640), new(430, 410), new(720, 300), new(990, 470), new(1210, 720), new(1500, 600), new(1730, 380),
        new(2120, 520), new(2360, 750), new(2640, 600), new(2860, 360), new(3160, 470), new(3450, 720),
        new(4010, 600), new(4260, 380), new(4560, 520), new(4840, 750), new(5150, 600), new(5440, 380),
    ];

    /// <summary>The land a level stands in: the first eight in the meadow, six in the canyon, six in the snow.</summary>
    public static KIND_OF_MAPS LandOfLevel(int index) => index < 8 ? KIND_OF_MAPS.GlassMap : index < 14 ? KIND_OF_MAPS.RedLand : KIND_OF_MAPS.SnowLand;

    public static KIND_OF_MAPS LandKind(int land) => (KIND_OF_MAPS)Math.Clamp(land, 0, Lands - 1);

    /// <summary>The keep at the road's end, past the last level.</summary>
    public static readonly Vector2 Keep = new(5690, 250);

    /// <summary>The road's centre line: in from the left edge, through every level with a bend between each two, out to the keep.</summary>
    public static IReadOnlyList<Vector2> Road { get; } = BuildRoad();

    private static List<Vector2> BuildRoad()
    {
        var points = new List<Vector2> { new(-60, 860), new(120, 840) };
        for (int i = 0; i < Levels.Count; i++)
        {
            points.Add(Levels[i]);
            var next = i + 1 < Levels.Count ? Levels[i + 1] : Keep;
            var mid = (Levels[i] + next) / 2f;
            var along = Vector2.Normalize(next - Levels[i]);
            var side = new Vector2(-along.Y, along.X);
            // alternate bends, so the road swings like a trodden path rather than running in straight lines
            points.Add(mid + side * (i % 2 == 0 ? 70f : -70f));
        }
        points.Add(Keep + new Vector2(0, 60));
        return points;
    }

    /// <summary>A land's picture as a level the terrain painter can bake: its ground kind, the road and its scenery.</summary>
    public static LevelData Land(int land)
    {
        var kind = LandKind(land);
        float left = land * LandWidth;
        Vector2 World(Vector2 c) => new((c.X - left) / 100f - 9.6f, 5.4f - c.Y / 100f);
        var road = Road.Select(World).ToList();
        return new LevelData
        {
            Number = 1000 + land,
            FileName = "campaign map",
            Title = kind.ToString(),
            eKindOfMap = kind,
            Roads = [new RoadData("MapRoad", road)],
            Decorations = Scenery(land).Select(d => d with { Position = World(d.Position) }).ToList(),
        };
    }

    /// <summary>A land's scenery in canvas units: its landmarks, a ridge along the border to the next land, and scattered growth.</summary>
    public static List<DecorationData> Scenery(int land)
    {
        float left = land * LandWidth;
        var list = new List<DecorationData>();
        foreach (var (k, x, y, s, v) in Landmarks(land)) list.Add(new DecorationData(k, new Vector2(left + x, y), s, v));

        var rnd = new Random(4111 + land * 97);
        // the border ridges: rocks (and pines in the snow) along each border, kept inside this land's own
        // picture so none is cut in half where the two pictures meet
        foreach (float seam in (float[])[left, left + LandWidth])
        {
            if (seam <= 0f || seam >= Width) continue;
            float inward = seam == left ? 1f : -1f;
            for (float y = 120f; y < Height; y += 64f)
            {
                var at = new Vector2(seam + inward * (55f + (float)rnd.NextDouble() * 40f), y + (float)rnd.NextDouble() * 30f);
                if (Clear(at, 90f)) list.Add(new DecorationData(rnd.Next(3) == 0 && land == 2 ? DecorationKind.pine : DecorationKind.rock, at, 0.8f + (float)rnd.NextDouble() * 0.4f, rnd.Next(4)));
            }
        }

        var kinds = land switch
        {
            0 => new[] { DecorationKind.tree, DecorationKind.tree, DecorationKind.bush, DecorationKind.flowers, DecorationKind.grass, DecorationKind.rock, DecorationKind.stump },
            1 => new[] { DecorationKind.cactus, DecorationKind.rock, DecorationKind.rock, DecorationKind.bush, DecorationKind.grass, DecorationKind.bones },
            _ => new[] { DecorationKind.pine, DecorationKind.pine, DecorationKind.rock, DecorationKind.bush, DecorationKind.ice, DecorationKind.grass },
        };
        for (float y = 40f; y < Height + 40f; y += 78f)
            for (float x = left + 110f; x < left + LandWidth - 90f; x += 86f)
            {
                var at = new Vector2(x + (float)(rnd.NextDouble() - 0.5) * 70f, y + (float)(rnd.NextDouble() - 0.5) * 60f);
                // leave the top bar and the corner buttons some calm, and never cover the road or a level
                if (!Clear(at, 120f) || rnd.NextDouble() < 0.5) continue;
                var kind = kinds[rnd.Next(kinds.Length)];
                float scale = kind is DecorationKind.tree or DecorationKind.pine ? 0.85f + (float)rnd.NextDouble() * 0.45f : 0.7f + (float)rnd.NextDouble() * 0.5f;
                list.Add(new DecorationData(kind, at, scale, rnd.Next(6)));
            }
        return list;
    }

    /// <summary>True when a point keeps <paramref name="margin"/> from the road and every level place.</summary>
    public static bool Clear(Vector2 at, float margin)
    {
        for (int i = 0; i < Levels.Count; i++)
            if (Vector2.Distance(at, Levels[i]) < margin + 30f) return false;
        if (Vector2.Distance(at, Keep) < margin + 40f) return false;
        for (int i = 0; i + 1 < Road.Count; i++)
            if (RoadBand.SegmentDistance(at, Road[i], Road[i + 1]) < margin * 0.75f) return false;
        return true;
    }

    /// <summary>Each land's own places: the meadow's village and pond, the canyon's camp and oasis, the snowfield's frozen lake and the keep.</summary>
    private static IEnumerable<(DecorationKind, float, float, float, int)> Landmarks(int land) => land switch
    {
        0 =>
        [
            (DecorationKind.water, 230, 330, 1.7f, 0), (DecorationKind.house, 820, 820, 1.25f, 0), (DecorationKind.house, 960, 880, 1.15f, 1),
            (DecorationKind.house, 700, 900, 1.1f, 1), (DecorationKind.fence, 880, 960, 1.1f, 0), (DecorationKind.fence, 1010, 985, 1.1f, 1),
            (DecorationKind.flowers, 760, 990, 1.2f, 1), (DecorationKind.tree, 1120, 220, 1.5f, 0), (DecorationKind.tree, 1230, 270, 1.35f, 1),
            (DecorationKind.tree, 1180, 340, 1.25f, 2), (DecorationKind.water, 1600, 880, 1.2f, 1),
        ],
        1 =>
        [
            (DecorationKind.tent, 2520 - LandWidth, 900, 1.3f, 0), (DecorationKind.tent, 2680 - LandWidth, 960, 1.2f, 1),
            (DecorationKind.bones, 2300 - LandWidth, 300, 1.3f, 0), (DecorationKind.water, 3320 - LandWidth, 280, 1.2f, 0),
            (DecorationKind.cactus, 3420 - LandWidth, 200, 1.4f, 1), (DecorationKind.cactus, 3220 - LandWidth, 230, 1.3f, 2),
            (DecorationKind.rock, 2960 - LandWidth, 880, 1.8f, 0), (DecorationKind.rock, 3050 - LandWidth, 930, 1.4f, 2),
        ],
        _ =>
        [
            (DecorationKind.water, 4560 - 2 * LandWidth, 880, 1.9f, 0), (DecorationKind.house, 5380 - 2 * LandWidth, 200, 1.3f, 0),
            (DecorationKind.house, 5560 - 2 * LandWidth, 170, 1.2f, 0), (DecorationKind.fence, 5480 - 2 * LandWidth, 120, 1.1f, 0),
            (DecorationKind.tent, 4140 - 2 * LandWidth, 860, 1.3f, 0), (DecorationKind.pine, 4300 - 2 * LandWidth, 180, 1.6f, 0),
            (DecorationKind.pine, 4420 - 2 * LandWidth, 230, 1.4f, 1), (DecorationKind.ice, 4900 - 2 * LandWidth, 320, 1.3f, 0),
            (DecorationKind.house, 5720 - 2 * LandWidth, 250, 1.7f, 0),
        ],
    };
}
