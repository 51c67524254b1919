/*
 * Paints the magic tower from back to front: side spires, battlements, shaft, lip and door, then
 * the rune, crystals and banners on top. Paint takes its measures from the level, which must be a
 * valid index into HalfWidth, and adds parts as the level rises. Spire builds the side towers, and
 * StarEmblem is handed to the banners as a callback.
 */
using System.Numerics;
using static Varnholt.Desktop.Painting.Ink;
using static Varnholt.Desktop.Painting.Towers.TowerKit;

namespace Varnholt.Desktop.Painting.Towers;

/// <summary>The magic tower at its four levels.</summary>
internal static class MagicBody
{
    private static readonly Tone Lavender = Tone.Hex("#b4abc8");
    private static readonly Tone Violet = Tone.Hex("#7c4fc4");

    public static void Paint(Ink ink, int lv)
    {
        float w = HalfWidth[lv] - 0.02f, top = Top(lv);
        Footing(ink, w, Lavender);
        if (lv >= 2)
        {
            // The spires stand 0.03 clear of the shaft, but their roofs overhang by the same 0.03
            // and just touch it, so a wider spire must also move outwards.
            Spire(ink, -w - 0.12f, top * 0.72f, 0.09f);
            Spire(ink, w + 0.12f, top * 0.72f, 0.09f);
        }
        if (lv >= 1) Crenels(ink, w, -top, Lavender, lv == 3 ? Palette.Gold : Violet);
        Shaft(ink, w, -top + 0.08f, -0.02f, Lavender);
        Lip(ink, w, -top, 0.11f, Violet);
        Door(ink, 0, 0.08f, 0.26f);
        // a rune stone set in the wall, glowing
        var rune = P(0, -top * 0.55f);
        // The glow lies beneath the stone and the star above it, so only the halo around the stone
        // shows.
        ink.Glow(rune, 0.16f, 0.16f, Tone.Hex("#c7a2ff"), 0.5f);
        ink.OutlineWidth = 0.022f;
        ink.Outlined(Circle(rune.X, rune.Y, 0.075f), Tone.Hex("#4a2f7a"));
        ink.Flat(new PolygonShape(Geometry.Star(rune, 5, 0.055f, 0.022f)), Tone.Hex("#e3d0ff"));
        // Puts the outline back to 0.035, so the rune's thin line doesn't carry over to the parts
        // that follow.
        ink.OutlineWidth = 0.035f;
        if (lv >= 1)
        {
            Crystal(ink, P(-w - 0.02f, -top - 0.02f), 0.045f, 0.075f, Tone.Hex("#b98cff"));
            Crystal(ink, P(w + 0.02f, -top - 0.02f), 0.045f, 0.075f, Tone.Hex("#b98cff"));
        }
        if (lv >= 2) Banner(ink, -w * 0.55f, -top + 0.2f, 0.08f, 0.22f, Violet, StarEmblem);
        if (lv == 3)
        {
            Banner(ink, w * 0.55f, -top + 0.2f, 0.08f, 0.22f, Violet, StarEmblem);
            GoldBand(ink, w, -top * 0.28f);
            Crystal(ink, P(0, -top - 0.72f), 0.06f, 0.1f, Tone.Hex("#d6b8ff"));
            Sparkle(ink, P(-w - 0.2f, -top - 0.3f), 0.05f, Tone.Hex("#c7a2ff"));
            Sparkle(ink, P(w + 0.22f, -top - 0.45f), 0.04f, Tone.Hex("#c7a2ff"));
        }
    }

    /// <summary>A slim pointed side tower topped by a crystal.</summary>
    private static void Spire(Ink ink, float x, float height, float r)
    {
        // The flat ellipse at ground level gives the spire a rounded foot that dips 0.04 below y =
        // 0.
        ink.Part(Group(RoundRect(x - r, -height, x + r, 0, 0.02f), Ellipse(x, 0, r, 0.04f)), Lavender.Shade(0.08f), shade: 0.6f);
        // The roof starts 0.02 below the wall's top, which leaves no gap, and its tip is 0.22
        // above it; the crystal then goes over the tip.
        ink.Part(Poly(x - r - 0.03f, -height + 0.02f, x + r + 0.03f, -height + 0.02f, x, -height - 0.22f), Violet, shade: 0.6f);
        Crystal(ink, P(x, -height - 0.27f), 0.03f, 0.05f, Tone.Hex("#b98cff"));
    }

    private static void StarEmblem(Ink ink, Vector2 c) => ink.Flat(new PolygonShape(Geometry.Star(c, 5, 0.05f, 0.022f)), Palette.Gold);
}
