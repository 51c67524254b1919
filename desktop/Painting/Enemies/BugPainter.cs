/*
 * Paints one frame of a beetle in two passes inside a shared bob and lunge transform. The first
 * pass draws only the far legs; the second draws shell, head and mandibles, then the near legs
 * over them. Both passes use the same leg loop, which works out the gait from the pose's swing.
 * The shadow is drawn before the transform and stays on the ground.
 */
using System.Numerics;
using static Varnholt.Desktop.Painting.Ink;

namespace Varnholt.Desktop.Painting.Enemies;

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
        // Splitting the legs over two passes puts the shell between them, so merging the passes
        // would lose the depth.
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
                // Positive values open the mandibles. The tips are 0.12 + 2 * snap apart: 0.20
                // while an attack builds up, 0.02 once Strike passes 0.5, and between 0.09 and
                // 0.15 when idle.
                float snap = pose.Attacking ? (pose.Strike > 0.5f ? -0.05f : 0.04f) : MathF.Sin(pose.Phase) * 0.015f;
                ink.Part(Poly(h.X + 0.05f, h.Y - 0.02f, h.X + 0.22f, h.Y - 0.04f - snap, h.X + 0.16f, h.Y + 0.02f), Tone.Hex("#4a3a30"));
                ink.Part(Poly(h.X + 0.05f, h.Y + 0.04f, h.X + 0.22f, h.Y + 0.08f + snap, h.X + 0.15f, h.Y + 0.02f), Tone.Hex("#4a3a30"));
                ink.Part(Circle(h.X, h.Y, 0.12f), shell.Shade(0.35f));
                ink.Part(Poly(h.X - 0.02f, h.Y - 0.08f, h.X + 0.12f, h.Y - 0.3f, h.X + 0.14f, h.Y - 0.26f, h.X + 0.06f, h.Y - 0.06f), shell.Light(0.2f));
                ink.Line(P(h.X - 0.02f, h.Y - 0.1f), P(h.X - 0.1f, h.Y - 0.28f), 0.014f, Palette.Outline);
                ink.Line(P(h.X - 0.1f, h.Y - 0.28f), P(h.X - 0.04f, h.Y - 0.34f), 0.014f, Palette.Outline);
                ink.Outlined(Circle(h.X + 0.05f, h.Y - 0.03f, 0.035f), Tone.Hex("#ffe14a"));
                ink.FillCircle(P(h.X + 0.06f, h.Y - 0.028f), 0.016f, Palette.Pupil);
                // The crown sits on top of the shell, not on the head.
                if (crowned) HeadPainter.Crown(ink, P(-0.02f, -0.53f), 0.12f);
            }
            for (int i = 0; i < 3; i++)
            {
                // Puts the far front, far rear and near middle legs in one set and the other three
                // in the second, so three legs stay down while three step.
                bool setA = (i + pass) % 2 == 0;
                // At swing 1 the first set rises 0.05 and reaches 0.04 forward, while the second
                // stays down and slides 0.04 back. An attack keeps the legs in their rest pose
                // relative to the body.
                float lift = pose.Attacking ? 0 : MathF.Max(0, (setA ? 1 : -1) * pose.Swing) * 0.05f;
                float reach = pose.Attacking ? 0 : (setA ? 1 : -1) * pose.Swing * 0.04f;
                var root = P(-0.12f + i * 0.14f, -0.14f);
                var knee = root + P((i - 1) * 0.1f, near ? 0.06f : 0.02f) + P(0, -0.06f - lift);
                // Far feet rest 0.05 higher than near ones, which places them further back on the
                // ground.
                var foot = P(root.X + (i - 1) * 0.16f + reach, near ? 0 : -0.05f) - P(0, lift);
                var t = near ? legTone : legTone.Times(0.8f);
                if (near) ink.Part(Group(Capsule(root, knee, 0.028f, 0.024f), Capsule(knee, foot, 0.024f, 0.014f)), t);
                else ink.Part(Group(Capsule(root, knee, 0.024f, 0.02f), Capsule(knee, foot, 0.02f, 0.012f)), t);
            }
        }
        ink.Pop();
    }
}
