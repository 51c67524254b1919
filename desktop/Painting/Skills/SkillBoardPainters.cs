/*
 * Paints the skill board and the pictures laid on it, and registers them with the catalog.
 * Register ties each sprite name to a canvas size and a paint method. The methods draw around the
 * origin with y down and from back to front, so the order of calls decides what covers what. Ring
 * is shared with the aim ring of SkillGroundPainters.
 */
using System.Numerics;
using Varnholt.Game.Skills;
using static Varnholt.Desktop.Painting.Ink;
using static Varnholt.Desktop.Painting.Ui.InterfacePainters;

namespace Varnholt.Desktop.Painting.Skills;

/// <summary>The skill board and what sits on it: the round board button, the armed ring, the board, the cooldown disc and the count badge.</summary>
internal static class SkillBoardPainters
{
    public static void Register(PainterCatalog c)
    {
        Fixed(c, SkillSprites.BoardButton, 1.5f, 1.5f, BoardButton);
        // Same canvas as the board button, so the two line up when laid over each other: the
        // ring's 0.64 radius falls just inside the button's 0.67 face.
        Fixed(c, SkillSprites.ArmedOverlay, 1.5f, 1.5f, ArmedRing);
        Fixed(c, SkillSprites.Board, 7.6f, 1.6f, Board, coarse: true);
        // Radius 0.53 on a 1.2 canvas matches the skill icons, whose face is 0.54 on the same
        // size, so the disc darkens the face and leaves a thin edge.
        Fixed(c, SkillSprites.Cooldown, 1.2f, 1.2f, ink => ink.FillCircle(Vector2.Zero, 0.53f, Tone.Hex("#10121c").WithAlpha(0.62f)));
        Fixed(c, SkillSprites.CountBadge, 0.52f, 0.52f, CountBadge);
    }

    /// <summary>A violet round button with a spell book and a spark: "the skills".</summary>
    private static void BoardButton(Ink ink)
    {
        // The glyph is placed from the point CandyCircle returns, not from the origin, so it
        // follows the face. Its offsets are multiplied by s, so the book's half-width is 0.8 * 0.4
        // = 0.32.
        var c = CandyCircle(ink, 0.67f, Tone.Hex("#8a4fd8"), lip: 0.09f);
        float s = 0.4f;
        ink.OutlineWidth = 0.035f;
        var book = Poly(c + P(-0.8f * s, -0.5f * s), c + P(0f, -0.38f * s), c + P(0.8f * s, -0.5f * s), c + P(0.8f * s, 0.6f * s), c + P(0f, 0.72f * s), c + P(-0.8f * s, 0.6f * s));
        ink.Part(book, Tone.Hex("#fff3d8"), shade: 0.4f);
        ink.Line(c + P(0f, -0.38f * s), c + P(0f, 0.72f * s), 0.05f, Palette.Outline);
        for (int i = 0; i < 3; i++)
        {
            // Rows sit at -0.2, 0.04 and 0.28 times s. The inner ends are 0.05 * s lower,
            // following the pages as they dip toward the spine.
            float y = -0.2f * s + i * 0.24f * s;
            ink.Line(c + P(-0.62f * s, y), c + P(-0.16f * s, y + 0.05f * s), 0.035f, Tone.Hex("#b89c7a"));
            ink.Line(c + P(0.16f * s, y + 0.05f * s), c + P(0.62f * s, y), 0.035f, Tone.Hex("#b89c7a"));
        }
        ink.Part(new PolygonShape(Geometry.Star(c + P(0.62f * s, -0.78f * s), 4, 0.3f * s, 0.1f * s, -90)), Tone.Hex("#ffe14a"));
    }

    /// <summary>A bright gold ring with sparks, laid over the board button while a skill waits for its tap.</summary>
    private static void ArmedRing(Ink ink)
    {
        ink.Glow(Vector2.Zero, 0.74f, 0.74f, Tone.Hex("#ffe27a"), 0.55f);
        Ring(ink, Vector2.Zero, 0.64f, 0.08f, Tone.Hex("#ffd23a"));
        Ring(ink, Vector2.Zero, 0.64f, 0.03f, Tone.Hex("#fff7c8"));
        for (int i = 0; i < 4; i++)
            ink.Part(new PolygonShape(Geometry.Star(Geometry.Polar(Vector2.Zero, 0.64f, -45 + i * 90), 4, 0.11f, 0.03f, -90)), Tone.White, outline: false);
    }

    private static void Board(Ink ink)
    {
        var min = P(-3.7f, -0.72f);
        var max = P(3.7f, 0.72f);
        SoftShadow(ink, min + P(0.04f, 0.04f), max, 0.36f, P(0f, 0.05f), 0.3f, 0.05f);
        // Three nested layers: outline, wooden frame and dark panel. The corner radius shrinks
        // with each inset (0.36, 0.32, 0.27), which keeps the borders even around the corners.
        ink.FillRoundRect(min, max, 0.36f, Palette.Outline);
        ink.FillRoundRect(min + P(0.05f, 0.05f), max - P(0.05f, 0.05f), 0.32f, Tone.Hex("#8a5a34"));
        ink.FillRoundRect(min + P(0.11f, 0.11f), max - P(0.11f, 0.11f), 0.27f, Tone.Hex("#3a2a3e"));
        Vignette(ink, min + P(0.11f, 0.11f), max - P(0.11f, 0.11f), 0.27f, Tone.Hex("#2a1e2e"), Tone.Hex("#4a3750"), 0.18f, 6);
        for (int i = 0; i < 5; i++)
        {
            // Centres run from -2.8 to 2.8 in steps of 1.4, so sockets 1.32 wide leave a gap of
            // 0.08. Their tops reach -0.70, over the frame but still inside the board's edge at
            // -0.72.
            var socket = P((i - 2) * 1.4f, -0.04f);
            ink.FillCircle(socket, 0.66f, Tone.Hex("#22182a").WithAlpha(0.75f));
        }
        foreach (var x in new[] { -3.5f, 3.5f })
        {
            ink.FillCircle(P(x, -0.5f), 0.06f, Palette.GoldDark);
            ink.FillCircle(P(x, 0.5f), 0.06f, Palette.GoldDark);
        }
    }

    private static void CountBadge(Ink ink)
    {
        ink.FillCircle(Vector2.Zero, 0.25f, Palette.Outline);
        ink.FillCircle(Vector2.Zero, 0.21f, Tone.Hex("#c8302a"));
        ink.FillEllipse(P(0f, -0.07f), 0.16f, 0.1f, 0f, Tone.White.WithAlpha(0.25f));
    }

    /// <summary>A circle drawn as a band of the given width.</summary>
    internal static void Ring(Ink ink, Vector2 c, float r, float width, Tone tone, int segments = 72)
    {
        // One point more than there are segments: the last lies at 360 degrees, on the first, and
        // so closes the band. The default 72 puts a point every 5 degrees.
        var pts = new Vector2[segments + 1];
        for (int i = 0; i <= segments; i++) pts[i] = Geometry.Polar(c, r, i * 360f / segments);
        ink.Stroke(pts, width, tone);
    }
}
