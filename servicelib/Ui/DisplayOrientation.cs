namespace Quorvane.Ui;

/// <summary>How the screen's picture is turned, or left to turn with the device.</summary>
public enum DisplayOrientation { Portrait, PortraitUpsideDown, LandscapeLeft, LandscapeRight, AutoRotation }
