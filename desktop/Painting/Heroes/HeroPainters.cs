/*
 * Registers a drawing recipe for each frame of each hero, plus the selection ring and portrait
 * frame. Register turns an animation and frame number into a pose, a breathing offset, a flash
 * strength and a fall angle, and Add wraps these in a callback that paints when the recipe is run.
 * The callback draws from back to front: flash, quiver, the shared human figure, then the hero's
 * own gear. Coordinates have y pointing down with the heels near zero, so heights are negative.
 * Each helper that turns the ink must pop what it pushed, or the turn would leak into later
 * drawing.
 */
using System.Numerics;
using Varnholt.Desktop.Painting.Enemies;
using Varnholt.Game.Heroes;
using static Varnholt.Desktop.Painting.Ink;

namespace Varnholt.Desktop.Painting.Heroes;

/// <summary>
/// The heroes' pictures: each on the humanoid rig in its own colours, larger than a guardian, with what
/// tells it apart at battle size: the knight's red plume and gold-rimmed shield, the ranger's green hood
/// and bow, the mage's pointed hat and glowing staff. Its ability frames add a flash of its colour; its
/// death frames topple it onto its back.
/// </summary>
public static class HeroPainters
{
    private static readonly HumanLook Knight = new()
    {
        Weapon = Weapon.Sword, Gear = Headgear.Helmet, Armor = true, Build = Build.Brute,
        Shirt = Tone.Hex("#b8c2cf"), Pants = Tone.Hex("#3a4150"), Boots = Tone.Hex("#4a3326"), Belt = Tone.Hex("#7a4a24"),
        GearTone = Tone.Hex("#d7dde6"), Shield = Tone.Hex("#c82f2f"), Cape = Tone.Hex("#c82f2f"),
    };

    /// <summary>
    /// Weapon is None because Bow draws the weapon over the finished figure.
    /// </summary>
    private static readonly HumanLook Ranger = new()
    {
        Weapon = Weapon.None, Gear = Headgear.Hood, Build = Build.Thin,
        Shirt = Tone.Hex("#3f8a3a"), Pants = Tone.Hex("#5a4632"), Boots = Tone.Hex("#3a2a1e"), Belt = Tone.Hex("#8a5a2a"),
        GearTone = Tone.Hex("#2f6e2c"), Cape = Tone.Hex("#2f6e2c"),
    };

    /// <summary>
    /// The hat and staff are drawn separately by MageHatAndStaff, which also reuses Pants for the
    /// brim and Shirt for the cone, so changing either tone recolours the hat too.
    /// </summary>
    private static readonly HumanLook Mage = new()
    {
        Weapon = Weapon.None, Gear = Headgear.LongHair, Beard = true,
        Shirt = Tone.Hex("#5a3bb0"), Pants = Tone.Hex("#3d2a7a"), Boots = Tone.Hex("#2a2040"), Belt = Tone.Hex("#e0b83a"),
        HairTone = Tone.Hex("#e8e8f0"), Cape = Tone.Hex("#3d2a7a"),
    };

    private static readonly Tone Plume = Tone.Hex("#e0322c");
    private static readonly Tone Wood = Tone.Hex("#8a5a2a");
    private static readonly Tone Orb = Tone.Hex("#8fd8ff");
    private static readonly Tone Gold = Tone.Hex("#f2c23a");

    public static void Register(PainterCatalog c)
    {
        c.AddFixed(HeroSprites.SelectedRing, 1.2f, 0.5f, 0.5f, 0.5f, SelectedRing);
        c.AddFixed(HeroSprites.PortraitFrame, 1f, 1f, 0.5f, 0.5f, PortraitFrame);
        foreach (var id in Enum.GetValues<HeroId>())
        {
            // Positive y is down, so each idle frame sinks the figure a further 0.012 while the
            // pose stays the same.
            for (int f = 0; f < HeroSprites.IdleFrames; f++) Add(c, HeroSprites.Idle(id, f), id, new Pose(false, 0), f * 0.012f, 0f, 0f);
            for (int f = 0; f < HeroSprites.WalkFrames; f++) Add(c, HeroSprites.Walk(id, f), id, new Pose(false, f), 0f, 0f, 0f);
            for (int f = 0; f < HeroSprites.AttackFrames; f++) Add(c, HeroSprites.Attack(id, f), id, new Pose(true, f), 0f, 0f, 0f);
            // Ability frames borrow the attack poses from frame 1 onward. Their flash starts at
            // 0.6 and grows by 0.4, so it is above zero in each of them, which is how Add and Bow
            // recognise an ability.
            for (int f = 0; f < HeroSprites.AbilityFrames; f++) Add(c, HeroSprites.Ability(id, f), id, new Pose(true, f + 1), 0f, 0.6f + f * 0.4f, 0f);
            // The fall starts at 30 degrees and gains 30 a frame. The angle follows the frame
            // number, so raising DeathFrames tips the figure further: a fourth frame would be at
            // 120 degrees.
            for (int f = 0; f < HeroSprites.DeathFrames; f++) Add(c, HeroSprites.Death(id, f), id, new Pose(false, 0), 0f, 0f, 30f + f * 30f);
        }
    }

    /// <summary>
    /// A hero id without its own case gets the knight's look and, in FlashOf, the gold flash, but
    /// no gear from the switch in Add.
    /// </summary>
    private static HumanLook LookOf(HeroId id) => id switch
    {
        HeroId.ranger => Ranger,
        HeroId.mage => Mage,
        _ => Knight,
    };

    private static Tone FlashOf(HeroId id) => id switch
    {
        HeroId.ranger => Tone.Hex("#b8ff7a"),
        HeroId.mage => Orb,
        _ => Gold,
    };

    /// <summary>
    /// The canvas is 1.3 times the rig's because the gear rises above the head; the mage's hat
    /// peaks at y -1.32.
    /// </summary>
    private static void Add(PainterCatalog c, string name, HeroId id, Pose pose, float breathe, float flash, float fallDeg) =>
        c.Add(new SpriteRecipe(name, HumanPainter.Canvas * 1.3f, HumanPainter.Pivot, ink =>
        {
            ink.OutlineWidth = 0.035f;
            // Painted before the push, the glow lies behind the figure and is not turned with it.
            // A flash of 0.6 gives radii of 0.53 and 0.56.
            if (flash > 0f) ink.Glow(P(0.05f, -0.45f), 0.55f * flash + 0.2f, 0.6f * flash + 0.2f, FlashOf(id), 0.55f);
            ink.Push();
            // A fall tips the whole figure back about its heels.
            if (fallDeg > 0f) ink.RotateAbout(P(-0.1f, 0f), -fallDeg);
            ink.Translate(0f, breathe);
            // The quiver goes first so that the body covers part of it; the gear in the switch
            // below comes after the figure to lie on top.
            if (id == HeroId.ranger) Quiver(ink);
            HumanPainter.Paint(ink, LookOf(id), pose, crown: false);
            switch (id)
            {
                case HeroId.knight: KnightPlume(ink, pose); break;
                case HeroId.ranger: Bow(ink, pose, flash > 0f); break;
                case HeroId.mage: MageHatAndStaff(ink, pose, flash); break;
            }
            ink.Pop();
        }) { Trim = true });

    /// <summary>
    /// Degrees by which plume, bow and hat turn about (0, -0.3). It is 4 outside attacks; a Strike
    /// of 1 gives 11, leaning forward, and -1 gives -3, leaning back.
    /// </summary>
    private static float Lean(Pose pose) => pose.Attacking ? 4 + pose.Strike * 7 : 4;

    private static void KnightPlume(Ink ink, Pose pose)
    {
        ink.Push();
        ink.RotateAbout(P(0, -0.3f), Lean(pose));
        float sway = pose.Attacking ? -0.03f : MathF.Sin(pose.Phase) * 0.02f;
        // Only the two trailing points take the sway, so the plume's root stays fixed on the
        // helmet.
        ink.Part(Poly(0.02f, -1.0f, -0.06f, -1.1f + sway, -0.24f, -1.04f + sway, -0.2f, -0.96f, -0.04f, -0.95f), Plume);
        ink.Pop();
    }

    private static void Quiver(Ink ink)
    {
        ink.Part(RoundRect(-0.2f, -0.66f, -0.1f, -0.36f, 0.04f), Wood);
        for (int i = 0; i < 3; i++) ink.Line(P(-0.18f + i * 0.03f, -0.66f), P(-0.2f + i * 0.035f, -0.76f), 0.025f, Tone.Hex("#f0e6d0"));
    }

    private static void Bow(Ink ink, Pose pose, bool drawn)
    {
        ink.Push();
        ink.RotateAbout(P(0, -0.3f), Lean(pose));
        var grip = P(0.27f, -0.45f);
        // A negative Strike is the wind-up, with the string pulled far back; otherwise the string
        // is nearly slack.
        float pull = pose.Attacking ? (pose.Strike < 0 ? 0.16f : 0.03f) : 0.02f;
        // An ability overrides the pose, keeping the bow at full draw even where the borrowed
        // attack pose would have let go.
        if (drawn) pull = 0.18f;
        var top = grip + P(-0.06f, -0.28f);
        var bottom = grip + P(-0.06f, 0.28f);
        Span<Vector2> arc = stackalloc Vector2[7];
        for (int i = 0; i < arc.Length; i++)
        {
            float t = i / (arc.Length - 1f);
            // The sine is zero at both ends and 0.1 in the middle, so the wood bulges forward
            // while its tips still meet the string.
            float bend = MathF.Sin(t * MathF.PI) * 0.1f;
            arc[i] = Vector2.Lerp(top, bottom, t) + P(bend, 0f);
        }
        // The wider dark stroke goes under the wood and leaves an edge of 0.015 on each side.
        ink.Stroke(arc, 0.075f, Palette.Outline);
        ink.Stroke(arc, 0.045f, Wood);
        var nock = grip + P(-0.06f - pull, 0f);
        ink.Line(top, nock, 0.018f, Tone.Hex("#f0e6d0"));
        ink.Line(nock, bottom, 0.018f, Tone.Hex("#f0e6d0"));
        if (pose.Attacking || drawn)
        {
            // The arrow runs from the moving nock to a head fixed at 0.26 past the grip, so
            // pulling the string lengthens the visible shaft. The head is drawn last to cover the
            // shaft's end.
            ink.Line(nock, grip + P(0.22f, 0f), 0.03f, Palette.Outline);
            ink.Line(nock, grip + P(0.2f, 0f), 0.016f, Tone.Hex("#f0e6d0"));
            ink.FillTriangle(grip + P(0.26f, 0f), grip + P(0.19f, -0.035f), grip + P(0.19f, 0.035f), Palette.Steel);
        }
        ink.Pop();
    }

    private static void MageHatAndStaff(Ink ink, Pose pose, float flash)
    {
        ink.Push();
        ink.RotateAbout(P(0, -0.3f), Lean(pose));
        // The pointed hat over the head (the rig's head sits near (0.03, -0.76)).
        ink.Part(Ellipse(0.03f, -0.9f, 0.27f, 0.06f), Mage.Pants);
        ink.Part(Poly(-0.15f, -0.92f, 0.2f, -0.92f, 0.1f, -1.12f, -0.06f, -1.32f), Mage.Shirt);
        ink.Part(RoundRect(-0.13f, -0.97f, 0.19f, -0.92f, 0.02f), Gold);
        ink.FillCircle(P(0.06f, -1.06f), 0.025f, Gold);
        ink.Pop();
        // The staff stands in the near hand: tilted forward as it casts.
        ink.Push();
        float tilt = pose.Attacking ? 10f + pose.Strike * 12f : 4f;
        // The staff turns about the hand, not the body, so it needs its own push after the hat's
        // pop; otherwise the lean would be added to the tilt.
        ink.RotateAbout(P(0.3f, -0.3f), tilt);
        ink.Part(Capsule(0.3f, 0.0f, 0.3f, -1.0f, 0.03f, 0.03f), Wood);
        // The halo widens with the flash, from 0.16 at rest to 0.28 at 0.6, and is painted before
        // the orb so the orb stays crisp on top.
        ink.Glow(P(0.3f, -1.06f), 0.16f + flash * 0.2f, 0.16f + flash * 0.2f, Orb, 0.7f);
        ink.Part(Circle(0.3f, -1.06f, 0.075f), Orb);
        ink.Shine(P(0.28f, -1.09f), 0.03f, 0.02f, 0.7f);
        ink.Pop();
    }

    // A dark round window with a gold rim, lit from the top left like the HUD's other round buttons.
    private static void PortraitFrame(Ink ink)
    {
        // Each smaller disc covers the middle of the one before, leaving rings: 0.03 dark, 0.07
        // gold, 0.02 dark, then the window of radius 0.36.
        ink.FillCircle(P(0f, 0f), 0.48f, Palette.Outline);
        ink.FillCircle(P(0f, 0f), 0.45f, Gold);
        ink.FillCircle(P(0f, 0f), 0.38f, Palette.Outline);
        ink.FillRadial(P(0f, 0f), 0.36f, 0.36f, Tone.Hex("#4a7a8c"), Tone.Hex("#2e5566"), Tone.Hex("#1d3a47"));
        ink.Shine(P(-0.14f, -0.28f), 0.12f, 0.05f, 0.6f);
    }

    private static void SelectedRing(Ink ink)
    {
        Span<Vector2> loop = stackalloc Vector2[41];
        for (int i = 0; i < loop.Length; i++)
        {
            // Dividing by 40 for 41 points brings the last point back onto the first, which closes
            // the loop.
            float a = i / (loop.Length - 1f) * MathF.Tau;
            loop[i] = P(MathF.Cos(a) * 0.5f, MathF.Sin(a) * 0.17f);
        }
        ink.Stroke(loop, 0.09f, Palette.Outline.WithAlpha(0.6f));
        ink.Stroke(loop, 0.05f, Gold);
    }
}
