using System.Numerics;
using static Varnholt.Desktop.Painting.Ink;
using static Varnholt.Desktop.Painting.Towers.TowerKit;

namespace Varnholt.Desktop.Painting.Towers;

/// <summary>The thunder spire at its four levels.</summary>
internal static class ThunderBody
{
    private static readonly Tone Copper = Tone.Hex("#d08a4a");
    private static readonly Tone Spark = Tone.Hex("#8fe3ff");

    public static void Paint(Ink ink, int lv)
    {
        float w = HalfWidth[lv] - 0.04f, top = Top(lv);
        var stone = Tone.Hex("#6f7d99");
        Footing(ink, w, stone);
        if (lv == 3)
        {
            Rod(ink, P(-0.24f, -top), top + 0.36f);
            Rod(ink, P(0.24f, -top), top + 0.36f);
            ink.Line(P(-0.24f, -top - 0.36f), P(0.0f, -top - 0.3f), 0.02f, Spark.WithAlpha(0.8f));
            ink.Line(P(0.0f, -top - 0.3f), P(0.24f, -top - 0.36f), 0.02f, Spark.WithAlpha(0.8f));
        }
        else Rod(ink, P(0, -top), top + 0.42f);
        if (lv >= 2) Crenels(ink, w, -top, stone, lv == 3 ? Palette.Gold : Copper);
        TaperedShaft(ink, w + 0.06f, w - 0.09f, -top + 0.08f, -0.02f, stone, Face.Blocks);
        for (int i = 1; i <= lv; i++) GoldBand(ink, w - 0.09f + 0.15f * (i / (lv + 1f)), -top + 0.08f + (top - 0.1f) * i / (lv + 1f));
        Lip(ink, w - 0.06f, -top, 0.11f, Copper);
        Door(ink, 0, 0.08f, 0.26f);
        // a blue rune strip down the front
        for (int i = 0; i < lv + 1; i++)
        {
            var p = P(-w * 0.5f, -top * 0.4f - i * 0.14f);
            ink.Glow(p, 0.08f, 0.08f, Spark, 0.5f);
            ink.Line(p + P(-0.02f, -0.04f), p + P(0.02f, 0.0f), 0.02f, Spark);
            ink.Line(p + P(0.02f, 0.0f), p + P(-0.01f, 0.04f), 0.02f, Spark);
        }
        if (lv == 3)
        {
            GoldBand(ink, w, -top * 0.28f);
            Banner(ink, w * 0.5f, -top + 0.2f, 0.08f, 0.22f, Tone.Hex("#2a4a8a"), (k, c) =>
            {
                k.Line(c + P(0.02f, -0.06f), c + P(-0.02f, 0.0f), 0.02f, Palette.Gold);
                k.Line(c + P(-0.02f, 0.0f), c + P(0.02f, 0.0f), 0.02f, Palette.Gold);
                k.Line(c + P(0.02f, 0.0f), c + P(-0.02f, 0.06f), 0.02f, Palette.Gold);
            });
        }
    }

    /// <summary>A copper lightning rod with coil rings and a glowing orb at its tip (where the bolt leaves).</summary>
    private static void Rod(Ink ink, Vector2 foot, float tipHeight)
    {
        var tip = P(foot.X, -tipHeight);
        ink.Part(Capsule(foot, tip + P(0, 0.06f), 0.03f, 0.02f), Copper, shade: 0.5f);
        for (int i = 0; i < 3; i++)
        {
            var y = foot.Y + (tip.Y - foot.Y) * (0.3f + i * 0.18f);
            ink.Part(Ellipse(foot.X, y, 0.075f - i * 0.012f, 0.025f), Copper.Light(0.15f), shade: 0.3f);
        }
        ink.Glow(tip, 0.2f, 0.2f, Spark, 0.6f);
        ink.Part(Circle(tip.X, tip.Y, 0.07f), Tone.Hex("#d8f6ff"), shade: 0.3f);
        ink.Shine(tip + P(-0.025f, -0.03f), 0.025f, 0.012f, 0.9f);
    }
}
