/*
 * Registers the painters for the campaign map, the check-in card and the title screen, each under
 * a sprite name with the width and height of its box. Register is the entry point: it hands Fixed
 * a painter for each picture, and that painter draws on the Ink it is given. Coordinates are
 * centred on the box with y growing downward, so a shape must stay within half the width and
 * height. Later calls paint over earlier ones, which makes the order of the drawing steps part of
 * each picture. OutlineWidth is state on the ink, set before the Part calls that depend on it.
 */
using System.Numerics;
using S = Varnholt.Game.Screens.Kit.InterfaceSprites;
using static Varnholt.Desktop.Painting.Ink;
using static Varnholt.Desktop.Painting.Ui.InterfacePainters;

namespace Varnholt.Desktop.Painting.Ui;

/// <summary>
/// The campaign's larger pictures: the level shields of the map in the three modes' colours with their
/// stars, the you-are-here board, the check-in day card, the crest, and the title screen's castle and hills.
/// </summary>
internal static class CampaignPictures
{
    /// <summary>
    /// The row number is the mode number given to the sprite name lookup, so reordering rows
    /// recolours the map. Register takes its loop limit from this table, and each row yields four
    /// pictures, for zero to three stars.
    /// </summary>
    private static readonly (Tone Face, InterfaceStars.StarTones Star)[] Modes =
    [
        (Tone.Hex("#3f86d6"), InterfaceStars.White),
        (Tone.Hex("#d6453a"), InterfaceStars.Blue),
        (Tone.Hex("#4a3566"), InterfaceStars.Yellow),
    ];

    public static void Register(PainterCatalog c)
    {
        for (int mode = 0; mode < Modes.Length; mode++)
            for (int stars = 0; stars <= 3; stars++)
            {
                // A for loop has one variable for all its turns, so the painter captures these
                // copies. A painter run after the loop would otherwise see mode 3, which is past
                // the end of Modes.
                int m = mode, n = stars;
                // Fresh holds for the first mode with zero stars and nothing else: the second and
                // third modes keep their own face colour even without a star.
                Fixed(c, S.LevelLook(mode, stars), 1.5f, 1.7f, ink => LevelShield(ink, Modes[m].Face, Modes[m].Star, n, fresh: m == 0 && n == 0));
            }
        Fixed(c, S.SignHere, 1.5f, 1.9f, Sign);
        Fixed(c, S.SignHereBelow, 1.5f, 1.9f, SignBelow);
        Fixed(c, S.DayCard, 1.9f, 2.62f, DayCard);
        Fixed(c, S.DayGlow, 2.5f, 3.1f, DayGlow, coarse: true);
        Fixed(c, S.Logo, 2.6f, 2.6f, Crest);
        // The castle is drawn from y -4.05 at the flag pole to 2.7 at the rock. Moving it down by
        // 0.65 gives -3.4 to 3.35, which fits the box's 3.6 either way.
        Fixed(c, S.TitleCastle, 7.6f, 7.2f, ink => { ink.Translate(0f, 0.65f); Castle(ink); }, coarse: true);
        Fixed(c, S.TitleHills, 9.8f, 2.8f, Hills, coarse: true);
    }

    /// <summary>A heraldic shield on a post of stone, the level number painted on by the map, with its star row below.</summary>
    private static void LevelShield(Ink ink, Tone face, InterfaceStars.StarTones star, int stars, bool fresh)
    {
        ink.Shadow(P(0f, 0.56f), 0.5f, 0.14f, 0.4f);
        var shield = Poly(P(-0.52f, -0.72f), P(0.52f, -0.72f), P(0.52f, -0.1f), P(0.3f, 0.28f), P(0f, 0.44f), P(-0.3f, 0.28f), P(-0.52f, -0.1f));
        ink.OutlineWidth = 0.06f;
        ink.Part(shield, fresh ? Tone.Hex("#8a93a6") : face, shade: 0.45f);
        // The same seven corners pulled inward by hand, so a change to the outer shield has to be
        // repeated here or the border becomes uneven.
        var inner = Poly(P(-0.4f, -0.6f), P(0.4f, -0.6f), P(0.4f, -0.14f), P(0.22f, 0.17f), P(0f, 0.3f), P(-0.22f, 0.17f), P(-0.4f, -0.14f));
        ink.Flat(inner, (fresh ? Tone.Hex("#8a93a6") : face).Light(0.18f));
        ink.FillRoundRect(P(-0.4f, -0.6f), P(0.4f, -0.46f), 0.05f, Tone.White.WithAlpha(0.25f));
        if (fresh)
        {
            // a level never played carries a flag of the coming battle in place of the number
            ink.Line(P(-0.1f, -0.5f), P(-0.1f, 0.2f), 0.06f, Palette.Outline);
            ink.FillPolygon([P(-0.07f, -0.5f), P(0.3f, -0.36f), P(-0.07f, -0.22f)], Tone.Hex("#ffce2e"));
        }
        float[] xs = [-0.42f, 0f, 0.42f];
        float[] ys = [0.56f, 0.64f, 0.56f];
        // Stars fill from the left: with a count of 2, indexes 0 and 1 are coloured and shining
        // while index 2 gets the empty tones. The middle one is larger and sits 0.08 lower.
        for (int i = 0; i < 3; i++)
            InterfaceStars.Star(ink, P(xs[i], ys[i]), i == 1 ? 0.21f : 0.18f, i < stars ? star : InterfaceStars.Empty, shine: i < stars, outline: 0.035f);
    }

    /// <summary>
    /// The post goes down first so that the board hides its upper end. The cream field is left
    /// blank.
    /// </summary>
    private static void Sign(Ink ink)
    {
        ink.Shadow(P(0f, 0.88f), 0.3f, 0.06f, 0.35f);
        ink.OutlineWidth = 0.05f;
        ink.Part(RoundRect(-0.06f, -0.2f, 0.06f, 0.9f, 0.03f), Palette.Wood, shade: 0.45f);
        ink.Part(RoundRect(-0.66f, -0.9f, 0.66f, 0.02f, 0.14f), Tone.Hex("#c98d55"), shade: 0.4f);
        ink.FillRoundRect(P(-0.54f, -0.78f), P(0.54f, -0.1f), 0.08f, Tone.Hex("#fbefd2"));
        // the arrow at its foot points down at the level
        ink.Part(Poly(P(-0.22f, 0.52f), P(0.22f, 0.52f), P(0f, 0.86f)), Tone.Hex("#e8403a"), shade: 0.4f);
    }

    /// <summary>The board for a level near the top of the map: it hangs below the level, its arrow pointing up.</summary>
    private static void SignBelow(Ink ink)
    {
        // Post, board, field and arrow are those of Sign with y negated, so a change to one board
        // belongs in both. The shadow is not mirrored and stays at the foot, y 0.88.
        ink.Shadow(P(0f, 0.88f), 0.4f, 0.06f, 0.3f);
        ink.OutlineWidth = 0.05f;
        ink.Part(RoundRect(-0.06f, -0.9f, 0.06f, 0.2f, 0.03f), Palette.Wood, shade: 0.45f);
        ink.Part(RoundRect(-0.66f, -0.02f, 0.66f, 0.9f, 0.14f), Tone.Hex("#c98d55"), shade: 0.4f);
        ink.FillRoundRect(P(-0.54f, 0.1f), P(0.54f, 0.78f), 0.08f, Tone.Hex("#fbefd2"));
        ink.Part(Poly(P(0f, -0.86f), P(-0.22f, -0.52f), P(0.22f, -0.52f)), Tone.Hex("#e8403a"), shade: 0.4f);
    }

    private static void DayCard(Ink ink)
    {
        var min = P(-0.9f, -1.2f);
        var max = P(0.9f, 1.2f);
        SoftShadow(ink, min, max, 0.2f, P(0f, 0.05f), 0.3f, 0.04f);
        ink.FillRoundRect(min, max, 0.2f, Palette.Outline);
        ink.FillRoundRect(min + P(0.05f, 0.05f), max - P(0.05f, 0.05f), 0.16f, Tone.Hex("#e2c58e"));
        // Stops 0.07 higher than the tan layer beneath, which leaves a tan lip along the bottom
        // edge and gives the card thickness.
        ink.FillRoundRect(min + P(0.05f, 0.05f), max - P(0.05f, 0.12f), 0.16f, Tone.Hex("#fbefd2"));
        ink.FillRoundRect(min + P(0.05f, 0.05f), P(0.85f, -0.78f), 0.16f, Tone.Hex("#3d8fd6"));
        // Ends at -0.95 while the darker blue runs on to -0.78, leaving a 0.17 band of shade under
        // the header.
        ink.FillRoundRect(min + P(0.05f, 0.05f), P(0.85f, -0.95f), 0.16f, Tone.Hex("#6fb2ec"));
    }

    /// <summary>A warm halo round a day card: rounded rings, fainter outward.</summary>
    private static void DayGlow(Ink ink)
    {
        var glow = Tone.Hex("#ffa81f");
        const int rings = 9;
        for (int i = 0; i < rings; i++)
        {
            // The cast keeps the division from being whole-number, which would make all nine rings
            // equal. Growth runs from 0.3 down to about 0.033; the widest ring reaches 1.25 by
            // 1.55, exactly half the box registered for the glow.
            float grow = 0.3f * (1f - i / (float)rings);
            // Each ring has the same alpha, and the fade comes from overlap: all nine cover the
            // middle, one covers the outer edge. The radius grows with the ring so the corners
            // stay evenly spaced.
            ink.FillRoundRect(P(-0.95f - grow, -1.25f - grow), P(0.95f + grow, 1.25f + grow), 0.2f + grow, glow.WithAlpha(0.16f));
        }
    }

    private static void Crest(Ink ink)
    {
        ink.Shadow(P(0f, 1.1f), 0.8f, 0.14f, 0.35f);
        ink.OutlineWidth = 0.07f;
        var shield = Poly(P(-1f, -1.1f), P(1f, -1.1f), P(1f, -0.1f), P(0.55f, 0.62f), P(0f, 0.98f), P(-0.55f, 0.62f), P(-1f, -0.1f));
        ink.Part(shield, Tone.Hex("#3d8fd6"), shade: 0.45f);
        // Covers the right half from x 0 onward, so the blue part below shows through as the left
        // half and as the border.
        ink.Flat(Poly(P(0f, -1f), P(0.88f, -1f), P(0.88f, -0.14f), P(0.48f, 0.54f), P(0f, 0.86f)), Tone.Hex("#d8463a"));
        Tower(ink, P(0f, 0.3f), 0.5f);
        ink.Shine(P(-0.6f, -0.8f), 0.22f, 0.08f, 0.6f);
    }

    /// <summary>A small keep: walls, battlements, a gate and a pennant.</summary>
    private static void Tower(Ink ink, Vector2 foot, float s)
    {
        var stone = Tone.Hex("#d9d3c7");
        // Everything is measured from the foot in multiples of s, apart from the small corner
        // radii. The outline follows too, at 0.05 for s 0.5, and this width stays set on the ink
        // after the call.
        ink.OutlineWidth = 0.05f * s / 0.5f;
        ink.Part(RoundRect(foot.X - 0.6f * s, foot.Y - 1.6f * s, foot.X + 0.6f * s, foot.Y, 0.04f), stone, shade: 0.45f);
        for (int i = 0; i < 3; i++)
        {
            float x = foot.X - 0.6f * s + i * 0.5f * s;
            // Each merlon reaches 0.05 s below the wall's top edge, so no gap opens between them.
            ink.Part(RoundRect(x, foot.Y - 1.85f * s, x + 0.22f * s, foot.Y - 1.55f * s, 0.02f), stone, shade: 0.45f);
        }
        ink.FillRoundRect(foot + P(-0.22f * s, -0.6f * s), foot + P(0.22f * s, 0f), 0.2f * s, Palette.Outline);
        ink.Line(foot + P(0.1f * s, -1.85f * s), foot + P(0.1f * s, -2.5f * s), 0.05f * s, Palette.Outline);
        ink.FillPolygon([foot + P(0.12f * s, -2.5f * s), foot + P(0.62f * s, -2.35f * s), foot + P(0.12f * s, -2.2f * s)], Tone.Hex("#ffce2e"));
    }

    /// <summary>The title screen's castle on its rock: a keep between two towers with pennants, lit from the top left.</summary>
    private static void Castle(Ink ink)
    {
        var stone = Tone.Hex("#cfc6b8");
        var roof = Tone.Hex("#3d6fc4");
        ink.Shadow(P(0f, 2.55f), 3.4f, 0.2f, 0.3f);
        ink.OutlineWidth = 0.07f;
        ink.Part(Poly(P(-3.6f, 2.7f), P(-2.8f, 1.6f), P(-1.2f, 1.2f), P(1.4f, 1.25f), P(2.9f, 1.7f), P(3.6f, 2.7f)), Tone.Hex("#8c7f72"), shade: 0.5f);
        // The towers come before the curtain wall, whose ends at 1.7 overlap their inner sides at
        // 1.65 and hide the joint.
        foreach (float x in (float[])[-2.2f, 2.2f])
        {
            ink.Part(RoundRect(x - 0.55f, -1.2f, x + 0.55f, 1.55f, 0.05f), stone, shade: 0.45f);
            ink.Part(Poly(P(x - 0.75f, -1.15f), P(x, -2.5f), P(x + 0.75f, -1.15f)), roof, shade: 0.5f);
            ink.Line(P(x, -2.5f), P(x, -3.05f), 0.06f, Palette.Outline);
            ink.FillPolygon([P(x + 0.02f, -3.05f), P(x + 0.6f, -2.88f), P(x + 0.02f, -2.7f)], Tone.Hex("#e8403a"));
            ink.FillRoundRect(P(x - 0.14f, -0.5f), P(x + 0.14f, 0f), 0.14f, Palette.Outline);
        }
        ink.Part(RoundRect(-1.7f, -0.3f, 1.7f, 1.5f, 0.05f), stone, shade: 0.45f);
        for (int i = 0; i < 6; i++)
        {
            float x = -1.7f + i * 0.62f;
            ink.Part(RoundRect(x, -0.58f, x + 0.32f, -0.22f, 0.03f), stone, shade: 0.45f);
        }
        // Painted after the battlements, the keep hides the two middle merlons and its base
        // overlaps the wall top by 0.05.
        ink.Part(RoundRect(-0.8f, -1.9f, 0.8f, -0.25f, 0.05f), stone.Light(0.06f), shade: 0.45f);
        ink.Part(Poly(P(-1.05f, -1.85f), P(0f, -3.4f), P(1.05f, -1.85f)), roof, shade: 0.5f);
        ink.Line(P(0f, -3.4f), P(0f, -4.05f), 0.07f, Palette.Outline);
        ink.FillPolygon([P(0.03f, -4.05f), P(0.85f, -3.82f), P(0.03f, -3.58f)], Tone.Hex("#ffce2e"));
        ink.FillRoundRect(P(-0.42f, 0.5f), P(0.42f, 1.5f), 0.42f, Palette.Outline);
        // Inset 0.08 at the sides and top but level with the dark shape at the foot, so the frame
        // stays open at the ground.
        ink.FillRoundRect(P(-0.34f, 0.58f), P(0.34f, 1.5f), 0.34f, Tone.Hex("#6e4526"));
        foreach (var (x, y) in new[] { (-0.35f, -1.25f), (0.35f, -1.25f), (-1.1f, 0.3f), (1.1f, 0.3f) })
            ink.FillRoundRect(P(x - 0.1f, y - 0.18f), P(x + 0.1f, y + 0.18f), 0.1f, Tone.Hex("#ffd98a"));
        ink.Shine(P(-2.45f, -0.6f), 0.12f, 0.5f, 0.35f, 0f);
    }

    /// <summary>Rolling green hills, darker behind and lighter in front, with a few trees on the crests.</summary>
    private static void Hills(Ink ink)
    {
        var back = Tone.Hex("#5a9e48");
        var front = Tone.Hex("#7cc25a");
        // The back ridge must come first. Its line stays between y -0.35 and 0.09, the front one
        // between 0.15 and 0.51, so a strip of the darker hill shows along the whole width.
        Ridge(ink, 0.2f, 0.55f, 1.3f, back, 3);
        Ridge(ink, 0.6f, 0.45f, 0.9f, front, 7);
    }

    private static void Ridge(Ink ink, float baseY, float height, float waves, Tone tone, int seed)
    {
        var pts = new List<Vector2> { P(-4.8f, 1.3f) };
        for (int i = 0; i <= 48; i++)
        {
            float x = -4.8f + 9.6f * i / 48f;
            // The sine term moves between 0.2 and 1, so the crest lies between baseY minus height
            // and baseY minus a fifth of it. The seed is a phase in radians, not a random source,
            // so the hills come out the same each time.
            float y = baseY - height * (0.6f + 0.4f * MathF.Sin(x * waves + seed));
            pts.Add(P(x, y));
        }
        // Closes the outline along the bottom, together with the first point. The corners stay 0.1
        // inside the 9.8 by 2.8 box, leaving room for the outline.
        pts.Add(P(4.8f, 1.3f));
        ink.OutlineWidth = 0.05f;
        ink.Part(Poly([.. pts]), tone, shade: 0.55f);
    }
}
