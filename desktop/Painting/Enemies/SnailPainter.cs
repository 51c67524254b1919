/*
 * Paints one snail frame from back to front: shadow, soft body, eye stalks and mouth line, then
 * the shell, its spiral and any attack spikes or crown. Paint turns the pose into one small
 * stretch that lengthens the shadow and pushes the head forward, while the shell stays at a fixed
 * point. Later shapes cover earlier ones, so the order of the calls decides what is in front.
 */
using System.Numerics;
using static Varnholt.Desktop.Painting.Ink;

namespace Varnholt.Desktop.Painting.Enemies;

/// <summary>Snails: a spiral shell on a soft body that stretches and squeezes as it creeps.</summary>
internal sealed class SnailPainter(Tone shell, Tone skin) : IEnemyArchetype
{
    public Vector2 Canvas => new(1.2f, 1.0f);
    public Vector2 Pivot => new(0.45f, 0.85f);

    public void Paint(Ink ink, Pose pose, bool crowned)
    {
        // Walk frames 0 to 3 give 0, 0.05, 0 and -0.05; attack frames give -0.06, 0.06 and 0.024,
        // so the snail draws back before it lunges.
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
            // As t goes from 0 to 1 the angle runs from -90 to 570 degrees, nearly two turns,
            // while the radius shrinks from 0.24 to 0.036.
            float ang = -90 + t * 660;
            spiral.Add(Geometry.Polar(c + P(0.05f * t, 0.035f * t), 0.24f * (1 - t * 0.85f), ang));
        }
        ink.Stroke(spiral.ToArray(), 0.022f, Palette.Outline);
        ink.Shine(c + P(-0.1f, -0.13f), 0.07f, 0.035f, 0.5f);
        // Strike passes 0.5 only in attack frame 1, so the three spikes show for that frame alone.
        if (pose.Attacking && pose.Strike > 0.5f)
            for (int i = 0; i < 3; i++)
                ink.Part(Poly(c.X - 0.2f + i * 0.12f, c.Y - 0.2f + MathF.Abs(i - 1) * 0.04f, c.X - 0.14f + i * 0.12f, c.Y - 0.24f, c.X - 0.16f + i * 0.12f, c.Y - 0.36f + MathF.Abs(i - 1) * 0.06f), Palette.Bone);
        if (crowned) HeadPainter.Crown(ink, P(c.X, c.Y - 0.25f), 0.13f);
    }
}
