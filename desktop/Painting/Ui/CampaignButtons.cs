/*
 * Paints the campaign's round buttons and a few small icons. Register ties each sprite name to a
 * face colour and a glyph method; Round paints the candy disc and hands the glyph its centre and a
 * size, and the glyph builds its shape in multiples of that size. Most glyphs pass the white
 * silhouette to Draw and then lay details on top, often in a shade of the button's own face so
 * they look cut through. The icons skip Round and are painted around the origin.
 */
using System.Numerics;
using S = Varnholt.Game.Screens.Kit.InterfaceSprites;
using static Varnholt.Desktop.Painting.Ink;
using static Varnholt.Desktop.Painting.Ui.InterfacePainters;

namespace Varnholt.Desktop.Painting.Ui;

/// <summary>
/// The round candy buttons of the title screen, the map and the settings, each with its white glyph, and
/// the small icons (padlock, tick, marker) the campaign's popups use.
/// </summary>
internal static class CampaignButtons
{
    private static readonly Tone Glyph = Tone.Hex("#fffaf0");
    private static readonly Tone Purple = Tone.Hex("#9b5de0");
    /// <summary>
    /// Bug darkens this tone for the line on its back, so the button's face and that line change
    /// together.
    /// </summary>
    private static readonly Tone Teal = Tone.Hex("#2fb4a6");

    /// <summary>
    /// Several glyphs repeat their button's face colour in their details: Gear uses blue, Book
    /// brown, Bag orange, Speech blue and Map green. Changing a face here means changing the tone
    /// in that method as well, or the details no longer match the disc.
    /// </summary>
    public static void Register(PainterCatalog c)
    {
        Round(c, S.RoundSettings, InterfaceButtons.Blue, Gear);
        Round(c, S.RoundQuit, InterfaceButtons.Red, Power);
        Round(c, S.RoundMore, Purple, Tiles);
        Round(c, S.RoundLeft, InterfaceButtons.Blue, (ink, p, s) => Arrow(ink, p, s, left: true));
        Round(c, S.RoundRight, InterfaceButtons.Blue, (ink, p, s) => Arrow(ink, p, s, left: false));
        Round(c, S.RoundUpgrade, InterfaceButtons.Green, UpArrow);
        Round(c, S.RoundBook, Tone.Hex("#b5713c"), Book);
        Round(c, S.RoundShop, InterfaceButtons.Orange, Bag);
        Round(c, S.RoundFreeGems, Purple, FreeGem);
        Round(c, S.RoundAbout, InterfaceButtons.Blue, Info);
        Round(c, S.RoundBug, Teal, Bug);
        Round(c, S.RoundSocial, Tone.Hex("#3f6fd0"), Speech);
        Round(c, S.RoundRate, Tone.Hex("#f2b630"), (ink, p, s) => InterfaceStars.Star(ink, p, s * 0.78f, InterfaceStars.White));
        Round(c, S.RoundTutorial, Teal, Question);
        Round(c, S.RoundMap, InterfaceButtons.Green, Map);
        Fixed(c, S.IconLock, 1f, 1f, ink => Padlock(ink, Vector2.Zero, 0.36f));
        Fixed(c, S.IconTick, 1f, 1f, Tick);
        Fixed(c, S.DotRed, 0.4f, 0.4f, ink =>
        {
            // Three discs: the outline, the red 0.035 inside it, and a small highlight to the
            // upper left.
            ink.FillCircle(Vector2.Zero, 0.17f, Palette.Outline);
            ink.FillCircle(P(0f, 0f), 0.135f, Tone.Hex("#e8403a"));
            ink.FillCircle(P(-0.04f, -0.05f), 0.045f, Tone.White.WithAlpha(0.7f));
        });
    }

    /// <summary>
    /// The common path of the round buttons. The glyph receives the centre CandyCircle returns, so
    /// it sits on the disc's face and not on the picture's middle.
    /// </summary>
    private static void Round(PainterCatalog c, string name, Tone face, Action<Ink, Vector2, float> glyph) =>
        Fixed(c, name, 1.24f, 1.24f, ink =>
        {
            // Half the picture's 1.24 less a margin of 0.08, so r is 0.54; the lip is then about
            // 0.076 and the glyph's size s about 0.313.
            float r = 0.62f - 0.08f;
            var centre = CandyCircle(ink, r, face, lip: r * 0.14f);
            glyph(ink, centre, r * 0.58f);
        });

    /// <summary>
    /// Sets the outline width on each call, so a glyph does not depend on what was painted before.
    /// At the buttons' size s * 0.13 is about 0.041, above the floor of 0.035.
    /// </summary>
    private static void Draw(Ink ink, Shape shape, float s)
    {
        ink.OutlineWidth = MathF.Max(0.035f, s * 0.13f);
        ink.Part(shape, Glyph, shade: 0.35f);
    }

    private static void Gear(Ink ink, Vector2 c, float s)
    {
        var pts = new List<Vector2>();
        const int teeth = 8;
        // Four points per tooth, 32 in all, 11.25 degrees apart. Remainders 0 and 1 lie on the
        // outer radius and 2 and 3 on the inner one, so each tooth has a flat top, sloping sides
        // and a flat valley.
        for (int i = 0; i < teeth * 4; i++)
        {
            float a = i * MathF.Tau / (teeth * 4) - MathF.PI / 2;
            float r = (i % 4) is 0 or 1 ? 0.78f * s : 0.58f * s;
            pts.Add(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
        }
        Draw(ink, Poly([.. pts]), s);
        // A dark ring and a disc in the darkened face colour make the hub look like a hole.
        ink.FillCircle(c, 0.24f * s, Palette.Outline);
        ink.FillCircle(c, 0.17f * s, InterfaceButtons.Blue.Shade(0.2f));
    }

    private static void Power(Ink ink, Vector2 c, float s)
    {
        var parts = new List<Shape>();
        const int n = 14;
        // Each capsule ends at the angle where the next begins, so the 14 short pieces read as one
        // bent stroke.
        for (int i = 0; i < n; i++)
        {
            float t0 = -55f + 290f * i / n, t1 = -55f + 290f * (i + 1) / n;
            parts.Add(Capsule(Geometry.Polar(c, 0.58f * s, t0 - 90f), Geometry.Polar(c, 0.58f * s, t1 - 90f), 0.13f * s, 0.13f * s));
        }
        parts.Add(Capsule(c + P(0f, -0.82f * s), c + P(0f, -0.12f * s), 0.14f * s, 0.14f * s));
        Draw(ink, Group([.. parts]), s);
    }

    private static void Tiles(Ink ink, Vector2 c, float s)
    {
        // Here a is the outer edge, g half the gap and r the corner radius: four tiles 0.56 s wide
        // with 0.2 s between them.
        float a = 0.66f * s, g = 0.1f * s, r = 0.1f * s;
        Draw(ink, Group(
            RoundRect(c.X - a, c.Y - a, c.X - g, c.Y - g, r), RoundRect(c.X + g, c.Y - a, c.X + a, c.Y - g, r),
            RoundRect(c.X - a, c.Y + g, c.X - g, c.Y + a, r), RoundRect(c.X + g, c.Y + g, c.X + a, c.Y + a, r)), s);
    }

    private static void Arrow(Ink ink, Vector2 c, float s, bool left)
    {
        // Mirrors the x values only, so both directions share one outline; the tip lands at -0.74
        // s or +0.74 s.
        float k = left ? -1f : 1f;
        var arrow = Poly(
            c + P(-0.66f * s * k, -0.22f * s), c + P(0.02f * s * k, -0.22f * s), c + P(0.02f * s * k, -0.64f * s),
            c + P(0.74f * s * k, 0f), c + P(0.02f * s * k, 0.64f * s), c + P(0.02f * s * k, 0.22f * s), c + P(-0.66f * s * k, 0.22f * s));
        Draw(ink, arrow, s);
    }

    private static void UpArrow(Ink ink, Vector2 c, float s)
    {
        // Seven points from the shaft's lower left corner, over the tip, to the lower right. The
        // shaft is 0.48 s wide and the head 1.32 s.
        Draw(ink, Poly(
            c + P(-0.24f * s, 0.7f * s), c + P(-0.24f * s, 0.02f * s), c + P(-0.66f * s, 0.02f * s), c + P(0f, -0.74f * s),
            c + P(0.66f * s, 0.02f * s), c + P(0.24f * s, 0.02f * s), c + P(0.24f * s, 0.7f * s)), s);
    }

    private static void Book(Ink ink, Vector2 c, float s)
    {
        // The two pages stay 0.12 s apart, and the face seen between them serves as the spine.
        Draw(ink, Group(
            Poly(c + P(-0.78f * s, -0.5f * s), c + P(-0.06f * s, -0.36f * s), c + P(-0.06f * s, 0.66f * s), c + P(-0.78f * s, 0.5f * s)),
            Poly(c + P(0.06f * s, -0.36f * s), c + P(0.78f * s, -0.5f * s), c + P(0.78f * s, 0.5f * s), c + P(0.06f * s, 0.66f * s))), s);
        var line = Tone.Hex("#b5713c").WithAlpha(0.7f);
        for (int i = 0; i < 3; i++)
        {
            // Rows at -0.22, 0 and 0.22 s. The ends nearest the spine sit 0.08 s lower, following
            // the slope of the pages.
            float y = -0.22f * s + i * 0.22f * s;
            ink.Line(c + P(-0.64f * s, y), c + P(-0.2f * s, y + 0.08f * s), 0.06f * s, line);
            ink.Line(c + P(0.2f * s, y + 0.08f * s), c + P(0.64f * s, y), 0.06f * s, line);
        }
    }

    /// <summary>A shop cart: the basket, its handle and two wheels.</summary>
    private static void Bag(Ink ink, Vector2 c, float s)
    {
        // The handle starts exactly at the basket's upper left corner so that the two stay joined.
        Draw(ink, Group(
            Poly(c + P(-0.62f * s, -0.36f * s), c + P(0.74f * s, -0.36f * s), c + P(0.5f * s, 0.3f * s), c + P(-0.4f * s, 0.3f * s)),
            Capsule(c + P(-0.62f * s, -0.36f * s), c + P(-0.86f * s, -0.66f * s), 0.08f * s, 0.08f * s),
            Circle(c.X - 0.28f * s, c.Y + 0.58f * s, 0.15f * s), Circle(c.X + 0.4f * s, c.Y + 0.58f * s, 0.15f * s)), s);
        var slot = InterfaceButtons.Orange.Shade(0.2f);
        for (int i = 0; i < 3; i++)
        {
            // Slots at -0.3, 0.02 and 0.34 s, drawn in the darkened face colour over the white
            // basket.
            float x = -0.3f * s + i * 0.32f * s;
            ink.Line(c + P(x, -0.24f * s), c + P(x - 0.04f * s, 0.18f * s), 0.06f * s, slot);
        }
    }

    private static void FreeGem(Ink ink, Vector2 c, float s)
    {
        var gem = Poly(c + P(-0.7f * s, -0.22f * s), c + P(-0.36f * s, -0.62f * s), c + P(0.36f * s, -0.62f * s), c + P(0.7f * s, -0.22f * s), c + P(0f, 0.72f * s));
        // Repeats Draw's width rule because the gem has its own blue and cannot go through Draw,
        // which paints in the white glyph tone.
        ink.OutlineWidth = MathF.Max(0.035f, s * 0.13f);
        ink.Part(gem, Tone.Hex("#7fe3ff"), shade: 0.4f);
        // The light top facet and the darker left one meet at (0, -0.22 s). Both are translucent,
        // so the gem's shading shows through, and both must come before the play mark.
        ink.FillPolygon([c + P(-0.36f * s, -0.6f * s), c + P(0.36f * s, -0.6f * s), c + P(0f, -0.22f * s)], Tone.White.WithAlpha(0.55f));
        ink.FillPolygon([c + P(-0.68f * s, -0.22f * s), c + P(0f, 0.7f * s), c + P(0f, -0.22f * s)], Tone.Hex("#38b6e8").WithAlpha(0.6f));
        // the play mark of a video on the gem
        ink.FillPolygon([c + P(-0.12f * s, -0.12f * s), c + P(-0.12f * s, 0.3f * s), c + P(0.24f * s, 0.09f * s)], Tone.White);
    }

    private static void Info(Ink ink, Vector2 c, float s)
    {
        // The dot ends at -0.35 s and the stem starts at -0.2 s, which leaves the gap that makes
        // it an i.
        Draw(ink, Group(Circle(c.X, c.Y - 0.52f * s, 0.17f * s), RoundRect(c.X - 0.16f * s, c.Y - 0.2f * s, c.X + 0.16f * s, c.Y + 0.72f * s, 0.08f * s)), s);
    }

    private static void Question(Ink ink, Vector2 c, float s)
    {
        var parts = new List<Shape>();
        const int n = 10;
        var hook = c + P(0f, -0.3f * s);
        // Ten capsules of 23 degrees each cover the arc from 160 to 390 degrees around the hook's
        // centre.
        for (int i = 0; i < n; i++)
        {
            float t0 = 160f + 230f * i / n, t1 = 160f + 230f * (i + 1) / n;
            parts.Add(Capsule(Geometry.Polar(hook, 0.36f * s, t0), Geometry.Polar(hook, 0.36f * s, t1), 0.13f * s, 0.13f * s));
        }
        // 30 degrees is the same direction as the arc's end at 390, so the stem continues from
        // there without a break. Changing the arc's range means changing this angle too.
        parts.Add(Capsule(Geometry.Polar(hook, 0.36f * s, 30f), c + P(0f, 0.22f * s), 0.13f * s, 0.13f * s));
        parts.Add(Circle(c.X, c.Y + 0.6f * s, 0.15f * s));
        Draw(ink, Group([.. parts]), s);
    }

    private static void Bug(Ink ink, Vector2 c, float s)
    {
        var parts = new List<Shape> { Ellipse(c.X, c.Y + 0.12f * s, 0.42f * s, 0.56f * s), Circle(c.X, c.Y - 0.5f * s, 0.24f * s) };
        // Three pairs of legs, with heights as fractions of s. They start at 0.4 s, where their
        // round ends overlap the body, and slope down by 0.1 s on the way out.
        foreach (float y in (float[])[-0.1f, 0.16f, 0.42f])
        {
            parts.Add(Capsule(c + P(-0.4f * s, y * s), c + P(-0.78f * s, (y + 0.1f) * s), 0.07f * s, 0.07f * s));
            parts.Add(Capsule(c + P(0.4f * s, y * s), c + P(0.78f * s, (y + 0.1f) * s), 0.07f * s, 0.07f * s));
        }
        Draw(ink, Group([.. parts]), s);
        // Starts at -0.26 s, the lower edge of the head, so only the body is divided.
        ink.Line(c + P(0f, -0.26f * s), c + P(0f, 0.66f * s), 0.06f * s, Teal.Shade(0.3f));
    }

    private static void Speech(Ink ink, Vector2 c, float s)
    {
        // The tail's top edge at 0.3 s lies inside the bubble, which ends at 0.36 s, so the two
        // join.
        Draw(ink, Group(
            RoundRect(c.X - 0.74f * s, c.Y - 0.6f * s, c.X + 0.74f * s, c.Y + 0.36f * s, 0.3f * s),
            Poly(c + P(-0.36f * s, 0.3f * s), c + P(-0.5f * s, 0.78f * s), c + P(0.04f * s, 0.3f * s))), s);
        var dot = Tone.Hex("#3f6fd0");
        for (int i = -1; i <= 1; i++) ink.FillCircle(c + P(i * 0.36f * s, -0.12f * s), 0.1f * s, dot);
    }

    private static void Map(Ink ink, Vector2 c, float s)
    {
        // The upper and lower edges zigzag by 0.16 s at the same x values, which makes three
        // folded panels.
        Draw(ink, Poly(c + P(-0.78f * s, -0.5f * s), c + P(-0.26f * s, -0.66f * s), c + P(0.26f * s, -0.5f * s), c + P(0.78f * s, -0.66f * s),
            c + P(0.78f * s, 0.5f * s), c + P(0.26f * s, 0.66f * s), c + P(-0.26f * s, 0.5f * s), c + P(-0.78f * s, 0.66f * s)), s);
        var fold = InterfaceButtons.Green.Shade(0.25f).WithAlpha(0.55f);
        // The creases stand at the outline's inner corners, x = -0.26 s and 0.26 s, and have to
        // move with them.
        ink.Line(c + P(-0.26f * s, -0.62f * s), c + P(-0.26f * s, 0.5f * s), 0.05f * s, fold);
        ink.Line(c + P(0.26f * s, -0.5f * s), c + P(0.26f * s, 0.62f * s), 0.05f * s, fold);
        var red = Tone.Hex("#e8403a");
        // The route's second stroke starts where the first ends, and the dot is painted last to
        // cover the far end.
        ink.Line(c + P(-0.6f * s, 0.36f * s), c + P(-0.1f * s, 0.05f * s), 0.06f * s, red);
        ink.Line(c + P(-0.1f * s, 0.05f * s), c + P(0.46f * s, -0.2f * s), 0.06f * s, red);
        ink.FillCircle(c + P(0.5f * s, -0.24f * s), 0.12f * s, red);
    }

    /// <summary>
    /// Can be called by other painters. The point c is the middle of the body's top edge, not the
    /// lock's centre: the lock reaches from 0.84 s above it to 1.1 s below. The outline and the
    /// keyhole's corner radius are fixed and do not scale with s.
    /// </summary>
    internal static void Padlock(Ink ink, Vector2 c, float s)
    {
        ink.OutlineWidth = 0.045f;
        var shackle = new List<Shape>();
        const int n = 10;
        for (int i = 0; i < n; i++)
        {
            // Pieces of 18 degrees make the half circle from the left leg over the top to the
            // right one; its ends, 0.5 s to either side, are where the legs start.
            float t0 = 180f + 180f * i / n, t1 = 180f + 180f * (i + 1) / n;
            shackle.Add(Capsule(Geometry.Polar(c + P(0f, -0.2f * s), 0.5f * s, t0), Geometry.Polar(c + P(0f, -0.2f * s), 0.5f * s, t1), 0.14f * s, 0.14f * s));
        }
        shackle.Add(Capsule(c + P(-0.5f * s, -0.2f * s), c + P(-0.5f * s, 0.1f * s), 0.14f * s, 0.14f * s));
        shackle.Add(Capsule(c + P(0.5f * s, -0.2f * s), c + P(0.5f * s, 0.1f * s), 0.14f * s, 0.14f * s));
        ink.Part(Group([.. shackle]), Tone.Hex("#c7ccd6"), shade: 0.45f);
        // The legs run 0.1 s below the body's top edge, so painting the body after them hides
        // their ends.
        ink.Part(RoundRect(c.X - 0.82f * s, c.Y, c.X + 0.82f * s, c.Y + 1.1f * s, 0.16f * s), Tone.Hex("#f2b630"), shade: 0.45f);
        ink.FillCircle(c + P(0f, 0.42f * s), 0.14f * s, Palette.Outline);
        // Begins inside the round hole, which ends at 0.56 s, so both form one keyhole.
        ink.FillRoundRect(c + P(-0.05f * s, 0.46f * s), c + P(0.05f * s, 0.8f * s), 0.03f, Palette.Outline);
    }

    private static void Tick(Ink ink)
    {
        ink.OutlineWidth = 0.05f;
        // Both strokes share the point (-0.08, 0.25), which forms the corner. The coordinates are
        // fixed, so the tick cannot be resized the way the glyphs can.
        ink.Part(Group(Capsule(P(-0.3f, 0.02f), P(-0.08f, 0.25f), 0.075f, 0.075f), Capsule(P(-0.08f, 0.25f), P(0.32f, -0.25f), 0.075f, 0.075f)),
            InterfaceButtons.Green, shade: 0.4f);
    }
}
