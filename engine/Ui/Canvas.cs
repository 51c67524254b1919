using System.Numerics;

namespace Varnholt.Engine.Ui;

/// <summary>
/// Root of an interface layer. Widgets below it are laid out in reference units (1920x1080 by default,
/// y down) and drawn over the bound camera's viewport; canvases draw and take taps by sorting order.
/// </summary>
public sealed class Canvas : Component
{
    private Vector2 _referenceSize = new(1920, 1080);

    /// <summary>
    /// The layout size in reference units. With the interface scaled up (<see cref="UiSystem.Scale"/>) the
    /// canvas lays out on a smaller area drawn over the same picture, so everything on it grows while
    /// what is anchored to an edge stays at that edge.
    /// </summary>
    public Vector2 ReferenceSize
    {
        get => _referenceSize / Scale;
        set
        {
            if (_referenceSize == value) return;
            _referenceSize = value;
            LayoutChanged();
        }
    }

    private float _maxScale = 1f;

    /// <summary>
    /// The most this canvas may be scaled up. A canvas laid out to its edges (a HUD, popups) opts in by
    /// raising it; one laid out as a whole 1920x1080 picture (a title screen, a map) keeps 1 and stays as it is.
    /// </summary>
    public float MaxScale
    {
        get => _maxScale;
        set
        {
            if (_maxScale == value) return;
            _maxScale = value;
            LayoutChanged();
        }
    }

    /// <summary>The scale this canvas is drawn at now.</summary>
    public float Scale => Object is null ? 1f : Math.Clamp(World.Ui.Scale, 1f, Math.Max(1f, MaxScale));

    // Set before the canvas is added (an object initializer), there is no layout to tell yet.
    private void LayoutChanged()
    {
        if (IsAttached) World.Ui.LayoutChanged();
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

    /// <summary>Maps a point in this canvas's reference units back to the normalized picture.</summary>
    public Vector2 ToNormalized(Vector2 point)
    {
        var v = Viewport;
        return new Vector2(v.X + point.X / ReferenceSize.X * v.Width, v.Y + point.Y / ReferenceSize.Y * v.Height);
    }

    protected override void OnEnable() => World.Rendering.Canvases.Add(this);
    protected override void OnDisable() => World.Rendering.Canvases.Remove(this);
}
