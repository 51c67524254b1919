/*
 * Turns a word into strokes on an ink from a small table of letter shapes. Draw asks Measure for
 * the word's width to centre it, then walks the letters three times, scaling the table's unit
 * coordinates by the wanted height. A character missing from the table takes 0.6 of the height and
 * draws nothing; Measure and Draw must agree on that width and on the spacing, or the word drifts
 * off centre.
 */
using System.Numerics;

namespace Varnholt.Desktop.Painting;

/// <summary>A tiny bold lettering for comic words, drawn as round-capped strokes so it outlines like
/// everything else. Glyphs sit in a box one unit high, y down.</summary>
public static class StrokeFont
{
    /// <summary>
    /// Each stroke is a flat list of x, y pairs, so its length must be even. Keys match by exact
    /// case, so a lower-case letter counts as missing.
    /// </summary>
    private static readonly Dictionary<char, (float Width, float[][] Strokes)> Glyphs = new()
    {
        ['P'] = (0.62f, [[0, 1, 0, 0, 0.38f, 0, 0.56f, 0.1f, 0.58f, 0.25f, 0.5f, 0.42f, 0.3f, 0.5f, 0, 0.5f]]),
        ['O'] = (0.78f, [Ring(0.39f, 0.5f, 0.39f, 0.5f)]),
        ['W'] = (1.0f, [[0, 0, 0.2f, 1, 0.5f, 0.38f, 0.8f, 1, 1, 0]]),
        ['B'] = (0.62f, [[0, 0.5f, 0, 0, 0.35f, 0, 0.52f, 0.1f, 0.52f, 0.38f, 0.3f, 0.5f, 0, 0.5f, 0, 1, 0.4f, 1, 0.6f, 0.88f, 0.6f, 0.62f, 0.4f, 0.5f, 0.3f, 0.5f]]),
        ['A'] = (0.84f, [[0, 1, 0.42f, 0, 0.84f, 1], [0.2f, 0.64f, 0.64f, 0.64f]]),
        ['M'] = (1.0f, [[0, 1, 0.08f, 0, 0.5f, 0.62f, 0.92f, 0, 1, 1]]),
        ['Z'] = (0.7f, [[0, 0, 0.7f, 0, 0, 1, 0.7f, 1]]),
        ['H'] = (0.72f, [[0, 0, 0, 1], [0.72f, 0, 0.72f, 1], [0, 0.5f, 0.72f, 0.5f]]),
        ['K'] = (0.72f, [[0, 0, 0, 1], [0.7f, 0, 0.05f, 0.58f], [0.24f, 0.42f, 0.74f, 1]]),
        ['N'] = (0.72f, [[0, 1, 0, 0, 0.72f, 1, 0.72f, 0]]),
        ['!'] = (0.12f, [[0.06f, 0, 0.06f, 0.62f], [0.06f, 0.96f, 0.06f, 0.97f]]),
        [' '] = (0.35f, []),
    };

    private static float[] Ring(float cx, float cy, float rx, float ry)
    {
        // 17 points take 34 floats: i = 16 comes back to the angle of i = 0, which closes the
        // ring.
        var pts = new float[34];
        for (int i = 0; i <= 16; i++)
        {
            float a = i * MathF.Tau / 16;
            pts[i * 2] = cx + MathF.Cos(a) * rx;
            pts[i * 2 + 1] = cy + MathF.Sin(a) * ry;
        }
        return pts;
    }

    /// <summary>
    /// Each letter adds its width and a gap, and the last gap is taken off again: "OK" at height 1
    /// gives 0.78 + 0.22 + 0.72 + 0.22 - 0.22 = 1.72.
    /// </summary>
    public static float Measure(string text, float height, float spacing = 0.22f) =>
        text.Sum(c => (Glyphs.TryGetValue(c, out var g) ? g.Width : 0.6f) * height + spacing * height) - spacing * height;

    /// <summary>Draws the word centred on <paramref name="centre"/>: outline pass, fill pass, then a lit
    /// stripe along the top of each stroke. Letters tilt alternately for a hand-lettered bounce.</summary>
    public static void Draw(Ink ink, string text, Vector2 centre, float height, Tone fill, float stroke = 0.22f)
    {
        float spacing = 0.22f;
        float total = Measure(text, height, spacing);
        float w = stroke * height;
        // The passes form the outer loop so that no letter's outline covers a neighbour's fill; x
        // and index restart in each, which keeps the three layers aligned.
        for (int pass = 0; pass < 3; pass++)
        {
            float x = centre.X - total / 2;
            int index = 0;
            foreach (char ch in text)
            {
                if (!Glyphs.TryGetValue(ch, out var g)) g = (0.6f, []);
                float bounce = (index % 2 == 0 ? -1 : 1) * height * 0.06f;
                ink.Push();
                ink.Translate(x + g.Width * height / 2, centre.Y + bounce);
                ink.Rotate((index % 2 == 0 ? -6 : 5));
                foreach (var s in g.Strokes)
                {
                    var pts = new Vector2[s.Length / 2];
                    // Moves the glyph's middle to the origin, so that it tilts about its own
                    // centre.
                    for (int i = 0; i < pts.Length; i++) pts[i] = new Vector2((s[i * 2] - g.Width / 2) * height, (s[i * 2 + 1] - 0.5f) * height);
                    if (pass == 0) ink.Stroke(pts, w + ink.OutlineWidth * 2.4f, ink.OutlineTone);
                    else if (pass == 1) ink.Stroke(pts, w, fill);
                    else
                    {
                        // The array was built for this stroke alone, so shifting it up and left
                        // leaves the table untouched.
                        for (int i = 0; i < pts.Length; i++) pts[i] += new Vector2(-w * 0.12f, -w * 0.14f);
                        ink.Stroke(pts, w * 0.32f, fill.Light(0.55f).WithAlpha(0.8f));
                    }
                }
                ink.Pop();
                x += g.Width * height + spacing * height;
                index++;
            }
        }
    }
}
