using System.Numerics;

namespace Varnholt.Desktop.Painting.Icon;

/// <summary>
/// The game's icon: a blue shield with a gold rim and a stone tower on it, in the house style (bold outline,
/// two tones lit from the top left). It paints into a box one unit wide, y down. Below 32 pixels the tower
/// keeps only its door, drawn on whole pixels without an outline, so the shape still reads at 16.
/// </summary>
public static class GameIcon
{
    /// <summary>The sizes written for desktops: the window's, the Windows icon's and the menus'.</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, 512];

    private static readonly Tone Rim = Palette.Gold;
    private static readonly Tone Field = Tone.Hex("#3b67b5");
    private static readonly Tone Stone = Tone.Hex("#d9d4c7");
    private static readonly Tone Door = Tone.Hex("#4a2f22");

    public static void Paint(Ink ink, int pixels)
    {
        bool small = pixels < 32;
        // At least about one pixel of outline whatever the size.
        ink.OutlineWidth = MathF.Max(0.028f, 1.1f / pixels);

        var shield = Shield(0.10f, 0.08f, 0.90f, 0.93f);
        ink.Part(shield, Rim, shade: 0.6f);
        float rim = small ? 0.085f : 0.065f;
        ink.Lit(Shield(0.10f + rim, 0.08f + rim, 0.90f - rim, 0.93f - rim * 1.6f), Field, shade: 0.8f);

        Tower(ink, small);
        if (!small) ink.Shine(new Vector2(0.27f, 0.22f), 0.07f, 0.035f, alpha: 0.45f);
    }

    /// <summary>A heater shield: straight top, straight sides down to the middle, then curving to a point.</summary>
    private static PolygonShape Shield(float left, float top, float right, float bottom)
    {
        float mid = (left + right) / 2, shoulder = top + (bottom - top) * 0.42f;
        var pts = new List<Vector2> { new(left, top), new(right, top), new(right, shoulder) };
        const int steps = 10;
        for (int i = 1; i < steps; i++)
            pts.Add(Curve(new(right, shoulder), new(right, shoulder + (bottom - shoulder) * 0.55f), new(mid, bottom), i / (float)steps));
        pts.Add(new(mid, bottom));
        for (int i = steps - 1; i >= 1; i--)
            pts.Add(Curve(new(left, shoulder), new(left, shoulder + (bottom - shoulder) * 0.55f), new(mid, bottom), i / (float)steps));
        pts.Add(new(left, shoulder));
        return new PolygonShape([.. pts]);
    }

    private static Vector2 Curve(Vector2 a, Vector2 control, Vector2 b, float t) =>
        (1 - t) * (1 - t) * a + 2 * (1 - t) * t * control + t * t * b;

    /// <summary>A keep with three merlons, standing on the shield's field.</summary>
    private static void Tower(Ink ink, bool small)
    {
        float left = 0.33f, right = 0.67f, crown = 0.25f, top = 0.17f, bottom = 0.76f, waist = 0.03f;
        float m = (right - left) / 5f;
        float[] edges = [left, left + m, left + 2 * m, left + 3 * m, left + 4 * m, right];
        // On the 16-pixel grid: six pixels wide, merlons and gaps on whole pixels (1, 1, 2, 1, 1).
        if (small)
        {
            (left, right, top, crown, bottom, waist) = (5f / 16, 11f / 16, 3f / 16, 5f / 16, 11f / 16, 0f);
            edges = [5f / 16, 6f / 16, 7f / 16, 9f / 16, 10f / 16, 11f / 16];
        }
        // One silhouette: the walls and the merlons, outlined together.
        var points = new List<Vector2>
        {
            new(edges[0], top), new(edges[1], top), new(edges[1], crown), new(edges[2], crown), new(edges[2], top),
            new(edges[3], top), new(edges[3], crown), new(edges[4], crown), new(edges[4], top), new(edges[5], top),
        };
        // The crown juts out over the walls; small, the walls go straight down (a repeated corner would
        // leave the polygon nothing to cut).
        if (waist > 0) points.AddRange([new(right, crown + 0.08f), new(right - waist, crown + 0.08f)]);
        points.AddRange([new(right - waist, bottom), new(left + waist, bottom)]);
        if (waist > 0) points.AddRange([new(left + waist, crown + 0.08f), new(left, crown + 0.08f)]);
        var outline = new PolygonShape([.. points]);
        // Small, an outline would fill the gaps between the merlons: the pale stone on the blue is enough.
        if (small)
        {
            ink.Flat(outline, Stone);
            ink.Flat(Ink.RoundRect(7f / 16, 8f / 16, 9f / 16, 11f / 16, 0), Door);
            return;
        }
        ink.Part(outline, Stone, shade: 0.7f);

        // A line of stones under the crown, a slit window and an arched door.
        var mortar = Stone.Shade(0.35f);
        float w = ink.OutlineWidth * 0.45f;
        ink.Line(new(left + 0.03f, crown + 0.08f), new(right - 0.03f, crown + 0.08f), w, mortar);
        for (int row = 0; row < 3; row++)
        {
            float y = crown + 0.17f + row * 0.1f;
            ink.Line(new(left + 0.03f, y), new(right - 0.03f, y), w, mortar);
            float x = left + 0.1f + (row % 2) * 0.07f;
            ink.Line(new(x, y), new(x, y + 0.1f), w, mortar);
            ink.Line(new(x + 0.14f, y), new(x + 0.14f, y + 0.1f), w, mortar);
        }
        ink.Outlined(Ink.RoundRect(0.48f, crown + 0.12f, 0.52f, crown + 0.21f, 0.02f), Door);
        ink.Outlined(Ink.Capsule(0.5f, bottom - 0.07f, 0.5f, bottom - 0.01f, 0.055f, 0.055f), Door);
        ink.Flat(Ink.RoundRect(0.445f, bottom - 0.06f, 0.555f, bottom, 0), Door);
    }
}
