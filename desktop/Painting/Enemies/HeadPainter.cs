/*
 * Draws the head of a humanoid figure, and the crown that other painters also use. Paint branches
 * on the head kind: skull and beast heads go to their own methods and return, while human and
 * zombie heads share one layered path of hair or hood, skin, beard, face, mask and headgear. Sizes
 * and offsets are multiples of the head radius r around the centre c, so a head scales as a whole.
 * Later calls cover earlier ones, which makes the order of drawing part of the design. Positive x
 * is the way the figure faces and negative y is up.
 */
using System.Numerics;
using static Varnholt.Desktop.Painting.Ink;

namespace Varnholt.Desktop.Painting.Enemies;

/// <summary>Heads, faces and headgear of the humanoid rig, seen three-quarters from the right.</summary>
internal static class HeadPainter
{
    /// <summary>
    /// Centre and radius come from the Dims of the build, in body coordinates; the caller has
    /// already applied the lean, so nothing here needs to allow for it.
    /// </summary>
    public static void Paint(Ink ink, HumanLook look, HumanPainter.Dims d, Pose pose)
    {
        var c = d.Head;
        float r = d.HeadR;
        // These kinds return at once, so beard, mask and hair style have no effect on them. Gear
        // reaches a skull or a wolf only because their own methods call it. Human and Zombie fall
        // through to the shared path.
        switch (look.Head)
        {
            case HeadKind.Skull: Skull(ink, c, r, look); return;
            case HeadKind.Wolf: Wolf(ink, c, r, look, pose); return;
            case HeadKind.Ape: Ape(ink, c, r, look); return;
            case HeadKind.Bear: Bear(ink, c, r, look, pose); return;
            case HeadKind.Bull: Bull(ink, c, r, look, pose); return;
        }
        // Long hair is drawn in two pieces: this one goes behind the head, and Gear adds the
        // fringe in front at the end.
        if (look.Gear == Headgear.LongHair)
            ink.Part(Poly(c.X - r * 0.2f, c.Y - r * 1.05f, c.X - r * 1.3f, c.Y - r * 0.3f, c.X - r * 1.45f, c.Y + r * 1.6f,
                c.X - r * 0.7f, c.Y + r * 1.35f, c.X + r * 0.2f, c.Y + r * 0.2f), look.HairTone);
        // The back of the hood is 1.18r wide against a head of 1r, so a rim shows around the face.
        // With a mask the head itself takes the hood's colour instead.
        if (look.Gear == Headgear.Hood && !look.Mask)
            ink.Part(Ellipse(c.X - r * 0.1f, c.Y - r * 0.05f, r * 1.18f, r * 1.15f), look.GearTone);

        // Hood and mask together mean a fully covered head: no skin, no ear, only glowing eyes in
        // cloth.
        bool executioner = look.Gear == Headgear.Hood && look.Mask;
        var skin = executioner ? look.GearTone : look.Skin;
        ink.Part(Circle(c.X, c.Y, r), skin);
        // the ear sits at the back of the head, on its outline, so it never reads as a third eye
        if (!executioner) ink.Part(Ellipse(c.X - r * 0.86f, c.Y + r * 0.14f, r * 0.17f, r * 0.23f), skin);
        // The peak of the hood and the eyes complete this head. The early return keeps the beard,
        // the nose, the separate mask and the open hood in Gear from being drawn over it.
        if (executioner)
        {
            ink.Part(Poly(c.X - r * 0.7f, c.Y - r * 0.65f, c.X + r * 0.4f, c.Y - r * 0.85f, c.X - r * 0.35f, c.Y - r * 1.75f), look.GearTone);
            Eyes(ink, c, r, Tone.Hex("#ff4030"), holes: true);
            return;
        }
        // The beard comes before the face, so that the nose stays on top of it.
        if (look.Beard)
            ink.Part(Poly(c.X - r * 0.35f, c.Y + r * 0.2f, c.X + r * 0.95f, c.Y + r * 0.15f, c.X + r * 0.6f, c.Y + r * 1.05f,
                c.X + r * 0.05f, c.Y + r * 1.15f, c.X - r * 0.4f, c.Y + r * 0.7f), look.HairTone);
        if (look.Head == HeadKind.Zombie) ZombieFace(ink, c, r);
        else
        {
            Eyes(ink, c, r, look.EyeTone, holes: false);
            ink.Part(Ellipse(c.X + r * 0.98f, c.Y + r * 0.18f, r * 0.2f, r * 0.17f), skin.Shade(0.1f));
            // Without this test the mouth line would run across the beard, which is already
            // painted.
            if (!look.Beard && !look.Mask)
                ink.Line(P(c.X + r * 0.42f, c.Y + r * 0.55f), P(c.X + r * 0.8f, c.Y + r * 0.5f), r * 0.12f, Palette.Outline);
        }
        // The mask follows the face because it has to cover most of the nose, whose centre is
        // 0.18r below the head's centre; the mask starts at about 0.1r.
        if (look.Mask)
            ink.Part(Poly(c.X - r * 0.25f, c.Y + r * 0.12f, c.X + r * 1.1f, c.Y + r * 0.08f, c.X + r * 0.85f, c.Y + r * 0.8f,
                c.X + r * 0.1f, c.Y + r * 0.95f, c.X - r * 0.3f, c.Y + r * 0.55f), look.GearTone);
        // Headgear goes last so that brims and fringes overlap the forehead and brows.
        Gear(ink, look, c, r);
    }

    /// <summary>
    /// The near eye is larger than the far one and sits further toward the facing side, which gives
    /// the three-quarter view. With holes set, pupil becomes the colour of the glow inside dark
    /// sockets; otherwise it fills the pupils on white eyes.
    /// </summary>
    private static void Eyes(Ink ink, Vector2 c, float r, Tone pupil, bool holes)
    {
        var far = c + new Vector2(r * 0.2f, -r * 0.04f);
        var near = c + new Vector2(r * 0.68f, -r * 0.04f);
        if (holes)
        {
            ink.FillEllipse(far, r * 0.19f, r * 0.22f, 0, Tone.Hex("#1a1016"));
            ink.FillEllipse(near, r * 0.22f, r * 0.25f, 0, Tone.Hex("#1a1016"));
            ink.Glow(far + new Vector2(r * 0.04f, 0), r * 0.2f, r * 0.2f, pupil, 0.9f);
            ink.Glow(near + new Vector2(r * 0.05f, 0), r * 0.22f, r * 0.22f, pupil, 0.9f);
            ink.FillCircle(far + new Vector2(r * 0.05f, 0), r * 0.08f, pupil.Light(0.4f));
            ink.FillCircle(near + new Vector2(r * 0.06f, 0), r * 0.09f, pupil.Light(0.4f));
        }
        else
        {
            // white eyes with big dark pupils and no rim: cartoon eyes, not spectacles
            ink.FillEllipse(far, r * 0.15f, r * 0.21f, 0, Palette.EyeWhite.Shade(0.08f));
            ink.FillEllipse(near, r * 0.18f, r * 0.24f, 0, Palette.EyeWhite);
            ink.FillEllipse(far + new Vector2(r * 0.05f, r * 0.03f), r * 0.09f, r * 0.13f, 0, pupil);
            ink.FillEllipse(near + new Vector2(r * 0.06f, r * 0.03f), r * 0.105f, r * 0.15f, 0, pupil);
            ink.FillCircle(near + new Vector2(r * 0.02f, -r * 0.05f), r * 0.045f, Tone.White);
            ink.FillCircle(far + new Vector2(r * 0.02f, -r * 0.04f), r * 0.035f, Tone.White);
        }
        // angry brows slanting down toward the nose
        ink.Line(far + new Vector2(-r * 0.2f, -r * 0.34f), far + new Vector2(r * 0.2f, -r * 0.2f), r * 0.14f, Palette.Outline);
        // The inner ends of the brows almost meet, at 0.4r and 0.48r from the centre and at nearly
        // equal height, so the pair reads as one frown.
        ink.Line(near + new Vector2(-r * 0.2f, -r * 0.22f), near + new Vector2(r * 0.24f, -r * 0.38f), r * 0.14f, Palette.Outline);
    }

    /// <summary>
    /// Replaces both Eyes and the mouth: one round staring eye with a tiny pupil, a cross for the
    /// other, and an open mouth with a single tooth. The colours are fixed, so EyeTone has no
    /// effect on a zombie.
    /// </summary>
    private static void ZombieFace(Ink ink, Vector2 c, float r)
    {
        var near = c + new Vector2(r * 0.6f, -r * 0.1f);
        ink.Outlined(Circle(near.X, near.Y, r * 0.3f), Tone.Hex("#f4f0c8"));
        ink.FillCircle(near + new Vector2(r * 0.06f, r * 0.04f), r * 0.08f, Tone.Hex("#b0202a"));
        var far = c + new Vector2(r * 0.05f, -r * 0.02f);
        ink.Line(far + new Vector2(-r * 0.12f, -r * 0.12f), far + new Vector2(r * 0.12f, r * 0.12f), r * 0.09f, Palette.Outline);
        ink.Line(far + new Vector2(-r * 0.12f, r * 0.12f), far + new Vector2(r * 0.12f, -r * 0.12f), r * 0.09f, Palette.Outline);
        ink.Outlined(Poly(c.X + r * 0.25f, c.Y + r * 0.45f, c.X + r * 0.95f, c.Y + r * 0.35f, c.X + r * 0.8f, c.Y + r * 0.68f, c.X + r * 0.35f, c.Y + r * 0.7f), Tone.Hex("#3a1520"));
        ink.FillQuad(P(c.X + r * 0.45f, c.Y + r * 0.43f), P(c.X + r * 0.5f, c.Y + r * 0.56f), P(c.X + r * 0.58f, c.Y + r * 0.56f), P(c.X + r * 0.6f, c.Y + r * 0.41f), Palette.EyeWhite);
        // stitches across the scalp
        ink.Line(P(c.X - r * 0.5f, c.Y - r * 0.55f), P(c.X + r * 0.1f, c.Y - r * 0.8f), r * 0.06f, Palette.Outline);
        for (int i = 0; i < 3; i++)
        {
            // The three stitches sit at 0.2, 0.5 and 0.8 of the way along the scar. The end points
            // must match those of the line above, or the stitches drift off it.
            var m = Vector2.Lerp(P(c.X - r * 0.5f, c.Y - r * 0.55f), P(c.X + r * 0.1f, c.Y - r * 0.8f), 0.2f + i * 0.3f);
            ink.Line(m + new Vector2(-r * 0.05f, -r * 0.1f), m + new Vector2(r * 0.05f, r * 0.1f), r * 0.05f, Palette.Outline);
        }
    }

    /// <summary>
    /// Draws what lies on top of the head. Headgear.None has no case and draws nothing. Wolf passes
    /// a shifted centre and a smaller radius, so a new case should take its position and size from
    /// c and r alone.
    /// </summary>
    private static void Gear(Ink ink, HumanLook look, Vector2 c, float r)
    {
        switch (look.Gear)
        {
            case Headgear.Helmet:
            case Headgear.HornHelmet:
            {
                // Horns come before the dome, which then hides their roots.
                if (look.Gear == Headgear.HornHelmet)
                {
                    ink.Part(Poly(c.X - r * 0.55f, c.Y - r * 0.6f, c.X - r * 0.95f, c.Y - r * 1.05f, c.X - r * 1.25f, c.Y - r * 1.75f,
                        c.X - r * 0.7f, c.Y - r * 1.25f, c.X - r * 0.25f, c.Y - r * 0.85f), Palette.Bone);
                    ink.Part(Poly(c.X + r * 0.45f, c.Y - r * 0.7f, c.X + r * 0.85f, c.Y - r * 1.15f, c.X + r * 1.05f, c.Y - r * 1.8f,
                        c.X + r * 0.55f, c.Y - r * 1.3f, c.X + r * 0.1f, c.Y - r * 0.9f), Palette.Bone);
                }
                var dome = new List<Vector2>();
                var dc = c + new Vector2(0, -r * 0.36f);
                // Seventeen points run from 180 to 360 degrees. As y grows downward, sine is
                // negative there and the arc bulges up: at 270 degrees it tops out 0.36r + 0.82r =
                // 1.18r above the head's centre.
                for (int i = 0; i <= 16; i++)
                {
                    float a = (180 + i * 180f / 16) * MathF.PI / 180f;
                    dome.Add(dc + new Vector2(MathF.Cos(a) * r * 1.1f, MathF.Sin(a) * r * 0.82f));
                }
                var steel = look.Armor ? Palette.Steel : Palette.SteelDark.Mix(Palette.Steel, 0.55f);
                ink.Part(new PolygonShape(dome.ToArray()), steel);
                // The brim is slightly wider than the dome and covers its straight lower edge.
                ink.Part(Capsule(dc.X - r * 1.12f, dc.Y, dc.X + r * 1.14f, dc.Y, r * 0.14f, r * 0.14f), steel.Shade(0.25f));
                ink.Shine(dc + new Vector2(-r * 0.4f, -r * 0.45f), r * 0.3f, r * 0.12f);
                // Armour adds a nose guard at the front, to plain and horned helmets alike.
                // Without armour a plain helmet gets a plume in GearTone, and a horned one gets
                // neither.
                if (look.Armor)
                    ink.Part(RoundRect(dc.X + r * 0.95f, dc.Y - r * 0.05f, dc.X + r * 1.12f, dc.Y + r * 0.55f, r * 0.06f), steel.Shade(0.25f));
                else if (look.Gear == Headgear.Helmet)
                    ink.Part(Poly(dc.X - r * 0.1f, dc.Y - r * 0.75f, dc.X + r * 0.25f, dc.Y - r * 1.15f, dc.X - r * 0.85f, dc.Y - r * 1.2f, dc.X - r * 0.75f, dc.Y - r * 0.6f), look.GearTone);
                break;
            }
            case Headgear.Bandana:
                // The loose tail of the knot is drawn first, so the band overlaps the end where it
                // is tied.
                ink.Part(Poly(c.X - r * 0.95f, c.Y - r * 0.35f, c.X - r * 1.45f, c.Y - r * 0.1f, c.X - r * 1.3f, c.Y + r * 0.25f), look.GearTone.Times(0.85f));
                var band = new List<Vector2>();
                for (int i = 0; i <= 14; i++) band.Add(Geometry.Polar(c + new Vector2(0, r * 0.02f), r * 1.05f, 180 + i * 180f / 14));
                band.Add(c + new Vector2(r * 1.0f, -r * 0.3f));
                band.Add(c + new Vector2(-r * 1.0f, -r * 0.3f));
                ink.Part(new PolygonShape(band.ToArray()), look.GearTone);
                // Dots start at -0.4r and step by 0.35r, ending at 0.65r; odd ones sit 0.12r
                // lower.
                for (int i = 0; i < 4; i++) ink.FillCircle(c + new Vector2(-r * 0.4f + i * r * 0.35f, -r * 0.62f + (i % 2) * r * 0.12f), r * 0.07f, Palette.White.WithAlpha(0.85f));
                break;
            case Headgear.Cap:
            {
                // A switch body is a single scope in C#, so the braces of this case are what let
                // it reuse the name dome from the helmet.
                var dome = new List<Vector2>();
                // The arc stops 10 degrees short of level on both sides, so its straight edge lies
                // about 0.18r above the centre, where the visor covers it.
                for (int i = 0; i <= 14; i++) dome.Add(Geometry.Polar(c, r * 1.04f, 190 + i * 160f / 14));
                ink.Part(new PolygonShape(dome.ToArray()), look.GearTone);
                ink.Part(Capsule(c.X - r * 0.95f, c.Y - r * 0.22f, c.X + r * 1.35f, c.Y - r * 0.15f, r * 0.12f, r * 0.09f), look.GearTone.Times(0.8f));
                break;
            }
            case Headgear.StrawHat:
                // Wide brim, then the top, then the ribbon, which hides the seam between them.
                ink.Part(Ellipse(c.X + r * 0.1f, c.Y - r * 0.45f, r * 1.55f, r * 0.32f, -6), Tone.Hex("#e6c45e"));
                ink.Part(Ellipse(c.X - r * 0.05f, c.Y - r * 0.78f, r * 0.75f, r * 0.48f), Tone.Hex("#e6c45e"));
                ink.Part(Capsule(c.X - r * 0.75f, c.Y - r * 0.52f, c.X + r * 0.68f, c.Y - r * 0.58f, r * 0.1f, r * 0.1f), look.GearTone);
                break;
            case Headgear.Hair:
            {
                var spikes = new List<Vector2>();
                for (int i = 0; i <= 8; i++)
                {
                    float a = 175 + i * 170f / 8;
                    // Even points lie at 1.05r and odd ones at 1.42r, so nine points make four
                    // spikes.
                    spikes.Add(Geometry.Polar(c, r * (i % 2 == 0 ? 1.05f : 1.42f), a));
                }
                // The closing points lead back across the forehead to the nape, which leaves the
                // face uncovered.
                spikes.Add(c + new Vector2(r * 0.7f, -r * 0.35f));
                spikes.Add(c + new Vector2(-r * 0.3f, -r * 0.5f));
                spikes.Add(c + new Vector2(-r * 0.95f, r * 0.2f));
                ink.Part(new PolygonShape(spikes.ToArray()), look.HairTone);
                break;
            }
            case Headgear.LongHair:
                ink.Part(Poly(c.X - r * 1.05f, c.Y, c.X - r * 0.9f, c.Y - r * 0.75f, c.X - r * 0.1f, c.Y - r * 1.12f, c.X + r * 0.75f, c.Y - r * 0.85f,
                    c.X + r * 1.05f, c.Y - r * 0.4f, c.X + r * 0.5f, c.Y - r * 0.5f, c.X + r * 0.2f, c.Y - r * 0.3f, c.X - r * 0.35f, c.Y - r * 0.45f), look.HairTone);
                break;
            case Headgear.Hood:
                // Only an unmasked hood gets here, since Paint returns early for a masked one.
                // This front edge joins the larger disc that Paint put behind the head.
                ink.Part(Poly(c.X - r * 1.15f, c.Y + r * 0.3f, c.X - r * 1.1f, c.Y - r * 0.6f, c.X - r * 0.2f, c.Y - r * 1.2f, c.X + r * 0.8f, c.Y - r * 0.95f,
                    c.X + r * 1.1f, c.Y - r * 0.35f, c.X + r * 0.55f, c.Y - r * 0.55f, c.X - r * 0.4f, c.Y - r * 0.5f, c.X - r * 0.5f, c.Y + r * 0.4f), look.GearTone);
                break;
            case Headgear.Bald:
                ink.Shine(c + new Vector2(-r * 0.3f, -r * 0.6f), r * 0.3f, r * 0.15f, 0.6f);
                break;
        }
    }

    /// <summary>
    /// A bare skull with its own sockets, nose and teeth. Both sockets get a lit pupil in EyeTone,
    /// but only the near one gets a glow.
    /// </summary>
    private static void Skull(Ink ink, Vector2 c, float r, HumanLook look)
    {
        ink.Part(Group(Circle(c.X, c.Y - r * 0.05f, r), RoundRect(c.X - r * 0.3f, c.Y + r * 0.3f, c.X + r * 0.95f, c.Y + r * 0.95f, r * 0.25f)), Palette.Bone);
        var near = c + new Vector2(r * 0.55f, -r * 0.05f);
        var far = c + new Vector2(r * 0.05f, -r * 0.05f);
        ink.FillEllipse(far, r * 0.22f, r * 0.28f, 0, Palette.Outline);
        ink.FillEllipse(near, r * 0.26f, r * 0.3f, 0, Palette.Outline);
        ink.Glow(near, r * 0.3f, r * 0.3f, look.EyeTone, 0.8f);
        ink.FillCircle(near + new Vector2(r * 0.04f, 0), r * 0.09f, look.EyeTone.Light(0.5f));
        ink.FillCircle(far + new Vector2(r * 0.03f, 0), r * 0.07f, look.EyeTone.Light(0.5f));
        ink.FillTriangle(c + new Vector2(r * 0.78f, r * 0.2f), c + new Vector2(r * 0.92f, r * 0.42f), c + new Vector2(r * 0.68f, r * 0.42f), Palette.Outline);
        // Four upright strokes, 0.25r apart, cross the line below to form the teeth.
        for (int i = 0; i < 4; i++)
            ink.Line(c + new Vector2(r * (0.0f + i * 0.25f), r * 0.62f), c + new Vector2(r * (0.0f + i * 0.25f), r * 0.9f), r * 0.06f, Palette.Outline);
        ink.Line(c + new Vector2(-r * 0.2f, r * 0.72f), c + new Vector2(r * 0.9f, r * 0.72f), r * 0.06f, Palette.Outline);
        // Paint returns before its own call to Gear, so helmets are added here; other headgear is
        // ignored on a skull.
        if (look.Gear == Headgear.HornHelmet || look.Gear == Headgear.Helmet) Gear(ink, look, c, r);
    }

    /// <summary>
    /// The coat uses HairTone rather than Skin. The ears come before the head so that it covers
    /// their bases, and the lower jaw comes before the muzzle that overlaps it.
    /// </summary>
    private static void Wolf(Ink ink, Vector2 c, float r, HumanLook look, Pose pose)
    {
        var fur = look.HairTone;
        ink.Part(Poly(c.X - r * 0.75f, c.Y - r * 0.4f, c.X - r * 0.55f, c.Y - r * 1.5f, c.X - r * 0.05f, c.Y - r * 0.75f), fur.Times(0.85f));
        ink.Part(Poly(c.X - r * 0.15f, c.Y - r * 0.6f, c.X + r * 0.15f, c.Y - r * 1.6f, c.X + r * 0.55f, c.Y - r * 0.55f), fur);
        ink.Part(Circle(c.X, c.Y, r), fur);
        bool open = pose.Attacking && pose.Strike > 0.5f;
        // Opening lowers the jaw's upper front corner from 0.45r to 0.6r. The muzzle ends at 0.4r
        // there, so the gap grows from 0.05r to 0.2r.
        ink.Part(Poly(c.X + r * 0.4f, c.Y + r * 0.25f, c.X + r * 1.45f, c.Y + r * (open ? 0.6f : 0.45f), c.X + r * 1.35f, c.Y + r * 0.8f, c.X + r * 0.35f, c.Y + r * 0.85f), fur.Light(0.4f));
        ink.Part(Poly(c.X + r * 0.3f, c.Y - r * 0.3f, c.X + r * 1.5f, c.Y + r * 0.05f, c.X + r * 1.5f, c.Y + r * 0.4f, c.X + r * 0.4f, c.Y + r * 0.45f), fur);
        ink.Part(Ellipse(c.X + r * 1.48f, c.Y + r * 0.1f, r * 0.18f, r * 0.15f), Palette.Outline);
        ink.FillTriangle(c + new Vector2(r * 0.8f, r * 0.43f), c + new Vector2(r * 0.9f, r * 0.43f), c + new Vector2(r * 0.85f, r * 0.62f), Palette.EyeWhite);
        ink.FillTriangle(c + new Vector2(r * 1.15f, r * 0.42f), c + new Vector2(r * 1.25f, r * 0.42f), c + new Vector2(r * 1.2f, r * 0.6f), Palette.EyeWhite);
        var eye = c + new Vector2(r * 0.45f, -r * 0.3f);
        ink.Outlined(Ellipse(eye.X, eye.Y, r * 0.22f, r * 0.16f, -15), Tone.Hex("#ffd23a"));
        ink.FillCircle(eye + new Vector2(r * 0.06f, r * 0.01f), r * 0.08f, Palette.Pupil);
        ink.Line(eye + new Vector2(-r * 0.25f, -r * 0.3f), eye + new Vector2(r * 0.3f, -r * 0.12f), r * 0.12f, Palette.Outline);
        // Only the plain helmet is drawn on a wolf, moved back and up and shrunk to 0.92r to sit
        // behind the long muzzle.
        if (look.Gear == Headgear.Helmet) Gear(ink, look, c + new Vector2(-r * 0.1f, -r * 0.1f), r * 0.92f);
    }

    /// <summary>
    /// HairTone gives the fur and Skin the bare muzzle and brow. No pose is passed in, so the face
    /// is the same in walk and attack frames, and headgear is not drawn.
    /// </summary>
    private static void Ape(Ink ink, Vector2 c, float r, HumanLook look)
    {
        var fur = look.HairTone;
        ink.Part(Circle(c.X - r * 0.1f, c.Y - r * 0.1f, r * 1.05f), fur);
        ink.Part(Ellipse(c.X + r * 0.45f, c.Y + r * 0.3f, r * 0.62f, r * 0.55f), look.Skin);
        ink.Part(Ellipse(c.X + r * 0.25f, c.Y - r * 0.35f, r * 0.6f, r * 0.3f), look.Skin);
        ink.FillEllipse(c + new Vector2(r * 0.1f, -r * 0.3f), r * 0.1f, r * 0.12f, 0, Palette.Pupil);
        ink.FillEllipse(c + new Vector2(r * 0.5f, -r * 0.3f), r * 0.11f, r * 0.13f, 0, Palette.Pupil);
        ink.FillCircle(c + new Vector2(r * 0.53f, -r * 0.34f), r * 0.04f, Tone.Hex("#ff5030"));
        ink.FillCircle(c + new Vector2(r * 0.13f, -r * 0.34f), r * 0.035f, Tone.Hex("#ff5030"));
        ink.Line(c + new Vector2(-r * 0.2f, -r * 0.58f), c + new Vector2(r * 0.8f, -r * 0.5f), r * 0.16f, fur.Shade(0.4f));
        ink.FillCircle(c + new Vector2(r * 0.6f, r * 0.15f), r * 0.06f, Palette.Outline);
        ink.FillCircle(c + new Vector2(r * 0.8f, r * 0.15f), r * 0.06f, Palette.Outline);
        ink.Line(c + new Vector2(r * 0.35f, r * 0.55f), c + new Vector2(r * 0.9f, r * 0.5f), r * 0.1f, Palette.Outline);
    }

    private static void Bear(Ink ink, Vector2 c, float r, HumanLook look, Pose pose)
    {
        var fur = look.HairTone;
        ink.Part(Circle(c.X - r * 0.65f, c.Y - r * 0.75f, r * 0.33f), fur);
        ink.Part(Circle(c.X + r * 0.35f, c.Y - r * 0.85f, r * 0.33f), fur);
        ink.FillCircle(c + new Vector2(r * 0.35f, -r * 0.85f), r * 0.16f, fur.Light(0.4f));
        ink.Part(Circle(c.X, c.Y, r * 1.02f), fur);
        bool open = pose.Attacking && pose.Strike > 0.5f;
        // In the strike the muzzle deepens from 0.4r to 0.48r to make room for the dark mouth
        // drawn on it next.
        ink.Part(Ellipse(c.X + r * 0.72f, c.Y + r * 0.28f, r * 0.55f, r * (open ? 0.48f : 0.4f)), fur.Light(0.45f));
        if (open) ink.FillEllipse(c + new Vector2(r * 0.8f, r * 0.5f), r * 0.3f, r * 0.15f, 0, Tone.Hex("#6a1a22"));
        ink.Part(Ellipse(c.X + r * 1.15f, c.Y + r * 0.12f, r * 0.17f, r * 0.13f), Palette.Outline);
        var eye = c + new Vector2(r * 0.42f, -r * 0.28f);
        ink.Outlined(Circle(eye.X, eye.Y, r * 0.13f), Palette.EyeWhite);
        ink.FillCircle(eye + new Vector2(r * 0.04f, 0), r * 0.08f, Palette.Pupil);
        ink.Line(eye + new Vector2(-r * 0.2f, -r * 0.25f), eye + new Vector2(r * 0.22f, -r * 0.12f), r * 0.12f, Palette.Outline);
    }

    private static void Bull(Ink ink, Vector2 c, float r, HumanLook look, Pose pose)
    {
        var fur = look.HairTone;
        // The far horn goes behind the head and the near one, two calls later, in front of it;
        // this order gives the head its depth.
        ink.Part(Poly(c.X - r * 0.5f, c.Y - r * 0.55f, c.X - r * 1.4f, c.Y - r * 0.8f, c.X - r * 1.6f, c.Y - r * 1.6f, c.X - r * 1.05f, c.Y - r * 1.0f, c.X - r * 0.25f, c.Y - r * 0.85f), Palette.Bone);
        ink.Part(Circle(c.X, c.Y, r), fur);
        ink.Part(Poly(c.X + r * 0.3f, c.Y - r * 0.75f, c.X + r * 1.2f, c.Y - r * 0.95f, c.X + r * 1.45f, c.Y - r * 1.75f, c.X + r * 0.85f, c.Y - r * 1.15f, c.X + r * 0.05f, c.Y - r * 0.95f), Palette.Bone);
        ink.Part(Ellipse(c.X + r * 0.75f, c.Y + r * 0.35f, r * 0.55f, r * 0.45f), fur.Light(0.35f).Mix(Tone.Hex("#e8a0a0"), 0.3f));
        ink.FillCircle(c + new Vector2(r * 0.95f, r * 0.3f), r * 0.07f, Palette.Outline);
        ink.FillCircle(c + new Vector2(r * 0.6f, r * 0.32f), r * 0.06f, Palette.Outline);
        ink.Part(new EllipseShape(c + new Vector2(r * 0.8f, r * 0.62f), r * 0.22f, r * 0.18f), Palette.Gold, shade: 0.5f);
        ink.FillEllipse(c + new Vector2(r * 0.8f, r * 0.56f), r * 0.14f, r * 0.1f, 0, Palette.Outline.WithAlpha(0));
        var eye = c + new Vector2(r * 0.35f, -r * 0.3f);
        ink.Outlined(Ellipse(eye.X, eye.Y, r * 0.16f, r * 0.13f), Tone.Hex("#ffdd55"));
        ink.FillCircle(eye + new Vector2(r * 0.05f, 0), r * 0.07f, Palette.Pupil);
        ink.Line(eye + new Vector2(-r * 0.25f, -r * 0.28f), eye + new Vector2(r * 0.25f, -r * 0.1f), r * 0.13f, Palette.Outline);
    }

    /// <summary>A gold crown with jewels: the mark of a boss.</summary>
    public static void Crown(Ink ink, Vector2 baseCenter, float r)
    {
        // baseCenter is the middle of the lower edge, and the crown grows upward from it. For r =
        // 0.2, w is 0.17 and h is 0.15, so the middle peak stands 0.18 high.
        float w = r * 0.85f, h = r * 0.75f;
        var b = baseCenter;
        ink.Part(Poly(b.X - w, b.Y, b.X - w * 1.1f, b.Y - h, b.X - w * 0.5f, b.Y - h * 0.5f, b.X, b.Y - h * 1.2f,
            b.X + w * 0.5f, b.Y - h * 0.5f, b.X + w * 1.1f, b.Y - h, b.X + w, b.Y), Palette.Gold);
        // The darker band straddles the base line, hiding the flat lower edge of the points and
        // carrying the three jewels.
        ink.Part(RoundRect(b.X - w * 1.02f, b.Y - h * 0.22f, b.X + w * 1.02f, b.Y + h * 0.12f, h * 0.08f), Palette.GoldDark);
        ink.FillCircle(new Vector2(b.X, b.Y - h * 0.05f), r * 0.1f, Tone.Hex("#e0245e"));
        ink.FillCircle(new Vector2(b.X - w * 0.6f, b.Y - h * 0.05f), r * 0.07f, Tone.Hex("#2e8bff"));
        ink.FillCircle(new Vector2(b.X + w * 0.6f, b.Y - h * 0.05f), r * 0.07f, Tone.Hex("#2ecc71"));
        // One ball per peak, using the same offsets as the outline. The middle entry is a literal
        // 0, so the exact comparison picks it reliably and lifts its ball to 1.2h.
        foreach (var x in new[] { -w * 1.1f, 0, w * 1.1f })
            ink.Part(Circle(b.X + x, b.Y - (x == 0 ? h * 1.2f : h), r * 0.08f), Palette.Gold);
        ink.Shine(new Vector2(b.X - w * 0.5f, b.Y - h * 0.45f), r * 0.12f, r * 0.05f, 0.7f);
    }
}
