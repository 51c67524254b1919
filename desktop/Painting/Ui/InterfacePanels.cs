using System.Numerics;
using S = Varnholt.Game.Screens.Kit.InterfaceSprites;
using static Varnholt.Desktop.Painting.Ink;
using static Varnholt.Desktop.Painting.Ui.InterfacePainters;

namespace Varnholt.Desktop.Painting.Ui;

/// <summary>Wooden framed parchment panels, ribbons for titles, the HUD's counter pills and sunken wells.</summary>
internal static class InterfacePanels
{
    internal static readonly Tone Wood = Tone.Hex("#a5683a");
    internal static readonly Tone WoodLight = Tone.Hex("#c98d55");
    internal static readonly Tone WoodDark = Tone.Hex("#6e4022");
    internal static readonly Tone Parchment = Tone.Hex("#fbefd2");
    internal static readonly Tone ParchmentEdge = Tone.Hex("#e2c58e");

    public static void Register(PainterCatalog c)
    {
        Fixed(c, S.PanelWide, 10f, 6.4f, ink => Panel(ink, 5f, 3.2f), coarse: true);
        Fixed(c, S.PanelSquare, 8f, 6.2f, ink => Panel(ink, 4f, 3.1f), coarse: true);
        Fixed(c, S.RibbonGold, 8.2f, 1.7f, ink => Ribbon(ink, Tone.Hex("#f2b630")));
        Fixed(c, S.RibbonRed, 8.2f, 1.7f, ink => Ribbon(ink, Tone.Hex("#d8463a")));
        Fixed(c, S.RibbonBlue, 8.2f, 1.7f, ink => Ribbon(ink, Tone.Hex("#3d8fd6")));
        Fixed(c, S.BannerLastWave, 4.2f, 0.92f, LastWaveBanner);
        Fixed(c, S.Pill, 2.4f, 0.78f, ink => Pill(ink, 1.2f));
        Fixed(c, S.PillWide, 4f, 0.78f, ink => Pill(ink, 2f));
        Fixed(c, S.Inset, 3.8f, 0.96f, Well);
    }

    /// <summary>A parchment sheet in a thick wooden frame with gold corner studs, over a soft shadow.</summary>
    internal static void Panel(Ink ink, float hw0, float hh0)
    {
        // leave room for the shadow inside the picture
        float hw = hw0 - 0.12f, hh = hh0 - 0.22f;
        var min = P(-hw, -hh);
        var max = P(hw, hh);
        SoftShadow(ink, min, max, 0.5f, P(0f, 0.1f), 0.45f, 0.1f);
        ink.FillRoundRect(min, max, 0.48f, Palette.Outline);

        // the frame: a darker lower edge under a lit upper one, then grain
        const float o = 0.06f;
        ink.FillRoundRect(min + P(o, o), max - P(o, o), 0.42f, WoodDark);
        ink.FillRoundRect(min + P(o, o), max - P(o, o + 0.07f), 0.42f, Wood);
        ink.FillRoundRect(min + P(o + 0.05f, o + 0.03f), P(max.X - o - 0.05f, min.Y + 0.2f), 0.3f, WoodLight.WithAlpha(0.7f));
        var grain = WoodDark.WithAlpha(0.35f);
        var rnd = ink.Random;
        for (int i = 0; i < 14; i++)
        {
            float y = min.Y + 0.12f + (float)rnd.NextDouble() * 0.16f;
            float x0 = -hw + 0.5f + (float)rnd.NextDouble() * (2 * hw - 2.5f);
            ink.Line(P(x0, y), P(x0 + 0.6f + (float)rnd.NextDouble() * 1.2f, y), 0.018f, grain);
            float yb = max.Y - 0.12f - (float)rnd.NextDouble() * 0.14f;
            ink.Line(P(x0, yb), P(x0 + 0.5f + (float)rnd.NextDouble(), yb), 0.018f, grain);
        }
        for (int i = 0; i < 6; i++)
        {
            float x = -hw + 0.1f + (float)rnd.NextDouble() * 0.14f;
            float y0 = -hh + 0.7f + (float)rnd.NextDouble() * (2 * hh - 2f);
            ink.Line(P(x, y0), P(x, y0 + 0.5f + (float)rnd.NextDouble() * 0.8f), 0.018f, grain);
            ink.Line(P(-x, y0 + 0.3f), P(-x, y0 + 0.9f + (float)rnd.NextDouble() * 0.6f), 0.018f, grain);
        }

        // the sheet, sunk into the frame: a dark bevel, then parchment darkening toward its rim
        const float f = 0.3f;
        var sMin = min + P(f, f);
        var sMax = max - P(f, f + 0.04f);
        ink.FillRoundRect(sMin - P(0.04f, 0.04f), sMax + P(0.04f, 0.04f), 0.24f, Palette.Outline);
        ink.FillRoundRect(sMin - P(0.04f, 0.04f), sMax + P(0.04f, 0.06f), 0.24f, WoodLight.WithAlpha(0.0f));
        Vignette(ink, sMin, sMax, 0.2f, ParchmentEdge, Parchment, 0.42f, 12);
        // the frame's shadow on the top of the sheet
        ink.FillRoundRect(sMin, P(sMax.X, sMin.Y + 0.09f), 0.08f, Palette.Outline.WithAlpha(0.18f));
        // a few fibres and stains, so the sheet is paper and not plastic
        for (int i = 0; i < 26; i++)
        {
            var p = P(sMin.X + 0.3f + (float)rnd.NextDouble() * (sMax.X - sMin.X - 0.6f), sMin.Y + 0.3f + (float)rnd.NextDouble() * (sMax.Y - sMin.Y - 0.6f));
            ink.FillEllipse(p, 0.08f + (float)rnd.NextDouble() * 0.25f, 0.04f + (float)rnd.NextDouble() * 0.12f, (float)rnd.NextDouble() * 180f, ParchmentEdge.WithAlpha(0.12f));
        }

        // studs in the corners
        foreach (var (sx, sy) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            var c = P(sx * (hw - 0.2f), sy * (hh - 0.2f));
            ink.FillCircle(c, 0.115f, Palette.Outline);
            ink.FillCircle(c, 0.08f, Palette.GoldDark);
            ink.FillCircle(c + P(-0.012f, -0.015f), 0.062f, Palette.Gold);
            ink.FillCircle(c + P(-0.03f, -0.035f), 0.022f, Tone.White.WithAlpha(0.8f));
        }
    }

    /// <summary>A title ribbon: a bowed band over two notched tails folded behind it.</summary>
    private static void Ribbon(Ink ink, Tone main)
    {
        ink.OutlineWidth = 0.05f;
        var dark = main.Shade(0.35f);
        var darker = main.Shade(0.6f);
        const float bend = 0.015f; // the bow of the band: y grows by bend * x^2 toward the ends
        float Y(float x, float y) => y + bend * x * x;

        // tails, behind the band: a notch at the outer end
        foreach (float s in new[] { -1f, 1f })
        {
            float xi = 2.85f * s, xo = 3.98f * s;
            var tail = Poly(P(xi, Y(xi, -0.28f)), P(xo, Y(xo, -0.28f)), P(3.62f * s, Y(3.62f * s, 0.13f)), P(xo, Y(xo, 0.54f)), P(xi, Y(xi, 0.54f)));
            ink.Part(tail, dark, shade: 0.5f);
            // the fold where the tail tucks under the band
            float xf = 3.22f * s;
            ink.Outlined(Poly(P(xf, Y(xf, 0.36f)), P(xi, Y(xi, 0.54f)), P(xf, Y(xf, 0.62f))), darker);
        }

        // the band
        var top = new List<Vector2>();
        var bottom = new List<Vector2>();
        const int n = 24;
        for (int i = 0; i <= n; i++)
        {
            float x = -3.22f + 6.44f * i / n;
            top.Add(P(x, Y(x, -0.66f)));
            bottom.Add(P(x, Y(x, 0.36f)));
        }
        bottom.Reverse();
        var band = Poly([.. top, .. bottom]);
        ink.Part(band, main, shade: 0.35f);
        // light along the top, shade along the bottom
        var hiTop = new List<Vector2>();
        var hiBottom = new List<Vector2>();
        for (int i = 0; i <= n; i++)
        {
            float x = -3.1f + 6.2f * i / n;
            hiTop.Add(P(x, Y(x, -0.58f)));
            hiBottom.Add(P(x, Y(x, -0.42f)));
        }
        hiBottom.Reverse();
        ink.Flat(Poly([.. hiTop, .. hiBottom]), Tone.White.WithAlpha(0.28f));
        var loTop = new List<Vector2>();
        var loBottom = new List<Vector2>();
        for (int i = 0; i <= n; i++)
        {
            float x = -3.16f + 6.32f * i / n;
            loTop.Add(P(x, Y(x, 0.18f)));
            loBottom.Add(P(x, Y(x, 0.31f)));
        }
        loBottom.Reverse();
        ink.Flat(Poly([.. loTop, .. loBottom]), dark.WithAlpha(0.55f));
        // stitched trim near both edges
        for (int row = 0; row < 2; row++)
        {
            float y = row == 0 ? -0.52f : 0.22f;
            for (float x = -3.0f; x < 3.0f; x += 0.2f)
                ink.Line(P(x, Y(x, y)), P(x + 0.1f, Y(x + 0.1f, y)), 0.03f, Tone.White.WithAlpha(0.45f));
        }
    }

    private static void LastWaveBanner(Ink ink)
    {
        ink.OutlineWidth = 0.045f;
        var red = Tone.Hex("#cf3a30");
        ink.Shadow(P(0f, 0.1f), 2.0f, 0.32f, 0.3f);
        var band = Poly(-2.02f, -0.36f, 2.02f, -0.36f, 1.8f, 0.02f, 2.02f, 0.36f, -2.02f, 0.36f, -1.8f, 0.02f);
        ink.Part(band, red, shade: 0.4f);
        ink.Flat(Poly(-1.86f, -0.29f, 1.86f, -0.29f, 1.8f, -0.17f, -1.8f, -0.17f), Tone.White.WithAlpha(0.25f));
        for (float x = -1.7f; x < 1.7f; x += 0.18f)
        {
            ink.Line(P(x, -0.26f), P(x + 0.09f, -0.26f), 0.025f, Tone.White.WithAlpha(0.4f));
            ink.Line(P(x, 0.26f), P(x + 0.09f, 0.26f), 0.025f, Tone.White.WithAlpha(0.4f));
        }
        // little skulls at the ends
        foreach (float s in new[] { -1.5f, 1.5f })
        {
            var c = P(s, -0.02f);
            ink.FillCircle(c, 0.15f, Palette.Outline);
            ink.FillCircle(c + P(0f, -0.01f), 0.12f, Palette.Bone);
            ink.FillEllipse(c + P(-0.045f, 0f), 0.035f, 0.04f, 0f, Palette.Outline);
            ink.FillEllipse(c + P(0.045f, 0f), 0.035f, 0.04f, 0f, Palette.Outline);
            ink.FillRoundRect(c + P(-0.06f, 0.07f), c + P(0.06f, 0.14f), 0.02f, Palette.Bone);
        }
    }

    /// <summary>The dark rounded backing of a counter, with a thin warm rim and a faint gloss.</summary>
    internal static void Pill(Ink ink, float hw)
    {
        const float hh = 0.33f;
        ink.FillRoundRect(P(-hw + 0.02f, -hh + 0.05f), P(hw - 0.02f, hh + 0.05f), hh, Palette.ShadowTone.WithAlpha(0.3f));
        ink.FillRoundRect(P(-hw + 0.02f, -hh), P(hw - 0.02f, hh), hh, Palette.Outline);
        ink.FillRoundRect(P(-hw + 0.06f, -hh + 0.04f), P(hw - 0.06f, hh - 0.04f), hh - 0.04f, Tone.Hex("#6b4a36"));
        ink.FillRoundRect(P(-hw + 0.085f, -hh + 0.065f), P(hw - 0.085f, hh - 0.05f), hh - 0.065f, Tone.Hex("#3a2720"));
        ink.FillRoundRect(P(-hw + 0.2f, -hh + 0.08f), P(hw - 0.2f, -0.04f), 0.12f, Tone.White.WithAlpha(0.08f));
    }

    /// <summary>A dark well sunk into the parchment, for a reward.</summary>
    private static void Well(Ink ink)
    {
        const float hw = 1.86f, hh = 0.44f;
        ink.FillRoundRect(P(-hw, -hh), P(hw, hh), hh, Tone.White.WithAlpha(0.55f));
        ink.FillRoundRect(P(-hw, -hh), P(hw, hh - 0.04f), hh, Palette.Outline);
        ink.FillRoundRect(P(-hw + 0.05f, -hh + 0.05f), P(hw - 0.05f, hh - 0.08f), hh - 0.05f, Tone.Hex("#4a3025"));
        ink.FillRoundRect(P(-hw + 0.05f, -hh + 0.05f), P(hw - 0.05f, -hh + 0.16f), 0.1f, Palette.Outline.WithAlpha(0.45f));
    }
}
