/*
 * Paints the shots, flashes and ground marks as separate small pictures, each method working alone
 * on the ink it is given. Glows and rear parts go down first and highlights last. Several methods
 * set the outline width, and Muzzle also the outline tone, without putting them back, so anything
 * painted later on the same ink inherits them. MagicCircle is the only one that changes the
 * transform, and it restores it.
 */
using System.Numerics;
using static Varnholt.Desktop.Painting.Ink;

namespace Varnholt.Desktop.Painting.Towers;

/// <summary>What the towers throw and the flashes they make. Projectiles point along +x with their
/// centre (the arrow stuck in the ground: its buried tip) on the origin.</summary>
internal static class ProjectilePainters
{
    private static readonly Tone Venom = Tone.Hex("#7ddc3a");

    public static void Arrow(Ink ink)
    {
        ink.OutlineWidth = 0.018f;
        ink.Part(Capsule(-0.2f, 0, 0.14f, 0, 0.014f, 0.014f), Palette.Wood, shade: 0.3f);
        // The notch at the back of the head is at x = 0.14, where the shaft ends, so the barbs
        // sweep back past the join.
        ink.Part(Poly(0.12f, -0.045f, 0.23f, 0, 0.12f, 0.045f, 0.14f, 0), Palette.Steel, shade: 0.4f);
        // The two feathers mirror each other across the x axis, differ in colour and lean
        // backwards by 0.04.
        ink.Part(Poly(-0.21f, -0.005f, -0.13f, -0.005f, -0.17f, -0.06f, -0.25f, -0.06f), Palette.White, shade: 0.3f);
        ink.Part(Poly(-0.21f, 0.005f, -0.13f, 0.005f, -0.17f, 0.06f, -0.25f, 0.06f), Tone.Hex("#e05a4a"), shade: 0.3f);
    }

    /// <summary>An arrow that missed, stuck in the ground: the shaft and feathers out of the earth.</summary>
    public static void ArrowStuck(Ink ink)
    {
        ink.FillEllipse(P(0.0f, 0.0f), 0.05f, 0.05f, 0, Tone.Hex("#3a2a1a").WithAlpha(0.35f));
        ink.OutlineWidth = 0.018f;
        // The shaft stops just before the origin and has no head, since that part is in the
        // ground. The feathers are those of Arrow moved back by 0.02, so a change of shape there
        // has to be repeated here.
        ink.Part(Capsule(-0.22f, 0, -0.01f, 0, 0.014f, 0.014f), Palette.Wood, shade: 0.3f);
        ink.Part(Poly(-0.23f, -0.005f, -0.15f, -0.005f, -0.19f, -0.06f, -0.27f, -0.06f), Palette.White, shade: 0.3f);
        ink.Part(Poly(-0.23f, 0.005f, -0.15f, 0.005f, -0.19f, 0.06f, -0.27f, 0.06f), Tone.Hex("#e05a4a"), shade: 0.3f);
    }

    public static void MagicBolt(Ink ink)
    {
        var violet = Tone.Hex("#b07cff");
        ink.Glow(Vector2.Zero, 0.26f, 0.26f, violet, 0.65f);
        // Three ever smaller and lighter discs, each shifted further up and left, make the ball
        // look round and lit from that side.
        ink.FillCircle(Vector2.Zero, 0.1f, violet);
        ink.FillCircle(P(-0.015f, -0.015f), 0.065f, Tone.Hex("#e6d2ff"));
        ink.FillCircle(P(-0.025f, -0.025f), 0.03f, Tone.White);
        // Three sparks 120 degrees apart: at a distance of 0.16 and a reach of 0.045 they stay
        // clear of the ball's radius of 0.1 and within the glow.
        for (int i = 0; i < 3; i++)
            ink.Flat(new PolygonShape(Geometry.Star(Geometry.Polar(Vector2.Zero, 0.16f, i * 120 + 30), 4, 0.045f, 0.012f)), Tone.White);
    }

    public static void Stone(Ink ink)
    {
        ink.OutlineWidth = 0.022f;
        var rock = Tone.Hex("#8d877e");
        ink.Part(Poly(-0.13f, -0.02f, -0.07f, -0.12f, 0.06f, -0.13f, 0.14f, -0.03f, 0.1f, 0.1f, -0.04f, 0.13f, -0.12f, 0.07f), rock, shade: 0.8f);
        // The two crack strokes share the point (0.02, 0.01) and so read as one bent line that
        // gets thinner.
        ink.Line(P(-0.05f, -0.05f), P(0.02f, 0.01f), 0.014f, Palette.Outline.WithAlpha(0.5f));
        ink.Line(P(0.02f, 0.01f), P(0.06f, 0.07f), 0.012f, Palette.Outline.WithAlpha(0.5f));
        ink.Shine(P(-0.05f, -0.07f), 0.035f, 0.015f, 0.5f);
    }

    public static void Rocket(Ink ink)
    {
        ink.Glow(P(-0.22f, 0), 0.14f, 0.08f, Tone.Hex("#ffb02e"), 0.7f);
        // The flames reach forward to x = -0.16, where the hull begins, and trail backwards to
        // -0.33 and -0.26.
        ink.Flat(Poly(-0.16f, -0.035f, -0.33f, 0, -0.16f, 0.035f), Tone.Hex("#ff7a1a"));
        ink.Flat(Poly(-0.16f, -0.02f, -0.26f, 0, -0.16f, 0.02f), Tone.Hex("#ffe66a"));
        ink.OutlineWidth = 0.02f;
        // The fins go before the hull, which covers their roots.
        ink.Part(Poly(-0.15f, -0.05f, -0.2f, -0.09f, -0.08f, -0.04f), Tone.Hex("#3a3a48"));
        ink.Part(Poly(-0.15f, 0.05f, -0.2f, 0.09f, -0.08f, 0.04f), Tone.Hex("#3a3a48"));
        // Body and nose overlap by 0.01 and are painted as one shape, so no seam shows between
        // them.
        ink.Part(Group(RoundRect(-0.16f, -0.045f, 0.09f, 0.045f, 0.02f), Poly(0.08f, -0.045f, 0.19f, 0, 0.08f, 0.045f)), Tone.Hex("#c8413a"), shade: 0.5f);
        ink.Flat(RoundRect(-0.05f, -0.045f, -0.01f, 0.045f, 0.005f), Palette.White);
        ink.Shine(P(0.0f, -0.022f), 0.07f, 0.012f, 0.5f, 0);
    }

    public static void PoisonFlask(Ink ink)
    {
        ink.OutlineWidth = 0.02f;
        ink.Glow(Vector2.Zero, 0.2f, 0.2f, Venom, 0.4f);
        // Bulb and neck form one shape with the neck along +x. The liquid is laid over the glass,
        // and the cork over the last 0.02 of the neck.
        ink.Part(Group(Circle(-0.02f, 0, 0.1f), RoundRect(0.04f, -0.035f, 0.14f, 0.035f, 0.01f)), Tone.Hex("#d8f5ff").WithAlpha(0.9f), shade: 0.2f);
        ink.Flat(Ellipse(-0.03f, 0.0f, 0.085f, 0.08f), Venom);
        ink.Part(RoundRect(0.12f, -0.045f, 0.17f, 0.045f, 0.012f), Palette.Wood, shade: 0.3f);
        ink.Shine(P(-0.06f, -0.05f), 0.03f, 0.014f, 0.8f);
        ink.FillCircle(P(-0.01f, 0.02f), 0.015f, Venom.Light(0.5f));
    }

    /// <summary>A muzzle flame blowing out along +x from the origin.</summary>
    public static void Muzzle(Ink ink)
    {
        ink.Glow(P(0.12f, 0), 0.2f, 0.14f, Tone.Hex("#ffb02e"), 0.7f);
        ink.OutlineWidth = 0.02f;
        // A burnt orange edge replaces the usual outline tone, so the flame isn't ringed like a
        // solid thing.
        ink.OutlineTone = Tone.Hex("#a8401a");
        // The outline is symmetrical about the x axis and starts flat at x = 0, so the picture's
        // origin can be laid on a gun's mouth; the tongue ends at 0.3.
        ink.Part(Poly(0, -0.06f, 0.12f, -0.1f, 0.1f, -0.04f, 0.3f, 0, 0.1f, 0.04f, 0.12f, 0.1f, 0, 0.06f), Tone.Hex("#ff8a1a"), shade: 0.3f);
        ink.Flat(Poly(0.01f, -0.035f, 0.18f, 0, 0.01f, 0.035f), Tone.Hex("#ffe66a"));
        ink.FillCircle(P(0.03f, 0), 0.025f, Tone.White);
    }

    /// <summary>The flash of a lightning strike on its target.</summary>
    public static void ThunderFlash(Ink ink)
    {
        var blue = Tone.Hex("#8fe3ff");
        ink.Glow(Vector2.Zero, 0.3f, 0.3f, blue, 0.7f);
        // The start angles of the two stars differ by 45 degrees, one ray step of the
        // eight-pointed star. The white rays therefore lie over every second blue one and reach
        // 0.04 further.
        ink.Flat(new PolygonShape(Geometry.Star(Vector2.Zero, 8, 0.2f, 0.06f, -90)), blue.Light(0.3f));
        ink.Flat(new PolygonShape(Geometry.Star(Vector2.Zero, 4, 0.24f, 0.04f, -45)), Tone.White.WithAlpha(0.85f));
        ink.FillCircle(Vector2.Zero, 0.06f, Tone.White);
    }

    /// <summary>The attack radius: a faint disc with a bright rim, radius 1 (the tower scales it).</summary>
    public static void Range(Ink ink)
    {
        ink.FillCircle(Vector2.Zero, 1f, Tone.White.WithAlpha(0.1f));
        // 48 steps of 7.5 degrees with the odd ones skipped leave 24 dashes.
        int n = 48;
        for (int i = 0; i < n; i++)
        {
            if (i % 2 == 1) continue;
            var a = Geometry.Polar(Vector2.Zero, 0.985f, i * 360f / n);
            var b = Geometry.Polar(Vector2.Zero, 0.985f, (i + 1) * 360f / n);
            ink.Line(a, b, 0.02f, Tone.White.WithAlpha(0.8f));
        }
    }

    /// <summary>The top level's rune circle on the ground, seen from above at a slant.</summary>
    public static void MagicCircle(Ink ink)
    {
        var gold = Tone.Hex("#ffe27a");
        ink.Glow(Vector2.Zero, 0.8f, 0.38f, gold, 0.45f);
        ink.Push();
        // Everything up to Pop is laid out as a true circle and flattened here to 47% of its
        // height. The glow above is outside this scale and brings its own flat radii.
        ink.Scale(1f, 0.47f);
        for (int ring = 0; ring < 2; ring++)
        {
            float r = ring == 0 ? 0.72f : 0.56f;
            int n = 40;
            // Each ring is made of 40 straight pieces of 9 degrees, short enough to look round.
            for (int i = 0; i < n; i++)
                ink.Line(Geometry.Polar(Vector2.Zero, r, i * 360f / n), Geometry.Polar(Vector2.Zero, r, (i + 1) * 360f / n), 0.034f, gold);
        }
        for (int i = 0; i < 8; i++)
        {
            // 0.64 is midway between the rings at 0.56 and 0.72, and a star reach of 0.06 just
            // fits between their lines. Turning each star by its own angle makes it face outwards.
            var p = Geometry.Polar(Vector2.Zero, 0.64f, i * 45f);
            ink.Flat(new PolygonShape(Geometry.Star(p, 4, 0.06f, 0.02f, i * 45f)), gold);
        }
        ink.Pop();
    }
}
