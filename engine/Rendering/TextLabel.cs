namespace Varnholt.Engine.Rendering;

/// <summary>A text drawn in the world at its object's position; size in world units.</summary>
public sealed class TextLabel : Component
{
    public string Text { get; set; } = "";
    public float Size { get; set; } = 0.4f;
    public Color Color { get; set; } = Color.White;
    public Color OutlineColor { get; set; } = new(0, 0, 0, 0.85f);
    public float OutlineWidth { get; set; } = 0.04f;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public int SortingOrder { get; set; }

    protected override void OnEnable() => World.Rendering.Labels.Add(this);
    protected override void OnDisable() => World.Rendering.Labels.Remove(this);
}
