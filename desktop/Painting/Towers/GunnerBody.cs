/*
 * Paints the gunner tower from back to front: battlements, then the gunner, then the wall and its
 * lip in front of him, then the gun in front of them all. Paint picks timber for level 0 and brick
 * for the rest, and calls Gun a second time at level 3 for a small side gun. The level must be a
 * valid index into HalfWidth. Heights are measured from the tower's top, so gunner and gun rise
 * with it.
 */
using System.Numerics;
using static Varnholt.Desktop.Painting.Ink;
using static Varnholt.Desktop.Painting.Towers.TowerKit;

namespace Varnholt.Desktop.Painting.Towers;

/// <summary>The gunner tower at its four levels.</summary>
internal static class GunnerBody
{
    private static readonly Tone Iron = Tone.Hex("#6c7480");
    private static readonly Tone Brick = Tone.Hex("#b4583d");

    public static void Paint(Ink ink, int lv)
    {
        float w = HalfWidth[lv], top = Top(lv);
        Footing(ink, w, lv == 0 ? Tone.Hex("#9a7a52") : Stone);
        if (lv >= 2) Crenels(ink, w + 0.04f, -top, Brick, lv == 3 ? Palette.Gold : null);
        // He must come before the wall: his coat reaches 0.02 below the top, and the sandbags or
        // the lip then hide its lower edge.
        Gunman(ink, top, lv);
        if (lv == 0) Shaft(ink, w, -top + 0.08f, -0.02f, Timber, stone: false);
        else BrickBlock(ink, w + 0.04f, -top + 0.08f, -0.02f, Brick);
        if (lv == 0)
        {
            // sandbags along the lip
            for (int i = 0; i < 5; i++) ink.Part(Ellipse(-w + i * w / 2f, -top + 0.05f, 0.1f, 0.055f), Tone.Hex("#cdb58a"), shade: 0.6f);
        }
        else Lip(ink, w + 0.04f, -top, 0.11f, StoneWarm.Shade(0.2f));
        Door(ink, 0, 0.085f, 0.27f);
        Gun(ink, P(0, -(top + 0.3f)), lv);
        if (lv >= 1) ArrowSlit(ink, w * 0.5f, -top * 0.6f);
        if (lv >= 2) Pennant(ink, P(w + 0.02f, -top), 0.42f, Tone.Hex("#3a6fc4"));
        if (lv == 3)
        {
            GoldBand(ink, w, -top * 0.3f);
            Banner(ink, -w * 0.5f, -top + 0.2f, 0.09f, 0.24f, Tone.Hex("#3a6fc4"), (k, c) => k.Part(Circle(c.X, c.Y, 0.04f), Palette.Gold, shade: 0.3f));
            // Level 0 is passed on purpose at the top level: it selects the plain iron ring, while
            // the small flag alone sets the size.
            Gun(ink, P(-w - 0.02f, -(top + 0.12f)), 0, small: true);
        }
    }

    /// <summary>The gunner standing behind the gun: helmet and shoulders above the parapet.</summary>
    private static void Gunman(Ink ink, float top, int lv)
    {
        var coat = Tone.Hex("#3a6fc4");
        // Face and helmet are placed from this point, so moving it moves them together; the coat
        // and arms are placed from the top.
        var head = P(0.0f, -top - 0.56f);
        ink.Part(RoundRect(-0.15f, -top - 0.46f, 0.15f, -top + 0.02f, 0.1f), coat);
        ink.Part(Capsule(-0.12f, -top - 0.36f, -0.13f, -top - 0.22f, 0.04f, 0.04f), coat.Shade(0.1f));
        ink.Part(Capsule(0.12f, -top - 0.36f, 0.13f, -top - 0.22f, 0.04f, 0.04f), coat.Shade(0.1f));
        ink.Part(Circle(head.X, head.Y, 0.1f), Palette.Skin, shade: 0.5f);
        ink.FillEllipse(head + P(-0.035f, 0.01f), 0.016f, 0.022f, 0, Palette.Pupil);
        ink.FillEllipse(head + P(0.035f, 0.01f), 0.016f, 0.022f, 0, Palette.Pupil);
        ink.Line(head + P(-0.06f, 0.06f), head + P(0.06f, 0.06f), 0.02f, Tone.Hex("#5a3a22"));
        var helmet = lv == 3 ? Palette.Gold : Palette.Steel;
        // Dome and brim go in as one shape, after the face, and cover the top of the head and the
        // upper part of the eyes.
        ink.Part(Group(Ellipse(head.X, head.Y - 0.06f, 0.12f, 0.075f), RoundRect(-0.16f, head.Y - 0.05f, 0.16f, head.Y - 0.02f, 0.015f)), helmet);
        ink.Shine(head + P(-0.05f, -0.1f), 0.04f, 0.015f, 0.6f);
    }

    /// <summary>A gun seen down its barrel, on a swivel yoke; the muzzle flames come out of its mouth.</summary>
    private static void Gun(Ink ink, Vector2 muzzle, int lv, bool small = false)
    {
        // The radius grows from 0.09 at level 0 to 0.12 at level 3. The ring, barrel, bore and
        // shine are multiples of it, so the gun keeps its proportions.
        float r = small ? 0.06f : 0.09f + lv * 0.01f;
        // The yoke goes first so that the barrel covers its middle.
        ink.Part(Capsule(muzzle.X - r * 1.4f, muzzle.Y + r * 1.3f, muzzle.X + r * 1.4f, muzzle.Y + r * 1.3f, 0.03f, 0.03f), TimberDark);
        ink.Part(Circle(muzzle.X, muzzle.Y, r * 1.35f), lv >= 1 ? Tone.Hex("#c99a45") : Iron, shade: 0.6f);
        ink.Part(Circle(muzzle.X, muzzle.Y, r), Iron.Shade(0.2f), outline: false, shade: 0.4f);
        ink.FillCircle(muzzle, r * 0.6f, Tone.Hex("#161018"));
        ink.Shine(muzzle + P(-r * 0.8f, -r * 0.8f), r * 0.35f, r * 0.15f, 0.55f);
    }
}
