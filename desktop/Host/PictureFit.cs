namespace Varnholt.Desktop.Host;

/// <summary>Fits the 16:9 picture into the window, centred, with bands on the long side.</summary>
public static class PictureFit
{
    public const float Aspect = 16f / 9f;

    public static PixelRect Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return new PixelRect(0, 0, 1, 1);
        float w = windowWidth, h = windowHeight;
        if (w / h > Aspect) w = MathF.Round(h * Aspect);
        else h = MathF.Round(w / Aspect);
        return new PixelRect(MathF.Floor((windowWidth - w) / 2), MathF.Floor((windowHeight - h) / 2), w, h);
    }
}
