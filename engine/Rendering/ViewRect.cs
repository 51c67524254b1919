namespace Varnholt.Engine.Rendering;

/// <summary>A normalized rectangle of the picture: x, y from the top left, width and height from 0 to 1.</summary>
public readonly record struct ViewRect(float X, float Y, float Width, float Height)
{
    public static ViewRect Full => new(0, 0, 1, 1);
}
