using Quorvane.Utils;

namespace Quorvane.Ui;

/// <summary>
/// Tracks whether the device is held upright, with a debounce: a new portrait/landscape state counts once
/// it has lasted <see cref="OrientationChangeDelay"/> seconds of game time, so a quick wobble changes
/// nothing. The lock freezes the tracked state and keeps the screen within its current class.
/// </summary>
public static class DeviceOrientationManager
{
    // The current world's tracker.
    private sealed class Held
    {
        public bool _isVertical;
        public bool _isVerticalDelayed;
        public FrameEventsListener? _eventListener;
        public bool _initialized;
        public float _delay;
        public bool _lockOrientation;
        public bool _controlAutoRotationByScript;
        public bool IsInputVertical;
    }

    private static Held S => WorldState.Current.Get<Held>();

    public const float OrientationChangeDelay = 0.618f;

    /// <summary>The debounced state: true when the device is held upright. Starts the tracker on first read.</summary>
    public static bool IsVertical
    {
        get
        {
            if (!S._initialized) Initialize();
            return S._isVerticalDelayed;
        }
    }

    /// <summary>The device's own state, updated every frame even while locked.</summary>
    public static bool IsInputVertical { get => S.IsInputVertical; set => S.IsInputVertical = value; }

    public static bool LockOrientation
    {
        get => S._lockOrientation;
        set
        {
            var device = QuorvaneRuntime.Device;
            S._lockOrientation = value;
            if (value)
            {
                bool vertical = CheckIsVertical(device.DeviceOrientation);
                device.SetAutoRotation(portrait: vertical, portraitUpsideDown: vertical, landscapeLeft: !vertical, landscapeRight: !vertical);
            }
            else
            {
                device.SetAutoRotation(true, true, true, true);
                S._controlAutoRotationByScript = true;
                RunCustomRotation(device);
            }
        }
    }

    public static void Initialize()
    {
        if (S._initialized) return;
        S._initialized = true;
        var device = QuorvaneRuntime.Device;
        S._isVertical = CheckIsVertical(device.DeviceOrientation);
        S._isVerticalDelayed = S._isVertical;
        IsInputVertical = S._isVertical;
        S._eventListener = FrameEventsListener.Create("_DeviceOrientationManager");
        S._eventListener.OnUpdate += HandleUpdate;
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
        if (!S._lockOrientation) S._isVertical = CheckIsVertical(orientation);
        if (S._controlAutoRotationByScript) RunCustomRotation(device);
        IsInputVertical = CheckIsVertical(orientation);

        if (S._isVertical == S._isVerticalDelayed)
        {
            S._delay = 0;
            return;
        }
        if (S._delay > 0)
        {
            S._delay -= S._eventListener!.World.Clock.DeltaTime;
            if (S._delay <= 0)
            {
                S._delay = 0;
                S._isVerticalDelayed = S._isVertical;
            }
        }
        else
        {
            // The first frame of a difference only arms the timer.
            S._delay = OrientationChangeDelay;
        }
    }

    private static void RunCustomRotation(IDeviceOrientationSource device)
    {
        if (S._lockOrientation) return;
        var orientation = device.DeviceOrientation;
        if (orientation is DeviceOrientation.Portrait or DeviceOrientation.PortraitUpsideDown
            or DeviceOrientation.LandscapeLeft or DeviceOrientation.LandscapeRight)
            device.ScreenOrientation = InputToOrientation(orientation);
    }

    /// <summary>Back to the start of a run (tests): not tracking, unlocked.</summary>
    public static void ResetStatics()
    {
        if (S._eventListener is not null) S._eventListener.OnUpdate -= HandleUpdate;
        S._eventListener = null;
        S._initialized = false;
        S._isVertical = S._isVerticalDelayed = false;
        IsInputVertical = false;
        S._delay = 0;
        S._lockOrientation = false;
        S._controlAutoRotationByScript = false;
    }
}
