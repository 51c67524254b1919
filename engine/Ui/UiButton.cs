namespace Varnholt.Engine.Ui;

/// <summary>
/// A tappable widget: a press and release over the same button clicks it. The tint of the image on
/// the same object follows the hover and pressed state.
/// </summary>
public sealed class UiButton : Component
{
    public event Action? OnClick;

    public bool Interactable { get; set; } = true;
    public Color NormalTint { get; set; } = Color.White;
    public Color HoverTint { get; set; } = new(1.08f, 1.08f, 1.08f);
    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledTint { get; set; } = new(0.55f, 0.55f, 0.55f, 0.9f);
    public ButtonVisual Visual { get; internal set; }

    public Color CurrentTint => !Interactable ? DisabledTint : Visual switch
    {
        ButtonVisual.Hover => HoverTint,
        ButtonVisual.Pressed => PressedTint,
        ButtonVisual.Disabled => DisabledTint,
        _ => NormalTint,
    };

    /// <summary>Clicks the button as a tap would.</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        try { OnClick?.Invoke(); }
        catch (Exception ex) { Log.Exception(ex, $"click on '{Object.Name}'"); }
    }

    public void ClearClickHandlers() => OnClick = null;
}
