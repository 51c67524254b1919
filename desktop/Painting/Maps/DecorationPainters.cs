/*
 * Builds small scenery pictures from code and files them in a painter catalog by name. Register
 * binds a variant number and a colour choice to one of the private painters, under names such as
 * deco/snow/pine/1. A painter works from back to front, because Ink only appends triangles and
 * later ones cover earlier ones; ground shadows therefore come first and highlights late.
 * Coordinates are sprite units with y down, so whatever stands above the ground has a negative y.
 * The painters share only the Ink they are given, whose outline width, transform and random
 * numbers are reset when a picture begins.
 */
using static Varnholt.Desktop.Painting.Ink;

namespace Varnholt.Desktop.Painting.Maps;

/// <summary>
/// Scenery painted into the atlas and stamped onto level terrains: trees, pines, bushes, rocks, fences,
/// houses, ice, flowers, stumps, cacti, bones, grass and tents, with snowy and red-canyon versions where
/// the map kind changes them. Each stands on its origin (the point the level places it at).
/// </summary>
public static class DecorationPainters
{
    /// <summary>How many variants each kind has (a level's variant number wraps around).</summary>
    public static readonly IReadOnlyDictionary<string, int> Variants = new Dictionary<string, int>(StringComparer.Ordinal)
    {
        ["tree"] = 3, ["pine"] = 2, ["snow/pine"] = 2, ["bush"] = 3, ["snow/bush"] = 2, ["red/bush"] = 2,
        ["rock"] = 3, ["red/rock"] = 3, ["snow/rock"] = 2, ["fence"] = 2, ["snow/fence"] = 1, ["house"] = 2, ["snow/house"] = 1,
        ["ice"] = 2, ["flowers"] = 3, ["stump"] = 2, ["cactus"] = 3, ["bones"] = 2, ["grass"] = 3, ["red/grass"] = 2,
        ["snow/grass"] = 1, ["tent"] = 2, ["snow/tent"] = 1,
    };

    /// <summary>
    /// The loop bounds here repeat the counts in Variants and have to change together with them:
    /// "tree" = 3 there means deco/tree/0 to deco/tree/2 here. The exit post is the exception,
    /// found by its constant name and absent from Variants.
    /// </summary>
    public static void Register(PainterCatalog c)
    {
        var m = Palette.Meadow; var red = Palette.Canyon; var snow = Palette.Snowfield;
        // The copy k is needed because a lambda captures the for variable itself, not its value.
        // Without it, each tree painter run after the loop would see v = 3 and draw the fallback
        // shape. The name is built at once, so it can use v directly.
        for (int v = 0; v < 3; v++) { int k = v; c.Add($"deco/tree/{v}", ink => Tree(ink, k, m)); }
        for (int v = 0; v < 2; v++) { int k = v; c.Add($"deco/pine/{v}", ink => Pine(ink, k, false)); }
        for (int v = 0; v < 2; v++) { int k = v; c.Add($"deco/snow/pine/{v}", ink => Pine(ink, k, true)); }
        for (int v = 0; v < 3; v++) { int k = v; c.Add($"deco/bush/{v}", ink => Bush(ink, k, m.Foliage, berries: k == 2, snowy: false)); }
        // The numbers stop at 1, so snowy bushes use the two- and three-blob layouts and never the
        // berry layout of variant 2.
        for (int v = 0; v < 2; v++) { int k = v; c.Add($"deco/snow/bush/{v}", ink => Bush(ink, k, snow.Foliage, false, snowy: true)); }
        for (int v = 0; v < 2; v++) { int k = v; c.Add($"deco/red/bush/{v}", ink => DryBush(ink, k)); }
        for (int v = 0; v < 3; v++) { int k = v; c.Add($"deco/rock/{v}", ink => Rock(ink, k, m.Rock, false)); }
        for (int v = 0; v < 3; v++) { int k = v; c.Add($"deco/red/rock/{v}", ink => Rock(ink, k, red.Rock, false)); }
        for (int v = 0; v < 2; v++) { int k = v; c.Add($"deco/snow/rock/{v}", ink => Rock(ink, k, snow.Rock, true)); }
        for (int v = 0; v < 2; v++) { int k = v; c.Add($"deco/fence/{v}", ink => Fence(ink, k, false)); }
        c.Add("deco/snow/fence/0", ink => Fence(ink, 0, true));
        for (int v = 0; v < 2; v++) { int k = v; c.Add($"deco/house/{v}", ink => House(ink, k, false)); }
        c.Add("deco/snow/house/0", ink => House(ink, 0, true));
        for (int v = 0; v < 2; v++) { int k = v; c.Add($"deco/ice/{v}", ink => IceCrystals(ink, k)); }
        for (int v = 0; v < 3; v++) { int k = v; c.Add($"deco/flowers/{v}", ink => Flowers(ink, k, m)); }
        for (int v = 0; v < 2; v++) { int k = v; c.Add($"deco/stump/{v}", ink => Stump(ink, k)); }
        for (int v = 0; v < 3; v++) { int k = v; c.Add($"deco/cactus/{v}", ink => Cactus(ink, k)); }
        for (int v = 0; v < 2; v++) { int k = v; c.Add($"deco/bones/{v}", ink => Bones(ink, k)); }
        for (int v = 0; v < 3; v++) { int k = v; c.Add($"deco/grass/{v}", ink => Grass(ink, k, m.Foliage)); }
        for (int v = 0; v < 2; v++) { int k = v; c.Add($"deco/red/grass/{v}", ink => Grass(ink, k, Tone.Hex("#b8a050"))); }
        // The only snowy tuft is number 0 by name but uses blade layout 1, which has five blades.
        c.Add("deco/snow/grass/0", ink => Grass(ink, 1, Tone.Hex("#8fae8a")));
        for (int v = 0; v < 2; v++) { int k = v; c.Add($"deco/tent/{v}", ink => Tent(ink, k, false)); }
        c.Add("deco/snow/tent/0", ink => Tent(ink, 0, true));
        c.Add(ExitPost, ExitPostPainter);
    }

    /// <summary>One of the two posts that mark where a road leaves the map: the enemies' way out.</summary>
    public const string ExitPost = "deco/exit_post/0";

    /// <summary>
    /// Stacks the post from the ground up: pillar, cap, pole, pennant, then the lantern in front of
    /// the pole's foot. The lower shade values keep the dark side of these narrow pieces faint.
    /// </summary>
    private static void ExitPostPainter(Ink ink)
    {
        ink.Shadow(P(0.04f, 0.02f), 0.16f, 0.06f, 0.35f);
        var stone = Tone.Hex("#a9a397");
        ink.Part(RoundRect(-0.1f, -0.62f, 0.1f, 0.02f, 0.03f), stone, shade: 0.6f);
        // Joints between the stones, at y = -0.46, -0.30 and -0.14. Counting starts at 1 because 0
        // would fall on the pillar's top edge, which the cap covers.
        for (int i = 1; i < 4; i++) ink.Line(P(-0.09f, -0.62f + i * 0.16f), P(0.09f, -0.62f + i * 0.16f), 0.01f, Palette.Outline.WithAlpha(0.3f));
        ink.Part(RoundRect(-0.13f, -0.7f, 0.13f, -0.6f, 0.02f), stone.Shade(0.25f), shade: 0.5f);
        // a red pennant and a lit lantern on top
        ink.Part(Capsule(0f, -0.7f, 0f, -1.02f, 0.015f, 0.012f), Palette.WoodDark, shade: 0.4f);
        // The fourth corner pair pulls in to x = 0.2 between two tips at 0.26, which cuts the
        // swallowtail. The outline is therefore concave and relies on the ear clipping in
        // Ink.FillPolygon; a plain fan could spill over the notch.
        ink.Part(Poly(0.01f, -1.0f, 0.26f, -0.95f, 0.2f, -0.9f, 0.26f, -0.85f, 0.01f, -0.84f), Tone.Hex("#c8413a"), shade: 0.5f);
        // The glow goes down before the lantern so that it tints the pole and cap but leaves the
        // lantern's own edges crisp.
        ink.Glow(P(0f, -0.76f), 0.14f, 0.14f, Tone.Hex("#ffd873"), 0.5f);
        ink.Part(RoundRect(-0.045f, -0.82f, 0.045f, -0.71f, 0.02f), Tone.Hex("#ffd873"), shade: 0.3f);
    }

    /// <summary>
    /// Draws the trunk first and lets the crown hide its upper end. Variants 0 and 1 have their own
    /// crowns; any other number gets the slim four-blob one.
    /// </summary>
    private static void Tree(Ink ink, int v, Palette.MapPalette pal)
    {
        // Used only as a ratio to 0.5 that spreads the crown sideways: variant 1 gets a factor of
        // 1.1, so a blob at x = 0.32 moves to 0.352 while its radius stays the same.
        float w = v == 1 ? 0.55f : 0.5f;
        ink.Shadow(P(0.1f, 0), 0.5f, 0.13f, 0.35f);
        ink.Part(Poly(-0.07f, 0.02f, 0.08f, 0.02f, 0.06f, -0.45f, -0.06f, -0.45f), pal.Trunk);
        ink.Part(Poly(-0.05f, 0.0f, -0.15f, 0.04f, -0.03f, -0.08f), pal.Trunk.Shade(0.1f));
        // Each blob is x, y and radius. Order matters twice: later blobs overlap earlier ones, and
        // only the first three receive a highlight.
        var blobs = v switch
        {
            0 => new[] { (0f, -0.68f, 0.33f), (-0.27f, -0.55f, 0.24f), (0.27f, -0.56f, 0.25f), (-0.13f, -0.88f, 0.22f), (0.15f, -0.9f, 0.23f) },
            1 => new[] { (0f, -0.7f, 0.36f), (-0.32f, -0.6f, 0.25f), (0.32f, -0.62f, 0.24f), (0f, -1.0f, 0.25f), (-0.2f, -0.42f, 0.2f), (0.22f, -0.44f, 0.2f) },
            _ => new[] { (0f, -0.75f, 0.3f), (-0.2f, -0.55f, 0.22f), (0.2f, -0.55f, 0.22f), (0f, -1.02f, 0.22f) },
        };
        var shapes = blobs.Select(b => (Shape)Circle(b.Item1 * w / 0.5f, b.Item2, b.Item3)).ToArray();
        // All outlines are laid before any fill, so the fills bury the lines between blobs and one
        // contour remains around the crown. Lighting the blobs one by one, rather than as a Group,
        // keeps a shadow rim on each and gives the crown its lumps.
        foreach (var s in shapes) ink.OutlineOf(s);
        foreach (var s in shapes) ink.Lit(s, pal.Foliage);
        foreach (var b in blobs.Take(3))
            ink.Flat(Ellipse(b.Item1 - b.Item3 * 0.35f, b.Item2 - b.Item3 * 0.4f, b.Item3 * 0.35f, b.Item3 * 0.22f, -30), pal.Foliage.Light(0.35f).WithAlpha(0.8f));
        for (int i = 0; i < 5; i++)
        {
            // Leaf flecks fall within x ±0.25 and y from -0.55 down to -0.95. They draw on the
            // Ink's generator, which is seeded per picture, so the same seed repeats the same
            // flecks; adding or reordering calls to it would move them.
            float x = (float)(ink.Random.NextDouble() - 0.5) * 0.5f, y = -0.55f - (float)ink.Random.NextDouble() * 0.4f;
            ink.Flat(Ellipse(x, y, 0.035f, 0.02f, -20), pal.FoliageDark.WithAlpha(0.6f));
        }
    }

    private static void Pine(Ink ink, int v, bool snowy)
    {
        var green = Tone.Hex(v == 0 ? "#3f8f5a" : "#357a55");
        ink.Shadow(P(0.08f, 0), 0.38f, 0.11f, 0.35f);
        ink.Part(RoundRect(-0.06f, -0.3f, 0.06f, 0.02f, 0.02f), Palette.Meadow.Trunk);
        float h = v == 0 ? 1.35f : 1.15f;
        for (int tier = 0; tier < 3; tier++)
        {
            // Tiers overlap because each base lies below the previous tip. With h = 1.35 the first
            // runs from -0.22 up to about -0.68, the second from -0.49 to -0.99 and the third from
            // -0.76 to -1.30, while the half width shrinks from 0.42 to 0.22.
            float top = -0.25f - h * (0.32f + tier * 0.23f);
            float bottom = -0.22f - tier * h * 0.2f;
            float half = 0.42f - tier * 0.1f;
            var tri = Poly(-half, bottom, half, bottom, 0, top);
            ink.Part(tri, green);
            // Heights are fractions of the way from the tip to the base. At 45% down the tier is
            // 0.45 of its half width, and the snow reaches 0.55, so it hangs over the slope.
            // Drawing it inside the loop lets the next tier cover the middle of it.
            if (snowy)
                ink.Outlined(Poly(-half * 0.55f, top + (bottom - top) * 0.45f, -half * 0.2f, top + (bottom - top) * 0.38f, 0, top + (bottom - top) * 0.5f,
                    half * 0.25f, top + (bottom - top) * 0.36f, half * 0.55f, top + (bottom - top) * 0.45f, 0, top + 0.01f), Palette.White);
        }
    }

    private static void Bush(Ink ink, int v, Tone leaf, bool berries, bool snowy)
    {
        ink.Shadow(P(0.05f, 0), 0.34f, 0.09f, 0.33f);
        var blobs = v switch
        {
            0 => new[] { (-0.16f, -0.13f, 0.14f), (0.14f, -0.13f, 0.15f), (0f, -0.23f, 0.17f) },
            1 => new[] { (-0.1f, -0.12f, 0.13f), (0.12f, -0.15f, 0.14f) },
            _ => new[] { (-0.2f, -0.12f, 0.13f), (0.2f, -0.12f, 0.13f), (0f, -0.2f, 0.18f), (-0.08f, -0.08f, 0.12f) },
        };
        var shapes = blobs.Select(b => (Shape)Circle(b.Item1, b.Item2, b.Item3)).ToArray();
        // As with the tree crown, outlines first and fills second merge the blobs into one
        // silhouette.
        foreach (var s in shapes) ink.OutlineOf(s);
        foreach (var s in shapes) ink.Lit(s, leaf);
        foreach (var b in blobs) ink.Flat(Ellipse(b.Item1 - b.Item3 * 0.3f, b.Item2 - b.Item3 * 0.45f, b.Item3 * 0.4f, b.Item3 * 0.2f, -25), leaf.Light(0.35f).WithAlpha(0.75f));
        // The berry positions are fixed by hand to lie on the blobs of variant 2, the only one
        // registered with berries; moving those blobs means moving these too.
        if (berries)
            foreach (var (x, y) in new[] { (-0.15f, -0.15f), (0.06f, -0.26f), (0.17f, -0.12f), (-0.03f, -0.1f) })
            {
                ink.Outlined(Circle(x, y, 0.035f), Tone.Hex("#e0303a"));
                ink.FillCircle(P(x - 0.01f, y - 0.01f), 0.01f, Tone.White.WithAlpha(0.8f));
            }
        // The cap's centre is raised by 0.65 of the radius and its half height is 0.35 of it, so
        // its top meets the blob's top exactly. For a radius of 0.17 at y = -0.23 both end at
        // -0.40.
        if (snowy)
            foreach (var b in blobs)
                ink.Outlined(Ellipse(b.Item1, b.Item2 - b.Item3 * 0.65f, b.Item3 * 0.75f, b.Item3 * 0.35f), Palette.White);
    }

    private static void DryBush(Ink ink, int v)
    {
        ink.Shadow(P(0.04f, 0), 0.3f, 0.08f, 0.3f);
        var twig = Tone.Hex("#8a6a3a");
        int n = v == 0 ? 7 : 9;
        for (int i = 0; i < n; i++)
        {
            // Fans the twigs from -150 to -30 degrees, where -90 points straight up. Dividing by n
            // - 1 puts the last twig on the end angle: seven twigs stand 20 degrees apart, nine
            // stand 15.
            float a = -150 + i * (120f / (n - 1));
            // Odd twigs are longer, 0.36 against 0.28, which breaks up the rim of the fan. The
            // leaf at the tip is turned to the same angle.
            var tip = Geometry.Polar(P(0, -0.02f), 0.28f + (i % 2) * 0.08f, a);
            ink.Part(Capsule(P(0, -0.02f), tip, 0.02f, 0.01f), twig);
            ink.Outlined(Ellipse(tip.X, tip.Y, 0.04f, 0.025f, a), Tone.Hex("#a8a04a"));
        }
    }

    private static void Rock(Ink ink, int v, Tone stone, bool snowy)
    {
        ink.Shadow(P(0.05f, 0), 0.36f, 0.09f, 0.35f);
        var shape = v switch
        {
            0 => Poly(-0.3f, 0.02f, -0.26f, -0.16f, -0.1f, -0.28f, 0.12f, -0.26f, 0.28f, -0.12f, 0.3f, 0.02f),
            1 => Poly(-0.18f, 0.02f, -0.16f, -0.12f, -0.02f, -0.2f, 0.14f, -0.14f, 0.19f, 0.02f),
            _ => Poly(-0.34f, 0.02f, -0.3f, -0.22f, -0.12f, -0.42f, 0.1f, -0.4f, 0.26f, -0.2f, 0.34f, 0.02f),
        };
        ink.Part(shape, stone);
        // a facet line and a lit face
        float top = v == 2 ? -0.4f : v == 0 ? -0.27f : -0.19f;
        // The facet's heights are fractions of top, which sits 0.01 to 0.02 below each outline's
        // highest point, so the details follow the height of the chosen rock.
        ink.Flat(Poly(-0.1f * (v + 1) * 0.6f, top * 0.6f, 0.02f, top * 0.95f, 0.06f * (v + 1) * 0.5f, top * 0.55f), stone.Light(0.3f).WithAlpha(0.7f));
        ink.Line(P(0.02f, top * 0.92f), P(0.08f, top * 0.2f), 0.014f, stone.Shade(0.45f));
        if (snowy)
            ink.Outlined(Poly(-0.2f * (v + 1) * 0.6f, top * 0.55f, -0.05f, top * 0.98f, 0.1f * (v + 1) * 0.5f, top * 0.9f, 0.16f * (v + 1) * 0.5f, top * 0.5f,
                0.02f, top * 0.65f), Palette.White);
        // The layer line is chosen by colour, not by a flag: red must exceed blue by more than
        // 0.15. Changing a palette's rock colour can therefore switch it on or off.
        if (stone.R > stone.B + 0.15f)
            ink.Line(P(-0.25f, top * 0.3f), P(0.25f, top * 0.35f), 0.012f, stone.Shade(0.35f).WithAlpha(0.7f));
    }

    private static void Fence(Ink ink, int v, bool snowy)
    {
        int posts = v == 0 ? 4 : 3;
        float span = 0.42f;
        // Posts are counted but gaps are measured: four posts give 3 × 0.42 = 1.26, three give
        // 0.84. Everything is centred on the origin through w / 2.
        float w = span * (posts - 1);
        ink.Shadow(P(0.05f, 0.02f), w / 2 + 0.15f, 0.06f, 0.28f);
        var wood = Palette.Wood;
        // Rails come before the posts so that the posts stand in front of them.
        for (int rail = 0; rail < 2; rail++)
        {
            float y = -0.16f - rail * 0.16f;
            ink.Part(RoundRect(-w / 2 - 0.05f, y - 0.03f, w / 2 + 0.05f, y + 0.03f, 0.02f), wood.Shade(0.1f));
        }
        for (int i = 0; i < posts; i++)
        {
            float x = -w / 2 + i * span;
            ink.Part(Poly(x - 0.045f, 0.02f, x + 0.045f, 0.02f, x + 0.045f, -0.4f, x, -0.45f, x - 0.045f, -0.4f), wood);
            if (snowy) ink.Outlined(Ellipse(x, -0.44f, 0.05f, 0.025f), Palette.White);
        }
        // Snow on the upper rail is drawn after the posts and runs across them, just above the
        // rail's top edge at -0.35.
        if (snowy) ink.Outlined(RoundRect(-w / 2 - 0.04f, -0.37f, w / 2 + 0.04f, -0.345f, 0.012f), Palette.White);
    }

    /// <summary>
    /// Paints chimney, wall, roof, then door and windows. The roof has to follow the first two: it
    /// hides the chimney's foot and the wall's top edge.
    /// </summary>
    private static void House(Ink ink, int v, bool snowy)
    {
        ink.Shadow(P(0.1f, 0.02f), 0.75f, 0.16f, 0.35f);
        var wall = Tone.Hex(v == 0 ? "#e9d7b5" : "#d9b48a");
        var roof = snowy ? Palette.White : Tone.Hex(v == 0 ? "#c0503a" : "#8a6a3a");
        // chimney behind the roof
        ink.Part(RoundRect(0.22f, -1.05f, 0.34f, -0.7f, 0.02f), Tone.Hex("#9a5a48"));
        ink.Part(RoundRect(-0.55f, -0.6f, 0.55f, 0.02f, 0.03f), wall);
        // Darkens the right side of the wall, away from the light at the top left. The plank lines
        // below end at x = 0.18, just short of it.
        ink.Flat(RoundRect(0.2f, -0.58f, 0.53f, 0.0f, 0.02f), wall.Shade(0.2f));
        for (int i = 0; i < 3; i++) ink.Line(P(-0.53f, -0.45f + i * 0.15f), P(0.18f, -0.45f + i * 0.15f), 0.01f, wall.Shade(0.25f));
        ink.Part(Poly(-0.68f, -0.55f, 0.68f, -0.55f, 0.42f, -0.98f, -0.42f, -0.98f), roof);
        // Each row of tiles is 0.12 higher and 0.06 shorter at both ends, which keeps it within
        // the sloping roof: the top row, at y = -0.86, reaches 0.48 where the roof is about 0.49
        // wide to each side.
        if (!snowy)
            for (int i = 0; i < 3; i++) ink.Line(P(-0.6f + i * 0.06f, -0.62f - i * 0.12f), P(0.6f - i * 0.06f, -0.62f - i * 0.12f), 0.012f, roof.Shade(0.3f));
        else ink.Flat(Poly(-0.62f, -0.56f, 0.62f, -0.56f, 0.6f, -0.6f, -0.6f, -0.6f), Tone.Hex("#cfe0f0"));
        ink.Part(RoundRect(-0.12f, -0.34f, 0.1f, 0.02f, 0.05f), Palette.WoodDark);
        ink.FillCircle(P(0.05f, -0.15f), 0.015f, Palette.Gold);
        ink.Part(RoundRect(-0.45f, -0.42f, -0.24f, -0.22f, 0.02f), Tone.Hex("#ffe08a"));
        ink.Line(P(-0.345f, -0.42f), P(-0.345f, -0.22f), 0.014f, Palette.WoodDark);
        ink.Line(P(-0.45f, -0.32f), P(-0.24f, -0.32f), 0.014f, Palette.WoodDark);
        ink.Part(RoundRect(0.25f, -0.42f, 0.45f, -0.22f, 0.02f), Tone.Hex("#ffe08a").Shade(0.15f));
    }

    private static void IceCrystals(Ink ink, int v)
    {
        ink.Shadow(P(0.04f, 0), 0.32f, 0.08f, 0.3f);
        // Each shard is x of the foot, height, tilt in degrees and half width. A positive tilt
        // leans to the right.
        var shards = v == 0
            ? new[] { (-0.14f, 0.42f, -12f, 0.09f), (0.04f, 0.62f, 4f, 0.11f), (0.2f, 0.36f, 18f, 0.08f) }
            : new[] { (-0.1f, 0.5f, -8f, 0.1f), (0.12f, 0.4f, 14f, 0.09f) };
        foreach (var (x, h, tilt, w) in shards)
        {
            ink.Push();
            // Moving first and rotating second makes the shard lean about its own foot; the other
            // way round the foot would swing around the picture's origin. Push and Pop keep one
            // shard's pose from adding to the next.
            ink.Translate(x, 0);
            ink.Rotate(tilt);
            var s = Poly(-w, 0.01f, w, 0.01f, w * 0.9f, -h * 0.75f, 0, -h, -w * 0.9f, -h * 0.75f);
            ink.Part(s, Palette.Ice.WithAlpha(0.95f));
            ink.Flat(Poly(-w * 0.6f, -0.02f, -w * 0.1f, -0.02f, -w * 0.1f, -h * 0.85f, -w * 0.6f, -h * 0.7f), Tone.White.WithAlpha(0.55f));
            ink.Pop();
        }
    }

    private static void Flowers(Ink ink, int v, Palette.MapPalette pal)
    {
        // The usual 0.035 outline would be wider than a petal's radius of 0.024 and swallow the
        // flower. It needs no restoring, since the next picture starts with the default.
        ink.OutlineWidth = 0.01f;
        // A generator of its own, seeded by the variant, makes the layout independent of the seed
        // given to the Ink.
        var rnd = new Random(17 + v);
        int n = 5 + v * 2;
        for (int i = 0; i < n; i++)
        {
            float x = (float)(rnd.NextDouble() - 0.5) * 0.5f, y = (float)(rnd.NextDouble() - 0.5) * 0.2f;
            ink.Line(P(x, y), P(x + 0.01f, y - 0.09f), 0.014f, pal.FoliageDark);
            // Starting the colour cycle at v gives each variant a different first colour. The
            // palette must hold at least one flower colour, or the remainder divides by zero.
            var col = pal.Flowers[(i + v) % pal.Flowers.Length];
            // 1.256 radians is about a fifth of a full turn, so the five petals close into a ring.
            // They too are outlined together before being filled.
            var petals = Enumerable.Range(0, 5).Select(k => (Shape)Circle(x + 0.01f + MathF.Cos(k * 1.256f) * 0.026f, y - 0.1f + MathF.Sin(k * 1.256f) * 0.026f, 0.024f)).ToArray();
            foreach (var p in petals) ink.OutlineOf(p);
            foreach (var p in petals) ink.Flat(p, col);
            ink.FillCircle(P(x + 0.01f, y - 0.1f), 0.016f, Tone.Hex("#ffcf3a"));
        }
    }

    private static void Stump(Ink ink, int v)
    {
        ink.Shadow(P(0.04f, 0), 0.24f, 0.07f, 0.33f);
        float w = v == 0 ? 0.17f : 0.13f;
        ink.Part(Poly(-w - 0.04f, 0.02f, w + 0.04f, 0.02f, w, -0.18f, -w, -0.18f), Palette.Meadow.Trunk);
        // The cut face is centred on the trunk's top edge, so it hides that straight line and the
        // stump looks round.
        ink.Part(Ellipse(0, -0.18f, w, w * 0.42f), Tone.Hex("#e0bb82"));
        ink.Flat(Ellipse(0, -0.18f, w * 0.6f, w * 0.25f), Tone.Hex("#c9995a"));
        ink.Flat(Ellipse(0, -0.18f, w * 0.25f, w * 0.1f), Tone.Hex("#e0bb82"));
        if (v == 1) ink.Part(Capsule(w * 0.6f, -0.05f, w + 0.15f, -0.16f, 0.025f, 0.018f), Palette.Meadow.Trunk);
    }

    private static void Cactus(Ink ink, int v)
    {
        var green = Tone.Hex("#5aa05a");
        ink.Shadow(P(0.06f, 0), 0.28f, 0.08f, 0.35f);
        // Variant 2 is a low ball with a flower and shares nothing with the upright cacti below
        // except the shadow, hence the early return.
        if (v == 2)
        {
            ink.Part(Ellipse(0, -0.16f, 0.2f, 0.17f), green);
            for (int i = 0; i < 3; i++) ink.Line(P(-0.12f + i * 0.12f, -0.3f), P(-0.1f + i * 0.1f, -0.04f), 0.012f, green.Shade(0.4f));
            ink.Outlined(Circle(0.02f, -0.33f, 0.045f), Tone.Hex("#ff6a8a"));
            return;
        }
        float h = v == 0 ? 0.85f : 0.6f;
        var trunk = Capsule(0, 0, 0, -h, 0.11f, 0.1f);
        // An arm is one piece reaching out and one going up, grouped so that no outline shows at
        // the elbow. Its heights are fractions of h, so it fits both trunks: at h = 0.85 the elbow
        // is at y = -0.425 and the tip at -0.68.
        var arm1 = Group(Capsule(0, -h * 0.45f, -0.22f, -h * 0.5f, 0.065f, 0.065f), Capsule(-0.22f, -h * 0.5f, -0.22f, -h * 0.8f, 0.065f, 0.06f));
        var arm2 = Group(Capsule(0, -h * 0.6f, 0.2f, -h * 0.62f, 0.06f, 0.06f), Capsule(0.2f, -h * 0.62f, 0.2f, -h * 0.95f, 0.06f, 0.055f));
        // Arms go before the trunk, which then covers their inner ends.
        ink.Part(arm1, green);
        if (v == 0) ink.Part(arm2, green);
        ink.Part(trunk, green);
        for (int i = 0; i < 2; i++) ink.Line(P(-0.04f + i * 0.08f, -0.05f), P(-0.035f + i * 0.07f, -h + 0.05f), 0.012f, green.Shade(0.4f));
        if (v == 0) ink.Outlined(Circle(0, -h - 0.08f, 0.04f), Tone.Hex("#ffd23a"));
    }

    private static void Bones(Ink ink, int v)
    {
        ink.Shadow(P(0.03f, 0), 0.3f, 0.06f, 0.25f);
        var bone = Palette.Bone;
        if (v == 0)
        {
            ink.Part(Group(Circle(0.05f, -0.12f, 0.11f), RoundRect(0.0f, -0.08f, 0.16f, 0.0f, 0.03f)), bone);
            ink.FillEllipse(P(0.02f, -0.13f), 0.03f, 0.035f, 0, Palette.Outline);
            ink.FillEllipse(P(0.1f, -0.13f), 0.03f, 0.035f, 0, Palette.Outline);
            ink.Part(Capsule(-0.3f, -0.02f, -0.08f, -0.06f, 0.022f, 0.022f), bone);
            ink.Part(Group(Circle(-0.3f, -0.04f, 0.03f), Circle(-0.3f, 0.0f, 0.03f)), bone);
        }
        else
            for (int i = 0; i < 4; i++)
            {
                float x = -0.18f + i * 0.11f;
                // The distance from 1.5 lowers the outer ribs: the tips lie at y = -0.14, -0.18,
                // -0.18 and -0.14, forming an arch.
                ink.Part(Capsule(x, 0, x + 0.04f, -0.2f + MathF.Abs(i - 1.5f) * 0.04f, 0.02f, 0.018f), bone);
            }
    }

    private static void Grass(Ink ink, int v, Tone leaf)
    {
        ink.OutlineWidth = 0.014f;
        leaf = leaf.Light(0.1f);
        int n = 4 + v;
        for (int i = 0; i < n; i++)
        {
            // Spreads the blades evenly from -0.12 to 0.12. The division needs at least two
            // blades, which 4 + v gives for any variant from 0 up.
            float x = -0.12f + i * 0.24f / (n - 1);
            // Blades lean away from the middle; with four of them the tips shift by -0.075,
            // -0.025, 0.025 and 0.075.
            float lean = (i - (n - 1) / 2f) * 0.05f;
            float h = 0.16f + (i % 2) * 0.06f + v * 0.02f;
            var blade = Poly(x - 0.03f, 0, x + 0.03f, 0, x + lean, -h);
            ink.OutlineOf(blade);
        }
        // The second pass fills over all the outlines, so no line crosses a neighbouring blade. It
        // recomputes x, lean and height with the same formulas as the first pass; a change to one
        // must be made in both or fills and outlines part.
        for (int i = 0; i < n; i++)
        {
            float x = -0.12f + i * 0.24f / (n - 1);
            float lean = (i - (n - 1) / 2f) * 0.05f;
            float h = 0.16f + (i % 2) * 0.06f + v * 0.02f;
            ink.Flat(Poly(x - 0.03f, 0, x + 0.03f, 0, x + lean, -h), i % 2 == 0 ? leaf : leaf.Light(0.2f));
        }
    }

    private static void Tent(Ink ink, int v, bool snowy)
    {
        ink.Shadow(P(0.08f, 0.02f), 0.6f, 0.13f, 0.35f);
        var cloth = Tone.Hex(v == 0 ? "#d8c49a" : "#a8503a");
        ink.Part(Poly(-0.55f, 0.02f, 0.55f, 0.02f, 0.05f, -0.75f), cloth);
        // Shades the side of the cloth turned from the light, starting just under the peak and
        // staying inside the outline.
        ink.Flat(Poly(0.05f, -0.72f, 0.52f, 0.0f, 0.15f, 0.0f), cloth.Shade(0.2f));
        ink.Part(Poly(-0.12f, 0.02f, 0.14f, 0.02f, 0.02f, -0.4f), Tone.Hex("#3a2a22"));
        ink.Line(P(0.05f, -0.75f), P(0.05f, -0.9f), 0.02f, Palette.WoodDark);
        // The snow's lower edge rises to a notch under the peak, and snow takes the place of the
        // pennant on the pole.
        if (snowy) ink.Outlined(Poly(-0.2f, -0.45f, 0.05f, -0.76f, 0.3f, -0.45f, 0.05f, -0.55f), Palette.White);
        else ink.Part(Poly(0.06f, -0.9f, 0.22f, -0.86f, 0.06f, -0.81f), Tone.Hex("#c0392b"));
    }
}
