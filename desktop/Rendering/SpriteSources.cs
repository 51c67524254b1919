namespace Varnholt.Desktop.Rendering;

/// <summary>Chooses the sprite source a window uses: the painter library, which hands the engine demo's
/// own pictures through. Its argument is the data folder, where baked pictures are kept between runs.</summary>
public static class SpriteSources
{
    /// <summary>
    /// Starts what needs no window (the picture cache read and checked, the painters' recipes) on a worker
    /// thread; the function it gives finishes the source on the window's thread, once the window is open.
    /// </summary>
    public static Func<ISpriteSource> Begin(string? dataDir)
    {
        var preparing = Painting.PainterLibrary.BeginPreparing(Path.Combine(AppContext.BaseDirectory, "content"), 4, dataDir);
        return () => Painting.PainterLibrary.Create(preparing, others: DemoPainters.Create());
    }
}
