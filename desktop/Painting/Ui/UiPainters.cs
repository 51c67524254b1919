using System.Numerics;
using static Varnholt.Desktop.Painting.Ink;

namespace Varnholt.Desktop.Painting;

/// <summary>Hit-point bars, the selection arrow, wave call marks and build spots.</summary>
public static class UiPainters
{
    public static void Register(PainterCatalog c)
    {
        c.AddFixed("bar/back", 1f, 0.12f, 0f, 0.5f, BarBack);
        c.AddFixed("bar/fill", 1f, 0.12f, 0f, 0.5f, BarFill);
    }

    private static void BarBack(Ink ink)
    {
        ink.FillRoundRect(P(0, -0.06f), P(1f, 0.06f), 0.05f, Palette.Outline);
        ink.FillRoundRect(P(0.02f, -0.04f), P(0.98f, 0.04f), 0.035f, Tone.Hex("#5a1f24"));
    }

    private static void BarFill(Ink ink)
    {
        ink.FillRoundRect(P(0.02f, -0.04f), P(0.98f, 0.04f), 0.035f, Tone.Hex("#4fd04a"));
        ink.FillRoundRect(P(0.04f, -0.035f), P(0.96f, -0.005f), 0.015f, Tone.Hex("#a8f58a"));
    }
}
