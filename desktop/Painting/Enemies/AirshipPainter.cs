/*
 * Paints one frame of an airship enemy, back to front, so later parts cover earlier ones. Paint
 * derives the balloon centre from the hover height and hangs gondola, propeller, cannon and flag
 * from it by fixed offsets, so the craft bobs as one piece. The pose's frame turns the propeller,
 * its phase waves the flag and its strike fires the cannon.
 */
using System.Numerics;
using static Varnholt.Desktop.Painting.Ink;

namespace Varnholt.Desktop.Painting.Enemies;

/// <summary>Airships: a patched balloon over a wooden gondola with a spinning propeller; the attack
/// fires the bow cannon.</summary>
internal sealed class AirshipPainter(Tone balloon, Tone stripe) : IEnemyArchetype
{
    public Vector2 Canvas => new(1.5f, 1.6f);
    public Vector2 Pivot => new(0.5f, 0.93f);

    public void Paint(Ink ink, Pose pose, bool crowned)
    {
        Hover.Shadow(ink, pose, 0.45f);
        // Y grows downward with the ground at 0, so the minus signs lift the craft. It takes only
        // 60 percent of the shared bob.
        var c = P(0, -Hover.Altitude - 0.15f - Hover.Bob(pose) * 0.6f);
        var g = c + P(0.02f, 0.3f);
        // ropes, then the balloon, then the gondola in front
        ink.Line(c + P(-0.2f, 0.12f), g + P(-0.16f, -0.05f), 0.014f, Palette.WoodDark);
        ink.Line(c + P(0.22f, 0.12f), g + P(0.18f, -0.05f), 0.014f, Palette.WoodDark);
        ink.Part(Ellipse(c.X, c.Y, 0.42f, 0.24f), balloon);
        ink.Flat(Ellipse(c.X, c.Y, 0.42f, 0.09f), stripe.WithAlpha(0.95f));
        ink.Flat(Ellipse(c.X + 0.03f, c.Y, 0.3f, 0.2f), balloon.Light(0.12f).WithAlpha(0.35f));
        ink.Outlined(RoundRect(c.X - 0.12f, c.Y - 0.17f, c.X - 0.02f, c.Y - 0.07f, 0.02f), Tone.Hex("#d8c8a0"));
        ink.Line(P(c.X - 0.12f, c.Y - 0.12f), P(c.X - 0.02f, c.Y - 0.12f), 0.008f, Palette.WoodDark);
        ink.Shine(c + P(-0.18f, -0.13f), 0.12f, 0.04f, 0.5f);
        ink.Part(Poly(c.X - 0.4f, c.Y - 0.04f, c.X - 0.56f, c.Y - 0.16f, c.X - 0.52f, c.Y + 0.02f, c.X - 0.56f, c.Y + 0.16f, c.X - 0.4f, c.Y + 0.04f), stripe);
        // gondola
        ink.Part(Poly(g.X - 0.24f, g.Y - 0.06f, g.X + 0.28f, g.Y - 0.06f, g.X + 0.2f, g.Y + 0.1f, g.X - 0.18f, g.Y + 0.1f), Palette.Wood);
        ink.Line(P(g.X - 0.22f, g.Y - 0.01f), P(g.X + 0.25f, g.Y - 0.01f), 0.014f, Palette.WoodDark);
        for (int i = 0; i < 3; i++) ink.FillCircle(P(g.X - 0.1f + i * 0.12f, g.Y + 0.045f), 0.022f, Palette.Outline);
        // propeller at the stern, turning a little each frame
        var hub = g + P(-0.27f, -0.02f);
        ink.Part(Capsule(hub + P(0.04f, 0), hub, 0.02f, 0.02f), Palette.SteelDark);
        float spin = pose.Frame * 45f;
        // Blade length follows the cosine of the turn, as if seen from the side: frames 0 to 3
        // give 0.15, 0.115, 0.03 and 0.115. The added 0.03 keeps a stub visible when the cosine
        // reaches zero.
        float len = 0.12f * MathF.Abs(MathF.Cos(spin * MathF.PI / 180f)) + 0.03f;
        // Each blade's centre lies one radius from the hub, so its inner end stays on the hub at
        // any length.
        ink.Part(Ellipse(hub.X, hub.Y - len / 2 - 0.01f, 0.022f, len / 2 + 0.01f), Palette.Wood);
        ink.Part(Ellipse(hub.X, hub.Y + len / 2 + 0.01f, 0.022f, len / 2 + 0.01f), Palette.Wood);
        ink.Part(Circle(hub.X, hub.Y, 0.025f), Palette.Gold);
        // bow cannon
        var gun = g + P(0.26f, -0.08f);
        // The barrel jumps back 0.03 past half strike, while the flash is placed from gun without
        // the kick.
        float kick = pose.Attacking && pose.Strike > 0.5f ? -0.03f : 0;
        ink.Part(Capsule(gun + P(kick, 0), gun + P(0.12f + kick, 0.03f), 0.035f, 0.03f), Palette.SteelDark);
        if (pose.Attacking && pose.Strike > 0.5f)
        {
            var m = gun + P(0.2f, 0.05f);
            ink.Outlined(new PolygonShape(Geometry.Star(m, 7, 0.1f, 0.05f, 10)), Tone.Hex("#ffb02e"));
            ink.Flat(Circle(m.X, m.Y, 0.04f), Tone.Hex("#fff3a0"));
        }
        // a flag on a short mast
        ink.Line(g + P(0.05f, -0.06f), g + P(0.05f, -0.2f), 0.012f, Palette.WoodDark);
        // Only the free corner of the flag moves; the two mast corners stay put.
        float wave = MathF.Sin(pose.Phase) * 0.015f;
        ink.Part(Poly(g.X + 0.055f, g.Y - 0.2f, g.X + 0.17f, g.Y - 0.18f + wave, g.X + 0.055f, g.Y - 0.14f), crowned ? Palette.Outline : stripe);
        if (crowned)
        {
            ink.FillCircle(g + P(0.09f, -0.172f), 0.013f, Palette.Bone);
            HeadPainter.Crown(ink, c + P(0.03f, -0.22f), 0.13f);
        }
    }
}
