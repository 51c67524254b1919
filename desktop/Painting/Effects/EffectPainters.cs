/*
 * Registers the battle effect sprites by name and paints their frames. Register binds each name to
 * a closure holding a frame number or fixed sizes, and the painter draws when the catalog's recipe
 * is run. Most animated painters turn the frame into a progress t and derive size, spread and
 * opacity from it. Coordinates are world units with y pointing down, and later shapes cover
 * earlier ones, so the drawing order matters. Painters change only the ink they are given, which
 * lets AtlasBaker run recipes side by side.
 */
using System.Numerics;
using static Varnholt.Desktop.Painting.Ink;

namespace Varnholt.Desktop.Painting.Effects;

/// <summary>Battle effects: blood, comic death words, explosions, ice blocks, smoke, coins and poison.
/// Every effect is centred on its origin.</summary>
public static class EffectPainters
{
    /// <summary>
    /// The length sets how many fx/word frames are registered, and the empty last entry selects the
    /// wordless ring of stars. A new word also needs a colour at the same index in both arrays in
    /// Word.
    /// </summary>
    public static readonly string[] Words = ["POW!", "BAM!", "ZAP!", "WHAM!", "KO!", ""];

    public static void Register(PainterCatalog c)
    {
        // The copy k is needed because closures share the loop variable: a painter run after the
        // loop would otherwise see f = 4.
        for (int f = 0; f < 4; f++) { int k = f; c.Add($"fx/blood/{f}", ink => Blood(ink, k)); }
        c.Add("fx/bloodmark", BloodMark);
        for (int f = 0; f < Words.Length; f++) { int k = f; c.Add($"fx/word/{f}", ink => Word(ink, k)); }
        for (int f = 0; f < 6; f++) { int k = f; c.Add($"fx/explosion/{f}", ink => Explosion(ink, k)); }
        c.Add("fx/freeze/small", ink => IceBlock(ink, 0.4f, 0.85f, 1));
        c.Add("fx/freeze/big", ink => IceBlock(ink, 0.62f, 1.2f, 2));
        for (int f = 0; f < 5; f++) { int k = f; c.Add($"fx/smoke/{f}", ink => Smoke(ink, k)); }
        for (int f = 0; f < 4; f++) { int k = f; c.Add($"fx/coin/{f}", ink => Coin(ink, k)); }
        for (int f = 0; f < 4; f++) { int k = f; c.Add($"fx/poison/{f}", ink => PoisonCloud(ink, k)); }
    }

    /// <summary>
    /// Progress t runs from 0.25 to 1, so the first frame already shows spread: base drop distance
    /// grows from 0.145 to 0.34 while the base radius shrinks from 0.0475 to 0.025. The central
    /// splat appears only in the first two frames.
    /// </summary>
    private static void Blood(Ink ink, int f)
    {
        var red = Palette.Blood;
        ink.OutlineWidth = 0.022f;
        ink.OutlineTone = Tone.Hex("#5a0d14");
        float t = (f + 1) / 4f;
        if (f < 2) ink.Part(new PolygonShape(Geometry.Star(Vector2.Zero, 7, 0.1f + t * 0.12f, 0.05f + t * 0.05f, 10 + f * 20)), red);
        int drops = 7;
        for (int i = 0; i < drops; i++)
        {
            // Seven even steps of about 51 degrees, with odd drops turned 17 degrees further to
            // break the regular ring.
            float a = -100 + i * 360f / drops + (i % 2) * 17;
            float dist = 0.08f + t * 0.26f + (i % 3) * 0.03f;
            float r = (0.055f - t * 0.03f) * (1 + (i % 2) * 0.3f);
            // The fall grows with the square of t, from 0.005 to 0.08. The tail below leaves it
            // out, so streaks tilt downward as the drops fall.
            var p = Geometry.Polar(Vector2.Zero, dist, a) + new Vector2(0, t * t * 0.08f);
            var tail = Geometry.Polar(Vector2.Zero, dist * 0.6f, a);
            ink.Part(Capsule(tail, p, r * 0.4f, r), red, shade: 0.5f);
            ink.FillCircle(p + new Vector2(-r * 0.3f, -r * 0.3f), r * 0.3f, Tone.White.WithAlpha(0.6f));
        }
    }

    /// <summary>
    /// The blots are translucent and overlap, so the mark is denser where they meet: 0.75 over 0.75
    /// covers about 0.94.
    /// </summary>
    private static void BloodMark(Ink ink)
    {
        var dark = Tone.Hex("#7a141c").WithAlpha(0.75f);
        ink.FillEllipse(Vector2.Zero, 0.26f, 0.12f, 0, dark);
        ink.FillEllipse(new Vector2(0.17f, -0.03f), 0.1f, 0.06f, 10, dark);
        ink.FillEllipse(new Vector2(-0.2f, 0.04f), 0.09f, 0.05f, -10, dark);
        foreach (var (x, y, r) in new[] { (0.33f, 0.05f, 0.03f), (-0.32f, -0.04f, 0.025f), (0.05f, 0.14f, 0.02f), (-0.1f, -0.14f, 0.022f) })
            ink.FillEllipse(new Vector2(x, y), r * 1.3f, r, 0, dark);
        ink.FillEllipse(new Vector2(-0.05f, -0.03f), 0.1f, 0.035f, 0, Tone.Hex("#b02a30").WithAlpha(0.5f));
    }

    /// <summary>
    /// Both colour arrays are indexed by frame; burst is read for every frame, fills only when
    /// there is a word to draw.
    /// </summary>
    private static void Word(Ink ink, int f)
    {
        var fills = new[] { "#ff5a3a", "#ffb82e", "#4ad0ff", "#ff4a8a", "#ffe14a", "#ffe14a" };
        var burst = new[] { "#fff3a0", "#ffffff", "#fff3a0", "#ffffff", "#ff6a3a", "#ffffff" };
        ink.OutlineWidth = 0.03f;
        var star = Geometry.Star(Vector2.Zero, 12, 0.5f, 0.32f, -90 + f * 7);
        ink.Part(new PolygonShape(star), Tone.Hex(burst[f]), shade: 0.4f);
        if (Words[f].Length == 0)
        {
            // no word: a ring of little stars around a bright spark
            for (int i = 0; i < 5; i++)
            {
                var p = Geometry.Polar(Vector2.Zero, 0.22f, -90 + i * 72);
                ink.Part(new PolygonShape(Geometry.Star(p, 5, 0.12f, 0.05f, -90 + i * 10)), Tone.Hex("#ffd23a"));
            }
            ink.Part(new PolygonShape(Geometry.Star(Vector2.Zero, 4, 0.14f, 0.04f, -45)), Tone.White);
            return;
        }
        string w = Words[f];
        // Five-character words such as WHAM! get smaller letters to fit the same star.
        float h = w.Length > 4 ? 0.26f : 0.32f;
        StrokeFont.Draw(ink, w, Vector2.Zero, h, Tone.Hex(fills[f]));
    }

    /// <summary>
    /// Three overlapping phases: sparks in frames 0 to 2, fire in 0 to 4, smoke in 2 to 5. Frame 2
    /// shows all three, and smoke is painted first so that the fire lies over it.
    /// </summary>
    private static void Explosion(Ink ink, int f)
    {
        float t = f / 5f;
        ink.OutlineWidth = 0.03f;
        var smoke = Tone.Hex("#6a6070");
        if (f >= 2)
        {
            // smoke puffs rise and thin out in the later frames
            float a = f == 5 ? 0.55f : 0.9f;
            ink.Part(Circle(0, -t * 0.3f, 0.3f + t * 0.15f), smoke.WithAlpha(a), shade: 0.6f);
            for (int i = 0; i < 7; i++)
            {
                var p = Geometry.Polar(new Vector2(0, -t * 0.3f), 0.3f + t * 0.25f, -90 + i * 51);
                float r = 0.14f + t * 0.12f - (f == 5 ? 0.04f : 0);
                // The remainder is taken after the multiplication, so the lightening cycles
                // through about 0, 0.1 and 0.2 around the ring.
                ink.Part(Circle(p.X, p.Y, r), smoke.Light(0.1f * i % 0.3f).WithAlpha(a), shade: 0.6f);
            }
        }
        if (f <= 4)
        {
            // The fire swells until frame 2 and then shrinks; the inner layers are all fractions
            // of this size and keep their proportions.
            float size = f switch { 0 => 0.3f, 1 => 0.55f, 2 => 0.62f, 3 => 0.48f, _ => 0.28f };
            var fire = Geometry.Star(Vector2.Zero, 9, size, size * 0.68f, f * 13);
            ink.Part(new PolygonShape(fire), Tone.Hex("#ff7a1a"));
            ink.Flat(new PolygonShape(Geometry.Star(new Vector2(-size * 0.05f, -size * 0.05f), 9, size * 0.72f, size * 0.5f, f * 13 + 20)), Tone.Hex("#ffb02e"));
            ink.Flat(Circle(-size * 0.08f, -size * 0.08f, size * 0.42f), Tone.Hex("#ffe66a"));
            ink.Flat(Circle(-size * 0.12f, -size * 0.12f, size * 0.22f), f == 0 ? Tone.White : Tone.Hex("#fff7c0"));
        }
        if (f <= 2)
            for (int i = 0; i < 6; i++)
            {
                // Sparks fly out from 0.5 to 0.98 over three frames while their radius falls from
                // 0.05 to 0.026; by t = 1 that formula would be negative.
                var p = Geometry.Polar(Vector2.Zero, 0.5f + t * 1.2f, -80 + i * 60);
                ink.Part(Circle(p.X, p.Y, 0.05f - t * 0.06f), Tone.Hex("#ffcc33"));
            }
    }

    /// <summary>A block of ice centred on the origin (the frozen unit's body point).</summary>
    private static void IceBlock(Ink ink, float hw, float h, int seed)
    {
        // The shapes below span y from -h to 0.06. This shift centres them to within 0.03: with h
        // = 0.85 the block runs from -0.485 to 0.425.
        ink.Translate(0, h / 2 - 0.06f);
        ink.OutlineTone = Tone.Hex("#2a5a7a");
        ink.OutlineWidth = 0.03f;
        var body = Tone.Hex("#bfefff").WithAlpha(0.62f);
        // a block with a bevelled top, seen slightly from above
        var front = Poly(-hw, 0.06f, hw, 0.06f, hw, -h + 0.12f, -hw, -h + 0.12f);
        var top = Poly(-hw, -h + 0.12f, hw, -h + 0.12f, hw - 0.1f, -h, -hw + 0.1f, -h);
        ink.Outlined(Group(front, top), body);
        ink.Flat(top, Tone.Hex("#e8fbff").WithAlpha(0.75f));
        ink.Flat(Poly(hw * 0.55f, 0.06f, hw, 0.06f, hw, -h + 0.12f, hw * 0.55f, -h + 0.2f), Tone.Hex("#7fcfee").WithAlpha(0.45f));
        ink.Line(new Vector2(-hw * 0.7f, -h * 0.2f), new Vector2(-hw * 0.35f, -h * 0.75f), 0.035f, Tone.White.WithAlpha(0.75f));
        ink.Line(new Vector2(-hw * 0.45f, -h * 0.12f), new Vector2(-hw * 0.3f, -h * 0.35f), 0.025f, Tone.White.WithAlpha(0.6f));
        // A fixed seed repeats the same cracks on each run. Each crack draws x before y, so
        // reordering the calls changes the picture.
        var rnd = new Random(seed);
        for (int i = 0; i < 3; i++)
        {
            var a = new Vector2((float)(rnd.NextDouble() - 0.2) * hw, -(float)rnd.NextDouble() * h * 0.7f);
            ink.Line(a, a + new Vector2(0.08f, 0.1f), 0.012f, Tone.Hex("#5aa8cc").WithAlpha(0.8f));
        }
        foreach (var (x, y) in new[] { (hw * 0.7f, -h - 0.02f), (-hw * 0.85f, -h * 0.45f) })
            ink.Flat(new PolygonShape(Geometry.Star(new Vector2(x, y), 4, 0.06f, 0.015f, -45)), Tone.White);
    }

    /// <summary>
    /// Across five frames the ring widens from 0.18 to 0.6, rises by 0.2, turns 8 degrees per frame
    /// and fades from full opacity to 0.45.
    /// </summary>
    private static void Smoke(Ink ink, int f)
    {
        float t = f / 4f;
        ink.OutlineTone = Tone.Hex("#6a6470");
        ink.OutlineWidth = 0.025f;
        var puff = Tone.Hex("#f0ecea").WithAlpha(1 - t * 0.55f);
        int n = 6;
        for (int i = 0; i < n; i++)
        {
            var p = Geometry.Polar(new Vector2(0, -t * 0.2f), 0.18f + t * 0.42f, -90 + i * 60 + f * 8);
            float r = 0.18f + t * 0.1f - (i % 2) * 0.03f;
            ink.Part(Circle(p.X, p.Y, r), puff, shade: 0.6f);
        }
        // Painted last and growing to a radius of 0.46, this puff fills the hole the widening ring
        // would leave.
        ink.Part(Circle(0, -t * 0.22f, 0.24f + t * 0.22f), puff, shade: 0.6f);
    }

    /// <summary>
    /// Squashing the width alone makes the coin appear to spin; frames 1 and 3 are identical. The
    /// extra 0.02 on the rim keeps the edge-on frame visible, at a half-width of about 0.046.
    /// </summary>
    private static void Coin(Ink ink, int f)
    {
        ink.OutlineWidth = 0.025f;
        float squash = f switch { 0 => 1f, 1 => 0.6f, 2 => 0.15f, _ => 0.6f };
        float r = 0.17f;
        ink.Part(Ellipse(0, 0, r * squash + 0.02f, r), Palette.GoldDark);
        // The edge-on frame, at 0.15, is too narrow for a face and shows only the rim.
        if (squash > 0.3f)
        {
            ink.Part(Ellipse(-0.01f * squash, 0, r * squash * 0.78f, r * 0.78f), Palette.Gold, outline: false);
            ink.Flat(new PolygonShape(Geometry.Star(Vector2.Zero, 5, r * 0.42f, r * 0.18f).Select(p => new Vector2(p.X * squash, p.Y)).ToArray()), Palette.GoldDark);
            ink.Shine(new Vector2(-r * 0.35f * squash, -r * 0.45f), r * 0.25f * squash, r * 0.12f, 0.8f);
        }
        if (f == 0) ink.Flat(new PolygonShape(Geometry.Star(new Vector2(r * 0.7f, -r * 0.8f), 4, 0.07f, 0.015f, -45)), Tone.White);
    }

    /// <summary>
    /// Over four frames the pool spreads while pool and bubbles fade, the bubbles from 0.85 to
    /// 0.55.
    /// </summary>
    private static void PoisonCloud(Ink ink, int f)
    {
        float t = f / 3f;
        ink.OutlineTone = Tone.Hex("#1f4a14");
        ink.OutlineWidth = 0.025f;
        var green = Tone.Hex("#8fe04a").WithAlpha(0.85f - t * 0.3f);
        ink.FillEllipse(new Vector2(0, 0.05f), 0.42f + t * 0.1f, 0.14f + t * 0.03f, 0, Tone.Hex("#5ab02a").WithAlpha(0.5f - t * 0.2f));
        for (int i = 0; i < 5; i++)
        {
            // The remainder scatters heights without a random source, so frames are repeatable: i
            // = 1, f = 1 gives 60 % 40 = 20, or 0.2 up, and y = -0.3 in all.
            var p = new Vector2(-0.28f + i * 0.14f, -0.05f - ((i * 37 + f * 23) % 40) / 100f - t * 0.15f);
            float r = 0.06f + ((i + f) % 3) * 0.025f;
            ink.Part(Circle(p.X, p.Y, r), green, shade: 0.5f);
            ink.FillCircle(p + new Vector2(-r * 0.35f, -r * 0.35f), r * 0.3f, Tone.White.WithAlpha(0.7f));
        }
        // Only the middle frames carry the pale head and jaw with two dark eyes, painted last to
        // stay above the bubbles.
        if (f == 1 || f == 2)
        {
            var s = new Vector2(0.02f, -0.32f - t * 0.1f);
            ink.Outlined(Group(Circle(s.X, s.Y, 0.09f), RoundRect(s.X - 0.05f, s.Y + 0.03f, s.X + 0.05f, s.Y + 0.1f, 0.02f)), Tone.Hex("#e8ffd0"));
            ink.FillCircle(s + new Vector2(-0.035f, 0), 0.025f, Tone.Hex("#1f4a14"));
            ink.FillCircle(s + new Vector2(0.035f, 0), 0.025f, Tone.Hex("#1f4a14"));
        }
    }
}
