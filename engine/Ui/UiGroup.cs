namespace Varnholt.Engine.Ui;

/// <summary>Fades a subtree and decides whether it takes taps.</summary>
public sealed class UiGroup : Component
{
    public float Alpha { get; set; } = 1f;
    public bool Interactable { get; set; } = true;
    /// <summary>When false, taps pass through the subtree to what lies below.</summary>
    public bool BlocksInput { get; set; } = true;
}
