using System.Numerics;

namespace Varnholt.Engine.Rendering;

/// <summary>A polyline in world units (a lightning bolt, a range ring).</summary>
public sealed class LineRenderer : Component
{
    public List<Vector2> Points { get; } = new();
    public float Width { get; set; } = 0.05f;
    public Color Color { get; set; } = Color.White;
    public int SortingOrder { get; set; }
    public bool Loop { get; set; }
    /// <summary>Points are relative to the object's position when set.</summary>
    public bool Local { get; set; }

    protected override void OnEnable() => World.Rendering.Lines.Add(this);
    protected override void OnDisable() => World.Rendering.Lines.Remove(this);
}
