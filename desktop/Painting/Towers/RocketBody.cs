using static Varnholt.Desktop.Painting.Ink;
using static Varnholt.Desktop.Painting.Towers.TowerKit;

namespace Varnholt.Desktop.Painting.Towers;

/// <summary>The rocket battery at its four levels.</summary>
internal static class RocketBody
{
    private static readonly Tone Crimson = Tone.Hex("#c8413a");
    private static readonly Tone Iron = Tone.Hex("#6c7480");
    private static readonly Tone Steel = Tone.Hex("#857a6c");

    public static void Paint(Ink ink, int lv)
    {
        float w = HalfWidth[lv], top = Top(lv);
        Footing(ink, w, lv == 0 ? Tone.Hex("#9a7a52") : Stone);
        Rack(ink, top, lv);
        if (lv == 0) Shaft(ink, w, -top + 0.08f, -0.02f, Timber, stone: false);
        else TaperedShaft(ink, w + 0.08f, w - 0.07f, -top + 0.08f, -0.02f, Steel, Face.Plates);
        Lip(ink, lv == 0 ? w : w - 0.05f, -top, 0.11f, lv == 0 ? TimberDark : Iron);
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
}
