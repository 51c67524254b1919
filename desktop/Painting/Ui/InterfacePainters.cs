using System.Numerics;
using static Varnholt.Desktop.Painting.Ink;

namespace Varnholt.Desktop.Painting.Ui;

/// <summary>
/// The interface pictures: framed panels, ribbons, counters, buttons, icons and stars. Each is painted at
/// the size the layout shows it (1 unit = 100 canvas units at 1080p), so nothing is stretched on screen.
/// Same house style as the map: bold dark outlines, two tones lit from the top left, glossy highlights.
/// </summary>
public static class InterfacePainters
{
    public static void Register(PainterCatalog c)
    {
        InterfacePanels.Register(c);
        InterfaceButtons.Register(c);
        InterfaceIcons.Register(c);
        InterfaceStars.Register(c);
        CampaignButtons.Register(c);
        CampaignPictures.Register(c);
        InterfaceBetweenBattles.Register(c);
        AchievementBadges.Register(c);
        CheckBounds(c);
    }

    /// <summary>
    /// Says which interface painter draws past its size: the atlas does not clip, so a spill shows as a stray
    /// line on whichever picture is packed next to it.
    /// </summary>
    private static void CheckBounds(PainterCatalog c)
    {
        const float scale = 100f, slack = 0.005f;
        var ink = new Ink();
        foreach (var r in c.Recipes)
        {
            if (!r.Name.StartsWith("ui/", StringComparison.Ordinal) || r.Trim) continue;
            var list = new VertexList();
            ink.Begin(list, scale, 1, r.Seed);
            r.Paint(ink);
            if (list.IsEmpty) continue;
            var min = new Vector2(list.MinX, list.MinY) / scale;
            var max = new Vector2(list.MaxX, list.MaxY) / scale;
            var lo = -r.Pivot * r.Size;
            var hi = lo + r.Size;
            if (min.X < lo.X - slack || min.Y < lo.Y - slack || max.X > hi.X + slack || max.Y > hi.Y + slack)
                Varnholt.Engine.Core.Log.Warning($"Painters: '{r.Name}' draws outside its {r.Size.X:0.##} x {r.Size.Y:0.##} box ({min.X:0.00}, {min.Y:0.00} to {max.X:0.00}, {max.Y:0.00}).");
        }
    }

    /// <summary>A fixed-size recipe with its origin at the centre; big soft ones are painted at 2x. Painters keep
    /// everything, shadows included, inside the size: what spills over shows on the atlas neighbour.</summary>
    internal static void Fixed(PainterCatalog c, string name, float w, float h, Action<Ink> paint, bool coarse = false) =>
        c.Add(new SpriteRecipe(name, new Vector2(w, h), new Vector2(0.5f), paint) { Coarse = coarse });

    /// <summary>A rounded rectangle whose colour runs from <paramref name="edge"/> at the rim to <paramref name="middle"/>
    /// inside, in even steps: a soft vignette without a gradient primitive.</summary>
    internal static void Vignette(Ink ink, Vector2 min, Vector2 max, float r, Tone edge, Tone middle, float depth, int steps = 10)
    {
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            float d = depth * t;
            ink.FillRoundRect(min + new Vector2(d), max - new Vector2(d), MathF.Max(0.02f, r - d * 0.6f), edge.Mix(middle, Ease(t)));
        }
    }

    private static float Ease(float t) => 1f - (1f - t) * (1f - t);

    /// <summary>A soft shadow of a rounded rectangle, a few widening layers of faint dark.</summary>
    internal static void SoftShadow(Ink ink, Vector2 min, Vector2 max, float r, Vector2 offset, float alpha = 0.3f, float spread = 0.1f)
    {
        const int layers = 5;
        for (int i = layers; i >= 1; i--)
        {
            float g = spread * i / layers;
            ink.FillRoundRect(min + offset - new Vector2(g), max + offset + new Vector2(g), r + g, Palette.ShadowTone.WithAlpha(alpha / layers * 1.6f));
        }
    }

    /// <summary>
    /// A candy face: outline, the dark lip showing under the face, the face with its lighter upper half, a
    /// gloss band and a shine dot. Works for any width and height; <paramref name="lip"/> is the lip height.
    /// </summary>
    internal static void CandyRect(Ink ink, float hw, float hh, float r, Tone face, float lip = 0.11f)
    {
        var min = P(-hw, -hh);
        var max = P(hw, hh);
        SoftShadow(ink, min + P(0.03f, 0.03f), max, r, P(0f, 0.03f), 0.28f, 0.03f);
        ink.FillRoundRect(min, max, r, Palette.Outline);
        const float o = 0.045f;
        ink.FillRoundRect(min + P(o, o), max - P(o, o), r - o, face.Shade(0.45f));
        var fMin = min + P(o, o);
        var fMax = max - P(o, o + lip);
        ink.FillRoundRect(fMin, fMax, r - o, face);
        float h = fMax.Y - fMin.Y;
        ink.FillRoundRect(fMin, P(fMax.X, fMin.Y + h * 0.55f), r - o, face.Light(0.22f));
        ink.FillRoundRect(fMin + P(0f, h * 0.3f), P(fMax.X, fMin.Y + h * 0.62f), r * 0.5f, face.Light(0.1f));
        // the gloss: a soft white band across the upper face
        float gInset = MathF.Min(0.16f, (fMax.X - fMin.X) * 0.08f);
        ink.FillRoundRect(fMin + P(gInset, 0.05f), P(fMax.X - gInset, fMin.Y + h * 0.3f), MathF.Min(r, h * 0.15f), Tone.White.WithAlpha(0.28f));
        ink.FillEllipse(fMin + P(r * 0.75f + 0.04f, h * 0.26f), 0.07f, 0.045f, -30f, Tone.White.WithAlpha(0.75f));
    }

    /// <summary>The round version of <see cref="CandyRect"/>. Returns the centre of the face (where an icon goes).</summary>
    internal static Vector2 CandyCircle(Ink ink, float radius, Tone face, float lip = 0.08f)
    {
        ink.Shadow(P(0f, 0.05f), radius * 1.06f, radius, 0.32f);
        ink.FillCircle(Vector2.Zero, radius, Palette.Outline);
        const float o = 0.045f;
        float rf = radius - o;
        ink.FillCircle(Vector2.Zero, rf, face.Shade(0.45f));
        float fr = rf - lip * 0.5f;
        var fc = P(0f, -lip * 0.5f);
        ink.FillCircle(fc, fr, face);
        ink.FillEllipse(fc + P(0f, -fr * 0.28f), fr * 0.92f, fr * 0.7f, 0f, face.Light(0.2f));
        ink.FillEllipse(fc + P(0f, -fr * 0.52f), fr * 0.62f, fr * 0.32f, 0f, Tone.White.WithAlpha(0.3f));
        ink.FillEllipse(fc + P(-fr * 0.5f, -fr * 0.42f), 0.07f, 0.045f, -40f, Tone.White.WithAlpha(0.75f));
        return fc;
    }
}
