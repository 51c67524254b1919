/*
 * Paints the round achievement badges from data: Register walks the achievements table and gives
 * each row a painter that takes the face colour from its symbol and the rim from its metal. Badge
 * then layers ribbon, rim, face and symbol from back to front. The symbols are built as shapes
 * around a centre and a half-size, so they follow the medal when its radius changes. A missing
 * symbol stands for the locked secret and selects the question mark.
 */
using System.Numerics;
using Varnholt.Game.Achievements;
using static Varnholt.Desktop.Painting.Ink;
using static Varnholt.Desktop.Painting.Ui.InterfacePainters;

namespace Varnholt.Desktop.Painting.Ui;

/// <summary>
/// One badge per row of the achievements table, so a new row is painted the moment it is written: two
/// ribbon tails, a rim of its metal, a candy face coloured by its symbol and the symbol in white. A locked
/// secret shows a plain grey badge with a question mark.
/// </summary>
internal static class AchievementBadges
{
    /// <summary>
    /// Shared by the symbols and the question mark through Draw.
    /// </summary>
    private static readonly Tone Glyph = Tone.Hex("#fffaf0");
    /// <summary>
    /// The medal's size; face, highlight and symbol are fractions of it, while the ribbon tails
    /// have fixed coordinates and must be adjusted by hand if it changes.
    /// </summary>
    private const float Radius = 0.52f;

    /// <summary>
    /// Each painter captures its own row, because the loop variable is new on every pass. The
    /// secret badge is added once, after the loop, as it belongs to no single row.
    /// </summary>
    public static void Register(PainterCatalog c)
    {
        foreach (var kind in AchievementKinds.All)
            Fixed(c, kind.Badge, 1.3f, 1.3f, ink => Badge(ink, Face(kind.Symbol), Rim(kind.Metal), kind.Symbol));
        Fixed(c, AchievementKind.SecretBadge, 1.3f, 1.3f, ink => Badge(ink, Tone.Hex("#6d6878"), Tone.Hex("#9a96a3"), null));
    }

    /// <summary>
    /// Related symbols share a colour. The last arm takes those not listed, such as the hourglass,
    /// so a new symbol gets brown here without an error.
    /// </summary>
    private static Tone Face(BadgeSymbol s) => s switch
    {
        BadgeSymbol.Star or BadgeSymbol.Crown => Tone.Hex("#3f6fd0"),
        BadgeSymbol.Heart => Tone.Hex("#d8434e"),
        BadgeSymbol.Skull => Tone.Hex("#5a4a6e"),
        BadgeSymbol.Tower or BadgeSymbol.Hammer or BadgeSymbol.Shield => Tone.Hex("#3e9a52"),
        BadgeSymbol.Coin or BadgeSymbol.Gem => Tone.Hex("#9b5de0"),
        BadgeSymbol.Bolt => Tone.Hex("#2fb4a6"),
        BadgeSymbol.Gift => Tone.Hex("#e0792f"),
        BadgeSymbol.Moon => Tone.Hex("#2b2f66"),
        _ => Tone.Hex("#b5713c"),
    };

    /// <summary>
    /// Metals other than gold and silver fall through to the copper tone.
    /// </summary>
    private static Tone Rim(BadgeMetal m) => m switch
    {
        BadgeMetal.Gold => Tone.Hex("#f2b630"),
        BadgeMetal.Silver => Tone.Hex("#c9d2de"),
        _ => Tone.Hex("#c7793b"),
    };

    /// <summary>
    /// A null symbol draws the question mark. The outline width is set twice, first for the ribbon
    /// and then for the symbol, whose line is finer.
    /// </summary>
    private static void Badge(Ink ink, Tone face, Tone rim, BadgeSymbol? symbol)
    {
        // Ribbon tails behind the medal, hanging to the lower left and right.
        ink.OutlineWidth = 0.04f;
        // Side mirrors the x values and picks the colour: red on the left, blue on the right. The
        // point at (0.3, 0.52) lies higher than the tips beside it and cuts the notch into the
        // tail's end; the tail's top edge is hidden under the medal.
        foreach (float side in new[] { -1f, 1f })
            ink.Part(Poly(P(side * 0.08f, 0.2f), P(side * 0.42f, 0.22f), P(side * 0.46f, 0.62f), P(side * 0.3f, 0.52f), P(side * 0.18f, 0.64f)),
                side < 0 ? Tone.Hex("#d8434e") : Tone.Hex("#3f6fd0"), shade: 0.5f);
        // The layers below are placed from the centre returned here, not from the origin, so they
        // stay on the raised disc.
        var centre = CandyCircle(ink, Radius, rim, lip: 0.05f);
        // Three discs, each inside the last: outline at 0.385, darkened face at 0.354, face at
        // 0.333. The last one is lifted by 0.02, so the dark tone almost disappears at the top and
        // shows about 0.04 wide at the bottom, which reads as depth.
        ink.FillCircle(centre, Radius * 0.74f, Palette.Outline);
        ink.FillCircle(centre, Radius * 0.68f, face.Shade(0.35f));
        ink.FillCircle(centre + P(0f, -0.02f), Radius * 0.64f, face);
        ink.FillEllipse(centre + P(0f, -Radius * 0.3f), Radius * 0.5f, Radius * 0.26f, 0f, Tone.White.WithAlpha(0.22f));
        // Half the symbol's size, 0.218 at the present radius. The outline then comes to 0.0306,
        // just over the 0.03 floor, so the floor takes effect only for a smaller medal.
        float s = Radius * 0.42f;
        ink.OutlineWidth = MathF.Max(0.03f, s * 0.14f);
        if (symbol is { } sym) Draw(ink, SymbolShape(sym, centre, s));
        else Draw(ink, Question(centre, s));
        // False for a null symbol too. The holes must come after Draw, since the white skull would
        // cover them.
        if (symbol == BadgeSymbol.Skull)
        {
            // Eye holes and a nose, so it reads as a skull and not a bulb.
            ink.FillCircle(centre + P(-0.3f * s, -0.15f * s), 0.2f * s, Palette.Outline);
            ink.FillCircle(centre + P(0.3f * s, -0.15f * s), 0.2f * s, Palette.Outline);
            // The nose, a triangle with its point up, measured in the same symbol units as the
            // skull.
            ink.FillTriangle(centre + P(0f, 0.12f * s), centre + P(-0.1f * s, 0.3f * s), centre + P(0.1f * s, 0.3f * s), Palette.Outline);
        }
    }

    /// <summary>
    /// Uses the outline width Badge has just set, so it cannot be called on its own with a
    /// predictable line.
    /// </summary>
    private static void Draw(Ink ink, Shape shape) => ink.Part(shape, Glyph, shade: 0.35f);

    /// <summary>
    /// Shapes are given as offsets from c in multiples of s, with negative y upwards, and reach
    /// about one s from the centre. Those made of several pieces are grouped into one shape: the
    /// heart, for example, is two circles at 0.45 s to either side over a triangle ending 0.9 s
    /// below. Pieces overlap so that no gap opens between them. The last arm draws a pennant on a
    /// pole, which is also what a symbol without an arm of its own would show.
    /// </summary>
    private static Shape SymbolShape(BadgeSymbol sym, Vector2 c, float s) => sym switch
    {
        BadgeSymbol.Star => Poly(StarPoints(c, s, 5)),
        BadgeSymbol.Heart => Group(Circle(c.X - 0.45f * s, c.Y - 0.25f * s, 0.5f * s), Circle(c.X + 0.45f * s, c.Y - 0.25f * s, 0.5f * s),
            Poly(P(c.X - 0.92f * s, c.Y - 0.1f * s), P(c.X + 0.92f * s, c.Y - 0.1f * s), P(c.X, c.Y + 0.9f * s))),
        BadgeSymbol.Skull => Group(Circle(c.X, c.Y - 0.15f * s, 0.75f * s), RoundRect(c.X - 0.42f * s, c.Y + 0.2f * s, c.X + 0.42f * s, c.Y + 0.8f * s, 0.12f * s)),
        BadgeSymbol.Crown => Poly(P(c.X - 0.9f * s, c.Y + 0.6f * s), P(c.X - 0.95f * s, c.Y - 0.55f * s), P(c.X - 0.45f * s, c.Y - 0.05f * s), P(c.X, c.Y - 0.8f * s),
            P(c.X + 0.45f * s, c.Y - 0.05f * s), P(c.X + 0.95f * s, c.Y - 0.55f * s), P(c.X + 0.9f * s, c.Y + 0.6f * s)),
        BadgeSymbol.Tower => Group(RoundRect(c.X - 0.5f * s, c.Y - 0.35f * s, c.X + 0.5f * s, c.Y + 0.85f * s, 0.08f * s),
            Poly(P(c.X - 0.7f * s, c.Y - 0.3f * s), P(c.X + 0.7f * s, c.Y - 0.3f * s), P(c.X + 0.7f * s, c.Y - 0.85f * s), P(c.X + 0.35f * s, c.Y - 0.85f * s),
                P(c.X + 0.35f * s, c.Y - 0.6f * s), P(c.X - 0.35f * s, c.Y - 0.6f * s), P(c.X - 0.35f * s, c.Y - 0.85f * s), P(c.X - 0.7f * s, c.Y - 0.85f * s))),
        BadgeSymbol.Hammer => Group(Capsule(c.X - 0.55f * s, c.Y + 0.75f * s, c.X + 0.25f * s, c.Y - 0.2f * s, 0.14f * s, 0.14f * s),
            Poly(P(c.X - 0.1f * s, c.Y - 0.75f * s), P(c.X + 0.35f * s, c.Y - 0.95f * s), P(c.X + 0.95f * s, c.Y - 0.2f * s), P(c.X + 0.55f * s, c.Y + 0.05f * s))),
        BadgeSymbol.Coin => Group(Circle(c.X, c.Y, 0.85f * s)),
        BadgeSymbol.Gem => Poly(P(c.X - 0.85f * s, c.Y - 0.25f * s), P(c.X - 0.45f * s, c.Y - 0.75f * s), P(c.X + 0.45f * s, c.Y - 0.75f * s), P(c.X + 0.85f * s, c.Y - 0.25f * s), P(c.X, c.Y + 0.85f * s)),
        BadgeSymbol.Bolt => Poly(P(c.X + 0.2f * s, c.Y - 0.95f * s), P(c.X - 0.6f * s, c.Y + 0.15f * s), P(c.X - 0.05f * s, c.Y + 0.15f * s), P(c.X - 0.25f * s, c.Y + 0.95f * s),
            P(c.X + 0.6f * s, c.Y - 0.2f * s), P(c.X + 0.05f * s, c.Y - 0.2f * s)),
        BadgeSymbol.Gift => Group(RoundRect(c.X - 0.8f * s, c.Y - 0.2f * s, c.X + 0.8f * s, c.Y + 0.85f * s, 0.1f * s),
            RoundRect(c.X - 0.9f * s, c.Y - 0.5f * s, c.X + 0.9f * s, c.Y - 0.15f * s, 0.08f * s), Circle(c.X - 0.3f * s, c.Y - 0.7f * s, 0.25f * s), Circle(c.X + 0.3f * s, c.Y - 0.7f * s, 0.25f * s)),
        BadgeSymbol.Moon => Poly(MoonPoints(c, s)),
        BadgeSymbol.Shield => Poly(P(c.X - 0.8f * s, c.Y - 0.8f * s), P(c.X, c.Y - 0.95f * s), P(c.X + 0.8f * s, c.Y - 0.8f * s), P(c.X + 0.7f * s, c.Y + 0.2f * s),
            P(c.X, c.Y + 0.95f * s), P(c.X - 0.7f * s, c.Y + 0.2f * s)),
        BadgeSymbol.Hourglass => Poly(P(c.X - 0.65f * s, c.Y - 0.9f * s), P(c.X + 0.65f * s, c.Y - 0.9f * s), P(c.X + 0.1f * s, c.Y), P(c.X + 0.65f * s, c.Y + 0.9f * s),
            P(c.X - 0.65f * s, c.Y + 0.9f * s), P(c.X - 0.1f * s, c.Y)),
        _ => Group(Capsule(c.X - 0.55f * s, c.Y - 0.9f * s, c.X - 0.55f * s, c.Y + 0.9f * s, 0.11f * s, 0.11f * s),
            Poly(P(c.X - 0.5f * s, c.Y - 0.9f * s), P(c.X + 0.85f * s, c.Y - 0.55f * s), P(c.X - 0.5f * s, c.Y - 0.1f * s))),
    };

    /// <summary>
    /// Three capsules joined end to end form the hook, each starting where the previous one stops.
    /// The hook's round end reaches 0.36 s and the dot begins at 0.5 s, so a gap of 0.14 s keeps
    /// them apart.
    /// </summary>
    private static Shape Question(Vector2 c, float s) => Group(
        Capsule(c.X - 0.45f * s, c.Y - 0.45f * s, c.X, c.Y - 0.8f * s, 0.16f * s, 0.16f * s),
        Capsule(c.X, c.Y - 0.8f * s, c.X + 0.45f * s, c.Y - 0.4f * s, 0.16f * s, 0.16f * s),
        Capsule(c.X + 0.45f * s, c.Y - 0.4f * s, c.X, c.Y + 0.2f * s, 0.16f * s, 0.16f * s),
        Circle(c.X, c.Y + 0.7f * s, 0.2f * s));

    /// <summary>
    /// Gives two points per tip, alternating between the outer radius and 0.45 of it, in order
    /// around the centre as a polygon needs.
    /// </summary>
    private static Vector2[] StarPoints(Vector2 c, float s, int tips)
    {
        var pts = new Vector2[tips * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            // Starts at -90 degrees, which is straight up with y downwards. For five tips the step
            // is 36 degrees: point 0 is a tip at the top, point 1 a notch at -54 degrees.
            float a = -MathF.PI / 2 + i * MathF.PI / tips, r = i % 2 == 0 ? s : s * 0.45f;
            pts[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return pts;
    }

    private static Vector2[] MoonPoints(Vector2 c, float s)
    {
        // A crescent: the outer arc, then the inner one back, offset to the right.
        const int n = 12;
        var pts = new List<Vector2>();
        // The angle runs from 90 to 270 degrees and the sine is negated, so the arc goes from the
        // top over the left side to the bottom. Counting up to and including n gives 13 points,
        // both ends among them.
        for (int i = 0; i <= n; i++)
        {
            float a = MathF.PI * 0.5f + MathF.PI * i / n;
            pts.Add(c + new Vector2(MathF.Cos(a), -MathF.Sin(a)) * 0.9f * s);
        }
        // Walks back from bottom to top so that the outline closes without crossing itself.
        for (int i = n; i >= 0; i--)
        {
            float a = MathF.PI * 0.5f + MathF.PI * i / n;
            // Same height as the outer arc but flatter and shifted right: halfway down it lies at
            // -0.2 s against the outer -0.9 s, so the crescent is 0.7 s thick there, and its horns
            // end 0.25 s wide.
            pts.Add(c + new Vector2(0.25f * s + MathF.Cos(a) * 0.45f * s, -MathF.Sin(a) * 0.9f * s));
        }
        return [.. pts];
    }
}
