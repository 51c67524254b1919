/*
 * Paints one frame of a hovering bat. Paint turns the pose into a single beat value, builds each
 * wing polygon from it, then lays body, ears and face over the wing roots. The far wing comes
 * first and darker, so it reads as behind. Positions hang from the body centre c and the head
 * centre h, which itself follows c.
 */
using System.Numerics;
using static Varnholt.Desktop.Painting.Ink;

namespace Varnholt.Desktop.Painting.Enemies;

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
                // Pushes this edge point down, by 0.061 at beat 1 and 0.079 at beat -1, while the
                // points in between go up 0.03 to form the scallops. The factor scales only the
                // offset, so the last point stays close to the body.
                pts.Add(a + P(0, 0.04f + 0.03f * (1 - beat * 0.3f)) * (i == 3 ? 0.2f : 1));
                if (i < 3) pts.Add(Vector2.Lerp(tip, root + P(0, 0.1f), (i + 0.5f) / 3f) + P(0, -0.03f));
            }
            // Mirroring a wing flips its point order, so reversing the list makes both polygons
            // wind the same way.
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
        // Past half strike the fangs lengthen from 0.04 to 0.06.
        float open = pose.Attacking && pose.Strike > 0.5f ? 0.02f : 0;
        ink.FillTriangle(P(h.X + 0.06f, h.Y + 0.06f), P(h.X + 0.078f, h.Y + 0.06f), P(h.X + 0.069f, h.Y + 0.1f + open), Palette.EyeWhite);
        ink.FillTriangle(P(h.X + 0.1f, h.Y + 0.055f), P(h.X + 0.118f, h.Y + 0.055f), P(h.X + 0.109f, h.Y + 0.095f + open), Palette.EyeWhite);
        ink.Part(Capsule(c.X - 0.04f, c.Y + 0.2f, c.X - 0.06f, c.Y + 0.27f, 0.02f, 0.018f), fur.Shade(0.2f));
        ink.Part(Capsule(c.X + 0.05f, c.Y + 0.2f, c.X + 0.06f, c.Y + 0.27f, 0.02f, 0.018f), fur.Shade(0.2f));
        if (crowned) HeadPainter.Crown(ink, h + P(-0.01f, -0.1f), 0.11f);
    }
}
