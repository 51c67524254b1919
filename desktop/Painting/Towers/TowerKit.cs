using System.Numerics;
using static Varnholt.Desktop.Painting.Ink;

namespace Varnholt.Desktop.Painting.Towers;

/// <summary>
/// Building blocks every tower is made of: the footing and its shadow, round masonry shafts with their
/// courses of stone, timber, crenels, banners and flags. Coordinates are sprite units with y down and the
/// origin where the tower meets the ground; a level's top platform is at y = -top.
/// </summary>
internal static class TowerKit
{
    public static readonly Tone Stone = Tone.Hex("#b9b3a8");
    public static readonly Tone StoneWarm = Tone.Hex("#c9b89c");
    public static readonly Tone StoneDark = Tone.Hex("#8d877e");
    public static readonly Tone Timber = Tone.Hex("#a06a3c");
    public static readonly Tone TimberDark = Tone.Hex("#6e4526");
    public static readonly Tone Slit = Tone.Hex("#2a1f2a");
    public static readonly Tone WindowGlow = Tone.Hex("#ffd873");

    /// <summary>Half width of the shaft by level: each level stands a little broader.</summary>
    public static readonly float[] HalfWidth = [0.34f, 0.38f, 0.42f, 0.46f];

    public static float Top(int level) => Varnholt.Game.Towers.TowerSprites.TopHeight[level];

    /// <summary>The soft shadow and the ring of footing stones the tower stands in.</summary>
    public static void Footing(Ink ink, float w, Tone stone)
    {
        ink.Shadow(P(0.06f, 0.02f), w + 0.34f, 0.21f, 0.42f);
        ink.OutlineWidth = 0.03f;
        ink.Part(Ellipse(0, 0.0f, w + 0.17f, 0.16f), stone.Shade(0.15f), shade: 0.5f);
        ink.Flat(Ellipse(0.02f, -0.02f, w + 0.09f, 0.1f), stone.Shade(0.3f));
        var rnd = new Random(7);
        for (int i = 0; i < 9; i++)
        {
            float a = 200f + i * 17f;
            var p = Geometry.Polar(Vector2.Zero, 1, a);
            p = new Vector2(p.X * (w + 0.14f), p.Y * 0.13f + 0.02f);
            ink.Part(Ellipse(p.X, p.Y, 0.07f + (float)rnd.NextDouble() * 0.02f, 0.045f), stone.Times(0.92f + (float)rnd.NextDouble() * 0.14f), shade: 0.6f);
        }
        ink.OutlineWidth = 0.035f;
    }

    /// <summary>A round shaft from the ground to <paramref name="y0"/> (negative, up): a front face with a
    /// curved foot, courses of stone, and a darker right side so it reads as round.</summary>
    public static void Shaft(Ink ink, float w, float y0, float yFoot, Tone tone, bool stone = true)
    {
        var shape = Group(RoundRect(-w, y0, w, yFoot, 0.02f), Ellipse(0, yFoot, w, 0.075f));
        ink.Part(shape, tone, shade: 0.7f);
        ink.Flat(Group(RoundRect(w * 0.45f, y0 + 0.012f, w - 0.012f, yFoot, 0.01f), Ellipse(w * 0.72f, yFoot + 0.01f, w * 0.27f, 0.05f)), Tone.Black.WithAlpha(0.13f));
        ink.Flat(RoundRect(-w + 0.03f, y0 + 0.02f, -w * 0.55f, yFoot - 0.02f, 0.01f), Tone.White.WithAlpha(0.12f));
        var line = Palette.Outline.WithAlpha(0.3f);
        if (stone)
        {
            int row = 0;
            for (float y = y0 + 0.13f; y < yFoot - 0.02f; y += 0.13f, row++)
            {
                float bow = 0.02f;
                ink.Line(P(-w + 0.02f, y), P(0, y + bow), 0.012f, line);
                ink.Line(P(0, y + bow), P(w - 0.02f, y), 0.012f, line);
                float off = row % 2 == 0 ? 0f : 0.5f;
                for (float k = -1f + off * 0.5f; k < 1f; k += 0.5f)
                {
                    float x = k * w;
                    if (MathF.Abs(x) > w - 0.05f) continue;
                    ink.Line(P(x, y - 0.13f + 0.015f), P(x, y - 0.01f), 0.011f, line);
                }
            }
        }
        else
        {
            // upright planks
            for (float x = -w + w * 0.4f; x < w - 0.03f; x += w * 0.4f)
                ink.Line(P(x, y0 + 0.02f), P(x, yFoot + 0.04f), 0.013f, line);
        }
    }

    /// <summary>What the face of a tapered shaft is made of.</summary>
    public enum Face { Blocks, Plates, Moss }

    /// <summary>
    /// A shaft narrowing from <paramref name="wFoot"/> at the ground to <paramref name="wTop"/> at
    /// <paramref name="y0"/>: a spire of blocks, a riveted iron stack or a mossy stone still, so each kind
    /// stands in its own outline.
    /// </summary>
    public static void TaperedShaft(Ink ink, float wFoot, float wTop, float y0, float yFoot, Tone tone, Face face)
    {
        float Half(float y) => wTop + (wFoot - wTop) * Math.Clamp((y - y0) / (yFoot - y0), 0f, 1f);
        ink.Part(Group(Poly(-wTop, y0, wTop, y0, wFoot, yFoot, -wFoot, yFoot), Ellipse(0, yFoot, wFoot, 0.075f)), tone, shade: 0.7f);
        ink.Flat(Poly(wTop * 0.45f, y0 + 0.012f, wTop - 0.012f, y0 + 0.012f, wFoot - 0.012f, yFoot, wFoot * 0.45f, yFoot), Tone.Black.WithAlpha(0.14f));
        ink.Flat(Poly(-wTop + 0.03f, y0 + 0.02f, -wTop * 0.55f, y0 + 0.02f, -wFoot * 0.55f, yFoot - 0.02f, -wFoot + 0.03f, yFoot - 0.02f), Tone.White.WithAlpha(0.12f));
        var line = Palette.Outline.WithAlpha(0.3f);
        float step = face == Face.Plates ? 0.17f : 0.13f;
        int row = 0;
        for (float y = y0 + step; y < yFoot - 0.03f; y += step, row++)
        {
            float w = Half(y) - 0.02f;
            ink.Line(P(-w, y), P(w, y), face == Face.Plates ? 0.016f : 0.012f, line);
            if (face == Face.Plates)
            {
                // rivets along each seam
                for (float k = -0.8f; k <= 0.81f; k += 0.4f) ink.FillCircle(P(k * w, y - 0.025f), 0.013f, tone.Light(0.35f));
                continue;
            }
            float off = row % 2 == 0 ? 0f : 0.5f;
            for (float k = -1f + off * 0.5f; k < 1f; k += 0.5f)
            {
                float x = k * w;
                if (MathF.Abs(x) > w - 0.05f) continue;
                ink.Line(P(x, y - step + 0.015f), P(x, y - 0.01f), 0.011f, line);
            }
        }
        if (face != Face.Moss) return;
        // moss creeping down from the top and up from the foot
        var moss = Tone.Hex("#5f8f3a");
        var rnd = new Random(11);
        for (int i = 0; i < 7; i++)
        {
            float x = -wTop + 0.05f + i * (2 * wTop - 0.1f) / 6f;
            float h = 0.05f + (float)rnd.NextDouble() * 0.12f;
            ink.Part(Capsule(x, y0 + 0.02f, x, y0 + 0.02f + h, 0.035f, 0.022f), moss.Times(0.9f + (float)rnd.NextDouble() * 0.2f), shade: 0.5f);
        }
        for (int i = 0; i < 4; i++)
        {
            float x = -wFoot * 0.8f + i * wFoot * 0.5f;
            ink.Part(Ellipse(x, yFoot - 0.03f, 0.07f, 0.04f), moss.Shade(0.1f), shade: 0.5f);
        }
    }

    /// <summary>A square redoubt of brick: straight sides, staggered courses and light mortar.</summary>
    public static void BrickBlock(Ink ink, float w, float y0, float yFoot, Tone brick)
    {
        ink.Part(RoundRect(-w, y0, w, yFoot, 0.03f), brick, shade: 0.7f);
        ink.Flat(RoundRect(w * 0.5f, y0 + 0.012f, w - 0.012f, yFoot - 0.01f, 0.02f), Tone.Black.WithAlpha(0.14f));
        var mortar = brick.Light(0.45f).WithAlpha(0.55f);
        int row = 0;
        for (float y = y0 + 0.09f; y < yFoot - 0.02f; y += 0.09f, row++)
        {
            ink.Line(P(-w + 0.02f, y), P(w - 0.02f, y), 0.011f, mortar);
            for (float x = -w + (row % 2) * 0.07f + 0.07f; x < w - 0.03f; x += 0.14f) ink.Line(P(x, y - 0.085f), P(x, y - 0.005f), 0.01f, mortar);
        }
        // dressed stone corners
        foreach (float x in new[] { -w, w - 0.09f })
            for (float y = y0 + 0.02f; y < yFoot - 0.06f; y += 0.18f)
                ink.Part(RoundRect(x, y, x + 0.09f, y + 0.08f, 0.01f), StoneWarm, shade: 0.5f);
    }

    /// <summary>A band around the top of a shaft (the platform's lip), wider than the shaft.</summary>
    public static void Lip(Ink ink, float w, float y, float height, Tone tone)
    {
        ink.Part(RoundRect(-w - 0.06f, y, w + 0.06f, y + height, 0.025f), tone, shade: 0.6f);
        ink.Flat(RoundRect(w * 0.5f, y + 0.01f, w + 0.05f, y + height - 0.01f, 0.02f), Tone.Black.WithAlpha(0.12f));
    }

    /// <summary>Merlons along the top edge at <paramref name="y"/>, the back ones drawn smaller behind.</summary>
    public static void Crenels(Ink ink, float w, float y, Tone tone, Tone? cap = null)
    {
        int n = 4;
        float span = 2 * (w + 0.04f);
        float mw = span / (n * 2 - 1);
        for (int i = 0; i < n; i++)
        {
            float x0 = -w - 0.04f + i * 2 * mw;
            ink.Part(RoundRect(x0, y - 0.13f, x0 + mw, y + 0.01f, 0.015f), tone, shade: 0.6f);
            if (cap is { } c) ink.Part(RoundRect(x0 - 0.01f, y - 0.15f, x0 + mw + 0.01f, y - 0.11f, 0.01f), c, shade: 0.5f);
        }
    }

    public static void ArrowSlit(Ink ink, float x, float y, float h = 0.16f)
    {
        ink.OutlineWidth = 0.022f;
        ink.Outlined(RoundRect(x - 0.028f, y - h / 2, x + 0.028f, y + h / 2, 0.025f), Slit);
        ink.OutlineWidth = 0.035f;
    }

    /// <summary>An arched window with warm light behind it.</summary>
    public static void Window(Ink ink, float x, float y, float s = 1f)
    {
        ink.OutlineWidth = 0.024f;
        var shape = Group(RoundRect(x - 0.06f * s, y - 0.06f * s, x + 0.06f * s, y + 0.08f * s, 0.01f), Circle(x, y - 0.06f * s, 0.06f * s));
        ink.Outlined(shape, WindowGlow);
        ink.Flat(RoundRect(x + 0.005f, y - 0.1f * s, x + 0.06f * s - 0.01f, y + 0.075f * s, 0.01f), Tone.Hex("#e8a94a"));
        ink.Line(P(x, y - 0.11f * s), P(x, y + 0.08f * s), 0.014f * s, Palette.Outline);
        ink.OutlineWidth = 0.035f;
    }

    public static void Door(Ink ink, float x, float w, float h)
    {
        var shape = Group(RoundRect(x - w, -h + w, x + w, 0.03f, 0.01f), Circle(x, -h + w, w));
        ink.Part(shape, Palette.WoodDark, shade: 0.5f);
        ink.Line(P(x, -h + 0.02f), P(x, 0.02f), 0.012f, Palette.Outline.WithAlpha(0.6f));
        ink.FillCircle(P(x + w * 0.5f, -h * 0.45f), 0.014f, Palette.Gold);
    }

    /// <summary>A pennant on a pole: the pole's foot at <paramref name="foot"/>, the cloth flying right.</summary>
    public static void Pennant(Ink ink, Vector2 foot, float height, Tone cloth, bool left = false)
    {
        var top = foot + P(0, -height);
        ink.OutlineWidth = 0.022f;
        ink.Part(Capsule(foot, top, 0.017f, 0.014f), Palette.WoodDark, shade: 0.4f);
        float dir = left ? -1 : 1;
        ink.Part(Poly(top.X, top.Y + 0.02f, top.X + dir * 0.26f, top.Y + 0.06f, top.X + dir * 0.19f, top.Y + 0.1f, top.X + dir * 0.25f, top.Y + 0.15f, top.X, top.Y + 0.15f), cloth, shade: 0.5f);
        ink.Part(Circle(top.X, top.Y, 0.025f), Palette.Gold, shade: 0.3f);
        ink.OutlineWidth = 0.035f;
    }

    /// <summary>A banner hanging down the front of the shaft with a simple emblem.</summary>
    public static void Banner(Ink ink, float x, float y, float w, float h, Tone cloth, Action<Ink, Vector2>? emblem = null)
    {
        ink.OutlineWidth = 0.024f;
        ink.Part(Poly(x - w, y, x + w, y, x + w, y + h, x, y + h - 0.07f, x - w, y + h), cloth, shade: 0.5f);
        ink.Part(RoundRect(x - w - 0.025f, y - 0.025f, x + w + 0.025f, y + 0.01f, 0.01f), Palette.Gold, shade: 0.3f);
        emblem?.Invoke(ink, P(x, y + h * 0.42f));
        ink.OutlineWidth = 0.035f;
    }

    /// <summary>A thin gold band around the shaft.</summary>
    public static void GoldBand(Ink ink, float w, float y)
    {
        ink.OutlineWidth = 0.022f;
        ink.Part(RoundRect(-w - 0.01f, y - 0.03f, w + 0.01f, y + 0.03f, 0.015f), Palette.Gold, shade: 0.5f);
        for (int i = -2; i <= 2; i++) ink.FillCircle(P(i * w * 0.4f, y), 0.013f, Palette.GoldDark);
        ink.OutlineWidth = 0.035f;
    }

    /// <summary>A four-pointed sparkle (level-four glitter, magic).</summary>
    public static void Sparkle(Ink ink, Vector2 at, float r, Tone tone)
    {
        ink.Glow(at, r * 2.2f, r * 2.2f, tone, 0.45f);
        ink.Flat(new PolygonShape(Geometry.Star(at, 4, r, r * 0.25f, -90)), Tone.White);
    }

    /// <summary>A glowing gem: a diamond of light and dark halves.</summary>
    public static void Crystal(Ink ink, Vector2 at, float w, float h, Tone tone)
    {
        ink.Glow(at, w * 3f, h * 1.8f, tone, 0.5f);
        ink.OutlineWidth = 0.024f;
        var gem = Poly(at.X, at.Y - h, at.X + w, at.Y, at.X, at.Y + h, at.X - w, at.Y);
        ink.Outlined(gem, tone);
        ink.Flat(Poly(at.X, at.Y - h, at.X + w, at.Y, at.X, at.Y + h), tone.Shade(0.3f));
        ink.Flat(Poly(at.X - w * 0.5f, at.Y - h * 0.1f, at.X, at.Y - h * 0.8f, at.X - w * 0.15f, at.Y), Tone.White.WithAlpha(0.6f));
        ink.OutlineWidth = 0.035f;
    }
}
