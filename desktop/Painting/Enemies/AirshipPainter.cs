using System.Numerics;
using static Varnholt.Desktop.Painting.Ink;

namespace Varnholt.Desktop.Painting.Enemies;

/// <summary>Shared by flying kinds: they hover well above their shadow (the pivot stays on the ground),
/// bobbing from frame to frame; the shadow shrinks when they rise.</summary>
internal static class Hover
{
    public const float Altitude = 0.75f;

    public static float Bob(Pose pose) => pose.Attacking ? (pose.Strike > 0.5f ? 0.06f : -0.03f) : MathF.Sin(pose.Phase) * 0.05f;

    public static void Shadow(Ink ink, Pose pose, float width)
    {
        float k = 1 - Bob(pose) * 0.8f;
        ink.Shadow(Vector2.Zero, width * k, 0.07f * k, 0.3f);
    }
}

/// <summary>Bats: big ears, fangs and scalloped wings that beat through the four frames.</summary>
internal sealed class BatPainter(Tone fur, Tone wing, Tone eye) : IEnemyArchetype
{
    public Vector2 Canvas => new(1.3f, 1.4f);
    public Vector2 Pivot => new(0.5f, 0.92f);

    public void Paint(Ink ink, Pose pose, bool crowned)
    {
        Hover.Shadow(ink, pose, 0.3f);
        var c = P(0, -Hover.Altitude - Hover.Bob(pose));
        // wing beat: up, level, down, level
        float beat = pose.Attacking ? (pose.Strike < 0 ? -1 : pose.Strike > 0.5f ? 0.8f : 0.2f) : -MathF.Cos(pose.Phase);
        for (int side = 0; side < 2; side++)
        {
            bool near = side == 1;
            float dir = near ? 1 : -1;
            var root = c + P(0.02f * dir, -0.02f);
            float lift = beat * 0.3f;
            var tip = root + P(0.5f * dir, -0.05f - lift);
            var elbow = root + P(0.24f * dir, -0.12f - lift * 0.7f);
            var pts = new List<Vector2> { root + P(0, -0.04f), elbow, tip };
            // scalloped trailing edge back to the body
            for (int i = 1; i <= 3; i++)
            {
                var a = Vector2.Lerp(tip, root + P(0, 0.1f), i / 3f);
                pts.Add(a + P(0, 0.04f + 0.03f * (1 - beat * 0.3f)) * (i == 3 ? 0.2f : 1));
                if (i < 3) pts.Add(Vector2.Lerp(tip, root + P(0, 0.1f), (i + 0.5f) / 3f) + P(0, -0.03f));
            }
            if (!near) pts.Reverse();
            var tone = near ? wing : wing.Times(0.75f);
            ink.Part(new PolygonShape(pts.ToArray()), tone);
            ink.Line(root, elbow, 0.02f, fur.Shade(0.3f));
            ink.Line(elbow, tip, 0.016f, fur.Shade(0.3f));
        }
        ink.Part(Ellipse(c.X, c.Y + 0.05f, 0.15f, 0.17f), fur);
        ink.Flat(Ellipse(c.X + 0.03f, c.Y + 0.1f, 0.08f, 0.09f), fur.Light(0.35f));
        var h = c + P(0.06f, -0.14f);
        ink.Part(Poly(h.X - 0.1f, h.Y - 0.04f, h.X - 0.1f, h.Y - 0.24f, h.X - 0.01f, h.Y - 0.08f), fur.Times(0.85f));
        ink.Part(Poly(h.X + 0.0f, h.Y - 0.06f, h.X + 0.08f, h.Y - 0.25f, h.X + 0.1f, h.Y - 0.05f), fur);
        ink.FillTriangle(P(h.X + 0.03f, h.Y - 0.07f), P(h.X + 0.075f, h.Y - 0.19f), P(h.X + 0.08f, h.Y - 0.07f), Tone.Hex("#e8a0b0"));
        ink.Part(Circle(h.X, h.Y, 0.11f), fur);
        ink.Outlined(Ellipse(h.X + 0.015f, h.Y - 0.01f, 0.03f, 0.037f), eye);
        ink.Outlined(Ellipse(h.X + 0.075f, h.Y - 0.005f, 0.027f, 0.034f), eye);
        ink.FillCircle(P(h.X + 0.025f, h.Y - 0.005f), 0.013f, Palette.Pupil);
        ink.FillCircle(P(h.X + 0.083f, h.Y), 0.012f, Palette.Pupil);
        ink.Flat(Ellipse(h.X + 0.1f, h.Y + 0.045f, 0.035f, 0.025f), fur.Light(0.3f));
        float open = pose.Attacking && pose.Strike > 0.5f ? 0.02f : 0;
        ink.FillTriangle(P(h.X + 0.06f, h.Y + 0.06f), P(h.X + 0.078f, h.Y + 0.06f), P(h.X + 0.069f, h.Y + 0.1f + open), Palette.EyeWhite);
        ink.FillTriangle(P(h.X + 0.1f, h.Y + 0.055f), P(h.X + 0.118f, h.Y + 0.055f), P(h.X + 0.109f, h.Y + 0.095f + open), Palette.EyeWhite);
        ink.Part(Capsule(c.X - 0.04f, c.Y + 0.2f, c.X - 0.06f, c.Y + 0.27f, 0.02f, 0.018f), fur.Shade(0.2f));
        ink.Part(Capsule(c.X + 0.05f, c.Y + 0.2f, c.X + 0.06f, c.Y + 0.27f, 0.02f, 0.018f), fur.Shade(0.2f));
        if (crowned) HeadPainter.Crown(ink, h + P(-0.01f, -0.1f), 0.11f);
    }
}

/// <summary>Flying wood: a grumpy log carried by two leafy wings, with a ringed cut end for a face.</summary>
internal sealed class FlyingWoodPainter : IEnemyArchetype
{
    public Vector2 Canvas => new(1.3f, 1.4f);
    public Vector2 Pivot => new(0.5f, 0.92f);

    public void Paint(Ink ink, Pose pose, bool crowned)
    {
        Hover.Shadow(ink, pose, 0.36f);
        var c = P(0, -Hover.Altitude - Hover.Bob(pose));
        float beat = pose.Attacking ? (pose.Strike < 0 ? -1 : 0.6f) : -MathF.Cos(pose.Phase);
        var leaf = Tone.Hex("#6cc04a");
        Leaf(ink, c + P(-0.1f, -0.12f), -40 - beat * 35, leaf.Times(0.75f));
        float tilt = pose.Attacking ? pose.Strike * 8 : MathF.Sin(pose.Phase) * 3;
        ink.Push();
        ink.RotateAbout(c, tilt);
        ink.Part(RoundRect(c.X - 0.32f, c.Y - 0.14f, c.X + 0.24f, c.Y + 0.14f, 0.12f), Palette.Wood);
        for (int i = 0; i < 3; i++)
            ink.Line(P(c.X - 0.26f + i * 0.15f, c.Y - 0.08f + (i % 2) * 0.05f), P(c.X - 0.14f + i * 0.15f, c.Y - 0.08f + (i % 2) * 0.05f), 0.018f, Palette.WoodDark);
        ink.Part(Capsule(c.X - 0.12f, c.Y - 0.14f, c.X - 0.18f, c.Y - 0.28f, 0.025f, 0.015f), Palette.Wood);
        ink.Part(Ellipse(c.X - 0.2f, c.Y - 0.3f, 0.05f, 0.03f, -30), leaf);
        // the cut end: rings and an angry carved face
        var f = P(c.X + 0.25f, c.Y);
        ink.Part(Ellipse(f.X, f.Y, 0.12f, 0.15f), Tone.Hex("#e8c48a"));
        ink.Line(P(f.X - 0.06f, f.Y - 0.11f), P(f.X - 0.06f, f.Y + 0.11f), 0.01f, Palette.Wood.WithAlpha(0.8f));
        ink.Flat(Ellipse(f.X + 0.005f, f.Y, 0.085f, 0.11f), Tone.Hex("#d9ad6c"));
        ink.Flat(Ellipse(f.X + 0.01f, f.Y, 0.05f, 0.07f), Tone.Hex("#e8c48a"));
        ink.FillEllipse(P(f.X - 0.01f, f.Y - 0.045f), 0.025f, 0.03f, 0, Palette.Outline);
        ink.FillEllipse(P(f.X + 0.055f, f.Y - 0.04f), 0.022f, 0.028f, 0, Palette.Outline);
        ink.FillCircle(P(f.X - 0.005f, f.Y - 0.045f), 0.01f, Tone.Hex("#ffd23a"));
        ink.FillCircle(P(f.X + 0.06f, f.Y - 0.04f), 0.009f, Tone.Hex("#ffd23a"));
        ink.Line(P(f.X - 0.05f, f.Y - 0.1f), P(f.X + 0.02f, f.Y - 0.07f), 0.016f, Palette.Outline);
        ink.Line(P(f.X + 0.03f, f.Y - 0.07f), P(f.X + 0.09f, f.Y - 0.095f), 0.016f, Palette.Outline);
        bool open = pose.Attacking && pose.Strike > 0.5f;
        ink.Outlined(Ellipse(f.X + 0.02f, f.Y + 0.06f, 0.045f, open ? 0.035f : 0.015f), Tone.Hex("#3a1a12"));
        ink.Pop();
        Leaf(ink, c + P(0.0f, -0.12f), -20 - beat * 40, leaf);
        if (crowned) HeadPainter.Crown(ink, c + P(0.2f, -0.17f), 0.12f);
    }

    private static void Leaf(Ink ink, Vector2 root, float deg, Tone tone)
    {
        ink.Push();
        ink.Translate(root);
        ink.Rotate(deg);
        ink.Part(Poly(0, 0, 0.12f, -0.1f, 0.34f, -0.08f, 0.42f, 0.0f, 0.3f, 0.07f, 0.1f, 0.06f), tone);
        ink.Line(P(0.02f, 0), P(0.38f, -0.01f), 0.014f, tone.Shade(0.4f));
        ink.Pop();
    }
}

/// <summary>Airships: a patched balloon over a wooden gondola with a spinning propeller; the attack
/// fires the bow cannon.</summary>
internal sealed class AirshipPainter(Tone balloon, Tone stripe) : IEnemyArchetype
{
    public Vector2 Canvas => new(1.5f, 1.6f);
    public Vector2 Pivot => new(0.5f, 0.93f);

    public void Paint(Ink ink, Pose pose, bool crowned)
    {
        Hover.Shadow(ink, pose, 0.45f);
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
        float len = 0.12f * MathF.Abs(MathF.Cos(spin * MathF.PI / 180f)) + 0.03f;
        ink.Part(Ellipse(hub.X, hub.Y - len / 2 - 0.01f, 0.022f, len / 2 + 0.01f), Palette.Wood);
        ink.Part(Ellipse(hub.X, hub.Y + len / 2 + 0.01f, 0.022f, len / 2 + 0.01f), Palette.Wood);
        ink.Part(Circle(hub.X, hub.Y, 0.025f), Palette.Gold);
        // bow cannon
        var gun = g + P(0.26f, -0.08f);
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
        float wave = MathF.Sin(pose.Phase) * 0.015f;
        ink.Part(Poly(g.X + 0.055f, g.Y - 0.2f, g.X + 0.17f, g.Y - 0.18f + wave, g.X + 0.055f, g.Y - 0.14f), crowned ? Palette.Outline : stripe);
        if (crowned)
        {
            ink.FillCircle(g + P(0.09f, -0.172f), 0.013f, Palette.Bone);
            HeadPainter.Crown(ink, c + P(0.03f, -0.22f), 0.13f);
        }
    }
}
