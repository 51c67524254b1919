/*
 * Paints the round skill icons and registers one for each of the five skills. Icon draws the
 * coloured candy face, then hands its centre and a scale to the skill's glyph method. The glyphs
 * place and size their shapes from those two values, so they can be drawn at other places and
 * sizes. Outline widths are the exception: they are fixed and do not follow the scale.
 */
using System.Numerics;
using Varnholt.Game.Skills;
using static TheEnumManager;
using static Varnholt.Desktop.Painting.Ink;
using static Varnholt.Desktop.Painting.Ui.InterfacePainters;

namespace Varnholt.Desktop.Painting.Skills;

/// <summary>The five round skill icons (120 canvas units), each a candy face in the skill's colour with its glyph: the
/// board's buttons, and the skills' pictures on every other screen.</summary>
internal static class SkillIcons
{
    /// <summary>
    /// Sets both the canvas and, through Icon, the radius of the face and the scale of the glyph,
    /// so changing it resizes the whole icon.
    /// </summary>
    public const float Size = 1.2f;

    public static void Register(PainterCatalog c)
    {
        Icon(c, POWER_UP.guardian, Tone.Hex("#3a7be0"), Guardian);
        Icon(c, POWER_UP.freeze, Tone.Hex("#3cc3e8"), Snowflake);
        Icon(c, POWER_UP.fire_of_lord, Tone.Hex("#ef6a2a"), FallingFire);
        Icon(c, POWER_UP.mine_on_road, Tone.Hex("#8a7a66"), Mine);
        Icon(c, POWER_UP.poison, Tone.Hex("#5cbd3a"), PoisonDrop);
    }

    private static void Icon(PainterCatalog c, POWER_UP skill, Tone face, Action<Ink, Vector2, float> glyph) =>
        Fixed(c, SkillSprites.Icon(skill), Size, Size, ink =>
        {
            // The margin of 0.06 keeps the face off the canvas edge. With Size 1.2 this gives r =
            // 0.54, a lip of about 0.076 and a glyph scale of about 0.33.
            float r = Size / 2f - 0.06f;
            var centre = CandyCircle(ink, r, face, lip: r * 0.14f);
            glyph(ink, centre, r * 0.62f);
        });

    /// <summary>A kite shield with a sword behind it.</summary>
    internal static void Guardian(Ink ink, Vector2 c, float s)
    {
        ink.OutlineWidth = 0.035f;
        // Blade and cross-guard come before the shield, which covers the middle of the blade and
        // leaves the tip at the upper right and the guard at the lower left.
        ink.Part(Capsule(c + P(-0.62f * s, 0.62f * s), c + P(0.6f * s, -0.7f * s), 0.07f * s, 0.05f * s), Palette.Steel, shade: 0.5f);
        ink.Part(Capsule(c + P(-0.72f * s, 0.38f * s), c + P(-0.36f * s, 0.74f * s), 0.06f * s, 0.06f * s), Palette.GoldDark);
        var shield = Poly(c + P(-0.5f * s, -0.62f * s), c + P(0.5f * s, -0.62f * s), c + P(0.52f * s, 0.05f * s), c + P(0f, 0.78f * s), c + P(-0.52f * s, 0.05f * s));
        ink.Part(shield, Tone.Hex("#f0c23a"), shade: 0.6f);
        // Two flat bars, one upright and one level, share a colour and so read as a single cross.
        ink.Flat(Poly(c + P(-0.1f * s, -0.52f * s), c + P(0.1f * s, -0.52f * s), c + P(0.1f * s, 0.55f * s), c + P(-0.1f * s, 0.55f * s)), Tone.Hex("#2a6fd6"));
        ink.Flat(Poly(c + P(-0.42f * s, -0.1f * s), c + P(0.42f * s, -0.1f * s), c + P(0.4f * s, 0.06f * s), c + P(-0.4f * s, 0.06f * s)), Tone.Hex("#2a6fd6"));
        ink.Shine(c + P(-0.25f * s, -0.4f * s), 0.12f * s, 0.06f * s, 0.7f);
    }

    internal static void Snowflake(Ink ink, Vector2 c, float s)
    {
        var white = Tone.Hex("#f4fdff");
        // The dark arms get a pass of their own: in a single loop, each arm's dark edge would be
        // drawn over the white arms before it near the centre. At s = 0.33 the dark line is about
        // 0.12 wide and the white one 0.05.
        for (int i = 0; i < 6; i++)
        {
            var tip = Geometry.Polar(c, 0.82f * s, -90 + i * 60);
            ink.Line(c, tip, 0.2f * s + 0.05f, Palette.Outline);
        }
        for (int i = 0; i < 6; i++)
        {
            var tip = Geometry.Polar(c, 0.82f * s, -90 + i * 60);
            var mid = Geometry.Polar(c, 0.5f * s, -90 + i * 60);
            ink.Line(c, tip, 0.16f * s, white);
            // Side twigs start partway along the arm and turn 50 degrees to either side of its
            // direction.
            ink.Line(mid, Geometry.Polar(mid, 0.26f * s, -90 + i * 60 - 50), 0.1f * s, white);
            ink.Line(mid, Geometry.Polar(mid, 0.26f * s, -90 + i * 60 + 50), 0.1f * s, white);
        }
        ink.FillCircle(c, 0.16f * s, Tone.Hex("#bfefff"));
    }

    /// <summary>A fireball falling from the upper right with its flaming tail.</summary>
    internal static void FallingFire(Ink ink, Vector2 c, float s)
    {
        // Flames and ball are measured from the head, which sits down and to the left of the
        // centre to leave room for the tail. The tail's tip ends at about (0.4, -0.73) * s from
        // the centre.
        var head = c + P(-0.22f * s, 0.25f * s);
        ink.OutlineWidth = 0.03f;
        var tail = Poly(head + P(-0.32f * s, -0.1f * s), head + P(0.62f * s, -0.98f * s), head + P(0.1f * s, 0.3f * s));
        ink.Part(tail, Tone.Hex("#ffb02e"), shade: 0.3f);
        ink.Flat(Poly(head + P(-0.16f * s, -0.05f * s), head + P(0.46f * s, -0.74f * s), head + P(0.05f * s, 0.14f * s)), Tone.Hex("#fff07a"));
        ink.Part(Circle(head.X, head.Y, 0.38f * s), Tone.Hex("#e8431c"), shade: 0.6f);
        ink.Flat(Circle(head.X - 0.08f * s, head.Y - 0.08f * s, 0.2f * s), Tone.Hex("#ffd04a"));
        ink.FillCircle(head + P(-0.12f * s, -0.12f * s), 0.08f * s, Tone.White);
    }

    internal static void Mine(Ink ink, Vector2 c, float s)
    {
        ink.OutlineWidth = 0.035f;
        // Spikes start at 0.5 * s, inside the body's radius of 0.56 * s, so the body drawn after
        // them hides their roots.
        for (int i = 0; i < 8; i++)
        {
            var a = Geometry.Polar(c, 0.5f * s, i * 45f);
            var b = Geometry.Polar(c, 0.82f * s, i * 45f);
            ink.Part(Capsule(a, b, 0.09f * s, 0.06f * s), Palette.SteelDark);
        }
        ink.Part(Circle(c.X, c.Y, 0.56f * s), Tone.Hex("#4a4f58"), shade: 0.7f);
        ink.Flat(Circle(c.X, c.Y, 0.34f * s), Tone.Hex("#3a3f47"));
        ink.Part(Circle(c.X, c.Y - 0.05f * s, 0.16f * s), Tone.Hex("#ff3a2a"), shade: 0.3f);
        ink.FillCircle(c + P(-0.05f * s, -0.1f * s), 0.06f * s, Tone.Hex("#ffd0c0"));
        ink.Shine(c + P(-0.26f * s, -0.3f * s), 0.14f * s, 0.06f * s, 0.6f);
    }

    internal static void PoisonDrop(Ink ink, Vector2 c, float s)
    {
        ink.OutlineWidth = 0.035f;
        var drop = new List<Vector2>();
        for (int i = 0; i <= 24; i++)
        {
            float a = MathF.PI * 2f * i / 24f;
            float r = 0.56f * s;
            var p = c + P(MathF.Sin(a) * r, 0.18f * s - MathF.Cos(a) * r);
            if (i == 12) drop.Add(c + P(0f, -0.92f * s)); // the point at the top
            else drop.Add(p);
        }
        ink.Part(Poly(drop.ToArray()), Tone.Hex("#9cf05a"), shade: 0.6f);
        // a little skull in the drop
        var k = c + P(0f, 0.22f * s);
        // Cranium and jaw overlap and share one tone without outlines, so they merge into one
        // shape: the cranium reaches down to 0.18 * s below k, and the jaw starts at 0.08 * s. The
        // eyes must follow both.
        ink.Flat(Circle(k.X, k.Y - 0.06f * s, 0.24f * s), Tone.Hex("#f4ffe8"));
        ink.Flat(RoundRect(k.X - 0.13f * s, k.Y + 0.08f * s, k.X + 0.13f * s, k.Y + 0.22f * s, 0.04f * s), Tone.Hex("#f4ffe8"));
        ink.FillCircle(k + P(-0.09f * s, -0.07f * s), 0.06f * s, Tone.Hex("#1f4a14"));
        ink.FillCircle(k + P(0.09f * s, -0.07f * s), 0.06f * s, Tone.Hex("#1f4a14"));
        ink.Shine(c + P(-0.24f * s, -0.18f * s), 0.1f * s, 0.06f * s, 0.7f);
    }
}
