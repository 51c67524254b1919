using Quorvane.Utils;

namespace Quorvane.Ui;

/// <summary>
/// Tracks whether the device is held upright, with a debounce: a new portrait/landscape state counts once
/// it has lasted <see cref="OrientationChangeDelay"/> seconds of game time, so a quick wobble changes
/// nothing. The lock freezes the tracked state and keeps the screen within its current class.
/// </summary>
public static class DeviceOrientationManager
{
    // Its statics go back to their start state with every other static of the run.
    static DeviceOrientationManager() => StaticReset.Register(nameof(DeviceOrientationManager), ResetStatics);

    public const float OrientationChangeDelay = 0.618f;

    private static bool _isVertical;
    private static bool _isVerticalDelayed;
    private static FrameEventsListener? _eventListener;
    private static bool _initialized;
    private static float _delay;
    private static bool _lockOrientation;
    private static bool _controlAutoRotationByScript;

    /// <summary>The debounced state: true when the device is held upright. Starts the tracker on first read.</summary>
    public static bool IsVertical
    {
        get
        {
            if (!_initialized) Initialize();
            return _isVerticalDelayed;
        }
    }

    /// <summary>The device's own state, updated every frame even while locked.</summary>
    public static bool IsInputVertical { get; set; }

    public static bool LockOrientation
    {
        get => _lockOrientation;
        set
        {
            var device = QuorvaneRuntime.Device;
            _lockOrientation = value;
            if (value)
            {
                bool vertical = CheckIsVertical(device.DeviceOrientation);
                device.SetAutoRotation(portrait: vertical, portraitUpsideDown: vertical, landscapeLeft: !vertical, landscapeRight: !vertical);
            }
            else
            {
                device.SetAutoRotation(true, true, true, true);
                _controlAutoRotationByScript = true;
                RunCustomRotation(device);
            }
        }
    }

    public static void Initialize()
    {
        if (_initialized) return;
        _initialized = true;
        var device = QuorvaneRuntime.Device;
        _isVertical = CheckIsVertical(device.DeviceOrientation);
        _isVerticalDelayed = _isVertical;
        IsInputVertical = _isVertical;
        _eventListener = FrameEventsListener.Create("_DeviceOrientationManager");
        _eventListener.OnUpdate += HandleUpdate;
    }

    /// <summary>Upright for portrait; not for landscape; by the screen's shape when lying flat or unknown.</summary>
    public static bool CheckIsVertical(DeviceOrientation orientation)
    {
        switch (orientation)
        {
            case DeviceOrientation.Portrait:
            case DeviceOrientation.PortraitUpsideDown:
                return true;
            case DeviceOrientation.LandscapeLeft:
            case DeviceOrientation.LandscapeRight:
                return false;
            case DeviceOrientation.Unknown:
            case DeviceOrientation.FaceUp:
            case DeviceOrientation.FaceDown:
                var device = QuorvaneRuntime.Device;
                return device.ScreenWidth < device.ScreenHeight;
            default:
                return false;
        }
    }

    public static DisplayOrientation InputToOrientation(DeviceOrientation orientation) => orientation switch
    {
        DeviceOrientation.Portrait => DisplayOrientation.Portrait,
        DeviceOrientation.PortraitUpsideDown => DisplayOrientation.PortraitUpsideDown,
        DeviceOrientation.LandscapeLeft => DisplayOrientation.LandscapeLeft,
        DeviceOrientation.LandscapeRight => DisplayOrientation.LandscapeRight,
        _ => DisplayOrientation.AutoRotation,
    };

    private static void HandleUpdate()
    {
        var device = QuorvaneRuntime.Device;
        var orientation = device.DeviceOrientation;
        if (!_lockOrientation) _isVertical = CheckIsVertical(orientation);
        if (_controlAutoRotationByScript) RunCustomRotation(device);
        IsInputVertical = CheckIsVertical(orientation);

        if (_isVertical == _isVerticalDelayed)
        {
            _delay = 0;
            return;
        }
        if (_delay > 0)
        {
            _delay -= _eventListener!.World.Clock.DeltaTime;
            if (_delay <= 0)
            {
                _delay = 0;
                _isVerticalDelayed = _isVertical;
            }
        }
        else
        {
            // The first frame of a difference only arms the timer.
            _delay = OrientationChangeDelay;
        }
    }

    private static void RunCustomRotation(IDeviceOrientationSource device)
    {
        if (_lockOrientation) return;
        var orientation = device.DeviceOrientation;
        if (orientation is DeviceOrientation.Portrait or DeviceOrientation.PortraitUpsideDown
            or DeviceOrientation.LandscapeLeft or DeviceOrientation.LandscapeRight)
            device.ScreenOrientation = InputToOrientation(orientation);
    }

    /// <summary>Back to the start of a run (tests): not tracking, unlocked.</summary>
    public static void ResetStatics()
    {
        if (_eventListener is not null) _eventListener.OnUpdate -= HandleUpdate;
        _eventListener = null;
        _initialized = false;
        _isVertical = _isVerticalDelayed = false;
        IsInputVertical = false;
        _delay = 0;
        _lockOrientation = false;
        _controlAutoRotationByScript = false;
    }
}
