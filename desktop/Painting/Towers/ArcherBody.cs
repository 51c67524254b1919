/*
 * Paints the archer tower by layering shapes from back to front, so the order of the calls decides
 * what hides what. Paint looks up the half width and the height for the level, hands level 0 to
 * Watchtower and builds the other levels from the shared tower kit, adding ornaments as the level
 * rises. The ground is at y = 0 and up is negative, so the platform lies at -top. Railing serves
 * both the watchtower and level 1.
 */
using System.Numerics;
using static Varnholt.Desktop.Painting.Ink;
using static Varnholt.Desktop.Painting.Towers.TowerKit;

namespace Varnholt.Desktop.Painting.Towers;

/// <summary>The archer tower at its four levels.</summary>
internal static class ArcherBody
{
    private static readonly Tone ArcherGreen = Tone.Hex("#3f8f4a");
    private static readonly Tone Crimson = Tone.Hex("#c8413a");

    /// <summary>
    /// The level indexes HalfWidth, so it must be a valid index there. Levels 1 to 3 share one
    /// stack: battlement or railing first, then the shaft and the lip over its foot, then the
    /// openings, flags and gold on the wall.
    /// </summary>
    public static void Paint(Ink ink, int lv)
    {
        float w = HalfWidth[lv], top = Top(lv);
        if (lv == 0)
        {
            Watchtower(ink, w, top);
            return;
        }
        Footing(ink, w, Stone);
        var crenel = lv == 1 ? Timber : Stone;
        if (lv >= 2) Crenels(ink, w, -top, crenel, lv == 3 ? Palette.Gold : null);
        else Railing(ink, w, -top);
        Shaft(ink, w, -top + 0.08f, -0.02f, Stone);
        Lip(ink, w, -top, 0.11f, lv == 1 ? Timber : StoneDark);
        Door(ink, 0.0f, 0.085f, 0.28f);
        ArrowSlit(ink, -w * 0.5f, -top * 0.58f);
        ArrowSlit(ink, w * 0.45f, -top * 0.62f);
        if (lv >= 2)
        {
            // ArrowEmblem is handed over as a callback that paints around the point it is given.
            Banner(ink, 0, -top + 0.2f, 0.1f, 0.26f, ArcherGreen, ArrowEmblem);
            Pennant(ink, P(-w - 0.02f, -top), 0.4f, Crimson, left: true);
        }
        if (lv == 3)
        {
            GoldBand(ink, w, -top * 0.3f);
            Pennant(ink, P(w + 0.02f, -top), 0.46f, ArcherGreen);
            Window(ink, -w * 0.5f, -top * 0.62f + 0.1f, 0.8f);
            Sparkle(ink, P(w + 0.1f, -top - 0.36f), 0.05f, Palette.Gold);
        }
    }

    /// <summary>The first level: a timber watchtower on four legs with a plank platform.</summary>
    private static void Watchtower(Ink ink, float w, float top)
    {
        ink.Shadow(P(0.05f, 0.02f), w + 0.3f, 0.18f, 0.4f);
        ink.Part(Ellipse(0, 0, w + 0.12f, 0.12f), Tone.Hex("#9a7a52"), shade: 0.4f);
        // The railing comes first because the platform boards, painted near the end, have to cover
        // the feet of its posts.
        Railing(ink, w, -top);
        // The thin dark legs go down before the crossed braces and the thicker, lighter legs after
        // them, which puts the braces between the back and front pairs.
        ink.Part(Capsule(-w * 0.5f, -0.02f, -w * 0.4f, -top + 0.08f, 0.035f, 0.03f), TimberDark);
        ink.Part(Capsule(w * 0.5f, -0.02f, w * 0.4f, -top + 0.08f, 0.035f, 0.03f), TimberDark);
        ink.Part(Capsule(-w * 0.85f, -0.08f, w * 0.72f, -top * 0.55f, 0.024f, 0.024f), Timber);
        ink.Part(Capsule(w * 0.85f, -0.08f, -w * 0.72f, -top * 0.55f, 0.024f, 0.024f), Timber);
        ink.Part(Capsule(-w * 0.78f, -top * 0.58f, w * 0.78f, -top * 0.58f, 0.026f, 0.026f), Timber);
        ink.Part(Capsule(-w * 0.95f, 0.02f, -w * 0.72f, -top + 0.06f, 0.048f, 0.042f), Timber);
        ink.Part(Capsule(w * 0.95f, 0.02f, w * 0.72f, -top + 0.06f, 0.048f, 0.042f), Timber);
        // ladder up the middle
        ink.Part(Capsule(-0.07f, 0.0f, -0.06f, -top + 0.1f, 0.014f, 0.014f), Timber.Light(0.1f), shade: 0.3f);
        ink.Part(Capsule(0.07f, 0.0f, 0.06f, -top + 0.1f, 0.014f, 0.014f), Timber.Light(0.1f), shade: 0.3f);
        // Rungs climb in steps of 0.11 and stop short of the platform: a top of 1 gives seven,
        // from -0.12 to -0.78.
        for (float y = -0.12f; y > -top + 0.12f; y -= 0.11f) ink.Line(P(-0.065f, y), P(0.065f, y), 0.016f, TimberDark);
        ink.Part(RoundRect(-w - 0.08f, -top - 0.02f, w + 0.08f, -top + 0.11f, 0.02f), Timber, shade: 0.6f);
        for (float x = -w; x < w + 0.05f; x += 0.13f) ink.Line(P(x, -top), P(x, -top + 0.1f), 0.01f, Palette.Outline.WithAlpha(0.35f));
    }

    /// <summary>A timber railing at the back of a platform.</summary>
    private static void Railing(Ink ink, float w, float y)
    {
        // The thinner outline suits the slim posts. The end of the method sets 0.035, not the
        // width found on entry, so a caller working with another width must set it again.
        ink.OutlineWidth = 0.025f;
        for (int i = 0; i < 4; i++)
        {
            // Four posts span the full width in three equal gaps: a half width of 0.3 puts them at
            // -0.3, -0.1, 0.1 and 0.3.
            float x = -w + i * (2 * w) / 3f;
            ink.Part(Capsule(x, y + 0.02f, x, y - 0.14f, 0.018f, 0.018f), TimberDark, shade: 0.3f);
        }
        ink.Part(Capsule(-w - 0.02f, y - 0.12f, w + 0.02f, y - 0.12f, 0.02f, 0.02f), Timber, shade: 0.3f);
        ink.OutlineWidth = 0.035f;
    }

    private static void ArrowEmblem(Ink ink, Vector2 c)
    {
        // With y down, this runs from lower left to upper right, and the triangle caps the upper
        // end.
        ink.Line(c + P(-0.05f, 0.06f), c + P(0.05f, -0.06f), 0.018f, Palette.Gold);
        ink.FillTriangle(c + P(0.07f, -0.085f), c + P(0.02f, -0.06f), c + P(0.055f, -0.03f), Palette.Gold);
    }
}
