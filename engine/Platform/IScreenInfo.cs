namespace Varnholt.Engine.Platform;

/// <summary>The window or device screen: size in pixels and the orientation its shape implies.</summary>
public interface IScreenInfo
{
    int Width { get; }
    int Height { get; }
    ScreenOrientation Orientation => Width >= Height ? ScreenOrientation.Landscape : ScreenOrientation.Portrait;
}
