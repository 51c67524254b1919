/*
 * Draws a weapon as a stack of simple shapes, where later shapes cover the joints of earlier ones.
 * Paint picks the shapes by weapon, and the two steel swords share Blade, which differs only in
 * width, length and guard colour. Nothing here moves or turns the ink, so the weapon lands
 * wherever the ink's current transform puts the origin. No state is kept between calls.
 */
using static Varnholt.Desktop.Painting.Ink;

namespace Varnholt.Desktop.Painting.Enemies;

/// <summary>Hand weapons, drawn with the grip at the origin and pointing up (-y).</summary>
internal static class WeaponPainter
{
    public static void Paint(Ink ink, Weapon w)
    {
        // None has no case, so it falls through the switch and leaves the ink untouched.
        switch (w)
        {
            case Weapon.Knife:
                ink.Part(Capsule(0, 0.05f, 0, -0.03f, 0.022f, 0.022f), Palette.WoodDark);
                ink.Part(Capsule(-0.04f, -0.04f, 0.04f, -0.04f, 0.015f, 0.015f), Palette.SteelDark);
                ink.Part(Poly(-0.028f, -0.05f, 0.028f, -0.05f, 0.012f, -0.2f, 0f, -0.24f), Palette.Steel);
                break;
            case Weapon.Sword:
                Blade(ink, 0.032f, 0.44f, Palette.Steel, Palette.Gold);
                break;
            case Weapon.GreatSword:
                Blade(ink, 0.05f, 0.7f, Palette.Steel, Palette.GoldDark);
                break;
            case Weapon.WoodenSword:
                ink.Part(Capsule(0, 0.06f, 0, -0.03f, 0.022f, 0.022f), Palette.WoodDark);
                ink.Part(Capsule(-0.06f, -0.04f, 0.06f, -0.04f, 0.02f, 0.02f), Palette.WoodDark);
                ink.Part(RoundRect(-0.035f, -0.4f, 0.035f, -0.05f, 0.03f), Palette.Wood);
                ink.Line(P(0, -0.08f), P(0, -0.34f), 0.012f, Palette.WoodDark.WithAlpha(0.6f));
                break;
            case Weapon.Axe:
                ink.Part(Capsule(0, 0.1f, 0, -0.38f, 0.022f, 0.022f), Palette.Wood);
                ink.Part(Poly(0.0f, -0.37f, 0.11f, -0.45f, 0.17f, -0.33f, 0.12f, -0.2f, 0.0f, -0.26f), Palette.Steel);
                ink.Line(P(0.12f, -0.42f), P(0.155f, -0.3f), 0.014f, Palette.White.WithAlpha(0.7f));
                break;
            case Weapon.BigAxe:
                // The haft reaches 0.22 below the grip, against 0.1 for the Axe, so the hand sits
                // further up it.
                ink.Part(Capsule(0, 0.22f, 0, -0.55f, 0.026f, 0.026f), Palette.WoodDark);
                ink.Part(Poly(0.0f, -0.56f, 0.17f, -0.68f, 0.27f, -0.5f, 0.2f, -0.28f, 0.0f, -0.38f), Palette.Steel);
                ink.Part(Poly(0.0f, -0.54f, -0.09f, -0.6f, -0.11f, -0.47f, -0.08f, -0.38f, 0.0f, -0.42f), Palette.SteelDark);
                ink.Line(P(0.19f, -0.63f), P(0.245f, -0.38f), 0.018f, Palette.White.WithAlpha(0.7f));
                break;
            case Weapon.WoodenMace:
                // The radius grows from 0.025 at the grip to 0.07 at the top, so a single capsule
                // makes both handle and head.
                ink.Part(Capsule(0, 0.05f, 0, -0.32f, 0.025f, 0.07f), Palette.Wood);
                ink.FillCircle(P(0.02f, -0.22f), 0.012f, Palette.WoodDark);
                ink.FillCircle(P(-0.02f, -0.3f), 0.012f, Palette.WoodDark);
                break;
            case Weapon.Mace:
                ink.Part(Capsule(0, 0.08f, 0, -0.24f, 0.02f, 0.02f), Palette.WoodDark);
                for (int i = 0; i < 8; i++)
                {
                    // Spikes stand 45 degrees apart with bases 40 degrees wide, leaving a gap of 5
                    // degrees between neighbours.
                    var tip = Geometry.Polar(P(0, -0.31f), 0.11f, i * 45f);
                    var a = Geometry.Polar(P(0, -0.31f), 0.06f, i * 45f - 20);
                    var b = Geometry.Polar(P(0, -0.31f), 0.06f, i * 45f + 20);
                    ink.Part(Poly(a, tip, b), Palette.SteelDark);
                }
                // Drawn after the spikes, whose bases lie at radius 0.06, so this disc of radius
                // 0.072 hides them and only the points up to 0.11 stick out.
                ink.Part(Circle(0, -0.31f, 0.072f), Palette.Steel);
                ink.Shine(P(-0.025f, -0.335f), 0.025f, 0.015f);
                break;
            case Weapon.BoneClub:
                ink.Part(Capsule(0, 0.06f, 0, -0.3f, 0.022f, 0.03f), Palette.Bone);
                ink.Part(Circle(-0.03f, -0.33f, 0.04f), Palette.Bone);
                ink.Part(Circle(0.03f, -0.33f, 0.04f), Palette.Bone);
                break;
            case Weapon.Spear:
                ink.Part(Capsule(0, 0.3f, 0, -0.55f, 0.02f, 0.02f), Palette.Wood);
                ink.Part(Poly(-0.045f, -0.53f, 0.045f, -0.53f, 0f, -0.72f), Palette.Steel);
                // The gold band comes after the head to cover the seam where its flat base meets
                // the shaft.
                ink.Part(Capsule(-0.035f, -0.52f, 0.035f, -0.52f, 0.015f, 0.015f), Palette.Gold);
                break;
            case Weapon.Cleaver:
                ink.Part(Capsule(0, 0.06f, 0, -0.06f, 0.024f, 0.024f), Palette.WoodDark);
                ink.Part(Poly(-0.03f, -0.06f, 0.13f, -0.08f, 0.15f, -0.3f, -0.03f, -0.28f), Palette.Steel);
                ink.FillCircle(P(0.09f, -0.25f), 0.018f, Palette.Outline);
                break;
        }
    }

    /// <summary>
    /// Half is half the blade's width and len the distance from the grip to the tip. Len must
    /// exceed half * 2.2 + 0.05, or the shoulders would drop below the blade's base.
    /// </summary>
    private static void Blade(Ink ink, float half, float len, Tone steel, Tone guard)
    {
        ink.Part(Capsule(0, 0.07f, 0, -0.03f, 0.022f, 0.022f), Palette.Leather);
        ink.Part(Circle(0, 0.085f, 0.028f), guard);
        // The edges run parallel up to the shoulders and then taper. For the Sword, 0.032 and 0.44
        // put the shoulders at about -0.37 and the tip at -0.44.
        ink.Part(Poly(-half, -0.05f, half, -0.05f, half, -len + half * 2.2f, 0, -len, -half, -len + half * 2.2f), steel);
        // The highlight ends at half * 2.5 from the tip, just short of the shoulders, so it stays
        // on the straight part of the blade.
        ink.Line(P(-half * 0.3f, -0.07f), P(-half * 0.3f, -len + half * 2.5f), half * 0.45f, Palette.White.WithAlpha(0.65f));
        // The guard is drawn last to hide the blade's square base, and reaches 0.045 past each
        // edge before its rounded ends.
        ink.Part(Capsule(-half - 0.045f, -0.045f, half + 0.045f, -0.045f, 0.022f, 0.022f), guard);
    }
}
