namespace Varnholt.Desktop.Rendering;

/// <summary>Chooses the sprite source a window uses: the painter library, which hands the engine demo's
/// own pictures through. Its argument is the data folder, where baked pictures are kept between runs.</summary>
public static class SpriteSources
{
    public static Func<string?, ISpriteSource> Create { get; set; } = dataDir =>
        Painting.PainterLibrary.Create(Path.Combine(AppContext.BaseDirectory, "content"), others: DemoPainters.Create(), cacheDataDir: dataDir);
}
