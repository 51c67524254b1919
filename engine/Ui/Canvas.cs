using System.Numerics;

namespace Varnholt.Engine.Ui;

/// <summary>
/// Root of an interface layer. Widgets below it are laid out in reference units (1920x1080 by default,
/// y down) and drawn over the bound camera's viewport; canvases draw and take taps by sorting order.
/// </summary>
public sealed class Canvas : Component
{
    private Vector2 _referenceSize = new(1920, 1080);

    public Vector2 ReferenceSize
    {
        get => _referenceSize;
        set
        {
            if (_referenceSize == value) return;
            _referenceSize = value;
            World.Ui.LayoutChanged();
        }
    }
    public int SortingOrder { get; set; }
    /// <summary>The camera whose viewport the canvas covers; none means the whole picture.</summary>
    public Camera? Camera { get; set; }

    public ViewRect Viewport => Camera is { IsActiveAndEnabled: true } c ? c.Viewport : ViewRect.Full;

    /// <summary>Maps a normalized picture point to this canvas's reference units.</summary>
    public Vector2 FromNormalized(Vector2 normalized)
    {
        var v = Viewport;
        return new Vector2((normalized.X - v.X) / Math.Max(v.Width, 1e-6f) * ReferenceSize.X,
                           (normalized.Y - v.Y) / Math.Max(v.Height, 1e-6f) * ReferenceSize.Y);
    }

    protected override void OnEnable() => World.Rendering.Canvases.Add(this);
    protected override void OnDisable() => World.Rendering.Canvases.Remove(this);
}
