/*
 * Reports the given width and height until a caller sets others.
 */
namespace Varnholt.Engine.Platform;

public sealed class FixedScreen(int width, int height) : IScreenInfo
{
    public int Width { get; set; } = width;
    public int Height { get; set; } = height;
}
