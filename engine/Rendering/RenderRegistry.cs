namespace Varnholt.Engine.Rendering;

/// <summary>What the host draws: every live renderer, label, line, camera and canvas of the world.</summary>
public sealed class RenderRegistry
{
    public LiveSet<SpriteRenderer> Sprites { get; } = new();
    public LiveSet<TextLabel> Labels { get; } = new();
    public LiveSet<LineRenderer> Lines { get; } = new();
    public LiveSet<Camera> Cameras { get; } = new();
    public LiveSet<Canvas> Canvases { get; } = new();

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
