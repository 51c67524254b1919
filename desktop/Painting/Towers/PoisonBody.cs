/*
 * Paints the poison still from back to front: the side tank, the vessel, the wall and lip in front
 * of them, then the door, the glowing window and the bubbles. Paint works out the mouth of the
 * vessel once and shares it with Tank, Still and the bubbles, so these move together. Still has
 * two forms, a pot for levels 0 and 1 and a flask for 2 and 3. The level must be a valid index
 * into HalfWidth.
 */
using System.Numerics;
using static Varnholt.Desktop.Painting.Ink;
using static Varnholt.Desktop.Painting.Towers.TowerKit;

namespace Varnholt.Desktop.Painting.Towers;

/// <summary>The poison still at its four levels.</summary>
internal static class PoisonBody
{
    private static readonly Tone Copper = Tone.Hex("#d08a4a");
    private static readonly Tone Venom = Tone.Hex("#7ddc3a");
    private static readonly Tone Iron = Tone.Hex("#6c7480");

    public static void Paint(Ink ink, int lv)
    {
        float w = HalfWidth[lv], top = Top(lv);
        Footing(ink, w, lv == 0 ? Tone.Hex("#9a7a52") : Tone.Hex("#a7ad9a"));
        var mouth = P(0, -(top + 0.3f));
        // The tank precedes the flask because its pipe ends inside the bulb, which then covers the
        // open end.
        if (lv >= 2) Tank(ink, P(w - 0.02f, -top - 0.02f), mouth);
        Still(ink, top, mouth, lv);
        if (lv == 0) Shaft(ink, w, -top + 0.08f, -0.02f, Timber, stone: false);
        else TaperedShaft(ink, w + 0.1f, w - 0.1f, -top + 0.08f, -0.02f, Tone.Hex("#9a9c7c"), Face.Moss);
        // The stone wall tapers, so from level 1 the lip is set 0.07 narrower than w.
        Lip(ink, lv == 0 ? w : w - 0.07f, -top, 0.11f, lv == 0 ? TimberDark : Tone.Hex("#5d7d3e"));
        Door(ink, 0, 0.085f, 0.27f);
        // green light leaking from a window
        var win = P(-w * 0.45f, -top * 0.58f);
        ink.Glow(win, 0.14f, 0.14f, Venom, 0.45f);
        ink.OutlineWidth = 0.022f;
        // The circle's radius of 0.05 is half the width of the pane and its centre lies on the
        // pane's upper edge, which makes a round arch.
        ink.Outlined(Group(RoundRect(win.X - 0.05f, win.Y - 0.04f, win.X + 0.05f, win.Y + 0.07f, 0.01f), Circle(win.X, win.Y - 0.04f, 0.05f)), Tone.Hex("#c8ff8a"));
        ink.OutlineWidth = 0.035f;
        if (lv == 3)
        {
            GoldBand(ink, w, -top * 0.3f);
            Banner(ink, w * 0.5f, -top + 0.2f, 0.09f, 0.24f, Tone.Hex("#4a2f5a"), SkullEmblem);
        }
        // One more bubble per level: three at level 1, five at level 3.
        if (lv >= 1)
            for (int i = 0; i < 2 + lv; i++)
            {
                // Bubbles drift right and up with i, and odd ones sit 0.09 higher and are larger.
                // The first three are offset from the mouth by (-0.06, -0.1), (-0.01, -0.22) and
                // (0.04, -0.16).
                var p = mouth + P(-0.06f + i * 0.05f, -0.1f - (i % 2) * 0.09f - i * 0.03f);
                ink.Part(Circle(p.X, p.Y, 0.025f + (i % 2) * 0.012f), Venom.WithAlpha(0.9f), shade: 0.3f);
            }
    }

    /// <summary>The vessel on top: a cauldron at first, a great round flask later; its mouth is the launch point.</summary>
    private static void Still(Ink ink, float top, Vector2 mouth, int lv)
    {
        if (lv <= 1)
        {
            var pot = lv == 0 ? Iron : Copper;
            var c = P(0, -top - 0.14f);
            ink.Part(Group(Ellipse(c.X, c.Y, 0.22f, 0.17f), RoundRect(-0.17f, mouth.Y + 0.04f, 0.17f, c.Y, 0.04f)), pot, shade: 0.7f);
            // The dark ellipse is the opening and the smaller green one the brew, which leaves a
            // dark rim around it.
            ink.Part(Ellipse(mouth.X, mouth.Y + 0.05f, 0.18f, 0.05f), Tone.Hex("#3a5a1f"), shade: 0.2f);
            ink.Flat(Ellipse(mouth.X, mouth.Y + 0.05f, 0.14f, 0.03f), Venom);
            ink.Shine(c + P(-0.12f, -0.06f), 0.05f, 0.025f, 0.5f);
            return;
        }
        float r = lv == 3 ? 0.27f : 0.24f;
        // Whatever the radius, the bulb's lowest point is 0.02 below the top, so a bigger flask
        // grows upwards and stays seated behind the lip.
        var bulb = P(0, -top - r + 0.02f);
        ink.Glow(bulb, r * 1.8f, r * 1.6f, Venom, 0.35f);
        ink.Part(Group(Circle(bulb.X, bulb.Y, r), RoundRect(-0.06f, mouth.Y, 0.06f, bulb.Y - r + 0.04f, 0.02f)), Tone.Hex("#d8f5ff").WithAlpha(0.85f), shade: 0.2f);
        // Sizes are fractions of r, to keep the liquid inside the glass: its lower edge is at 0.25
        // + 0.62 = 0.87 of the radius.
        ink.Flat(Ellipse(bulb.X, bulb.Y + r * 0.25f, r * 0.88f, r * 0.62f), Venom.WithAlpha(0.95f));
        ink.Flat(Ellipse(bulb.X - r * 0.2f, bulb.Y + r * 0.1f, r * 0.5f, r * 0.2f), Venom.Light(0.3f));
        ink.Shine(bulb + P(-r * 0.45f, -r * 0.45f), r * 0.22f, r * 0.1f, 0.7f);
        ink.Part(RoundRect(-0.075f, mouth.Y - 0.03f, 0.075f, mouth.Y + 0.02f, 0.015f), Copper, shade: 0.4f);
    }

    /// <summary>A side tank feeding the flask through a copper pipe.</summary>
    private static void Tank(Ink ink, Vector2 at, Vector2 mouth)
    {
        // Drawn before the tank, whose body hides the pipe's start. The point passed as "at" is on
        // the tank's bottom edge.
        ink.Part(Capsule(at + P(0.02f, -0.2f), mouth + P(0.08f, 0.08f), 0.022f, 0.022f), Copper, shade: 0.4f);
        ink.Part(RoundRect(at.X - 0.08f, at.Y - 0.28f, at.X + 0.1f, at.Y, 0.04f), Copper, shade: 0.6f);
        ink.Flat(RoundRect(at.X - 0.05f, at.Y - 0.2f, at.X + 0.07f, at.Y - 0.08f, 0.02f), Venom.WithAlpha(0.85f));
    }

    private static void SkullEmblem(Ink ink, Vector2 c)
    {
        // Skull and jaw first, then the two dark eye sockets over them.
        ink.FillCircle(c, 0.045f, Palette.Bone);
        ink.FillRoundRect(c + P(-0.025f, 0.02f), c + P(0.025f, 0.06f), 0.01f, Palette.Bone);
        ink.FillCircle(c + P(-0.018f, 0), 0.012f, Palette.Outline);
        ink.FillCircle(c + P(0.018f, 0), 0.012f, Palette.Outline);
    }
}
