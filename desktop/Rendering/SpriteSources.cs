namespace Varnholt.Desktop.Rendering;

/// <summary>Chooses the sprite source a window uses. The painter library takes over here.</summary>
public static class SpriteSources
{
    public static Func<ISpriteSource> Create { get; set; } = () => DemoPainters.Create();
}
