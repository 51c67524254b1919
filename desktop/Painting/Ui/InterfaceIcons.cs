/*
 * Registers the counter and switch icons and supplies the glyphs that InterfaceButtons paints on
 * its round faces. A glyph method first calls Prepare to set the outline width from its half-size,
 * then builds one shape round the given centre and passes it to Draw. Parts that belong together
 * are put into a Group, so they are outlined and shaded as one silhouette. The coloured icons work
 * instead in fixed coordinates of their own box and stack layers from back to front, with
 * highlights last.
 */
using System.Numerics;
using S = Varnholt.Game.Screens.Kit.InterfaceSprites;
using static Varnholt.Desktop.Painting.Ink;
using static Varnholt.Desktop.Painting.Ui.InterfacePainters;

namespace Varnholt.Desktop.Painting.Ui;

/// <summary>
/// Counter and switch icons, and the white glyphs the round buttons carry. Glyphs take a centre and a
/// half-size so the same drawing serves a button face and a free-standing icon.
/// </summary>
internal static class InterfaceIcons
{
    private static readonly Tone Glyph = Tone.Hex("#fffaf0");
    private static readonly Tone Slash = Tone.Hex("#e8403a");

    public static void Register(PainterCatalog c)
    {
        Fixed(c, S.IconCoin, 1f, 1f, Coin);
        Fixed(c, S.IconHeart, 1f, 1f, Heart);
        Fixed(c, S.IconGem, 1f, 1f, Gem);
        Fixed(c, S.IconSkull, 1f, 1f, Skull);
        Fixed(c, S.IconStar, 1f, 1f, ink => InterfaceStars.Star(ink, Vector2.Zero, 0.42f, InterfaceStars.Yellow));
        Fixed(c, S.IconSpeed, 1f, 1f, ink => SpeedGlyph(ink, Vector2.Zero, 0.38f));
        Fixed(c, S.IconPause, 1f, 1f, ink => PauseGlyph(ink, Vector2.Zero, 0.38f));
        Fixed(c, S.IconClose, 1f, 1f, ink => CloseGlyph(ink, Vector2.Zero, 0.38f));
        Fixed(c, S.IconReplay, 1f, 1f, ink => ReplayGlyph(ink, Vector2.Zero, 0.38f));
        Fixed(c, S.IconNext, 1f, 1f, ink => NextGlyph(ink, Vector2.Zero, 0.38f));
        Fixed(c, S.IconMusic, 1f, 1f, ink => MusicGlyph(ink, Vector2.Zero, 0.4f));
        // The slash is painted second so that it lies over the note. It brings its own outline
        // width, replacing the one the note set.
        Fixed(c, S.IconMusicOff, 1f, 1f, ink => { MusicGlyph(ink, Vector2.Zero, 0.4f); Slashed(ink, 0.4f); });
        Fixed(c, S.IconSound, 1f, 1f, ink => SoundGlyph(ink, Vector2.Zero, 0.4f, waves: true));
        // The waves are left out because the cross takes their place: it spans x 0.11 to 0.37,
        // clear of the speaker, which ends just left of the centre.
        Fixed(c, S.IconSoundOff, 1f, 1f, ink => { SoundGlyph(ink, Vector2.Zero, 0.4f, waves: false); Crossed(ink, P(0.24f, 0f), 0.13f); });
        Fixed(c, S.IconBrokenShield, 2.2f, 2.2f, BrokenShield);
    }

    // ---- glyphs (white, outlined) ----------------------------------------------------------------------

    private static void Prepare(Ink ink, float s) => ink.OutlineWidth = MathF.Max(0.035f, s * 0.13f);

    /// <summary>
    /// Relies on the outline width already on the ink, so Prepare has to run before it.
    /// </summary>
    private static void Draw(Ink ink, Shape shape)
    {
        ink.Part(shape, Glyph, shade: 0.35f);
    }

    internal static void PauseGlyph(Ink ink, Vector2 c, float s)
    {
        Prepare(ink, s);
        // Each bar is 0.46 s wide with 0.32 s between them, so the two stay separate although they
        // are grouped.
        Draw(ink, Group(RoundRect(c.X - 0.62f * s, c.Y - 0.72f * s, c.X - 0.16f * s, c.Y + 0.72f * s, 0.14f * s),
                        RoundRect(c.X + 0.16f * s, c.Y - 0.72f * s, c.X + 0.62f * s, c.Y + 0.72f * s, 0.14f * s)));
    }

    internal static void SpeedGlyph(Ink ink, Vector2 c, float s)
    {
        Prepare(ink, s);
        // The offset x shifts a triangle whose back edge lies at x - 0.5 and whose tip lies at x +
        // 0.42, in units of s. With -0.38 and 0.42 the first tip ends at 0.04 and the second back
        // begins at -0.08, so the pair overlaps and joins.
        Shape Tri(float x) => Poly(P(c.X + (x - 0.5f) * s, c.Y - 0.62f * s), P(c.X + (x + 0.42f) * s, c.Y), P(c.X + (x - 0.5f) * s, c.Y + 0.62f * s));
        Draw(ink, Group(Tri(-0.38f), Tri(0.42f)));
    }

    internal static void NextGlyph(Ink ink, Vector2 c, float s)
    {
        Prepare(ink, s);
        // A single seven-point outline, taken clockwise from the upper left of the tail. The
        // points must stay in this order or the edges would cross.
        var arrow = Poly(
            P(c.X - 0.7f * s, c.Y - 0.24f * s), P(c.X + 0.05f * s, c.Y - 0.24f * s), P(c.X + 0.05f * s, c.Y - 0.66f * s),
            P(c.X + 0.78f * s, c.Y), P(c.X + 0.05f * s, c.Y + 0.66f * s), P(c.X + 0.05f * s, c.Y + 0.24f * s),
            P(c.X - 0.7f * s, c.Y + 0.24f * s));
        Draw(ink, arrow);
    }

    internal static void CloseGlyph(Ink ink, Vector2 c, float s)
    {
        Prepare(ink, s);
        float a = 0.56f * s, w = 0.2f * s;
        Draw(ink, Group(Capsule(c + P(-a, -a), c + P(a, a), w, w), Capsule(c + P(-a, a), c + P(a, -a), w, w)));
    }

    internal static void PlusGlyph(Ink ink, Vector2 c, float s)
    {
        // On the plus button s is about 0.116, and 0.13 of that would give an outline near 0.015.
        // The floor of 0.035 in Prepare applies there and keeps the edge visible.
        Prepare(ink, s);
        float a = 0.62f * s, w = 0.22f * s;
        Draw(ink, Group(Capsule(c + P(-a, 0), c + P(a, 0), w, w), Capsule(c + P(0, -a), c + P(0, a), w, w)));
    }

    internal static void ReplayGlyph(Ink ink, Vector2 c, float s)
    {
        Prepare(ink, s);
        // an open ring running clockwise from the right round to the top, where the arrow head points on
        float r = 0.5f * s, w = 0.19f * s;
        var ring = new List<Shape>();
        const int n = 20;
        // Degrees, growing clockwise because y points down: 0 is right, 90 below, 268 almost the
        // top. The ring covers 278 degrees in 20 steps of 13.9, leaving a gap at the upper right
        // for the arrow head.
        const float a0 = -10f, a1 = 268f;
        for (int i = 0; i < n; i++)
        {
            float t0 = a0 + (a1 - a0) * i / n, t1 = a0 + (a1 - a0) * (i + 1) / n;
            // Neighbouring capsules share an end point, so the short straight pieces join into an
            // unbroken ring.
            ring.Add(Capsule(Geometry.Polar(c, r, t0), Geometry.Polar(c, r, t1), w, w));
        }
        float a = a1 * MathF.PI / 180f;
        var end = Geometry.Polar(c, r, a1);
        // The direction of travel where the ring ends, found by differentiating (cos, sin). At 268
        // degrees it points almost straight right. The sines need radians, hence the conversion
        // above, while Geometry.Polar is given degrees.
        var along = P(-MathF.Sin(a), MathF.Cos(a));
        var radial = P(MathF.Cos(a), MathF.Sin(a));
        // The tip lies 0.42 s ahead of the ring's end and the base 0.08 s behind it, so the head
        // overlaps the last capsule. The base reaches 0.4 s to either side, wider than the ring.
        ring.Add(Poly(end + along * 0.42f * s, end - radial * 0.4f * s - along * 0.08f * s, end + radial * 0.4f * s - along * 0.08f * s));
        Draw(ink, Group([.. ring]));
    }

    internal static void HomeGlyph(Ink ink, Vector2 c, float s)
    {
        Prepare(ink, s);
        var house = Group(
            Poly(P(c.X - 0.78f * s, c.Y - 0.02f * s), P(c.X, c.Y - 0.76f * s), P(c.X + 0.78f * s, c.Y - 0.02f * s)),
            RoundRect(c.X - 0.52f * s, c.Y - 0.1f * s, c.X + 0.52f * s, c.Y + 0.66f * s, 0.06f * s));
        Draw(ink, house);
        // The door is a plain fill over the finished house, ending level with its foot at 0.66 s.
        ink.FillRoundRect(c + P(-0.15f * s, 0.16f * s), c + P(0.15f * s, 0.66f * s), 0.06f * s, Tone.Hex("#c98a4a"));
    }

    private static void MusicGlyph(Ink ink, Vector2 c, float s)
    {
        // Passing 0.8 of the half-size thins the outline for the finer strokes: at s 0.4 it comes
        // to about 0.042 instead of 0.052.
        Prepare(ink, s * 0.8f);
        // two beamed eighth notes
        var note = Group(
            Ellipse(c.X - 0.48f * s, c.Y + 0.5f * s, 0.26f * s, 0.2f * s, -20f),
            Ellipse(c.X + 0.44f * s, c.Y + 0.36f * s, 0.26f * s, 0.2f * s, -20f),
            Poly(P(c.X - 0.3f * s, c.Y + 0.5f * s), P(c.X - 0.3f * s, c.Y - 0.5f * s), P(c.X - 0.18f * s, c.Y - 0.5f * s), P(c.X - 0.18f * s, c.Y + 0.5f * s)),
            Poly(P(c.X + 0.62f * s, c.Y + 0.36f * s), P(c.X + 0.62f * s, c.Y - 0.66f * s), P(c.X + 0.74f * s, c.Y - 0.66f * s), P(c.X + 0.74f * s, c.Y + 0.36f * s)),
            Poly(P(c.X - 0.3f * s, c.Y - 0.5f * s), P(c.X + 0.74f * s, c.Y - 0.72f * s), P(c.X + 0.74f * s, c.Y - 0.42f * s), P(c.X - 0.3f * s, c.Y - 0.22f * s)));
        Draw(ink, note);
    }

    private static void SoundGlyph(Ink ink, Vector2 c, float s, bool waves)
    {
        Prepare(ink, s * 0.8f);
        var speaker = Group(
            RoundRect(c.X - 0.78f * s, c.Y - 0.26f * s, c.X - 0.36f * s, c.Y + 0.26f * s, 0.06f * s),
            Poly(P(c.X - 0.5f * s, c.Y - 0.26f * s), P(c.X - 0.02f * s, c.Y - 0.68f * s), P(c.X - 0.02f * s, c.Y + 0.68f * s), P(c.X - 0.5f * s, c.Y + 0.26f * s)));
        // Speaker and waves are collected before drawing, so a single Part shades them alike.
        // Without waves the list holds just the speaker.
        var parts = new List<Shape> { speaker };
        if (waves)
        {
            foreach (var (r, w) in new[] { (0.34f, 0.09f), (0.64f, 0.09f) })
            {
                var arc = c + P(0.02f * s, 0f);
                const int n = 8;
                for (int i = 0; i < n; i++)
                {
                    // Each wave is an arc from -48 to 48 degrees, centred on the rightward
                    // direction and made of eight pieces of 12 degrees.
                    float t0 = -48f + 96f * i / n, t1 = -48f + 96f * (i + 1) / n;
                    parts.Add(Capsule(Geometry.Polar(arc, r * s, t0), Geometry.Polar(arc, r * s, t1), w * s, w * s));
                }
            }
        }
        Draw(ink, Group([.. parts]));
    }

    private static void Slashed(Ink ink, float s)
    {
        ink.OutlineWidth = 0.04f;
        ink.Part(Capsule(P(-0.8f * s, -0.8f * s), P(0.8f * s, 0.8f * s), 0.085f, 0.085f), Slash, shade: 0.3f);
    }

    /// <summary>
    /// Takes a centre and a half-span, unlike Slashed, which runs through the middle of the box.
    /// Grouping the strokes avoids an outline where they cross.
    /// </summary>
    private static void Crossed(Ink ink, Vector2 c, float a)
    {
        ink.OutlineWidth = 0.04f;
        ink.Part(Group(Capsule(c + P(-a, -a), c + P(a, a), 0.06f, 0.06f), Capsule(c + P(-a, a), c + P(a, -a), 0.06f, 0.06f)), Slash, shade: 0.3f);
    }

    // ---- coloured icons ------------------------------------------------------------------------------

    private static void Coin(Ink ink)
    {
        ink.OutlineWidth = 0.045f;
        ink.Shadow(P(0.02f, 0.36f), 0.34f, 0.08f, 0.3f);
        var face = Tone.Hex("#ffd53d");
        var rim = Tone.Hex("#e39a17");
        // the rim seen a little from above: a darker edge under the face
        ink.Part(Circle(0f, 0.03f, 0.38f), rim, shade: 0.5f);
        // Sits 0.04 above the rim's centre with a smaller radius, so it covers the rim at the top
        // and leaves about 0.075 of it showing at the bottom.
        ink.FillCircle(P(0f, -0.01f), 0.345f, face);
        ink.FillEllipse(P(-0.03f, -0.06f), 0.3f, 0.27f, 0f, Tone.Hex("#ffe680"));
        // the raised middle with its stamped star
        ink.FillCircle(P(0.01f, 0.0f), 0.245f, rim.WithAlpha(0.8f));
        ink.FillCircle(P(0f, -0.012f), 0.235f, face);
        ink.FillPolygon(Geometry.Star(P(0.008f, 0.01f), 5, 0.165f, 0.072f), rim);
        // The darker star beneath is larger and shifted down and to the right, so its edge remains
        // as the shade of the stamp.
        ink.FillPolygon(Geometry.Star(P(-0.004f, -0.006f), 5, 0.15f, 0.066f), Tone.Hex("#fff1a8"));
        ink.Shine(P(-0.18f, -0.17f), 0.08f, 0.04f, 0.8f);
        ink.FillCircle(P(0.2f, 0.19f), 0.02f, Tone.White.WithAlpha(0.6f));
    }

    private static void Heart(Ink ink)
    {
        ink.OutlineWidth = 0.05f;
        ink.Shadow(P(0.02f, 0.38f), 0.3f, 0.07f, 0.3f);
        // the classic heart curve, sampled into one outline so it shades as one piece
        var pts = new Vector2[64];
        for (int i = 0; i < pts.Length; i++)
        {
            // Dividing by the length leaves out the full turn, so the first point is not repeated
            // at the end.
            float t = i * MathF.Tau / pts.Length;
            float x = 16f * MathF.Pow(MathF.Sin(t), 3);
            float y = 13f * MathF.Cos(t) - 5f * MathF.Cos(2 * t) - 2f * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            // The curve has y upward, so it is negated here. At t = 0 it gives 5, which becomes
            // about -0.10 for the notch; at half a turn it gives -17, which becomes about 0.44 for
            // the lower tip.
            pts[i] = P(x * 0.0245f, -y * 0.0245f + 0.02f);
        }
        var heart = Poly(pts);
        // shaded by scaling instead of insetting: an inset of the notch at the top would cross itself
        var red = Tone.Hex("#ec3b4e");
        ink.OutlineOf(heart);
        ink.Flat(heart, red.Shade(0.4f));
        // Push and Pop limit the shift and scaling to the bright face, so the highlights below
        // keep full-size coordinates. Moving the face up and left leaves more of the dark heart
        // showing at the lower right.
        ink.Push();
        ink.Translate(-0.025f, -0.035f);
        ink.Scale(0.86f);
        ink.Flat(heart, red);
        ink.Pop();
        ink.Shine(P(-0.2f, -0.17f), 0.09f, 0.05f, 0.75f, -40f);
        ink.FillCircle(P(-0.09f, -0.22f), 0.025f, Tone.White.WithAlpha(0.7f));
    }

    private static void Gem(Ink ink)
    {
        ink.OutlineWidth = 0.045f;
        ink.Shadow(P(0.02f, 0.38f), 0.3f, 0.07f, 0.3f);
        var light = Tone.Hex("#a4f0ff");
        var mid = Tone.Hex("#3cc0ee");
        var dark = Tone.Hex("#1f78c0");
        var deep = Tone.Hex("#17548f");
        Vector2 tl = P(-0.2f, -0.3f), tr = P(0.2f, -0.3f), gl = P(-0.4f, -0.1f), gr = P(0.4f, -0.1f), bottom = P(0f, 0.38f);
        Vector2 ml = P(-0.13f, -0.1f), mr = P(0.13f, -0.1f);
        // The outline is made once for the whole stone, since the facets are bare fills. They
        // share its corners and tile it exactly, so moving one corner means moving it in each
        // facet that uses it.
        ink.OutlineOf(Poly(tl, tr, gr, bottom, gl));
        // crown facets
        ink.FillQuad(tl, gl, ml, P(-0.07f, -0.3f), light);
        ink.FillQuad(P(-0.07f, -0.3f), ml, mr, P(0.07f, -0.3f), Tone.White.Mix(light, 0.4f));
        ink.FillQuad(P(0.07f, -0.3f), mr, gr, tr, mid);
        // pavilion facets
        ink.FillTriangle(gl, bottom, ml, mid);
        ink.FillTriangle(ml, bottom, mr, dark);
        ink.FillTriangle(mr, bottom, gr, deep);
        // Runs over the seam between the upper and lower facets.
        ink.Line(gl, gr, 0.02f, Tone.White.WithAlpha(0.5f));
        ink.FillCircle(P(-0.14f, -0.2f), 0.035f, Tone.White.WithAlpha(0.9f));
    }

    private static void Skull(Ink ink)
    {
        ink.OutlineWidth = 0.045f;
        // crossed bones behind
        foreach (float side in new[] { -1f, 1f })
        {
            // Side mirrors the bone in x, so the two cross at (0, 0.16), behind the jaw that is
            // painted afterwards. As each bone is its own Part, the second shows its outline
            // across the first.
            var a = P(-0.36f * side, 0.34f);
            var b = P(0.36f * side, -0.02f);
            ink.Part(Group(Capsule(a, b, 0.05f, 0.05f), Circle(a.X + 0.03f * side, a.Y + 0.02f, 0.055f), Circle(a.X - 0.03f * side, a.Y - 0.04f, 0.055f),
                Circle(b.X - 0.03f * side, b.Y - 0.03f, 0.055f), Circle(b.X + 0.03f * side, b.Y + 0.04f, 0.055f)), Palette.Bone, shade: 0.5f);
        }
        var skull = Group(Circle(0f, -0.08f, 0.27f), RoundRect(-0.15f, 0.04f, 0.15f, 0.26f, 0.06f));
        ink.Part(skull, Palette.Bone, shade: 0.8f);
        // Sockets first, then the smaller red eyes on top of them. The opposite tilts mirror the
        // two sides.
        ink.FillEllipse(P(-0.1f, -0.05f), 0.075f, 0.085f, 10f, Palette.Outline);
        ink.FillEllipse(P(0.1f, -0.05f), 0.075f, 0.085f, -10f, Palette.Outline);
        ink.FillCircle(P(-0.095f, -0.04f), 0.028f, Tone.Hex("#ff5a3a"));
        ink.FillCircle(P(0.095f, -0.04f), 0.028f, Tone.Hex("#ff5a3a"));
        ink.FillTriangle(P(0f, 0.05f), P(-0.035f, 0.11f), P(0.035f, 0.11f), Palette.Outline);
        for (int i = 0; i < 3; i++) ink.Line(P(-0.07f + i * 0.07f, 0.17f), P(-0.07f + i * 0.07f, 0.25f), 0.018f, Palette.Outline);
        ink.Shine(P(-0.12f, -0.23f), 0.07f, 0.035f, 0.6f);
    }

    private static void BrokenShield(Ink ink)
    {
        // the knocked-apart halves reach past the shield's own width: drawn a little smaller to stay in the box
        ink.Scale(0.88f);
        ink.OutlineWidth = 0.07f;
        ink.Shadow(P(0f, 0.92f), 0.75f, 0.14f, 0.35f);
        // a heater shield split down a jagged crack, the halves knocked apart
        var crack = new[] { P(0.04f, -0.86f), P(-0.08f, -0.48f), P(0.1f, -0.16f), P(-0.06f, 0.2f), P(0.08f, 0.5f), P(0f, 0.86f) };
        var left = new List<Vector2> { P(-0.78f, -0.78f), crack[0] };
        left.AddRange(crack.Skip(1));
        left.AddRange([P(-0.3f, 0.62f), P(-0.66f, 0.2f)]);
        var right = new List<Vector2> { crack[0], P(0.78f, -0.78f), P(0.66f, 0.2f), P(0.3f, 0.62f) };
        // Walks the crack back up from the lower tip. Taking one point fewer drops the top point,
        // which already opens the list, and so avoids a duplicate corner. Both lists run
        // clockwise.
        right.AddRange(crack.Reverse().Take(crack.Length - 1));
        var steel = Tone.Hex("#c9cfd8");
        var field = Tone.Hex("#b8322e");
        foreach (var (pts, dx, rot) in new[] { (left, -0.1f, -9f), (right, 0.1f, 8f) })
        {
            ink.Push();
            ink.Translate(dx, 0f);
            // The pivot is the lower tip common to both halves, so the tips end up 0.2 apart from
            // the shift alone while the turn moves the upper ends.
            ink.RotateAbout(P(0f, 0.86f), rot);
            var outer = Poly([.. pts]);
            ink.Part(outer, steel, shade: 0.7f);
            var inner = Geometry.Inset([.. pts], 0.13f);
            ink.Flat(Poly(inner), field);
            // The deeper inset leaves a 0.06 band of the darker field showing round the lighter
            // one.
            ink.Flat(Poly(Geometry.Inset([.. pts], 0.19f)), field.Light(0.08f));
            // Restores the ink so the second half does not inherit the first one's shift and turn.
            // The overall 0.88 scale was set before Push and still applies, to the final shine as
            // well.
            ink.Pop();
        }
        ink.Shine(P(-0.5f, -0.6f), 0.14f, 0.05f, 0.55f);
    }
}
