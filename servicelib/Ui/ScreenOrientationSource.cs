namespace Quorvane.Ui;

/// <summary>
/// The desktop's view of orientation: a window has no sensor and cannot be turned, so the "device" is
/// held the way the window is shaped (portrait when taller than wide). Rotation settings are kept and
/// change nothing.
/// </summary>
public sealed class ScreenOrientationSource(IScreenInfo screen) : IDeviceOrientationSource
{
    public DeviceOrientation DeviceOrientation =>
        screen.Height > screen.Width ? DeviceOrientation.Portrait : DeviceOrientation.LandscapeLeft;

    public int ScreenWidth => screen.Width;
    public int ScreenHeight => screen.Height;
    public DisplayOrientation ScreenOrientation { get; set; } = DisplayOrientation.AutoRotation;
    public (bool Portrait, bool PortraitUpsideDown, bool LandscapeLeft, bool LandscapeRight) AutoRotation { get; private set; } = (true, true, true, true);

    public void SetAutoRotation(bool portrait, bool portraitUpsideDown, bool landscapeLeft, bool landscapeRight) =>
        AutoRotation = (portrait, portraitUpsideDown, landscapeLeft, landscapeRight);
}
