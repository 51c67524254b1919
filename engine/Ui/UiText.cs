namespace Varnholt.Engine.Ui;

/// <summary>A text inside its object's rectangle; size in canvas units.</summary>
public sealed class UiText : Component
{
    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 40f;
    public Color Color { get; set; } = Color.White;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public Color OutlineColor { get; set; } = new(0, 0, 0, 0);
    public float OutlineWidth { get; set; }
    /// <summary>Wraps long lines at the rectangle's width.</summary>
    public bool Wrap { get; set; }
}
