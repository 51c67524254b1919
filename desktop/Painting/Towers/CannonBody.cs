/*
 * Paints a low keep with a catapult on top, from back to front. Paint derives the deck height from
 * the tower's top, and the keep and its battlements are built to the deck while the throwing arm
 * is placed from the top. Bastion draws the walls as logs or masonry, Catapult puts the engine on
 * them, and the higher levels add slits, spare stones, gold and a banner. The level must be a
 * valid index into HalfWidth.
 */
using System.Numerics;
using static Varnholt.Desktop.Painting.Ink;
using static Varnholt.Desktop.Painting.Towers.TowerKit;

namespace Varnholt.Desktop.Painting.Towers;

/// <summary>The stone thrower at its four levels: a keep with a catapult on its deck.</summary>
internal static class CannonBody
{
    private static readonly Tone Crimson = Tone.Hex("#c8413a");
    private static readonly Tone Iron = Tone.Hex("#6c7480");

    public static void Paint(Ink ink, int lv)
    {
        float w = HalfWidth[lv] + 0.04f, top = Top(lv);
        // The deck lies 0.32 below the top to leave room for the engine. Catapult relies on this
        // gap: its pivot, 0.02 + 0.3 above the deck, comes out exactly at -top.
        float deck = top - 0.32f;
        Footing(ink, w, lv == 0 ? Tone.Hex("#9a7a52") : Stone);
        // Painted before the keep, so the wall and its rim cover the feet of the battlements.
        if (lv >= 2) Crenels(ink, w, -deck, StoneWarm, lv == 3 ? Palette.Gold : null);
        Bastion(ink, w, deck, lv == 0 ? Timber : StoneWarm, lv == 0);
        if (lv >= 1) ArrowSlit(ink, -w * 0.5f, -deck * 0.5f, 0.13f);
        if (lv >= 1) ArrowSlit(ink, w * 0.5f, -deck * 0.5f, 0.13f);
        Catapult(ink, deck, top, lv);
        if (lv >= 2)
        {
            // a pile of spare stones at the back corner
            foreach (var (x, y, r) in new[] { (-0.32f, -deck - 0.05f, 0.06f), (-0.22f, -deck - 0.04f, 0.055f), (-0.27f, -deck - 0.12f, 0.05f) })
                ink.Part(Circle(x, y, r), StoneDark, shade: 0.6f);
        }
        if (lv == 3)
        {
            // The extra 0.04 matches the keep's body, which is that much wider than w on each
            // side.
            GoldBand(ink, w + 0.04f, -deck * 0.35f);
            Banner(ink, 0, -deck + 0.16f, 0.1f, 0.22f, Crimson, StoneEmblem);
        }
    }

    /// <summary>A squat square keep the catapult sits on.</summary>
    private static void Bastion(Ink ink, float w, float deck, Tone tone, bool logs)
    {
        var body = RoundRect(-w - 0.04f, -deck, w + 0.04f, 0.02f, 0.03f);
        ink.Part(body, tone, shade: 0.7f);
        // A faint dark strip over the right part of the wall reads as its shaded side.
        ink.Flat(RoundRect(w * 0.45f, -deck + 0.01f, w + 0.03f, 0.01f, 0.02f), Tone.Black.WithAlpha(0.13f));
        var line = Palette.Outline.WithAlpha(0.3f);
        if (logs)
        {
            for (float x = -w + 0.08f; x < w; x += 0.12f) ink.Line(P(x, -deck + 0.02f), P(x, 0.0f), 0.014f, line);
            for (float x = -w + 0.02f; x < w + 0.04f; x += 0.12f) ink.FillCircle(P(x + 0.02f, -deck + 0.03f), 0.03f, TimberDark.Light(0.15f));
        }
        else
        {
            int row = 0;
            // Each pass draws a course line and the upright joints just above it. Odd rows shift
            // the joints by 0.09, half a stone's length of 0.18, so they don't line up with the
            // row above. A deck of 0.5 gives lines at -0.38, -0.26, -0.14 and -0.02.
            for (float y = -deck + 0.12f; y < 0; y += 0.12f, row++)
            {
                ink.Line(P(-w - 0.02f, y), P(w + 0.02f, y), 0.012f, line);
                for (float x = -w + (row % 2) * 0.09f; x < w; x += 0.18f) ink.Line(P(x, y - 0.11f), P(x, y - 0.01f), 0.011f, line);
            }
        }
        // The rim goes on last to cover the upper ends of the seams.
        ink.Part(RoundRect(-w - 0.08f, -deck - 0.02f, w + 0.08f, -deck + 0.07f, 0.02f), logs ? TimberDark : StoneDark, shade: 0.6f);
    }

    /// <summary>The throwing engine on the deck, loaded: its cup with a stone sits at the launch point.</summary>
    private static void Catapult(Ink ink, float deck, float top, int lv)
    {
        // This is the upper edge of the rim, on which the engine stands.
        float y = -deck - 0.02f;
        var wood = lv == 3 ? Timber.Light(0.1f) : Timber;
        // frame and wheels
        ink.Part(RoundRect(-0.3f, y - 0.07f, 0.3f, y, 0.02f), TimberDark);
        var pivot = P(-0.02f, y - 0.3f);
        ink.Part(Capsule(-0.17f, y - 0.04f, pivot.X, pivot.Y, 0.028f, 0.024f), wood);
        ink.Part(Capsule(0.15f, y - 0.04f, pivot.X, pivot.Y, 0.028f, 0.024f), wood);
        if (lv == 3)
        {
            // a trebuchet's counterweight box hanging from the short end
            ink.Part(RoundRect(-0.3f, y - 0.3f, -0.14f, y - 0.14f, 0.02f), Iron);
        }
        // The cup hangs on top and not on the deck, so changing the 0.32 gap moves the frame but
        // not the launch point; the arm below stretches between the two.
        var cup = P(0.2f, -(top + 0.25f));
        ink.Part(Capsule(P(-0.18f, y - 0.2f), cup, 0.026f, 0.022f), wood);
        // Two iron bands sit at one third and two thirds of the arm. The arm rises to the right,
        // so short strokes falling to the right cross it.
        if (lv >= 1)
            for (int i = 1; i < 3; i++) ink.Line(Vector2.Lerp(P(-0.18f, y - 0.2f), cup, i / 3f) + P(-0.02f, -0.02f), Vector2.Lerp(P(-0.18f, y - 0.2f), cup, i / 3f) + P(0.02f, 0.02f), 0.02f, Iron);
        ink.Part(Circle(pivot.X, pivot.Y, 0.035f), Iron);
        // The cup is painted over the arm's end and the stone over the cup, 0.05 higher, so that
        // it looks as if it lies inside.
        ink.Part(Ellipse(cup.X, cup.Y + 0.03f, 0.085f, 0.045f), TimberDark);
        ink.Part(Circle(cup.X, cup.Y - 0.02f, 0.065f), StoneDark, shade: 0.7f);
        foreach (float x in new[] { -0.22f, 0.22f })
        {
            ink.Part(Circle(x, y + 0.01f, 0.075f), TimberDark, shade: 0.5f);
            ink.Part(Circle(x, y + 0.01f, 0.025f), Iron, shade: 0.3f);
        }
    }

    private static void StoneEmblem(Ink ink, Vector2 c) => ink.Part(Circle(c.X, c.Y, 0.045f), StoneDark, shade: 0.5f);
}
