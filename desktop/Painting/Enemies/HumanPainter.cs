/*
 * Poses and draws a humanoid from a HumanLook, a Pose and the measurements of its build. DimsFor
 * turns the build into a Dims, Paint derives limb angles from the pose, and the part methods draw
 * from back to front, with HeadPainter and WeaponPainter adding head and weapon. The torso, head
 * and arms lean about the hips while the legs do not, so the lean frame is opened twice, once on
 * each side of the legs.
 */
using System.Numerics;
using static Varnholt.Desktop.Painting.Ink;

namespace Varnholt.Desktop.Painting.Enemies;

/// <summary>
/// The humanoid rig shared by bandits, soldiers, mercenaries, the dead and the beast-men: chibi proportions
/// (a big head reads at battle size), facing right, weapon in the near hand. Feet stand on the origin.
/// </summary>
internal static class HumanPainter
{
    public static readonly Vector2 Canvas = new(1.7f, 1.5f);
    /// <summary>
    /// The origin lies 0.714 from the left edge and 0.986 from the right, leaving more room on the
    /// side where the weapon reaches out.
    /// </summary>
    public static readonly Vector2 Pivot = new(0.42f, 0.84f);

    /// <summary>
    /// Heights are measured from the ground with up negative, so HipY + LegLen should stay just
    /// below zero: the default build gives -0.29 + 0.27 = -0.02, and the boot fills the rest.
    /// </summary>
    internal sealed record Dims(float HipY, float LegLen, float LegR, float TorsoW, float TorsoTop, float HeadR,
        Vector2 Head, float ArmLen, float ArmR, float HandR, float Belly);

    internal static Dims DimsFor(Build b) => b switch
    {
        Build.Fat => new(-0.25f, 0.24f, 0.068f, 0.25f, -0.6f, 0.18f, new(0.04f, -0.76f), 0.24f, 0.055f, 0.06f, 0.2f),
        Build.Thin => new(-0.3f, 0.28f, 0.045f, 0.12f, -0.56f, 0.185f, new(0.03f, -0.76f), 0.25f, 0.038f, 0.048f, 0),
        Build.Brute => new(-0.3f, 0.28f, 0.07f, 0.21f, -0.62f, 0.18f, new(0.06f, -0.79f), 0.28f, 0.068f, 0.075f, 0.05f),
        Build.Hunched => new(-0.28f, 0.22f, 0.075f, 0.24f, -0.62f, 0.17f, new(0.17f, -0.7f), 0.38f, 0.08f, 0.085f, 0.02f),
        _ => new(-0.29f, 0.27f, 0.058f, 0.155f, -0.57f, 0.19f, new(0.03f, -0.76f), 0.25f, 0.048f, 0.056f, 0),
    };

    public static void Paint(Ink ink, HumanLook look, Pose pose, bool crown)
    {
        var d = DimsFor(look.Build);
        ink.Shadow(new Vector2(0.02f, 0.005f), 0.25f + d.TorsoW * 0.6f, 0.085f);

        float swing = pose.Swing;
        float bob = -pose.Lift * 0.025f;
        float lean = pose.Attacking ? 4 + pose.Strike * 7 : 4;
        bool twoHanded = look.Weapon is Weapon.BigAxe or Weapon.GreatSword or Weapon.Spear;

        // walk: arms swing against the legs; attack: the weapon arm winds up, strikes and recovers
        float frontArm = pose.Attacking ? pose.Strike switch { < 0 => -150f, > 0.7f => 75f, _ => 35f } : 18f - swing * 14f;
        // Arm angles count from hanging straight down, with positive forward: 75 is nearly level
        // in front, and -150 is raised up and slightly back.
        float backArm = pose.Attacking ? (twoHanded ? frontArm - 8 : 28 - pose.Strike * 20) : -10f + swing * 22f;
        if (look.Reaching) { frontArm = pose.Attacking ? 70 + pose.Strike * 25 : 82 + swing * 6; backArm = frontArm - 10; }
        // This has to come last, so that both hands stay on the weapon when walking and also when
        // Reaching has replaced the angles.
        if (twoHanded) backArm = frontArm - 8;
        float frontLeg = pose.Attacking ? 16 + pose.Strike * 8 : swing * 28f;
        float backLeg = pose.Attacking ? -20 : -swing * 28f;

        ink.Push();
        ink.Translate(0, bob);
        var hip = P(0, d.HipY);

        // body frame leans about the hips
        ink.Push();
        ink.RotateAbout(hip, lean);
        if (look.Cape is { } cape) Cape(ink, d, cape, pose);
        Arm(ink, look, d, back: true, backArm, pose, twoHanded);
        ink.Pop();

        // Legs are drawn outside the lean, so leaning into a strike does not swing the feet off
        // the ground.
        Leg(ink, look, d, hip + P(-0.04f, 0), backLeg, far: true);
        Leg(ink, look, d, hip + P(0.045f, 0), frontLeg, far: false);

        ink.Push();
        ink.RotateAbout(hip, lean);
        Torso(ink, look, d);
        if (look.Shield is { } sh && !twoHanded) Shield(ink, d, sh, pose);
        HeadPainter.Paint(ink, look, d, pose);
        if (crown) HeadPainter.Crown(ink, d.Head + P(-0.01f, -d.HeadR - 0.02f), d.HeadR);
        Arm(ink, look, d, back: false, frontArm, pose, twoHanded);
        ink.Pop();
        ink.Pop();
    }

    private static void Leg(Ink ink, HumanLook look, Dims d, Vector2 hip, float forwardDeg, bool far)
    {
        float rad = forwardDeg * MathF.PI / 180f;
        float len = d.LegLen - (forwardDeg < 0 ? MathF.Sin(-rad) * 0.05f : 0); // the trailing foot lifts
        // With y pointing down, 0 degrees gives (0, 1), straight down, and 90 gives (1, 0),
        // forward.
        var foot = hip + new Vector2(MathF.Sin(rad), MathF.Cos(rad)) * len;
        var pants = far ? look.Pants.Times(0.82f) : look.Pants;
        var boots = far ? look.Boots.Times(0.82f) : look.Boots;
        // Skeletons ignore trousers and boots: both become bone, and the leg shrinks to 0.55 of
        // its radius.
        if (look.Head == HeadKind.Skull) { pants = far ? Palette.Bone.Times(0.85f) : Palette.Bone; boots = pants; }
        float r = look.Head == HeadKind.Skull ? d.LegR * 0.55f : d.LegR;
        ink.Part(Capsule(hip, foot, r, r * 0.9f), pants);
        ink.Part(Ellipse(foot.X + 0.035f, foot.Y + 0.005f, 0.072f + d.LegR * 0.2f, 0.045f), boots);
    }

    private static void Torso(Ink ink, HumanLook look, Dims d)
    {
        // The torso reaches 0.05 below the hips to cover the tops of the legs.
        float w = d.TorsoW, top = d.TorsoTop, bottom = d.HipY + 0.05f;
        // The early return means that shirt, belly, armour and belt never appear on a skeleton.
        if (look.Head == HeadKind.Skull)
        {
            // a ribcage and spine instead of a tunic
            ink.Part(Capsule(0, bottom - 0.02f, 0, top + 0.05f, 0.03f, 0.03f), Palette.Bone);
            ink.Part(Ellipse(0.01f, (top + bottom) / 2 - 0.03f, w * 0.85f, (bottom - top) * 0.36f), Palette.Bone);
            for (int i = 0; i < 3; i++)
            {
                float y = top + 0.1f + i * 0.055f;
                ink.Line(P(-w * 0.6f, y), P(w * 0.65f, y + 0.01f), 0.018f, Palette.Outline);
            }
            ink.Part(Ellipse(0, bottom - 0.01f, w * 0.7f, 0.045f), Palette.Bone);
            return;
        }
        var body = RoundRect(-w, top, w, bottom, w * 0.75f);
        ink.Part(body, look.Shirt);
        // Builds with a Belly of 0 skip this. The belt is drawn later, so it stays visible across
        // the stomach.
        if (d.Belly > 0)
            ink.Part(Ellipse(0.05f, bottom - 0.13f, w * 0.95f, d.Belly * 0.75f), look.Build == Build.Fat ? look.Skin : look.Shirt);
        if (look.Armor)
        {
            ink.Part(RoundRect(-w * 0.8f, top + 0.04f, w * 0.9f, top + 0.2f, 0.06f), Palette.Steel);
            ink.Part(Ellipse(-w * 0.55f, top + 0.05f, 0.08f, 0.06f), Palette.Steel);
            ink.Shine(P(-w * 0.35f, top + 0.08f), 0.05f, 0.02f, 0.5f);
        }
        ink.Part(RoundRect(-w - 0.005f, bottom - 0.07f, w + 0.005f, bottom - 0.025f, 0.02f), look.Belt);
        ink.Part(RoundRect(w * 0.15f, bottom - 0.075f, w * 0.15f + 0.05f, bottom - 0.02f, 0.01f), Palette.Gold);
    }

    private static void Cape(Ink ink, Dims d, Tone cape, Pose pose)
    {
        // Flutter moves only the outer lower corner; the shoulder points stay fixed to the body.
        float flutter = pose.Attacking ? 0.02f : MathF.Sin(pose.Phase) * 0.03f;
        float top = d.TorsoTop + 0.03f;
        ink.Part(Poly(
            -0.02f, top, d.TorsoW * 0.3f, top + 0.02f,
            -d.TorsoW - 0.05f, d.HipY + 0.2f,
            -d.TorsoW - 0.2f - flutter, d.HipY + 0.16f + flutter,
            -d.TorsoW - 0.12f, d.HipY - 0.05f), cape);
    }

    private static void Shield(Ink ink, Dims d, Tone tone, Pose pose)
    {
        var c = P(d.TorsoW * 0.55f, (d.TorsoTop + d.HipY) / 2 + 0.02f + (pose.Attacking ? -0.03f : 0));
        ink.Part(Ellipse(c.X, c.Y, 0.13f, 0.17f), Palette.SteelDark);
        ink.Part(Ellipse(c.X + 0.005f, c.Y, 0.105f, 0.145f), tone, outline: false);
        ink.Part(Circle(c.X + 0.01f, c.Y, 0.035f), Palette.Steel);
    }

    private static void Arm(Ink ink, HumanLook look, Dims d, bool back, float forwardDeg, Pose pose, bool twoHanded)
    {
        var shoulder = P(back ? -d.TorsoW * 0.45f : d.TorsoW * 0.35f, d.TorsoTop + 0.07f);
        float rad = forwardDeg * MathF.PI / 180f;
        var dir = new Vector2(MathF.Sin(rad), MathF.Cos(rad));
        var hand = shoulder + dir * d.ArmLen;
        bool skull = look.Head == HeadKind.Skull;
        var sleeve = skull ? Palette.Bone : look.Armor ? Palette.SteelDark : look.Shirt;
        var skin = skull ? Palette.Bone : look.Head is HeadKind.Wolf or HeadKind.Ape or HeadKind.Bear or HeadKind.Bull ? look.HairTone : look.Skin;
        // Heavy builds have bare arms even in armour. This must precede the darkening of the back
        // arm, which would otherwise be lost.
        if (look.Build == Build.Fat || look.Build == Build.Brute) sleeve = skin;
        if (back) { sleeve = sleeve.Times(0.82f); skin = skin.Times(0.85f); }
        float r = skull ? d.ArmR * 0.55f : d.ArmR;
        ink.Part(Capsule(shoulder, hand, r * 1.1f, r), sleeve);
        // Only the front arm carries the weapon, and the hand is drawn afterwards so that the fist
        // closes over the grip.
        if (!back && look.Weapon != Weapon.None)
        {
            // weapons point forward and up from the hand, turning with the arm
            float tilt = forwardDeg + (pose.Attacking ? 55f : 42f);
            ink.Push();
            ink.Translate(hand);
            ink.Rotate(tilt);
            WeaponPainter.Paint(ink, look.Weapon);
            ink.Pop();
        }
        ink.Part(Circle(hand.X, hand.Y, d.HandR), skin);
    }
}
