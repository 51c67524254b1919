using System.Numerics;
using static Varnholt.Desktop.Painting.Ink;

namespace Varnholt.Desktop.Painting.Enemies;

/// <summary>Spiders: a round abdomen with a warning mark, a small head with a cluster of eyes and fangs,
/// and eight jointed legs that lift in two alternating sets.</summary>
internal sealed class SpiderPainter(Tone body, Tone mark) : IEnemyArchetype
{
    public Vector2 Canvas => new(1.5f, 1.0f);
    public Vector2 Pivot => new(0.48f, 0.85f);

    // where each leg's foot lands, front to back, relative to the head (near side)
    private static readonly float[] Reach = [0.44f, 0.22f, -0.14f, -0.4f];

    public void Paint(Ink ink, Pose pose, bool crowned)
    {
        ink.Shadow(new Vector2(0.0f, 0), 0.5f, 0.1f);
        float bob = -pose.Lift * 0.02f;
        float rear = pose.Attacking ? pose.Strike * 5 : 0;
        ink.Push();
        ink.Translate(0, bob);
        var head = P(0.16f, -0.27f);
        var abd = P(-0.17f, -0.33f);
        Legs(ink, pose, head, near: false);
        ink.Push();
        ink.RotateAbout(P(0, -0.25f), -rear);
        ink.Part(Ellipse(abd.X, abd.Y, 0.25f, 0.21f, -12), body);
        ink.Flat(Poly(abd.X - 0.05f, abd.Y - 0.13f, abd.X + 0.05f, abd.Y - 0.13f, abd.X + 0.012f, abd.Y - 0.02f, abd.X + 0.06f, abd.Y + 0.09f,
            abd.X - 0.06f, abd.Y + 0.09f, abd.X - 0.012f, abd.Y - 0.02f), mark);
        ink.Shine(abd + P(-0.09f, -0.11f), 0.07f, 0.03f, 0.45f);
        ink.Part(Ellipse(head.X, head.Y, 0.13f, 0.11f), body.Light(0.12f));
        ink.Pop();
        Legs(ink, pose, head, near: true);
        ink.Push();
        ink.RotateAbout(P(0, -0.25f), -rear);
        // a cluster of red eyes and two fangs
        ink.Outlined(Circle(head.X + 0.06f, head.Y - 0.035f, 0.04f), Tone.Hex("#ff3030"));
        ink.Outlined(Circle(head.X + 0.11f, head.Y - 0.005f, 0.032f), Tone.Hex("#ff3030"));
        ink.FillCircle(P(head.X + 0.05f, head.Y - 0.05f), 0.014f, Tone.White.WithAlpha(0.9f));
        ink.FillCircle(P(head.X + 0.103f, head.Y - 0.018f), 0.011f, Tone.White.WithAlpha(0.9f));
        ink.Outlined(Circle(head.X + 0.005f, head.Y - 0.075f, 0.02f), Tone.Hex("#ff3030"));
        ink.Outlined(Circle(head.X + 0.04f, head.Y - 0.095f, 0.016f), Tone.Hex("#ff3030"));
        float fang = pose.Attacking && pose.Strike > 0.5f ? 0.03f : 0;
        ink.Part(Poly(head.X + 0.085f, head.Y + 0.055f, head.X + 0.125f, head.Y + 0.05f, head.X + 0.115f + fang, head.Y + 0.14f), Palette.EyeWhite);
        ink.Part(Poly(head.X + 0.035f, head.Y + 0.07f, head.X + 0.07f, head.Y + 0.065f, head.X + 0.055f + fang, head.Y + 0.145f), Palette.EyeWhite);
        if (crowned) HeadPainter.Crown(ink, P(abd.X + 0.02f, abd.Y - 0.19f), 0.13f);
        ink.Pop();
        ink.Pop();
    }

    private void Legs(Ink ink, Pose pose, Vector2 head, bool near)
    {
        var tone = near ? body : body.Times(0.68f);
        float r = near ? 0.024f : 0.02f;
        for (int i = 3; i >= 0; i--)
        {
            // two sets of four legs step in turn, like a real spider's gait
            bool setA = (i % 2 == 0) == near;
            float phase = setA ? pose.Swing : -pose.Swing;
            float lift = pose.Attacking ? 0 : MathF.Max(0, phase) * 0.06f;
            float step = pose.Attacking ? 0 : phase * 0.05f;
            var root = head + P(-0.04f - i * 0.03f, near ? 0.05f : 0.0f);
            var foot = P(head.X + Reach[i] * (near ? 1f : 0.8f) + step, (near ? 0.01f : -0.05f) - lift);
            var knee = P(root.X + (foot.X - root.X) * 0.45f, MathF.Min(root.Y, foot.Y) - (near ? 0.13f : 0.11f) - lift * 0.5f);
            if (pose.Attacking && i <= 1 && near)
            {
                float up = pose.Strike < 0 ? 0.12f : pose.Strike > 0.5f ? 0.02f : 0.07f;
                knee = root + P(0.1f + i * 0.03f, -0.18f - up);
                foot = knee + P(0.16f, 0.1f - up);
            }
            ink.Part(Group(Capsule(root, knee, r * 1.15f, r), Capsule(knee, foot, r, r * 0.5f)), tone);
            if (near) ink.FillCircle(knee, r * 0.55f, mark.WithAlpha(0.9f));
        }
    }
}

/// <summary>Beetles: a domed shell split in two, a horned head with snapping mandibles and six legs.</summary>
internal sealed class BugPainter(Tone shell) : IEnemyArchetype
{
    public Vector2 Canvas => new(1.2f, 0.9f);
    public Vector2 Pivot => new(0.45f, 0.85f);

    public void Paint(Ink ink, Pose pose, bool crowned)
    {
        ink.Shadow(new Vector2(0.02f, 0), 0.42f, 0.09f);
        float bob = -pose.Lift * 0.015f;
        ink.Push();
        ink.Translate(pose.Attacking ? pose.Strike * 0.04f : 0, bob);
        var legTone = Tone.Hex("#3a2e36");
        for (int pass = 0; pass < 2; pass++)
        {
            bool near = pass == 1;
            if (near)
            {
                ink.Part(Ellipse(-0.02f, -0.3f, 0.34f, 0.24f), shell);
                ink.Line(P(-0.02f, -0.52f), P(-0.02f, -0.08f), 0.022f, Palette.Outline);
                ink.Flat(Ellipse(-0.1f, -0.4f, 0.1f, 0.06f, -20), shell.Light(0.6f).WithAlpha(0.55f));
                ink.Flat(Ellipse(0.08f, -0.42f, 0.06f, 0.04f, -20), shell.Light(0.6f).WithAlpha(0.45f));
                for (int i = 0; i < 3; i++) ink.FillCircle(P(-0.2f + i * 0.06f, -0.25f + i * 0.04f), 0.018f, shell.Shade(0.4f));
                var h = P(0.34f, -0.24f);
                float snap = pose.Attacking ? (pose.Strike > 0.5f ? -0.05f : 0.04f) : MathF.Sin(pose.Phase) * 0.015f;
                ink.Part(Poly(h.X + 0.05f, h.Y - 0.02f, h.X + 0.22f, h.Y - 0.04f - snap, h.X + 0.16f, h.Y + 0.02f), Tone.Hex("#4a3a30"));
                ink.Part(Poly(h.X + 0.05f, h.Y + 0.04f, h.X + 0.22f, h.Y + 0.08f + snap, h.X + 0.15f, h.Y + 0.02f), Tone.Hex("#4a3a30"));
                ink.Part(Circle(h.X, h.Y, 0.12f), shell.Shade(0.35f));
                ink.Part(Poly(h.X - 0.02f, h.Y - 0.08f, h.X + 0.12f, h.Y - 0.3f, h.X + 0.14f, h.Y - 0.26f, h.X + 0.06f, h.Y - 0.06f), shell.Light(0.2f));
                ink.Line(P(h.X - 0.02f, h.Y - 0.1f), P(h.X - 0.1f, h.Y - 0.28f), 0.014f, Palette.Outline);
                ink.Line(P(h.X - 0.1f, h.Y - 0.28f), P(h.X - 0.04f, h.Y - 0.34f), 0.014f, Palette.Outline);
                ink.Outlined(Circle(h.X + 0.05f, h.Y - 0.03f, 0.035f), Tone.Hex("#ffe14a"));
                ink.FillCircle(P(h.X + 0.06f, h.Y - 0.028f), 0.016f, Palette.Pupil);
                if (crowned) HeadPainter.Crown(ink, P(-0.02f, -0.53f), 0.12f);
            }
            for (int i = 0; i < 3; i++)
            {
                bool setA = (i + pass) % 2 == 0;
                float lift = pose.Attacking ? 0 : MathF.Max(0, (setA ? 1 : -1) * pose.Swing) * 0.05f;
                float reach = pose.Attacking ? 0 : (setA ? 1 : -1) * pose.Swing * 0.04f;
                var root = P(-0.12f + i * 0.14f, -0.14f);
                var knee = root + P((i - 1) * 0.1f, near ? 0.06f : 0.02f) + P(0, -0.06f - lift);
                var foot = P(root.X + (i - 1) * 0.16f + reach, near ? 0 : -0.05f) - P(0, lift);
                var t = near ? legTone : legTone.Times(0.8f);
                if (near) ink.Part(Group(Capsule(root, knee, 0.028f, 0.024f), Capsule(knee, foot, 0.024f, 0.014f)), t);
                else ink.Part(Group(Capsule(root, knee, 0.024f, 0.02f), Capsule(knee, foot, 0.02f, 0.012f)), t);
            }
        }
        ink.Pop();
    }
}

/// <summary>Snails: a spiral shell on a soft body that stretches and squeezes as it creeps.</summary>
internal sealed class SnailPainter(Tone shell, Tone skin) : IEnemyArchetype
{
    public Vector2 Canvas => new(1.2f, 1.0f);
    public Vector2 Pivot => new(0.45f, 0.85f);

    public void Paint(Ink ink, Pose pose, bool crowned)
    {
        float stretch = pose.Attacking ? pose.Strike * 0.06f : MathF.Sin(pose.Phase) * 0.05f;
        ink.Shadow(new Vector2(0.02f, 0), 0.45f + stretch, 0.085f);
        // soft foot and raised head with eye stalks
        float headX = 0.33f + stretch;
        ink.Part(Group(Capsule(P(-0.35f - stretch * 0.3f, -0.06f), P(headX, -0.08f), 0.07f, 0.09f),
            Capsule(P(headX - 0.02f, -0.1f), P(headX + 0.05f, -0.28f), 0.09f, 0.085f)), skin);
        ink.Flat(Ellipse(0.0f, -0.02f, 0.3f, 0.025f), skin.Shade(0.3f).WithAlpha(0.6f));
        float wig = MathF.Sin(pose.Phase + 1) * 0.02f;
        foreach (var (dx, t) in new[] { (-0.02f, 0.85f), (0.06f, 1f) })
        {
            var top = P(headX + dx + 0.06f + wig, -0.5f);
            ink.Part(Capsule(P(headX + dx, -0.3f), top, 0.022f, 0.018f), skin.Times(t));
            ink.Outlined(Circle(top.X, top.Y, 0.045f), Palette.EyeWhite);
            ink.FillCircle(top + P(0.015f, 0.005f), 0.022f, Palette.Pupil);
        }
        ink.Line(P(headX + 0.06f, -0.2f), P(headX + 0.12f, -0.21f), 0.018f, Palette.Outline);
        // the shell: rings drawn as nested circles offset toward the centre, then a spiral line
        var c = P(-0.08f, -0.34f);
        ink.Part(Circle(c.X, c.Y, 0.26f), shell);
        ink.Flat(Circle(c.X + 0.03f, c.Y + 0.02f, 0.17f), shell.Shade(0.15f));
        ink.Flat(Circle(c.X + 0.05f, c.Y + 0.035f, 0.1f), shell.Light(0.1f));
        var spiral = new List<Vector2>();
        for (int i = 0; i <= 40; i++)
        {
            float t = i / 40f;
            float ang = -90 + t * 660;
            spiral.Add(Geometry.Polar(c + P(0.05f * t, 0.035f * t), 0.24f * (1 - t * 0.85f), ang));
        }
        ink.Stroke(spiral.ToArray(), 0.022f, Palette.Outline);
        ink.Shine(c + P(-0.1f, -0.13f), 0.07f, 0.035f, 0.5f);
        if (pose.Attacking && pose.Strike > 0.5f)
            for (int i = 0; i < 3; i++)
                ink.Part(Poly(c.X - 0.2f + i * 0.12f, c.Y - 0.2f + MathF.Abs(i - 1) * 0.04f, c.X - 0.14f + i * 0.12f, c.Y - 0.24f, c.X - 0.16f + i * 0.12f, c.Y - 0.36f + MathF.Abs(i - 1) * 0.06f), Palette.Bone);
        if (crowned) HeadPainter.Crown(ink, P(c.X, c.Y - 0.25f), 0.13f);
    }
}
