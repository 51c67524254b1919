/*
 * Reads the window size from raylib on each access, storing nothing.
 */
using Raylib_cs;

namespace Varnholt.Desktop.Host;

public sealed class WindowScreen : IScreenInfo
{
    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();
}
