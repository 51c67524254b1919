using System.Numerics;
using static Varnholt.Desktop.Painting.Ink;
using static Varnholt.Desktop.Painting.Towers.TowerKit;

namespace Varnholt.Desktop.Painting.Towers;

/// <summary>
/// The barracks at its four levels: a long, low hall with a wide gate the soldiers march out of, broader
/// than the shooting towers are tall, so it reads as a different thing from across the map. Timber and
/// thatch first, then stone with a tiled roof, crenels and shields, and gold and banners at the top.
/// </summary>
internal static class BarracksBody
{
    private static readonly Tone Thatch = Tone.Hex("#c9a154");
    private static readonly Tone Tiles = Tone.Hex("#a8462f");
    private static readonly Tone Forest = Tone.Hex("#2f7a45");
    private static readonly Tone Iron = Tone.Hex("#5c6470");

    public static void Paint(Ink ink, int lv)
    {
        float w = 0.5f + lv * 0.05f;
        float wall = 0.42f + lv * 0.06f;
        ink.Shadow(P(0.06f, 0.02f), w + 0.3f, 0.2f, 0.42f);
        Footing(ink, w * 0.9f, lv == 0 ? Tone.Hex("#9a7a52") : Stone);
        Hall(ink, w, wall, lv);
        Gate(ink, wall, lv);
        Roof(ink, w, wall, lv);
        if (lv >= 1)
        {
            ArrowSlit(ink, -w * 0.62f, -wall * 0.55f, 0.12f);
            ArrowSlit(ink, w * 0.62f, -wall * 0.55f, 0.12f);
        }
        if (lv >= 2)
        {
            ShieldOnWall(ink, P(-w * 0.62f, -wall * 0.22f), lv);
            ShieldOnWall(ink, P(w * 0.62f, -wall * 0.22f), lv);
        }
        if (lv == 3)
        {
            GoldBand(ink, w, -wall * 0.08f);
            Pennant(ink, P(-w + 0.04f, -wall - 0.3f), 0.42f, Forest, left: true);
            Pennant(ink, P(w - 0.04f, -wall - 0.3f), 0.42f, Forest);
            Sparkle(ink, P(w + 0.1f, -wall - 0.55f), 0.05f, Palette.Gold);
        }
    }

    /// <summary>The hall's front wall: logs at the first level, coursed stone after.</summary>
    private static void Hall(Ink ink, float w, float wall, int lv)
    {
        var tone = lv == 0 ? Timber : lv == 1 ? StoneWarm : Stone;
        ink.Part(RoundRect(-w, -wall, w, 0.03f, 0.03f), tone, shade: 0.7f);
        ink.Flat(RoundRect(w * 0.5f, -wall + 0.02f, w - 0.02f, 0.02f, 0.02f), Tone.Black.WithAlpha(0.13f));
        ink.Flat(RoundRect(-w + 0.03f, -wall + 0.03f, -w * 0.7f, 0f, 0.01f), Tone.White.WithAlpha(0.12f));
        var line = Palette.Outline.WithAlpha(0.3f);
        if (lv == 0)
        {
            for (float y = -wall + 0.1f; y < 0f; y += 0.1f) ink.Line(P(-w + 0.02f, y), P(w - 0.02f, y), 0.013f, line);
            return;
        }
        int row = 0;
        for (float y = -wall + 0.11f; y < 0f; y += 0.11f, row++)
        {
            ink.Line(P(-w + 0.02f, y), P(w - 0.02f, y), 0.012f, line);
            for (float x = -w + (row % 2) * 0.09f + 0.09f; x < w - 0.04f; x += 0.18f) ink.Line(P(x, y - 0.1f), P(x, y - 0.01f), 0.011f, line);
        }
        if (lv >= 2) Crenels(ink, w, -wall, Stone, lv == 3 ? Palette.Gold : null);
    }

    /// <summary>The wide arched gate in the middle, with its portcullis from the second level.</summary>
    private static void Gate(Ink ink, float wall, int lv)
    {
        float gw = 0.17f + lv * 0.01f, gh = wall * 0.62f;
        ink.Part(Group(RoundRect(-gw, -gh + gw, gw, 0.02f, 0.01f), Circle(0, -gh + gw, gw)), Slit);
        if (lv == 0)
        {
            // two plank doors standing open
            ink.Part(Poly(-gw, 0.02f, -gw - 0.08f, 0.05f, -gw - 0.08f, -gh + 0.1f, -gw, -gh + gw * 0.6f), TimberDark, shade: 0.4f);
            ink.Part(Poly(gw, 0.02f, gw + 0.08f, 0.05f, gw + 0.08f, -gh + 0.1f, gw, -gh + gw * 0.6f), TimberDark, shade: 0.4f);
            return;
        }
        for (float x = -gw + 0.06f; x < gw - 0.02f; x += 0.07f) ink.Line(P(x, -gh + 0.03f), P(x, -gh * 0.35f), 0.018f, Iron);
        ink.Line(P(-gw + 0.02f, -gh * 0.6f), P(gw - 0.02f, -gh * 0.6f), 0.018f, Iron);
        ink.Part(Group(RoundRect(-gw - 0.05f, -gh + gw - 0.02f, -gw, 0.03f, 0.01f), RoundRect(gw, -gh + gw - 0.02f, gw + 0.05f, 0.03f, 0.01f)), StoneDark, shade: 0.5f);
    }

    /// <summary>The roof over the hall: thatch at first, red tiles from the second level.</summary>
    private static void Roof(Ink ink, float w, float wall, int lv)
    {
        float rise = 0.3f + lv * 0.03f, over = 0.08f;
        float eave = -wall + (lv >= 2 ? -0.13f : 0.02f);
        var tone = lv == 0 ? Thatch : Tiles;
        float inset = lv >= 2 ? 0.12f : 0f;
        ink.Part(Poly(-w - over + inset, eave, w + over - inset, eave, w * 0.55f - inset, eave - rise, -w * 0.55f + inset, eave - rise), tone, shade: 0.6f);
        var line = Palette.Outline.WithAlpha(0.28f);
        for (float y = eave - 0.08f; y > eave - rise + 0.02f; y -= 0.08f)
        {
            float t = (eave - y) / rise;
            float half = (w + over - inset) * (1 - t) + (w * 0.55f - inset) * t;
            ink.Line(P(-half + 0.02f, y), P(half - 0.02f, y), 0.012f, line);
        }
        // the ridge, and the chimney's smoke of the mess hall
        ink.Part(RoundRect(-w * 0.55f + inset - 0.02f, eave - rise - 0.04f, w * 0.55f - inset + 0.02f, eave - rise + 0.02f, 0.02f), lv == 0 ? TimberDark : Tiles.Shade(0.25f), shade: 0.5f);
        ink.Part(RoundRect(w * 0.25f, eave - rise - 0.14f, w * 0.36f, eave - rise + 0.01f, 0.01f), lv == 0 ? TimberDark : StoneDark, shade: 0.5f);
    }

    /// <summary>A round shield hung on the wall: green with a steel boss, gold-rimmed at the top level.</summary>
    private static void ShieldOnWall(Ink ink, Vector2 at, int lv)
    {
        ink.Part(Circle(at.X, at.Y, 0.085f), lv == 3 ? Palette.Gold : Palette.Steel, shade: 0.5f);
        ink.Part(Circle(at.X, at.Y, 0.065f), Forest, shade: 0.6f);
        ink.Part(Circle(at.X, at.Y, 0.022f), Palette.Steel);
    }
}
