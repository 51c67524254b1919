namespace Quorvane.Ui;

/// <summary>The device's orientation sensor and the screen's rotation settings.</summary>
public interface IDeviceOrientationSource
{
    DeviceOrientation DeviceOrientation { get; }
    int ScreenWidth { get; }
    int ScreenHeight { get; }
    DisplayOrientation ScreenOrientation { get; set; }

    /// <summary>Which orientations automatic rotation may turn the screen to.</summary>
    void SetAutoRotation(bool portrait, bool portraitUpsideDown, bool landscapeLeft, bool landscapeRight);
}
