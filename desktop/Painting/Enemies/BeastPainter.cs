/*
 * Paints one frame of a wolf, horned wolf or bull from shared body code. Paint picks the
 * proportions, sets up a transform for bob, lunge and tilt, and calls Leg, Tail and Head inside
 * it, so the parts move together. The call order is the depth order: far legs, tail, body, near
 * legs, head. Head hands bulls over to BullHead and draws both wolves itself. Strike is negative
 * during the wind-up, and the mouth opens once it passes 0.5.
 */
using System.Numerics;
using static Varnholt.Desktop.Painting.Ink;

namespace Varnholt.Desktop.Painting.Enemies;

/// <summary>Four-legged runners seen from the side, facing right: wolves trot, the bull charges.</summary>
internal sealed class BeastPainter(BeastKind kind, Tone fur) : IEnemyArchetype
{
    public Vector2 Canvas => new(1.4f, 1.0f);
    public Vector2 Pivot => new(0.5f, 0.85f);

    private bool IsBull => kind == BeastKind.Bull;

    public void Paint(Ink ink, Pose pose, bool crowned)
    {
        float len = IsBull ? 0.4f : 0.34f;   // half body length
        float bodyR = IsBull ? 0.21f : 0.15f;
        float legLen = IsBull ? 0.27f : 0.3f;
        // Sets the body so that the legs reach almost to the ground at y = 0. A wolf gets -(0.3 +
        // 0.0825) = -0.3825 and a bull -(0.27 + 0.1155) = -0.3855, so changing a leg length or
        // radius moves the whole animal.
        float bodyY = -(legLen + bodyR * 0.55f);
        // Drawn before the transform is pushed, so the shadow stays on the ground while the body
        // bobs and lunges.
        ink.Shadow(new Vector2(0.03f, 0), len + 0.12f, 0.085f);

        float s = pose.Swing;
        float bob = -pose.Lift * 0.02f;
        float lunge = pose.Attacking ? pose.Strike * 0.07f : 0;
        // Full strike gives -5 degrees, and a wind-up of -0.5 gives 2.5 the other way.
        float tilt = pose.Attacking ? -pose.Strike * 5 : 0;
        var belly = fur.Light(0.45f);
        var far = fur.Times(0.78f);

        ink.Push();
        ink.Translate(lunge, bob);
        // The pivot is the body centre in the already translated space, so the tilt follows the
        // lunge. The Pop at the end must match the Push, or the transform would leak into later
        // drawing.
        ink.RotateAbout(P(0, bodyY), tilt);

        // far legs first, then the body, then the near legs
        float a = pose.Attacking ? (pose.Strike < 0 ? -15 : 18) : s * 28;
        Leg(ink, P(len * 0.7f, bodyY + 0.04f), legLen, -a, far, far: true);
        Leg(ink, P(-len * 0.72f, bodyY + 0.02f), legLen, a, far, far: true);
        Tail(ink, P(-len * 0.95f, bodyY - bodyR * 0.3f), pose);
        ink.Part(Ellipse(0, bodyY, len, bodyR), fur);
        ink.Flat(Ellipse(0.04f, bodyY + bodyR * 0.45f, len * 0.75f, bodyR * 0.45f), belly.WithAlpha(0.9f));
        if (kind == BeastKind.HornWolf)
            for (int i = 0; i < 4; i++)
            {
                // Spreads four spikes along the back, at about -0.20, -0.07, 0.05 and 0.18 for the
                // wolf's half length of 0.34.
                float x = -len * 0.6f + i * len * 0.38f;
                ink.Part(Poly(x - 0.045f, bodyY - bodyR * 0.85f, x + 0.045f, bodyY - bodyR * 0.9f, x - 0.03f, bodyY - bodyR - 0.1f), Palette.Bone.Times(0.92f));
            }
        if (IsBull) ink.Flat(Ellipse(-len * 0.35f, bodyY - bodyR * 0.25f, len * 0.3f, bodyR * 0.35f), fur.Light(0.15f).WithAlpha(0.6f));
        Leg(ink, P(len * 0.62f, bodyY + 0.06f), legLen, a, fur, far: false);
        Leg(ink, P(-len * 0.62f, bodyY + 0.04f), legLen, -a, fur, far: false);

        var headAt = IsBull ? P(len + 0.04f, bodyY - 0.02f) : P(len + 0.02f, bodyY - 0.15f);
        // Adds to the lunge, since the head is drawn inside the same transform: at strike 1 it
        // goes 0.07 + 0.05 = 0.12 forward before the tilt. The head dips during the wind-up and
        // rises slightly afterwards.
        if (pose.Attacking) headAt += new Vector2(pose.Strike * 0.05f, pose.Strike < 0 ? 0.04f : -0.01f);
        Head(ink, headAt, pose, crowned);
        ink.Pop();
    }

    /// <summary>
    /// Positive degrees swing the foot forward, to the right. The far flag only darkens the hoof;
    /// the caller passes the darker leg tone itself.
    /// </summary>
    private void Leg(Ink ink, Vector2 hip, float len, float deg, Tone tone, bool far)
    {
        float rad = deg * MathF.PI / 180f;
        // Only a leg swung backward leaves the ground: -28 degrees lifts the foot by about 0.028.
        float lift = deg < 0 ? MathF.Sin(-rad) * 0.06f : 0;
        // Only x depends on the angle, and each half always drops len / 2, so a planted foot keeps
        // its height through the stride. At 28 degrees and length 0.3 the knee moves 0.07 forward.
        var knee = hip + new Vector2(MathF.Sin(rad) * len * 0.5f, len * 0.5f);
        var foot = knee + new Vector2(MathF.Sin(rad * 0.6f) * len * 0.5f, len * 0.5f - lift);
        float r = IsBull ? 0.062f : 0.045f;
        ink.Part(Group(Capsule(hip, knee, r * 1.35f, r), Capsule(knee, foot, r, r * 0.85f)), tone);
        var hoof = IsBull ? Tone.Hex("#3a2a22") : tone.Shade(0.2f);
        ink.Part(Ellipse(foot.X + 0.02f, foot.Y, r * 1.35f, r * 0.75f), far ? hoof.Times(0.85f) : hoof);
    }

    private void Tail(Ink ink, Vector2 root, Pose pose)
    {
        // The root stays fixed and the wag grows along the tail: the wolf's middle points move by
        // wag and its tip by 1.5 times that. An attack holds the tail still.
        float wag = pose.Attacking ? 0.05f : MathF.Sin(pose.Phase) * 0.06f;
        if (IsBull)
        {
            var end = root + new Vector2(-0.12f, 0.2f + wag);
            ink.Part(Capsule(root, end, 0.025f, 0.018f), fur);
            ink.Part(Ellipse(end.X, end.Y + 0.03f, 0.04f, 0.06f), Tone.Hex("#3a2a22"));
            return;
        }
        ink.Part(Poly(root.X + 0.04f, root.Y - 0.06f, root.X - 0.22f, root.Y - 0.2f - wag, root.X - 0.34f, root.Y - 0.14f - wag * 1.5f,
            root.X - 0.2f, root.Y - 0.05f, root.X + 0.02f, root.Y + 0.06f), fur);
        // Repeats the tip point of the polygon above, so the light patch stays attached while the
        // tail wags. Change both together.
        ink.Flat(Poly(root.X - 0.26f, root.Y - 0.18f - wag * 1.2f, root.X - 0.34f, root.Y - 0.14f - wag * 1.5f, root.X - 0.25f, root.Y - 0.11f - wag), fur.Light(0.5f));
    }

    private void Head(Ink ink, Vector2 h, Pose pose, bool crowned)
    {
        bool open = pose.Attacking && pose.Strike > 0.5f;
        if (IsBull) { BullHead(ink, h, open, crowned); return; }
        float r = 0.14f;
        // ears, skull, then the long snout and the jaw
        ink.Part(Poly(h.X - 0.1f, h.Y - 0.06f, h.X - 0.08f, h.Y - 0.24f, h.X + 0.01f, h.Y - 0.1f), fur.Times(0.8f));
        ink.Part(Poly(h.X - 0.04f, h.Y - 0.08f, h.X + 0.02f, h.Y - 0.27f, h.X + 0.08f, h.Y - 0.08f), fur);
        ink.FillTriangle(P(h.X + 0.005f, h.Y - 0.1f), P(h.X + 0.02f, h.Y - 0.21f), P(h.X + 0.05f, h.Y - 0.1f), Tone.Hex("#e8a0a0"));
        if (kind == BeastKind.HornWolf)
        {
            ink.Part(Poly(h.X - 0.08f, h.Y - 0.05f, h.X - 0.22f, h.Y - 0.2f, h.X - 0.3f, h.Y - 0.12f, h.X - 0.2f, h.Y - 0.1f, h.X - 0.06f, h.Y + 0.02f), Palette.Bone);
        }
        // The jaw and teeth are painted before the skull and snout, which cover their upper edges,
        // so only the dropped part shows.
        float jawDrop = open ? 0.08f : 0.02f;
        ink.Part(Poly(h.X + 0.02f, h.Y + 0.04f, h.X + 0.26f, h.Y + 0.05f + jawDrop, h.X + 0.24f, h.Y + 0.1f + jawDrop, h.X + 0.0f, h.Y + 0.11f), belly());
        if (open)
            for (int i = 0; i < 3; i++)
                ink.FillTriangle(P(h.X + 0.08f + i * 0.055f, h.Y + 0.05f + jawDrop * 0.3f * i / 2), P(h.X + 0.1f + i * 0.055f, h.Y + 0.05f),
                    P(h.X + 0.09f + i * 0.055f, h.Y + 0.1f), Palette.EyeWhite);
        ink.Part(Circle(h.X, h.Y, r), fur);
        ink.Part(Poly(h.X + 0.02f, h.Y - 0.07f, h.X + 0.27f, h.Y - 0.01f, h.X + 0.28f, h.Y + 0.05f, h.X + 0.02f, h.Y + 0.07f), fur);
        ink.Part(Ellipse(h.X + 0.275f, h.Y + 0.005f, 0.035f, 0.03f), Palette.Outline);
        ink.Flat(Ellipse(h.X + 0.06f, h.Y + 0.05f, 0.08f, 0.035f), fur.Light(0.4f));
        var eye = P(h.X + 0.05f, h.Y - 0.04f);
        ink.Outlined(Ellipse(eye.X, eye.Y, 0.034f, 0.025f, -15), Tone.Hex("#ffd23a"));
        ink.FillCircle(eye + P(0.01f, 0.002f), 0.013f, Palette.Pupil);
        ink.Line(eye + P(-0.04f, -0.04f), eye + P(0.05f, -0.012f), 0.02f, Palette.Outline);
        if (crowned) HeadPainter.Crown(ink, P(h.X - 0.03f, h.Y - 0.13f), 0.13f);
    }

    /// <summary>
    /// Same formula as the belly local in Paint, which keeps the jaw and underside in one colour.
    /// Change both together.
    /// </summary>
    private Tone belly() => fur.Light(0.45f);

    /// <summary>
    /// The far horn goes behind the skull and the near horn in front of it, which gives the head
    /// its depth.
    /// </summary>
    private void BullHead(Ink ink, Vector2 h, bool open, bool crowned)
    {
        var horn = Palette.Bone;
        ink.Part(Poly(h.X - 0.05f, h.Y - 0.08f, h.X - 0.2f, h.Y - 0.16f, h.X - 0.26f, h.Y - 0.3f, h.X - 0.14f, h.Y - 0.2f, h.X + 0.0f, h.Y - 0.14f), horn.Times(0.85f));
        ink.Part(Ellipse(h.X + 0.04f, h.Y + 0.02f, 0.16f, 0.14f), fur);
        ink.Part(Ellipse(h.X + 0.16f, h.Y + 0.08f + (open ? 0.02f : 0), 0.11f, 0.09f), Tone.Hex("#e8a89a"));
        ink.FillCircle(P(h.X + 0.2f, h.Y + 0.07f), 0.02f, Palette.Outline);
        ink.FillCircle(P(h.X + 0.13f, h.Y + 0.07f), 0.018f, Palette.Outline);
        ink.Part(new EllipseShape(P(h.X + 0.17f, h.Y + 0.15f), 0.045f, 0.035f), Palette.Gold, shade: 0.5f);
        // Fills the middle of the gold ellipse with the muzzle colour, which turns it into a nose
        // ring. The two colours have to stay equal.
        ink.FillEllipse(P(h.X + 0.17f, h.Y + 0.15f), 0.022f, 0.015f, 0, Tone.Hex("#e8a89a"));
        ink.Part(Poly(h.X + 0.02f, h.Y - 0.1f, h.X + 0.16f, h.Y - 0.17f, h.X + 0.22f, h.Y - 0.32f, h.X + 0.1f, h.Y - 0.22f, h.X - 0.02f, h.Y - 0.16f), horn);
        ink.FillTriangle(P(h.X - 0.06f, h.Y - 0.1f), P(h.X + 0.08f, h.Y - 0.14f), P(h.X + 0.0f, h.Y - 0.02f), fur.Shade(0.3f));
        var eye = P(h.X + 0.06f, h.Y - 0.03f);
        ink.Outlined(Circle(eye.X, eye.Y, 0.028f), Tone.Hex("#fff3c0"));
        ink.FillCircle(eye + P(0.008f, 0.004f), 0.014f, Tone.Hex("#b0202a"));
        ink.Line(eye + P(-0.05f, -0.045f), eye + P(0.045f, -0.015f), 0.024f, Palette.Outline);
        if (crowned) HeadPainter.Crown(ink, P(h.X + 0.0f, h.Y - 0.14f), 0.12f);
    }
}
