/*
 * Registers the pictures of the shop and upgrade screens under their sprite names, each with a box
 * size and a painter. Panels, candy buttons and stars are borrowed from the other interface
 * classes, while cards, medallions and small icons are drawn here. Several entries share one
 * painter and differ in half-size or tone, so changing CardShape or Medallion alters all of their
 * pictures. Each icon painter sets the ink's outline width first and then paints from back to
 * front around the centre of its box.
 */
using System.Numerics;
using S = Varnholt.Game.Screens.Kit.InterfaceSprites;
using static Varnholt.Desktop.Painting.Ink;
using static Varnholt.Desktop.Painting.Ui.InterfacePainters;

namespace Varnholt.Desktop.Painting.Ui;

/// <summary>
/// Pictures of the screens between battles: the large shop panel, product cards and list strips, tabs and
/// small buttons, the upgrade medallions, stat glyphs and the five power-up icons.
/// </summary>
internal static class InterfaceBetweenBattles
{
    /// <summary>
    /// Has the same value as the glyph tone in InterfaceIcons, so the info and back buttons match
    /// the other round ones. The two are separate fields and have to be changed together.
    /// </summary>
    private static readonly Tone Glyph = Tone.Hex("#fffaf0");
    private static readonly Tone CardFace = Tone.Hex("#fff7e2");
    private static readonly Tone CardEdge = Tone.Hex("#e8cf9c");

    public static void Register(PainterCatalog c)
    {
        // An atlas cell holds about ten units: the large panel is painted at 10 x 5.6 and drawn larger.
        Fixed(c, S.PanelLarge, 10f, 5.625f, ink => InterfacePanels.Panel(ink, 5f, 2.8125f), coarse: true);
        // Panel and card painters take half-sizes, here 3.8 by 4.1 for a box of 7.6 by 8.2.
        // Changing the box means halving the new numbers by hand.
        Fixed(c, S.Board, 7.6f, 8.2f, ink => InterfacePanels.Panel(ink, 3.8f, 4.1f), coarse: true);
        Fixed(c, S.Card, 4.4f, 3f, ink => CardShape(ink, 2.2f, 1.5f), coarse: true);
        Fixed(c, S.CardTall, 3.4f, 5.6f, ink => CardShape(ink, 1.7f, 2.8f), coarse: true);
        Fixed(c, S.Strip, 10f, 0.78f, ink => CardShape(ink, 5f, 0.39f), coarse: true);
        Fixed(c, S.Tab, 3f, 0.96f, ink => CandyRect(ink, 1.44f, 0.4f, 0.26f, InterfacePanels.WoodLight));
        Fixed(c, S.SmallGreen, 2.4f, 0.84f, ink => CandyRect(ink, 1.14f, 0.36f, 0.24f, InterfaceButtons.Green));
        Fixed(c, S.SmallOrange, 2.4f, 0.84f, ink => CandyRect(ink, 1.14f, 0.36f, 0.24f, InterfaceButtons.Orange));
        Fixed(c, S.RoundInfo, 0.76f, 0.76f, ink => { var at = CandyCircle(ink, 0.3f, InterfaceButtons.Blue, 0.04f); InfoGlyph(ink, at, 0.2f); });
        // The numbers follow the proportions of InterfaceButtons.Round for a size of 1.24: radius
        // 0.54, a lip of about 0.14 of it and a glyph of about 0.58. The glyph goes to the centre
        // that CandyCircle returns.
        Fixed(c, S.RoundBack, 1.24f, 1.24f, ink => { var at = CandyCircle(ink, 0.54f, InterfaceButtons.Orange, 0.075f); BackGlyph(ink, at, 0.31f); });
        Fixed(c, S.UpgradeOn, 1.2f, 1.2f, ink => Medallion(ink, Palette.Gold, Palette.GoldDark));
        Fixed(c, S.UpgradeOff, 1.2f, 1.2f, ink => Medallion(ink, Tone.Hex("#9a929e"), Tone.Hex("#5f5864")));
        Fixed(c, S.Ready, 2.4f, 0.84f, ReadyBadge);
        Fixed(c, S.IconVideo, 1f, 1f, Video);
        Fixed(c, S.IconHp, 1f, 1f, Cross);
        Fixed(c, S.IconSpeedBoot, 1f, 1f, Boot);
        Fixed(c, S.IconGift, 1f, 1f, Gift);
        Fixed(c, S.IconBook, 1f, 1f, Book);
        // Unscaled, the bulb's glow would reach y -0.52, past the box's half of 0.5. At 0.9 it
        // ends near -0.47.
        Fixed(c, S.IconTip, 1f, 1f, ink => { ink.Scale(0.9f); Bulb(ink); });
    }

    /// <summary>A light parchment card with a thin wooden rim, sunk a little into the panel.</summary>
    private static void CardShape(Ink ink, float hw0, float hh0)
    {
        // Callers pass the full half-size of the box. The margin taken off here holds the shadow,
        // which lies 0.05 lower and so ends 0.03 inside the box.
        float hw = hw0 - 0.06f, hh = hh0 - 0.08f;
        ink.FillRoundRect(P(-hw, -hh + 0.05f), P(hw, hh + 0.05f), 0.22f, Palette.ShadowTone.WithAlpha(0.25f));
        ink.FillRoundRect(P(-hw, -hh), P(hw, hh), 0.22f, InterfacePanels.WoodDark);
        // The bottom inset is 0.07 against 0.05 on the other sides, so the wooden rim looks
        // heavier below.
        ink.FillRoundRect(P(-hw + 0.05f, -hh + 0.05f), P(hw - 0.05f, hh - 0.07f), 0.18f, CardEdge);
        // The cap keeps the edge shading in proportion on low cards: the strip has hh 0.31 and
        // gets 0.155, while the product card with 1.42 gets the full 0.3.
        Vignette(ink, P(-hw + 0.09f, -hh + 0.09f), P(hw - 0.09f, hh - 0.11f), 0.15f, CardEdge, CardFace, MathF.Min(0.3f, hh * 0.5f), 8);
    }

    /// <summary>A round medal with a rim: the face an upgrade's picture stands on.</summary>
    private static void Medallion(Ink ink, Tone face, Tone rim)
    {
        ink.OutlineWidth = 0.05f;
        ink.Shadow(P(0f, 0.48f), 0.4f, 0.08f, 0.3f);
        ink.Part(Circle(0f, 0.02f, 0.5f), rim, shade: 0.5f);
        // The face sits 0.03 higher than the rim disc, so about 0.10 of rim shows below and 0.04
        // above, as if seen from slightly overhead.
        ink.FillCircle(P(0f, -0.01f), 0.43f, face);
        ink.FillCircle(P(0f, 0f), 0.36f, rim.WithAlpha(0.55f));
        // Leaves a thin ring of the translucent disc beneath it visible, which reads as a groove
        // round the middle.
        ink.FillCircle(P(0f, -0.01f), 0.34f, face.Shade(-0.15f));
        ink.Shine(P(-0.16f, -0.2f), 0.14f, 0.07f, 0.5f);
    }

    private static void ReadyBadge(Ink ink)
    {
        ink.OutlineWidth = 0.05f;
        ink.Part(RoundRect(-1.12f, -0.34f, 1.12f, 0.34f, 0.3f), InterfaceButtons.Green, shade: 0.4f);
        ink.Flat(RoundRect(-1.0f, -0.26f, 1.0f, -0.12f, 0.08f), Tone.White.WithAlpha(0.3f));
        // a tick on the left
        ink.OutlineWidth = 0.035f;
        // The two strokes share the point (-0.74, 0.14) and are grouped, so the tick gets one
        // outline with no line across its corner. The thinner width set just before suits its
        // small size.
        ink.Part(Group(Capsule(P(-0.88f, 0.0f), P(-0.74f, 0.14f), 0.06f, 0.06f), Capsule(P(-0.74f, 0.14f), P(-0.5f, -0.16f), 0.06f, 0.06f)), Glyph, shade: 0.3f);
    }

    private static void InfoGlyph(Ink ink, Vector2 c, float s)
    {
        ink.OutlineWidth = 0.03f;
        // The dot ends at 0.44 s above the centre and the stem begins at 0.3 s, a gap of 0.14 s
        // that keeps them apart.
        ink.Part(Group(Circle(c.X, c.Y - 0.62f * s, 0.18f * s), RoundRect(c.X - 0.15f * s, c.Y - 0.3f * s, c.X + 0.15f * s, c.Y + 0.72f * s, 0.06f * s)), Glyph, shade: 0.3f);
    }

    private static void BackGlyph(Ink ink, Vector2 c, float s)
    {
        ink.OutlineWidth = 0.04f;
        // The shaft starts 0.1 s inside the head, where the head is already taller than the shaft,
        // so the group merges into one arrow.
        ink.Part(Group(Poly(P(c.X - 0.8f * s, c.Y), P(c.X - 0.1f * s, c.Y - 0.66f * s), P(c.X - 0.1f * s, c.Y + 0.66f * s)),
                       RoundRect(c.X - 0.2f * s, c.Y - 0.26f * s, c.X + 0.74f * s, c.Y + 0.26f * s, 0.08f * s)), Glyph, shade: 0.35f);
    }

    private static void Video(Ink ink)
    {
        ink.OutlineWidth = 0.045f;
        ink.Part(RoundRect(-0.42f, -0.3f, 0.42f, 0.3f, 0.1f), Tone.Hex("#3b97e3"), shade: 0.4f);
        ink.Part(Poly(-0.12f, -0.16f, 0.18f, 0f, -0.12f, 0.16f), Glyph, shade: 0.3f);
    }

    private static void Cross(Ink ink)
    {
        ink.OutlineWidth = 0.045f;
        ink.Part(Group(RoundRect(-0.12f, -0.38f, 0.12f, 0.38f, 0.05f), RoundRect(-0.38f, -0.12f, 0.38f, 0.12f, 0.05f)), Tone.Hex("#e34b3c"), shade: 0.4f);
    }

    private static void Boot(Ink ink)
    {
        ink.OutlineWidth = 0.045f;
        // One outline for leg and foot, given as x, y pairs, with the toe to the right. The motion
        // lines therefore belong on the left.
        ink.Part(Poly(-0.24f, -0.4f, 0.08f, -0.4f, 0.08f, 0.08f, 0.38f, 0.18f, 0.38f, 0.36f, -0.24f, 0.36f), Palette.Leather, shade: 0.45f);
        ink.Flat(RoundRect(-0.24f, 0.26f, 0.38f, 0.36f, 0.03f), Palette.WoodDark);
        // motion lines behind the heel
        for (int i = 0; i < 3; i++) ink.Line(P(-0.46f, -0.22f + i * 0.18f), P(-0.32f, -0.22f + i * 0.18f), 0.04f, Palette.Outline.WithAlpha(0.6f));
    }

    private static void Gift(Ink ink)
    {
        ink.OutlineWidth = 0.045f;
        ink.Part(RoundRect(-0.36f, -0.1f, 0.36f, 0.4f, 0.05f), Tone.Hex("#d8463a"), shade: 0.45f);
        ink.Part(RoundRect(-0.42f, -0.24f, 0.42f, -0.06f, 0.05f), Tone.Hex("#e8655a"), shade: 0.45f);
        // Spans lid and box in one strip, so it has to follow both; the bow then covers its upper
        // end.
        ink.Flat(RoundRect(-0.07f, -0.24f, 0.07f, 0.4f, 0.02f), Palette.Gold);
        ink.Part(Group(Ellipse(-0.14f, -0.33f, 0.14f, 0.08f, 20f), Ellipse(0.14f, -0.33f, 0.14f, 0.08f, -20f)), Palette.Gold, shade: 0.4f);
    }

    private static void Book(Ink ink)
    {
        ink.OutlineWidth = 0.045f;
        ink.Part(RoundRect(-0.36f, -0.4f, 0.36f, 0.4f, 0.05f), Tone.Hex("#7a3c9c"), shade: 0.45f);
        ink.Flat(RoundRect(-0.3f, 0.3f, 0.34f, 0.36f, 0.02f), Palette.White);
        // Painted after the page strip, because the spine hides that strip's left end. The star is
        // centred at x 0.06, the middle of the cover that remains.
        ink.Flat(RoundRect(-0.36f, -0.4f, -0.24f, 0.4f, 0.03f), Tone.Hex("#552a6e"));
        InterfaceStars.Star(ink, P(0.06f, -0.06f), 0.16f, InterfaceStars.Yellow);
    }

    private static void Bulb(Ink ink)
    {
        ink.OutlineWidth = 0.045f;
        ink.Glow(P(0f, -0.1f), 0.42f, 0.42f, Tone.Hex("#fff1a0"), 0.4f);
        ink.Part(Circle(0f, -0.1f, 0.27f), Tone.Hex("#ffe36a"), shade: 0.35f);
        // The socket overlaps the glass by 0.03 and is painted over it, so the two meet without a
        // gap.
        ink.Part(RoundRect(-0.13f, 0.14f, 0.13f, 0.36f, 0.04f), Palette.SteelDark, shade: 0.4f);
        ink.Shine(P(-0.1f, -0.2f), 0.08f, 0.05f, 0.6f);
    }
}
