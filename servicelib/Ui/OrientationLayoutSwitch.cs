/*
 * Reads the debounced orientation from DeviceOrientationManager every frame and touches the
 * layouts only when it flips, hiding one set before showing the other.
 */
namespace Quorvane.Ui;

/// <summary>Shows the portrait layouts while the device is held upright and the landscape ones otherwise.</summary>
public sealed class OrientationLayoutSwitch : Component
{
    public SceneObject[] _verticalLayouts = [];
    public SceneObject[] _horizontalLayouts = [];
    private bool _isVertical;

    protected override void Awake()
    {
        // This read starts the tracker if nothing has yet, so QuorvaneRuntime.Bind must have run
        // before.
        _isVertical = DeviceOrientationManager.IsVertical;
        Refresh();
    }

    protected override void Update()
    {
        bool vertical = DeviceOrientationManager.IsVertical;
        if (vertical == _isVertical) return;
        _isVertical = vertical;
        Refresh();
    }

    private void Refresh()
    {
        foreach (var layout in _horizontalLayouts) layout?.SetActive(!_isVertical);
        foreach (var layout in _verticalLayouts) layout?.SetActive(_isVertical);
    }
}
