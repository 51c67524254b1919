/*
 * Keeps sensor, screen and rotation settings as independent properties: turning the sensor does
 * not swap width and height, so a test that needs both sets both. SetAutoRotation stores its four
 * flags as one tuple, in parameter order, for a test to compare.
 */
using Quorvane.Ui;

namespace Quorvane.Tests.Fixtures;

/// <summary>A device whose sensor and screen the test turns by hand.</summary>
internal sealed class FakeDevice : IDeviceOrientationSource
{
    public DeviceOrientation DeviceOrientation { get; set; } = DeviceOrientation.LandscapeLeft;
    public int ScreenWidth { get; set; } = 1920;
    public int ScreenHeight { get; set; } = 1080;
    public DisplayOrientation ScreenOrientation { get; set; } = DisplayOrientation.AutoRotation;
    public (bool Portrait, bool PortraitUpsideDown, bool LandscapeLeft, bool LandscapeRight) AutoRotation { get; private set; } = (true, true, true, true);

    public void SetAutoRotation(bool portrait, bool portraitUpsideDown, bool landscapeLeft, bool landscapeRight) =>
        AutoRotation = (portrait, portraitUpsideDown, landscapeLeft, landscapeRight);
}
