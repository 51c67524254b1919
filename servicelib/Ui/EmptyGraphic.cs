namespace Quorvane.Ui;

/// <summary>
/// An invisible patch of interface that still takes taps: a fully transparent image the renderer
/// skips and the hit test counts. Useful for widening a small button's touch area.
/// </summary>
public sealed class EmptyGraphic : Component
{
    protected override void Awake()
    {
        var image = GetComponent<UiImage>() ?? Object.AddComponent<UiImage>();
        image.Sprite = null;
        image.Color = new Color(1, 1, 1, 0);
        image.RaycastTarget = true;
    }
}
