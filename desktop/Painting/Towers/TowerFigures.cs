using static Varnholt.Desktop.Painting.Ink;

namespace Varnholt.Desktop.Painting.Towers;

/// <summary>The defenders standing on top of their towers: the archer (facing right) and the witch
/// (facing left; the game mirrors her toward her target). Feet stand on the origin.</summary>
internal static class TowerFigures
{
    private static readonly Tone Hood = Tone.Hex("#3f8f4a");
    private static readonly Tone Tunic = Tone.Hex("#8a5a34");
    private static readonly Tone Robe = Tone.Hex("#6a3fb0");
    private static readonly Tone Hat = Tone.Hex("#3b2a6a");

    public static void Archer(Ink ink, bool drawing)
    {
        ink.OutlineWidth = 0.028f;
        // legs and body
        ink.Part(Capsule(-0.04f, -0.12f, -0.05f, 0, 0.032f, 0.03f), Tunic.Shade(0.2f));
        ink.Part(Capsule(0.04f, -0.12f, 0.05f, 0, 0.032f, 0.03f), Tunic.Shade(0.1f));
        ink.Part(RoundRect(-0.1f, -0.34f, 0.1f, -0.1f, 0.07f), Hood);
        ink.Part(RoundRect(-0.1f, -0.16f, 0.1f, -0.12f, 0.015f), Palette.Leather);
        // quiver on the back
        ink.Part(RoundRect(-0.17f, -0.38f, -0.09f, -0.16f, 0.03f), Palette.Leather);
        for (int i = 0; i < 3; i++) ink.Line(P(-0.15f + i * 0.025f, -0.38f), P(-0.16f + i * 0.03f, -0.44f), 0.014f, Palette.White);
        // head in the hood
        var head = P(0.02f, -0.43f);
        ink.Part(Circle(head.X - 0.01f, head.Y - 0.01f, 0.12f), Hood);
        ink.Part(Circle(head.X + 0.02f, head.Y + 0.01f, 0.085f), Palette.Skin, shade: 0.5f);
        ink.FillEllipse(head + P(0.04f, 0), 0.014f, 0.02f, 0, Palette.Pupil);
        ink.FillEllipse(head + P(0.075f, 0), 0.014f, 0.02f, 0, Palette.Pupil);
        ink.Part(Poly(head.X - 0.1f, head.Y - 0.06f, head.X + 0.02f, head.Y - 0.14f, head.X - 0.04f, head.Y - 0.2f), Hood);
        // the bow in the front hand, the string pulled back when drawing
        var hand = P(0.16f, -0.27f);
        ink.Part(Capsule(0.03f, -0.29f, hand.X, hand.Y, 0.03f, 0.028f), Hood.Shade(0.1f));
        float pull = drawing ? 0.12f : 0.02f;
        var bowTop = hand + P(-0.03f, -0.2f);
        var bowBottom = hand + P(-0.03f, 0.2f);
        ink.Line(bowTop, hand + P(-pull - 0.03f, 0), 0.01f, Palette.White);
        ink.Line(hand + P(-pull - 0.03f, 0), bowBottom, 0.01f, Palette.White);
        ink.Stroke([bowTop, hand + P(0.05f, -0.1f), hand + P(0.06f, 0), hand + P(0.05f, 0.1f), bowBottom], 0.03f, Palette.WoodDark);
        if (drawing) ink.Line(hand + P(-pull - 0.03f, 0), hand + P(0.16f, 0), 0.018f, Palette.Wood);
        ink.Part(Circle(hand.X, hand.Y, 0.035f), Palette.Skin, shade: 0.4f);
    }

    public static void Witch(Ink ink, bool casting)
    {
        ink.OutlineWidth = 0.028f;
        // robe (faces left: the staff is in her left hand, out in front)
        ink.Part(Poly(-0.14f, 0.0f, 0.14f, 0.0f, 0.08f, -0.36f, -0.08f, -0.36f), Robe);
        ink.Flat(Poly(0.02f, -0.02f, 0.12f, -0.02f, 0.07f, -0.33f, 0.02f, -0.33f), Robe.Shade(0.2f));
        ink.Part(RoundRect(-0.09f, -0.2f, 0.09f, -0.16f, 0.015f), Palette.Gold, shade: 0.3f);
        var head = P(-0.01f, -0.45f);
        ink.Part(Ellipse(head.X + 0.04f, head.Y + 0.04f, 0.1f, 0.12f), Tone.Hex("#e8e0d0"));
        ink.Part(Circle(head.X, head.Y, 0.085f), Palette.Skin, shade: 0.5f);
        ink.FillEllipse(head + P(-0.035f, 0), 0.014f, 0.02f, 0, Palette.Pupil);
        ink.FillEllipse(head + P(-0.07f, 0), 0.014f, 0.02f, 0, Palette.Pupil);
        // pointed hat with a bent tip
        ink.Part(Ellipse(head.X, head.Y - 0.07f, 0.17f, 0.04f), Hat);
        ink.Part(Poly(head.X - 0.09f, head.Y - 0.08f, head.X + 0.09f, head.Y - 0.08f, head.X + 0.05f, head.Y - 0.25f, head.X + 0.14f, head.Y - 0.33f, head.X - 0.01f, head.Y - 0.26f), Hat);
        ink.Line(head + P(-0.08f, -0.1f), head + P(0.08f, -0.1f), 0.02f, Palette.Gold);
        // staff: raised over her head while casting
        var hand = casting ? P(-0.15f, -0.42f) : P(-0.16f, -0.24f);
        var tip = casting ? P(-0.2f, -0.7f) : P(-0.2f, -0.52f);
        var foot = casting ? P(-0.12f, -0.12f) : P(-0.13f, 0.02f);
        ink.Part(Capsule(0.0f, -0.32f, hand.X, hand.Y, 0.032f, 0.028f), Robe.Light(0.1f));
        ink.Part(Capsule(foot, tip, 0.018f, 0.022f), Palette.WoodDark, shade: 0.4f);
        var orb = casting ? Tone.Hex("#f2d8ff") : Tone.Hex("#c7a2ff");
        ink.Glow(tip, casting ? 0.2f : 0.11f, casting ? 0.2f : 0.11f, Tone.Hex("#c7a2ff"), casting ? 0.8f : 0.55f);
        ink.Part(Circle(tip.X, tip.Y, 0.045f), orb, shade: 0.3f);
        if (casting)
            for (int i = 0; i < 4; i++)
                ink.Flat(new PolygonShape(Geometry.Star(Geometry.Polar(tip, 0.11f, i * 90 + 45), 4, 0.035f, 0.01f)), Tone.White);
        ink.Part(Circle(hand.X, hand.Y, 0.033f), Palette.Skin, shade: 0.4f);
    }
}
