namespace Varnholt.Engine.Ui;

/// <summary>A picture filling its object's rectangle, tinted, optionally partly filled.</summary>
public sealed class UiImage : Component
{
    public string? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public FillMethod Fill { get; set; }
    /// <summary>0 to 1; for radial fills the filled part runs clockwise from the top.</summary>
    public float FillAmount { get; set; } = 1f;
    /// <summary>Whether the image blocks taps from reaching what lies below it.</summary>
    public bool RaycastTarget { get; set; }
    /// <summary>Keeps the picture's own shape inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }
}
