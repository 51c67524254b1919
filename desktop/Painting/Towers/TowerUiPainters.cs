using System.Numerics;
using static Varnholt.Desktop.Painting.Ink;

namespace Varnholt.Desktop.Painting.Towers;

/// <summary>The tower menu's pictures: round kind badges, the lock, the upgrade and sell buttons, price
/// tags, the ring behind the buy buttons, the information card, its stat icons and the level marks.</summary>
internal static class TowerUiPainters
{
    private static readonly Tone Night = Tone.Hex("#2f3a56");
    private static readonly Tone Frame = Tone.Hex("#5a3a22");

    /// <summary>A round badge with the kind's second-level tower standing in it.</summary>
    public static void Badge(Ink ink, Action<Ink, int> tower, Action<Ink>? figure = null)
    {
        ink.OutlineWidth = 0.04f;
        ink.Part(Circle(0, 0, 0.5f), Palette.GoldDark, shade: 0.5f);
        ink.FillRadial(Vector2.Zero, 0.43f, 0.43f, Night.Light(0.25f), Night, Night.Shade(0.3f), 0.6f);
        ink.Push();
        ink.Translate(0, 0.3f);
        ink.Scale(0.42f);
        tower(ink, 1);
        if (figure is not null)
        {
            ink.Push();
            ink.Translate(0, -Varnholt.Game.Towers.TowerSprites.TopHeight[1]);
            figure(ink);
            ink.Pop();
        }
        ink.Pop();
        ink.OutlineWidth = 0.04f;
        ink.Shine(P(-0.22f, -0.3f), 0.12f, 0.05f, 0.35f);
    }

    /// <summary>The guardian's badge: a shield with crossed swords.</summary>
    public static void GuardBadge(Ink ink)
    {
        ink.OutlineWidth = 0.04f;
        ink.Part(Circle(0, 0, 0.5f), Palette.GoldDark, shade: 0.5f);
        ink.FillRadial(Vector2.Zero, 0.43f, 0.43f, Night.Light(0.25f), Night, Night.Shade(0.3f), 0.6f);
        foreach (float side in new[] { -1f, 1f })
        {
            ink.Push();
            ink.Rotate(side * 35);
            ink.Part(Poly(-0.03f, 0.25f, 0.03f, 0.25f, 0.03f, -0.3f, 0, -0.36f, -0.03f, -0.3f), Palette.Steel);
            ink.Part(Capsule(-0.09f, 0.22f, 0.09f, 0.22f, 0.025f, 0.025f), Palette.GoldDark);
            ink.Pop();
        }
        ink.Part(Poly(-0.18f, -0.2f, 0.18f, -0.2f, 0.16f, 0.08f, 0, 0.24f, -0.16f, 0.08f), Tone.Hex("#c8413a"));
        ink.Flat(Poly(-0.02f, -0.17f, 0.02f, -0.17f, 0.02f, 0.18f, -0.02f, 0.18f), Palette.Gold);
    }

    public static void Lock(Ink ink)
    {
        ink.OutlineWidth = 0.035f;
        ink.Stroke([P(-0.16f, -0.05f), P(-0.16f, -0.2f), P(-0.1f, -0.3f), P(0.1f, -0.3f), P(0.16f, -0.2f), P(0.16f, -0.05f)], 0.1f, Palette.Outline);
        ink.Stroke([P(-0.16f, -0.05f), P(-0.16f, -0.2f), P(-0.1f, -0.3f), P(0.1f, -0.3f), P(0.16f, -0.2f), P(0.16f, -0.05f)], 0.05f, Palette.Steel);
        ink.Part(RoundRect(-0.26f, -0.08f, 0.26f, 0.3f, 0.06f), Palette.Gold);
        ink.FillCircle(P(0, 0.07f), 0.05f, Palette.Outline);
        ink.FillRoundRect(P(-0.02f, 0.08f), P(0.02f, 0.2f), 0.01f, Palette.Outline);
    }

    public static void UpgradeButton(Ink ink)
    {
        RoundButton(ink, Tone.Hex("#3f9a4a"));
        ink.OutlineWidth = 0.035f;
        ink.Part(Poly(0, -0.3f, 0.24f, -0.02f, 0.1f, -0.02f, 0.1f, 0.26f, -0.1f, 0.26f, -0.1f, -0.02f, -0.24f, -0.02f), Tone.Hex("#ffe14a"));
        ink.Flat(Poly(-0.05f, -0.02f, 0.0f, -0.22f, 0.0f, 0.22f, -0.05f, 0.22f), Tone.White.WithAlpha(0.45f));
    }

    public static void SellButton(Ink ink)
    {
        RoundButton(ink, Tone.Hex("#a8453a"));
        ink.OutlineWidth = 0.03f;
        Coin(ink, P(0.04f, 0.05f), 0.2f);
        Coin(ink, P(-0.06f, -0.06f), 0.2f);
        // a small arrow: the coins come back
        ink.Part(Poly(0.14f, -0.3f, 0.3f, -0.18f, 0.2f, -0.18f, 0.2f, -0.06f, 0.08f, -0.06f, 0.08f, -0.18f, -0.02f, -0.18f), Tone.White);
    }

    private static void RoundButton(Ink ink, Tone face)
    {
        ink.OutlineWidth = 0.04f;
        ink.Shadow(P(0.03f, 0.06f), 0.5f, 0.5f, 0.35f);
        ink.Part(Circle(0, 0, 0.46f), Palette.GoldDark, shade: 0.5f);
        ink.Part(Circle(0, 0, 0.38f), face, outline: false, shade: 0.8f);
        ink.Shine(P(-0.18f, -0.22f), 0.12f, 0.05f, 0.4f);
    }

    public static void Coin(Ink ink, Vector2 at, float r)
    {
        ink.Part(Circle(at.X, at.Y, r), Palette.GoldDark);
        ink.Part(Circle(at.X - r * 0.05f, at.Y - r * 0.05f, r * 0.78f), Palette.Gold, outline: false);
        ink.Flat(new PolygonShape(Geometry.Star(at, 5, r * 0.42f, r * 0.18f)), Palette.GoldDark);
        ink.Shine(at + P(-r * 0.35f, -r * 0.45f), r * 0.25f, r * 0.12f, 0.8f);
    }

    /// <summary>The price tag under a button: a dark rounded plate with a coin at its left end.</summary>
    public static void PriceTag(Ink ink)
    {
        ink.OutlineWidth = 0.03f;
        ink.Part(RoundRect(-0.48f, -0.2f, 0.48f, 0.2f, 0.16f), Tone.Hex("#3a2a22"), shade: 0.4f);
        ink.OutlineWidth = 0.022f;
        Coin(ink, P(-0.34f, 0), 0.13f);
    }

    /// <summary>The price tag of a price out of reach, for the colour-blind safe look: its coin crossed out.</summary>
    public static void PriceTagShort(Ink ink)
    {
        PriceTag(ink);
        ink.Line(P(-0.47f, 0.16f), P(-0.21f, -0.16f), 0.075f, Palette.Outline);
        ink.Line(P(-0.47f, 0.16f), P(-0.21f, -0.16f), 0.035f, Tone.White);
    }

    /// <summary>The faint ring the buy buttons sit on.</summary>
    public static void Ring(Ink ink)
    {
        int n = 64;
        var dark = Tone.Hex("#1a1420").WithAlpha(0.42f);
        for (int i = 0; i < n; i++)
        {
            var a0 = Geometry.Polar(Vector2.Zero, 0.5f, i * 360f / n);
            var a1 = Geometry.Polar(Vector2.Zero, 0.5f, (i + 1) * 360f / n);
            var b0 = Geometry.Polar(Vector2.Zero, 0.26f, i * 360f / n);
            var b1 = Geometry.Polar(Vector2.Zero, 0.26f, (i + 1) * 360f / n);
            ink.FillQuad(a0, a1, b1, b0, dark);
        }
        for (int i = 0; i < n; i++)
            ink.Line(Geometry.Polar(Vector2.Zero, 0.5f, i * 360f / n), Geometry.Polar(Vector2.Zero, 0.5f, (i + 1) * 360f / n), 0.012f, Palette.Gold.WithAlpha(0.7f));
    }

    /// <summary>The information card: a wooden frame around a dark parchment plate.</summary>
    public static void Panel(Ink ink)
    {
        ink.OutlineWidth = 0.05f;
        ink.Part(RoundRect(-2.5f, -0.5f, 2.5f, 0.5f, 0.14f), Frame, shade: 0.5f);
        ink.Part(RoundRect(-2.4f, -0.4f, 2.4f, 0.4f, 0.1f), Tone.Hex("#2f2530"), outline: false, shade: 0.3f);
        foreach (var (x, y) in new[] { (-2.4f, -0.38f), (2.4f, -0.38f), (-2.4f, 0.38f), (2.4f, 0.38f) })
            ink.Part(Circle(x, y, 0.06f), Palette.Gold, shade: 0.4f);
    }

    public static void RangeIcon(Ink ink)
    {
        ink.OutlineWidth = 0.035f;
        ink.Part(Circle(0, 0, 0.4f), Tone.Hex("#d8d2c0"), shade: 0.4f);
        ink.Part(Circle(0, 0, 0.26f), Tone.Hex("#c8413a"), shade: 0.4f);
        ink.Part(Circle(0, 0, 0.12f), Tone.Hex("#f4efe0"), shade: 0.3f);
    }

    public static void ReloadIcon(Ink ink)
    {
        ink.OutlineWidth = 0.035f;
        ink.Part(Circle(0, 0.03f, 0.36f), Tone.Hex("#e8e2d0"), shade: 0.4f);
        ink.Part(RoundRect(-0.08f, -0.46f, 0.08f, -0.34f, 0.03f), Palette.Steel);
        ink.Line(P(0, 0.03f), P(0, -0.2f), 0.05f, Palette.Outline);
        ink.Line(P(0, 0.03f), P(0.16f, 0.1f), 0.05f, Palette.Outline);
        ink.FillCircle(P(0, 0.03f), 0.04f, Tone.Hex("#c8413a"));
    }

    public static void DamageIcon(Ink ink)
    {
        ink.OutlineWidth = 0.035f;
        foreach (float side in new[] { -1f, 1f })
        {
            ink.Push();
            ink.Rotate(side * 40);
            ink.Part(Poly(-0.05f, 0.28f, 0.05f, 0.28f, 0.05f, -0.34f, 0, -0.44f, -0.05f, -0.34f), Palette.Steel);
            ink.Part(Capsule(-0.14f, 0.28f, 0.14f, 0.28f, 0.035f, 0.035f), Palette.GoldDark);
            ink.Part(Capsule(0, 0.3f, 0, 0.44f, 0.03f, 0.03f), Palette.Leather);
            ink.Pop();
        }
    }

    /// <summary>Four star slots, the first <paramref name="filled"/> of them gold.</summary>
    public static void LevelMark(Ink ink, int filled)
    {
        ink.OutlineWidth = 0.035f;
        for (int i = 0; i < 4; i++)
        {
            var c = P(-0.75f + i * 0.5f, 0);
            var star = new PolygonShape(Geometry.Star(c, 5, 0.22f, 0.1f));
            if (i < filled) ink.Part(star, Palette.Gold, shade: 0.5f);
            else ink.Part(star, Tone.Hex("#4a3f48"), shade: 0.3f);
        }
    }
}
