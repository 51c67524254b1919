/*
 * Paints one spider frame in layers: far legs, abdomen and head, near legs, then eyes, fangs and
 * any crown. Paint holds a small bob for the whole figure and applies the attack tilt twice, once
 * on each side of the near legs, so that the legs are not tilted with the body. Legs is called
 * once per side and places four two-part legs from the pose, the shared Reach table and the head
 * position. Each Push has its Pop, which returns the ink to the caller's transform.
 */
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
        // Lift is 1 in walk frames 0 and 2, raising the figure by 0.02; the shadow is already
        // drawn and stays on the ground.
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
        // The same tilt is set again, because it was popped to draw the near legs level and the
        // face must line up with the head.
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
            // Set A is legs 0 and 2 on the near side, 1 and 3 on the far side. In walk frame 1
            // Swing is 1, so set A lifts 0.06 and steps 0.05 forward while the other set stays
            // down and moves 0.05 back.
            float phase = setA ? pose.Swing : -pose.Swing;
            float lift = pose.Attacking ? 0 : MathF.Max(0, phase) * 0.06f;
            float step = pose.Attacking ? 0 : phase * 0.05f;
            var root = head + P(-0.04f - i * 0.03f, near ? 0.05f : 0.0f);
            var foot = P(head.X + Reach[i] * (near ? 1f : 0.8f) + step, (near ? 0.01f : -0.05f) - lift);
            var knee = P(root.X + (foot.X - root.X) * 0.45f, MathF.Min(root.Y, foot.Y) - (near ? 0.13f : 0.11f) - lift * 0.5f);
            if (pose.Attacking && i <= 1 && near)
            {
                // This gives 0.12 wound up, 0.02 struck and 0.07 recovering. The foot hangs 0.1 -
                // up below the knee, so it is 0.02 above the knee when wound up and 0.08 below it
                // when struck.
                float up = pose.Strike < 0 ? 0.12f : pose.Strike > 0.5f ? 0.02f : 0.07f;
                knee = root + P(0.1f + i * 0.03f, -0.18f - up);
                foot = knee + P(0.16f, 0.1f - up);
            }
            ink.Part(Group(Capsule(root, knee, r * 1.15f, r), Capsule(knee, foot, r, r * 0.5f)), tone);
            if (near) ink.FillCircle(knee, r * 0.55f, mark.WithAlpha(0.9f));
        }
    }
}
