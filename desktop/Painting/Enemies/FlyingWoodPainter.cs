/*
 * Draws a winged log for one frame of walking or attacking. Paint places the body at a hover
 * height shared with the shadow through Hover, then works from back to front: far wing, tilted log
 * with its face, near wing, and the crown if asked for. Leaf draws both wings, and since Pose
 * supplies the motion, the class holds no state between frames.
 */
using System.Numerics;
using static Varnholt.Desktop.Painting.Ink;

namespace Varnholt.Desktop.Painting.Enemies;

/// <summary>Flying wood: a grumpy log carried by two leafy wings, with a ringed cut end for a face.</summary>
internal sealed class FlyingWoodPainter : IEnemyArchetype
{
    /// <summary>
    /// Pivot is a fraction of Canvas, so ground level lies 0.92 * 1.4 = 1.288 below the top edge,
    /// leaving 0.112 under it for the shadow.
    /// </summary>
    public Vector2 Canvas => new(1.3f, 1.4f);
    public Vector2 Pivot => new(0.5f, 0.92f);

    public void Paint(Ink ink, Pose pose, bool crowned)
    {
        Hover.Shadow(ink, pose, 0.36f);
        var c = P(0, -Hover.Altitude - Hover.Bob(pose));
        // On a wind-up (negative Strike) beat is -1, putting the near wing at 20 degrees;
        // otherwise an attack uses 0.6, giving -44.
        float beat = pose.Attacking ? (pose.Strike < 0 ? -1 : 0.6f) : -MathF.Cos(pose.Phase);
        var leaf = Tone.Hex("#6cc04a");
        Leaf(ink, c + P(-0.1f, -0.12f), -40 - beat * 35, leaf.Times(0.75f));
        float tilt = pose.Attacking ? pose.Strike * 8 : MathF.Sin(pose.Phase) * 3;
        // Only the log and its face tilt. The wings and crown are drawn outside this Push and Pop,
        // so they stay level.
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
        // The mouth opens above the same Strike value at which Hover.Bob lifts the body.
        bool open = pose.Attacking && pose.Strike > 0.5f;
        ink.Outlined(Ellipse(f.X + 0.02f, f.Y + 0.06f, 0.045f, open ? 0.035f : 0.015f), Tone.Hex("#3a1a12"));
        ink.Pop();
        Leaf(ink, c + P(0.0f, -0.12f), -20 - beat * 40, leaf);
        if (crowned) HeadPainter.Crown(ink, c + P(0.2f, -0.17f), 0.12f);
    }

    private static void Leaf(Ink ink, Vector2 root, float deg, Tone tone)
    {
        ink.Push();
        // The stem is at (0, 0) of the leaf's outline, so the wing hinges at root.
        ink.Translate(root);
        ink.Rotate(deg);
        ink.Part(Poly(0, 0, 0.12f, -0.1f, 0.34f, -0.08f, 0.42f, 0.0f, 0.3f, 0.07f, 0.1f, 0.06f), tone);
        ink.Line(P(0.02f, 0), P(0.38f, -0.01f), 0.014f, tone.Shade(0.4f));
        ink.Pop();
    }
}
