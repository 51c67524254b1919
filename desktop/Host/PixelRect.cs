/*
 * Turns rectangles given as fractions of this one into window pixels, offset then scaled.
 */
namespace Varnholt.Desktop.Host;

/// <summary>A rectangle in window pixels.</summary>
public readonly record struct PixelRect(float X, float Y, float Width, float Height)
{
    public PixelRect Sub(Varnholt.Engine.Rendering.ViewRect v) => new(X + v.X * Width, Y + v.Y * Height, v.Width * Width, v.Height * Height);
}
