using Raylib_cs;
using Varnholt.Desktop.Rendering;
using RColor = Raylib_cs.Color;

namespace Varnholt.Desktop.Host;

/// <summary>
/// The picture the window shows the moment it opens, while the sprites are painted and the sounds made
/// (a second or two): the game's name and a line saying it is on its way, instead of a black window.
/// </summary>
internal static class LoadingPicture
{
    /// <summary>Shows the picture; without the font yet (it takes a moment to load), the ground alone.</summary>
    public static void Show(TextDrawer? text)
    {
        // Twice, so both buffers of a double-buffered window hold it.
        for (int i = 0; i < 2; i++)
        {
            Raylib.BeginDrawing();
            Draw(text);
            Raylib.EndDrawing();
        }
    }

    private static void Draw(TextDrawer? text)
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        Raylib.ClearBackground(new RColor(30, 42, 24, 255));
        Raylib.DrawRectangleGradientV(0, h / 2, w, h / 2, new RColor(30, 42, 24, 255), new RColor(18, 24, 14, 255));
        if (text is null) return;
        float unit = h / 720f;
        var ink = new RColor(43, 28, 26, 255);
        text.DrawAligned("Varnholt", w / 2f, h * 0.42f, 96f * unit, TextAlign.Center, new RColor(255, 236, 160, 255), ink, 6f * unit);
        text.DrawAligned("Painting the battlefield...", w / 2f, h * 0.58f, 34f * unit, TextAlign.Center, new RColor(240, 232, 214, 255), ink, 3f * unit);
    }
}
