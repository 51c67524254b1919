/*
 * Subscribes to the button found on awake, forwards its clicks through OnClick and unsubscribes on
 * destruction; an object without a button raises nothing.
 */
namespace Quorvane.Scripts.Utils;

/// <summary>Relays taps on its object's button as a plain event.</summary>
public sealed class TouchEventsListener : Component
{
    private UiButton? _button;

    public event Action? OnClick;

    protected override void Awake()
    {
        _button = GetComponent<UiButton>();
        if (_button is not null) _button.OnClick += HandleClick;
    }

    protected override void OnDestroy()
    {
        if (_button is not null) _button.OnClick -= HandleClick;
    }

    private void HandleClick() => OnClick?.Invoke();
}
