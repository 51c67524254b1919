using System.Numerics;
using static Varnholt.Desktop.Painting.Ink;
using static Varnholt.Desktop.Painting.Towers.TowerKit;

namespace Varnholt.Desktop.Painting.Towers;

/// <summary>
/// The seven towers at their four levels. Level one is timber, level two stone, level three adds
/// crenels and colours, level four gold trim, banners and glow; every level stands taller and broader,
/// so a player reads a tower's level from across the map.
/// </summary>
internal static class TowerBodies
{
    private static readonly Tone Lavender = Tone.Hex("#b4abc8");
    private static readonly Tone Violet = Tone.Hex("#7c4fc4");
    private static readonly Tone ArcherGreen = Tone.Hex("#3f8f4a");
    private static readonly Tone Crimson = Tone.Hex("#c8413a");
    private static readonly Tone Copper = Tone.Hex("#d08a4a");
    private static readonly Tone Venom = Tone.Hex("#7ddc3a");
    private static readonly Tone Spark = Tone.Hex("#8fe3ff");
    private static readonly Tone Iron = Tone.Hex("#6c7480");

    // Archer ------------------------------------------------------------------------------------------

    public static void Archer(Ink ink, int lv)
    {
        float w = HalfWidth[lv], top = Top(lv);
        if (lv == 0)
        {
            Watchtower(ink, w, top);
            return;
        }
        Footing(ink, w, Stone);
        var crenel = lv == 1 ? Timber : Stone;
        if (lv >= 2) Crenels(ink, w, -top, crenel, lv == 3 ? Palette.Gold : null);
        else Railing(ink, w, -top);
        Shaft(ink, w, -top + 0.08f, -0.02f, Stone);
        Lip(ink, w, -top, 0.11f, lv == 1 ? Timber : StoneDark);
        Door(ink, 0.0f, 0.085f, 0.28f);
        ArrowSlit(ink, -w * 0.5f, -top * 0.58f);
        ArrowSlit(ink, w * 0.45f, -top * 0.62f);
        if (lv >= 2)
        {
            Banner(ink, 0, -top + 0.2f, 0.1f, 0.26f, ArcherGreen, ArrowEmblem);
            Pennant(ink, P(-w - 0.02f, -top), 0.4f, Crimson, left: true);
        }
        if (lv == 3)
        {
            GoldBand(ink, w, -top * 0.3f);
            Pennant(ink, P(w + 0.02f, -top), 0.46f, ArcherGreen);
            Window(ink, -w * 0.5f, -top * 0.62f + 0.1f, 0.8f);
            Sparkle(ink, P(w + 0.1f, -top - 0.36f), 0.05f, Palette.Gold);
        }
    }

    /// <summary>The first level: a timber watchtower on four legs with a plank platform.</summary>
    private static void Watchtower(Ink ink, float w, float top)
    {
        ink.Shadow(P(0.05f, 0.02f), w + 0.3f, 0.18f, 0.4f);
        ink.Part(Ellipse(0, 0, w + 0.12f, 0.12f), Tone.Hex("#9a7a52"), shade: 0.4f);
        Railing(ink, w, -top);
        ink.Part(Capsule(-w * 0.5f, -0.02f, -w * 0.4f, -top + 0.08f, 0.035f, 0.03f), TimberDark);
        ink.Part(Capsule(w * 0.5f, -0.02f, w * 0.4f, -top + 0.08f, 0.035f, 0.03f), TimberDark);
        ink.Part(Capsule(-w * 0.85f, -0.08f, w * 0.72f, -top * 0.55f, 0.024f, 0.024f), Timber);
        ink.Part(Capsule(w * 0.85f, -0.08f, -w * 0.72f, -top * 0.55f, 0.024f, 0.024f), Timber);
        ink.Part(Capsule(-w * 0.78f, -top * 0.58f, w * 0.78f, -top * 0.58f, 0.026f, 0.026f), Timber);
        ink.Part(Capsule(-w * 0.95f, 0.02f, -w * 0.72f, -top + 0.06f, 0.048f, 0.042f), Timber);
        ink.Part(Capsule(w * 0.95f, 0.02f, w * 0.72f, -top + 0.06f, 0.048f, 0.042f), Timber);
        // ladder up the middle
        ink.Part(Capsule(-0.07f, 0.0f, -0.06f, -top + 0.1f, 0.014f, 0.014f), Timber.Light(0.1f), shade: 0.3f);
        ink.Part(Capsule(0.07f, 0.0f, 0.06f, -top + 0.1f, 0.014f, 0.014f), Timber.Light(0.1f), shade: 0.3f);
        for (float y = -0.12f; y > -top + 0.12f; y -= 0.11f) ink.Line(P(-0.065f, y), P(0.065f, y), 0.016f, TimberDark);
        ink.Part(RoundRect(-w - 0.08f, -top - 0.02f, w + 0.08f, -top + 0.11f, 0.02f), Timber, shade: 0.6f);
        for (float x = -w; x < w + 0.05f; x += 0.13f) ink.Line(P(x, -top), P(x, -top + 0.1f), 0.01f, Palette.Outline.WithAlpha(0.35f));
    }

    /// <summary>A timber railing at the back of a platform.</summary>
    private static void Railing(Ink ink, float w, float y)
    {
        ink.OutlineWidth = 0.025f;
        for (int i = 0; i < 4; i++)
        {
            float x = -w + i * (2 * w) / 3f;
            ink.Part(Capsule(x, y + 0.02f, x, y - 0.14f, 0.018f, 0.018f), TimberDark, shade: 0.3f);
        }
        ink.Part(Capsule(-w - 0.02f, y - 0.12f, w + 0.02f, y - 0.12f, 0.02f, 0.02f), Timber, shade: 0.3f);
        ink.OutlineWidth = 0.035f;
    }

    private static void ArrowEmblem(Ink ink, Vector2 c)
    {
        ink.Line(c + P(-0.05f, 0.06f), c + P(0.05f, -0.06f), 0.018f, Palette.Gold);
        ink.FillTriangle(c + P(0.07f, -0.085f), c + P(0.02f, -0.06f), c + P(0.055f, -0.03f), Palette.Gold);
    }

    // Magic -------------------------------------------------------------------------------------------

    public static void Magic(Ink ink, int lv)
    {
        float w = HalfWidth[lv] - 0.02f, top = Top(lv);
        Footing(ink, w, Lavender);
        if (lv >= 2)
        {
            Spire(ink, -w - 0.12f, top * 0.72f, 0.09f);
            Spire(ink, w + 0.12f, top * 0.72f, 0.09f);
        }
        if (lv >= 1) Crenels(ink, w, -top, Lavender, lv == 3 ? Palette.Gold : Violet);
        Shaft(ink, w, -top + 0.08f, -0.02f, Lavender);
        Lip(ink, w, -top, 0.11f, Violet);
        Door(ink, 0, 0.08f, 0.26f);
        // a rune stone set in the wall, glowing
        var rune = P(0, -top * 0.55f);
        ink.Glow(rune, 0.16f, 0.16f, Tone.Hex("#c7a2ff"), 0.5f);
        ink.OutlineWidth = 0.022f;
        ink.Outlined(Circle(rune.X, rune.Y, 0.075f), Tone.Hex("#4a2f7a"));
        ink.Flat(new PolygonShape(Geometry.Star(rune, 5, 0.055f, 0.022f)), Tone.Hex("#e3d0ff"));
        ink.OutlineWidth = 0.035f;
        if (lv >= 1)
        {
            Crystal(ink, P(-w - 0.02f, -top - 0.02f), 0.045f, 0.075f, Tone.Hex("#b98cff"));
            Crystal(ink, P(w + 0.02f, -top - 0.02f), 0.045f, 0.075f, Tone.Hex("#b98cff"));
        }
        if (lv >= 2) Banner(ink, -w * 0.55f, -top + 0.2f, 0.08f, 0.22f, Violet, StarEmblem);
        if (lv == 3)
        {
            Banner(ink, w * 0.55f, -top + 0.2f, 0.08f, 0.22f, Violet, StarEmblem);
            GoldBand(ink, w, -top * 0.28f);
            Crystal(ink, P(0, -top - 0.72f), 0.06f, 0.1f, Tone.Hex("#d6b8ff"));
            Sparkle(ink, P(-w - 0.2f, -top - 0.3f), 0.05f, Tone.Hex("#c7a2ff"));
            Sparkle(ink, P(w + 0.22f, -top - 0.45f), 0.04f, Tone.Hex("#c7a2ff"));
        }
    }

    /// <summary>A slim pointed side tower topped by a crystal.</summary>
    private static void Spire(Ink ink, float x, float height, float r)
    {
        ink.Part(Group(RoundRect(x - r, -height, x + r, 0, 0.02f), Ellipse(x, 0, r, 0.04f)), Lavender.Shade(0.08f), shade: 0.6f);
        ink.Part(Poly(x - r - 0.03f, -height + 0.02f, x + r + 0.03f, -height + 0.02f, x, -height - 0.22f), Violet, shade: 0.6f);
        Crystal(ink, P(x, -height - 0.27f), 0.03f, 0.05f, Tone.Hex("#b98cff"));
    }

    private static void StarEmblem(Ink ink, Vector2 c) => ink.Flat(new PolygonShape(Geometry.Star(c, 5, 0.05f, 0.022f)), Palette.Gold);

    // Stone thrower -------------------------------------------------------------------------------------

    public static void Cannon(Ink ink, int lv)
    {
        float w = HalfWidth[lv] + 0.04f, top = Top(lv);
        float deck = top - 0.32f;
        Footing(ink, w, lv == 0 ? Tone.Hex("#9a7a52") : Stone);
        if (lv >= 2) Crenels(ink, w, -deck, Stone, lv == 3 ? Palette.Gold : null);
        Bastion(ink, w, deck, lv == 0 ? Timber : Stone, lv == 0);
        if (lv >= 1) ArrowSlit(ink, -w * 0.5f, -deck * 0.5f, 0.13f);
        if (lv >= 1) ArrowSlit(ink, w * 0.5f, -deck * 0.5f, 0.13f);
        Catapult(ink, deck, top, lv);
        if (lv >= 2)
        {
            // a pile of spare stones at the back corner
            foreach (var (x, y, r) in new[] { (-0.32f, -deck - 0.05f, 0.06f), (-0.22f, -deck - 0.04f, 0.055f), (-0.27f, -deck - 0.12f, 0.05f) })
                ink.Part(Circle(x, y, r), StoneDark, shade: 0.6f);
        }
        if (lv == 3)
        {
            GoldBand(ink, w + 0.04f, -deck * 0.35f);
            Banner(ink, 0, -deck + 0.16f, 0.1f, 0.22f, Crimson, StoneEmblem);
        }
    }

    /// <summary>A squat square keep the catapult sits on.</summary>
    private static void Bastion(Ink ink, float w, float deck, Tone tone, bool logs)
    {
        var body = RoundRect(-w - 0.04f, -deck, w + 0.04f, 0.02f, 0.03f);
        ink.Part(body, tone, shade: 0.7f);
        ink.Flat(RoundRect(w * 0.45f, -deck + 0.01f, w + 0.03f, 0.01f, 0.02f), Tone.Black.WithAlpha(0.13f));
        var line = Palette.Outline.WithAlpha(0.3f);
        if (logs)
        {
            for (float x = -w + 0.08f; x < w; x += 0.12f) ink.Line(P(x, -deck + 0.02f), P(x, 0.0f), 0.014f, line);
            for (float x = -w + 0.02f; x < w + 0.04f; x += 0.12f) ink.FillCircle(P(x + 0.02f, -deck + 0.03f), 0.03f, TimberDark.Light(0.15f));
        }
        else
        {
            int row = 0;
            for (float y = -deck + 0.12f; y < 0; y += 0.12f, row++)
            {
                ink.Line(P(-w - 0.02f, y), P(w + 0.02f, y), 0.012f, line);
                for (float x = -w + (row % 2) * 0.09f; x < w; x += 0.18f) ink.Line(P(x, y - 0.11f), P(x, y - 0.01f), 0.011f, line);
            }
        }
        ink.Part(RoundRect(-w - 0.08f, -deck - 0.02f, w + 0.08f, -deck + 0.07f, 0.02f), logs ? TimberDark : StoneDark, shade: 0.6f);
    }

    /// <summary>The throwing engine on the deck, loaded: its cup with a stone sits at the launch point.</summary>
    private static void Catapult(Ink ink, float deck, float top, int lv)
    {
        float y = -deck - 0.02f;
        var wood = lv == 3 ? Timber.Light(0.1f) : Timber;
        // frame and wheels
        ink.Part(RoundRect(-0.3f, y - 0.07f, 0.3f, y, 0.02f), TimberDark);
        var pivot = P(-0.02f, y - 0.3f);
        ink.Part(Capsule(-0.17f, y - 0.04f, pivot.X, pivot.Y, 0.028f, 0.024f), wood);
        ink.Part(Capsule(0.15f, y - 0.04f, pivot.X, pivot.Y, 0.028f, 0.024f), wood);
        if (lv == 3)
        {
            // a trebuchet's counterweight box hanging from the short end
            ink.Part(RoundRect(-0.3f, y - 0.3f, -0.14f, y - 0.14f, 0.02f), Iron);
        }
        var cup = P(0.2f, -(top + 0.25f));
        ink.Part(Capsule(P(-0.18f, y - 0.2f), cup, 0.026f, 0.022f), wood);
        if (lv >= 1)
            for (int i = 1; i < 3; i++) ink.Line(Vector2.Lerp(P(-0.18f, y - 0.2f), cup, i / 3f) + P(-0.02f, -0.02f), Vector2.Lerp(P(-0.18f, y - 0.2f), cup, i / 3f) + P(0.02f, 0.02f), 0.02f, Iron);
        ink.Part(Circle(pivot.X, pivot.Y, 0.035f), Iron);
        ink.Part(Ellipse(cup.X, cup.Y + 0.03f, 0.085f, 0.045f), TimberDark);
        ink.Part(Circle(cup.X, cup.Y - 0.02f, 0.065f), StoneDark, shade: 0.7f);
        foreach (float x in new[] { -0.22f, 0.22f })
        {
            ink.Part(Circle(x, y + 0.01f, 0.075f), TimberDark, shade: 0.5f);
            ink.Part(Circle(x, y + 0.01f, 0.025f), Iron, shade: 0.3f);
        }
    }

    private static void StoneEmblem(Ink ink, Vector2 c) => ink.Part(Circle(c.X, c.Y, 0.045f), StoneDark, shade: 0.5f);

    // Gunner ------------------------------------------------------------------------------------------

    public static void Gunner(Ink ink, int lv)
    {
        float w = HalfWidth[lv], top = Top(lv);
        Footing(ink, w, lv == 0 ? Tone.Hex("#9a7a52") : Stone);
        if (lv >= 2) Crenels(ink, w, -top, Stone, lv == 3 ? Palette.Gold : null);
        Gunman(ink, top, lv);
        Shaft(ink, w, -top + 0.08f, -0.02f, lv == 0 ? Timber : StoneWarm, stone: lv != 0);
        if (lv == 0)
        {
            // sandbags along the lip
            for (int i = 0; i < 5; i++) ink.Part(Ellipse(-w + i * w / 2f, -top + 0.05f, 0.1f, 0.055f), Tone.Hex("#cdb58a"), shade: 0.6f);
        }
        else Lip(ink, w, -top, 0.11f, StoneDark);
        Door(ink, 0, 0.085f, 0.27f);
        Gun(ink, P(0, -(top + 0.3f)), lv);
        if (lv >= 1) ArrowSlit(ink, w * 0.5f, -top * 0.6f);
        if (lv >= 2) Pennant(ink, P(w + 0.02f, -top), 0.42f, Tone.Hex("#3a6fc4"));
        if (lv == 3)
        {
            GoldBand(ink, w, -top * 0.3f);
            Banner(ink, -w * 0.5f, -top + 0.2f, 0.09f, 0.24f, Tone.Hex("#3a6fc4"), (k, c) => k.Part(Circle(c.X, c.Y, 0.04f), Palette.Gold, shade: 0.3f));
            Gun(ink, P(-w - 0.02f, -(top + 0.12f)), 0, small: true);
        }
    }

    /// <summary>The gunner standing behind the gun: helmet and shoulders above the parapet.</summary>
    private static void Gunman(Ink ink, float top, int lv)
    {
        var coat = Tone.Hex("#3a6fc4");
        var head = P(0.0f, -top - 0.56f);
        ink.Part(RoundRect(-0.15f, -top - 0.46f, 0.15f, -top + 0.02f, 0.1f), coat);
        ink.Part(Capsule(-0.12f, -top - 0.36f, -0.13f, -top - 0.22f, 0.04f, 0.04f), coat.Shade(0.1f));
        ink.Part(Capsule(0.12f, -top - 0.36f, 0.13f, -top - 0.22f, 0.04f, 0.04f), coat.Shade(0.1f));
        ink.Part(Circle(head.X, head.Y, 0.1f), Palette.Skin, shade: 0.5f);
        ink.FillEllipse(head + P(-0.035f, 0.01f), 0.016f, 0.022f, 0, Palette.Pupil);
        ink.FillEllipse(head + P(0.035f, 0.01f), 0.016f, 0.022f, 0, Palette.Pupil);
        ink.Line(head + P(-0.06f, 0.06f), head + P(0.06f, 0.06f), 0.02f, Tone.Hex("#5a3a22"));
        var helmet = lv == 3 ? Palette.Gold : Palette.Steel;
        ink.Part(Group(Ellipse(head.X, head.Y - 0.06f, 0.12f, 0.075f), RoundRect(-0.16f, head.Y - 0.05f, 0.16f, head.Y - 0.02f, 0.015f)), helmet);
        ink.Shine(head + P(-0.05f, -0.1f), 0.04f, 0.015f, 0.6f);
    }

    /// <summary>A gun seen down its barrel, on a swivel yoke; the muzzle flames come out of its mouth.</summary>
    private static void Gun(Ink ink, Vector2 muzzle, int lv, bool small = false)
    {
        float r = small ? 0.06f : 0.09f + lv * 0.01f;
        ink.Part(Capsule(muzzle.X - r * 1.4f, muzzle.Y + r * 1.3f, muzzle.X + r * 1.4f, muzzle.Y + r * 1.3f, 0.03f, 0.03f), TimberDark);
        ink.Part(Circle(muzzle.X, muzzle.Y, r * 1.35f), lv >= 1 ? Tone.Hex("#c99a45") : Iron, shade: 0.6f);
        ink.Part(Circle(muzzle.X, muzzle.Y, r), Iron.Shade(0.2f), outline: false, shade: 0.4f);
        ink.FillCircle(muzzle, r * 0.6f, Tone.Hex("#161018"));
        ink.Shine(muzzle + P(-r * 0.8f, -r * 0.8f), r * 0.35f, r * 0.15f, 0.55f);
    }

    // Rocket battery -------------------------------------------------------------------------------------

    public static void Rocket(Ink ink, int lv)
    {
        float w = HalfWidth[lv], top = Top(lv);
        Footing(ink, w, lv == 0 ? Tone.Hex("#9a7a52") : Stone);
        Rack(ink, top, lv);
        Shaft(ink, w, -top + 0.08f, -0.02f, lv == 0 ? Timber : Stone, stone: lv != 0);
        Lip(ink, w, -top, 0.11f, lv == 0 ? TimberDark : Iron);
        if (lv >= 2)
        {
            // warning stripes on the lip
            for (float x = -w; x < w + 0.02f; x += 0.11f)
                ink.FillQuad(P(x, -top + 0.015f), P(x + 0.05f, -top + 0.015f), P(x + 0.09f, -top + 0.095f), P(x + 0.04f, -top + 0.095f), Tone.Hex("#ffcf3a").WithAlpha(0.9f));
        }
        Door(ink, 0, 0.085f, 0.27f);
        if (lv >= 1) ArrowSlit(ink, -w * 0.5f, -top * 0.6f);
        if (lv == 3)
        {
            GoldBand(ink, w, -top * 0.3f);
            Banner(ink, w * 0.5f, -top + 0.2f, 0.09f, 0.24f, Crimson, (k, c) => k.Flat(new PolygonShape(Geometry.Star(c, 8, 0.05f, 0.025f)), Tone.Hex("#ffcf3a")));
            Pennant(ink, P(-w - 0.02f, -top), 0.46f, Crimson, left: true);
        }
    }

    /// <summary>The launch tubes, angled up and to the right, each showing a rocket's red nose.</summary>
    private static void Rack(Ink ink, float top, int lv)
    {
        int tubes = lv switch { 0 => 2, 1 => 3, 2 => 4, _ => 6 };
        int perRow = Math.Min(tubes, 3);
        var baseY = -top - 0.02f;
        ink.Part(RoundRect(-0.26f, baseY - 0.1f, 0.26f, baseY + 0.02f, 0.02f), Iron, shade: 0.5f);
        ink.Part(Capsule(0, baseY - 0.05f, 0.05f, baseY - 0.2f, 0.035f, 0.03f), Iron.Shade(0.1f));
        for (int row = 0; row < (tubes + perRow - 1) / perRow; row++)
            for (int i = 0; i < perRow && row * perRow + i < tubes; i++)
            {
                float off = (i - (perRow - 1) / 2f) * 0.1f;
                var a = P(-0.12f + off, baseY - 0.12f - row * 0.09f);
                var b = a + P(0.22f, -0.26f);
                var tube = lv >= 2 ? Tone.Hex("#5a6572") : TimberDark;
                ink.Part(Capsule(a, b, 0.045f, 0.045f), tube, shade: 0.5f);
                ink.Part(Circle(b.X, b.Y, 0.045f), tube.Shade(0.2f), shade: 0.3f);
                ink.FillCircle(b, 0.03f, Crimson);
                ink.FillCircle(b + P(-0.01f, -0.01f), 0.012f, Tone.White.WithAlpha(0.7f));
            }
    }

    // Poison still ------------------------------------------------------------------------------------

    public static void Poison(Ink ink, int lv)
    {
        float w = HalfWidth[lv], top = Top(lv);
        Footing(ink, w, lv == 0 ? Tone.Hex("#9a7a52") : Tone.Hex("#a7ad9a"));
        var mouth = P(0, -(top + 0.3f));
        if (lv >= 2) Tank(ink, P(w - 0.02f, -top - 0.02f), mouth);
        Still(ink, top, mouth, lv);
        Shaft(ink, w, -top + 0.08f, -0.02f, lv == 0 ? Timber : Tone.Hex("#aeb4a2"), stone: lv != 0);
        Lip(ink, w, -top, 0.11f, lv == 0 ? TimberDark : Tone.Hex("#5d7d3e"));
        Door(ink, 0, 0.085f, 0.27f);
        // green light leaking from a window
        var win = P(-w * 0.45f, -top * 0.58f);
        ink.Glow(win, 0.14f, 0.14f, Venom, 0.45f);
        ink.OutlineWidth = 0.022f;
        ink.Outlined(Group(RoundRect(win.X - 0.05f, win.Y - 0.04f, win.X + 0.05f, win.Y + 0.07f, 0.01f), Circle(win.X, win.Y - 0.04f, 0.05f)), Tone.Hex("#c8ff8a"));
        ink.OutlineWidth = 0.035f;
        if (lv == 3)
        {
            GoldBand(ink, w, -top * 0.3f);
            Banner(ink, w * 0.5f, -top + 0.2f, 0.09f, 0.24f, Tone.Hex("#4a2f5a"), SkullEmblem);
        }
        if (lv >= 1)
            for (int i = 0; i < 2 + lv; i++)
            {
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
            ink.Part(Ellipse(mouth.X, mouth.Y + 0.05f, 0.18f, 0.05f), Tone.Hex("#3a5a1f"), shade: 0.2f);
            ink.Flat(Ellipse(mouth.X, mouth.Y + 0.05f, 0.14f, 0.03f), Venom);
            ink.Shine(c + P(-0.12f, -0.06f), 0.05f, 0.025f, 0.5f);
            return;
        }
        float r = lv == 3 ? 0.27f : 0.24f;
        var bulb = P(0, -top - r + 0.02f);
        ink.Glow(bulb, r * 1.8f, r * 1.6f, Venom, 0.35f);
        ink.Part(Group(Circle(bulb.X, bulb.Y, r), RoundRect(-0.06f, mouth.Y, 0.06f, bulb.Y - r + 0.04f, 0.02f)), Tone.Hex("#d8f5ff").WithAlpha(0.85f), shade: 0.2f);
        ink.Flat(Ellipse(bulb.X, bulb.Y + r * 0.25f, r * 0.88f, r * 0.62f), Venom.WithAlpha(0.95f));
        ink.Flat(Ellipse(bulb.X - r * 0.2f, bulb.Y + r * 0.1f, r * 0.5f, r * 0.2f), Venom.Light(0.3f));
        ink.Shine(bulb + P(-r * 0.45f, -r * 0.45f), r * 0.22f, r * 0.1f, 0.7f);
        ink.Part(RoundRect(-0.075f, mouth.Y - 0.03f, 0.075f, mouth.Y + 0.02f, 0.015f), Copper, shade: 0.4f);
    }

    /// <summary>A side tank feeding the flask through a copper pipe.</summary>
    private static void Tank(Ink ink, Vector2 at, Vector2 mouth)
    {
        ink.Part(Capsule(at + P(0.02f, -0.2f), mouth + P(0.08f, 0.08f), 0.022f, 0.022f), Copper, shade: 0.4f);
        ink.Part(RoundRect(at.X - 0.08f, at.Y - 0.28f, at.X + 0.1f, at.Y, 0.04f), Copper, shade: 0.6f);
        ink.Flat(RoundRect(at.X - 0.05f, at.Y - 0.2f, at.X + 0.07f, at.Y - 0.08f, 0.02f), Venom.WithAlpha(0.85f));
    }

    private static void SkullEmblem(Ink ink, Vector2 c)
    {
        ink.FillCircle(c, 0.045f, Palette.Bone);
        ink.FillRoundRect(c + P(-0.025f, 0.02f), c + P(0.025f, 0.06f), 0.01f, Palette.Bone);
        ink.FillCircle(c + P(-0.018f, 0), 0.012f, Palette.Outline);
        ink.FillCircle(c + P(0.018f, 0), 0.012f, Palette.Outline);
    }

    // Thunder spire -----------------------------------------------------------------------------------

    public static void Thunder(Ink ink, int lv)
    {
        float w = HalfWidth[lv] - 0.04f, top = Top(lv);
        var stone = Tone.Hex("#9ea7b4");
        Footing(ink, w, stone);
        if (lv == 3)
        {
            Rod(ink, P(-0.24f, -top), top + 0.36f);
            Rod(ink, P(0.24f, -top), top + 0.36f);
            ink.Line(P(-0.24f, -top - 0.36f), P(0.0f, -top - 0.3f), 0.02f, Spark.WithAlpha(0.8f));
            ink.Line(P(0.0f, -top - 0.3f), P(0.24f, -top - 0.36f), 0.02f, Spark.WithAlpha(0.8f));
        }
        else Rod(ink, P(0, -top), top + 0.42f);
        if (lv >= 2) Crenels(ink, w, -top, stone, lv == 3 ? Palette.Gold : Copper);
        Shaft(ink, w, -top + 0.08f, -0.02f, stone, stone: true);
        Lip(ink, w, -top, 0.11f, Copper);
        Door(ink, 0, 0.08f, 0.26f);
        // a blue rune strip down the front
        for (int i = 0; i < lv + 1; i++)
        {
            var p = P(-w * 0.5f, -top * 0.4f - i * 0.14f);
            ink.Glow(p, 0.08f, 0.08f, Spark, 0.5f);
            ink.Line(p + P(-0.02f, -0.04f), p + P(0.02f, 0.0f), 0.02f, Spark);
            ink.Line(p + P(0.02f, 0.0f), p + P(-0.01f, 0.04f), 0.02f, Spark);
        }
        if (lv == 3)
        {
            GoldBand(ink, w, -top * 0.28f);
            Banner(ink, w * 0.5f, -top + 0.2f, 0.08f, 0.22f, Tone.Hex("#2a4a8a"), (k, c) =>
            {
                k.Line(c + P(0.02f, -0.06f), c + P(-0.02f, 0.0f), 0.02f, Palette.Gold);
                k.Line(c + P(-0.02f, 0.0f), c + P(0.02f, 0.0f), 0.02f, Palette.Gold);
                k.Line(c + P(0.02f, 0.0f), c + P(-0.02f, 0.06f), 0.02f, Palette.Gold);
            });
        }
    }

    /// <summary>A copper lightning rod with coil rings and a glowing orb at its tip (where the bolt leaves).</summary>
    private static void Rod(Ink ink, Vector2 foot, float tipHeight)
    {
        var tip = P(foot.X, -tipHeight);
        ink.Part(Capsule(foot, tip + P(0, 0.06f), 0.03f, 0.02f), Copper, shade: 0.5f);
        for (int i = 0; i < 3; i++)
        {
            var y = foot.Y + (tip.Y - foot.Y) * (0.3f + i * 0.18f);
            ink.Part(Ellipse(foot.X, y, 0.075f - i * 0.012f, 0.025f), Copper.Light(0.15f), shade: 0.3f);
        }
        ink.Glow(tip, 0.2f, 0.2f, Spark, 0.6f);
        ink.Part(Circle(tip.X, tip.Y, 0.07f), Tone.Hex("#d8f6ff"), shade: 0.3f);
        ink.Shine(tip + P(-0.025f, -0.03f), 0.025f, 0.012f, 0.9f);
    }
}
