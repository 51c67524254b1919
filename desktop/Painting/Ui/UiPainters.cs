using System.Numerics;
using Varnholt.Game.Framework.Options;
using static Varnholt.Desktop.Painting.Ink;

namespace Varnholt.Desktop.Painting.Ui;

/// <summary>Hit-point bars, the selection arrow, wave call marks and build spots.</summary>
public static class UiPainters
{
    public static void Register(PainterCatalog c)
    {
        c.AddFixed("bar/back", 1f, 0.12f, 0f, 0.5f, BarBack);
        c.AddFixed("bar/fill", 1f, 0.12f, 0f, 0.5f, BarFill);
        // The colour-blind safe look: notches on what is left, hatching on what is lost, so the two read apart without their green and red.
        c.AddFixed("bar/back" + ColourBlindLook.Marked, 1f, 0.12f, 0f, 0.5f, BarBackHatched);
        c.AddFixed("bar/fill" + ColourBlindLook.Marked, 1f, 0.12f, 0f, 0.5f, BarFillNotched);
        c.Add("ui/arrow", Arrow);
        c.Add("mark/skull", ink => Mark(ink, skull: true));
        c.Add("mark/empty", ink => Mark(ink, skull: false));
        c.Add("spot/grass", ink => Spot(ink, snow: false));
        c.Add("spot/snow", ink => Spot(ink, snow: true));
    }

    // the back is centred on its object; the fill grows from its left end (its pivot) as hit points drop
    private static void BarBack(Ink ink)
    {
        ink.FillRoundRect(P(-0.5f, -0.06f), P(0.5f, 0.06f), 0.05f, Palette.Outline);
        ink.FillRoundRect(P(-0.48f, -0.04f), P(0.48f, 0.04f), 0.035f, Tone.Hex("#5a1f24"));
    }

    private static void BarFill(Ink ink)
    {
        ink.FillRoundRect(P(0.02f, -0.04f), P(0.98f, 0.04f), 0.035f, Tone.Hex("#4fd04a"));
        ink.FillRoundRect(P(0.04f, -0.035f), P(0.96f, -0.005f), 0.015f, Tone.Hex("#a8f58a"));
    }

    private static void BarBackHatched(Ink ink)
    {
        BarBack(ink);
        for (float x = -0.46f; x < 0.46f; x += 0.07f)
            ink.Line(P(x, 0.035f), P(x + 0.05f, -0.035f), 0.014f, Tone.Hex("#e8d6c8").WithAlpha(0.75f));
    }

    private static void BarFillNotched(Ink ink)
    {
        ink.FillRoundRect(P(0.02f, -0.04f), P(0.98f, 0.04f), 0.035f, Tone.Hex("#4fd04a"));
        ink.FillRoundRect(P(0.03f, -0.05f), P(0.97f, -0.03f), 0.01f, Tone.Hex("#f4fff0"));
        for (float x = 0.14f; x < 0.96f; x += 0.14f) ink.Line(P(x, -0.04f), P(x, 0.04f), 0.018f, Palette.Outline);
    }

    private static void Arrow(Ink ink)
    {
        ink.OutlineWidth = 0.04f;
        var shape = Poly(0, 0.3f, -0.26f, 0.02f, -0.11f, 0.02f, -0.11f, -0.3f, 0.11f, -0.3f, 0.11f, 0.02f, 0.26f, 0.02f);
        ink.Part(shape, Tone.Hex("#ffd23a"));
        ink.Flat(Poly(-0.07f, -0.26f, -0.02f, -0.26f, -0.02f, 0.05f, -0.07f, 0.05f), Tone.White.WithAlpha(0.6f));
    }

    private static void Mark(Ink ink, bool skull)
    {
        ink.OutlineWidth = 0.035f;
        // crossed swords behind the badge
        foreach (float side in new[] { -1f, 1f })
        {
            ink.Push();
            ink.Rotate(side * 40);
            ink.Part(Capsule(0, 0.38f, 0, 0.52f, 0.03f, 0.03f), Palette.Leather);
            ink.Part(Circle(0, 0.55f, 0.04f), Palette.Gold);
            ink.Part(Poly(-0.045f, 0.36f, 0.045f, 0.36f, 0.045f, -0.5f, 0, -0.6f, -0.045f, -0.5f), Palette.Steel);
            ink.Part(Capsule(-0.12f, 0.38f, 0.12f, 0.38f, 0.032f, 0.032f), Palette.GoldDark);
            ink.Pop();
        }
        ink.Part(Circle(0, 0, 0.36f), Palette.Gold);
        ink.Part(Circle(0, 0, 0.29f), skull ? Tone.Hex("#8a1e24") : Tone.Hex("#3a2430"), outline: true, shade: 0.6f);
        for (int i = 0; i < 8; i++) ink.FillCircle(Geometry.Polar(Vector2.Zero, 0.325f, i * 45 + 22.5f), 0.018f, Palette.GoldDark);
        ink.Shine(P(-0.16f, -0.2f), 0.08f, 0.03f, 0.5f);
        if (!skull) return;
        var s = P(0, -0.03f);
        ink.OutlineWidth = 0.025f;
        ink.Part(Group(Circle(s.X, s.Y, 0.16f), RoundRect(s.X - 0.09f, s.Y + 0.06f, s.X + 0.09f, s.Y + 0.17f, 0.04f)), Palette.Bone);
        ink.FillEllipse(s + P(-0.065f, 0.0f), 0.048f, 0.055f, 0, Palette.Outline);
        ink.FillEllipse(s + P(0.065f, 0.0f), 0.048f, 0.055f, 0, Palette.Outline);
        ink.FillTriangle(s + P(0, 0.06f), s + P(-0.025f, 0.1f), s + P(0.025f, 0.1f), Palette.Outline);
        for (int i = 0; i < 3; i++) ink.Line(s + P(-0.04f + i * 0.04f, 0.13f), s + P(-0.04f + i * 0.04f, 0.17f), 0.014f, Palette.Outline);
    }

    private static void Spot(Ink ink, bool snow)
    {
        var dirt = snow ? Tone.Hex("#9fa9b8") : Tone.Hex("#b08a5a");
        var stone = snow ? Tone.Hex("#9aa7b5") : Tone.Hex("#a7a3a0");
        ink.Shadow(P(0.03f, 0.04f), 0.7f, 0.36f, 0.25f);
        ink.Part(Ellipse(0, 0, 0.58f, 0.3f), dirt, shade: 0.6f);
        ink.Flat(Ellipse(0.03f, 0.03f, 0.44f, 0.2f), dirt.Shade(0.12f));
        ink.Flat(Ellipse(-0.1f, -0.06f, 0.22f, 0.08f), dirt.Light(0.2f).WithAlpha(0.6f));
        // a ring of stones, each a little different, back ones first
        var rnd = new Random(snow ? 5 : 3);
        var stones = Enumerable.Range(0, 14).Select(i => (Angle: i * 360f / 14 + (float)rnd.NextDouble() * 8, Size: 0.07f + (float)rnd.NextDouble() * 0.03f))
            .OrderBy(s => MathF.Sin(s.Angle * MathF.PI / 180)).ToList();
        ink.OutlineWidth = 0.025f;
        foreach (var (a, size) in stones)
        {
            var p = Geometry.Polar(Vector2.Zero, 1, a);
            p = new Vector2(p.X * 0.6f, p.Y * 0.31f);
            ink.Part(Ellipse(p.X, p.Y - size * 0.3f, size * 1.25f, size * 0.85f, a * 0.3f), stone.Times(0.92f + (float)rnd.NextDouble() * 0.16f));
            if (snow) ink.Flat(Ellipse(p.X - size * 0.1f, p.Y - size * 0.8f, size * 0.9f, size * 0.35f), Palette.White);
        }
        // a little yellow flag: someone has marked this plot for building
        ink.OutlineWidth = 0.022f;
        var pole = P(-0.38f, -0.12f);
        ink.Part(Capsule(pole, pole + P(0, -0.42f), 0.018f, 0.015f), Palette.WoodDark);
        ink.Part(Poly(pole.X + 0.01f, pole.Y - 0.42f, pole.X + 0.2f, pole.Y - 0.36f, pole.X + 0.01f, pole.Y - 0.29f), Tone.Hex("#ffcf3a"));
    }
}
