namespace Varnholt.Engine.Rendering;

/// <summary>What the host draws: every live renderer, label, line, camera and canvas of the world.</summary>
public sealed class RenderRegistry
{
    public LiveSet<SpriteRenderer> Sprites { get; } = new();
    public LiveSet<TextLabel> Labels { get; } = new();
    public LiveSet<LineRenderer> Lines { get; } = new();
    public LiveSet<Camera> Cameras { get; } = new();
    public LiveSet<Canvas> Canvases { get; } = new();

    /// <summary>
    /// Pictures drawn in place of others for this run's look (the marked stars and bars of the colour-blind
    /// safe look); the objects keep the names they were given.
    /// </summary>
    public Dictionary<string, string> SpriteVariants { get; } = new(StringComparer.Ordinal);

    /// <summary>The name to draw for a sprite name: its variant when one is set.</summary>
    public string Resolve(string name) => SpriteVariants.Count > 0 && SpriteVariants.TryGetValue(name, out var v) ? v : name;

    /// <summary>The main camera with the highest depth, or none.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            for (int i = 0; i < Cameras.Count; i++)
            {
                var c = Cameras[i];
                if (c.IsMain && (best is null || c.Depth > best.Depth)) best = c;
            }
            return best;
        }
    }
}
