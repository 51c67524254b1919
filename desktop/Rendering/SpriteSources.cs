namespace Varnholt.Desktop.Rendering;

/// <summary>Chooses the sprite source a window uses: the painter library, which hands the engine demo's
/// own pictures through.</summary>
public static class SpriteSources
{
    public static Func<ISpriteSource> Create { get; set; } = () =>
        Painting.PainterLibrary.Create(Path.Combine(AppContext.BaseDirectory, "content"), others: DemoPainters.Create());
}
