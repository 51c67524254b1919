using System.Numerics;

namespace Varnholt.Engine.Input;

/// <summary>
/// The pointer (mouse or primary touch) and keys for the current frame. The host reports raw state
/// before each step; edges (down this frame, released this frame) are derived here so tests can inject them.
/// Pointer positions are normalized over the game picture: (0,0) top left, (1,1) bottom right.
/// </summary>
public sealed class InputState
{
    private const int KeyCount = (int)Key.F12 + 1;
    private readonly bool[] _held = new bool[KeyCount];
    private readonly bool[] _wasHeld = new bool[KeyCount];
    private readonly bool[] _reported = new bool[KeyCount];
    private bool _pointerReported;
    private float _wheelReported;
    private bool _pointerWasHeld;
    private bool _secondaryReported;
    private bool _secondaryWasHeld;

    public Vector2 PointerNormalized { get; private set; } = new(-1, -1);
    public bool PointerHeld { get; private set; }
    /// <summary>The pointer went down this frame.</summary>
    public bool PointerDown { get; private set; }
    /// <summary>The pointer was released this frame.</summary>
    public bool PointerUp { get; private set; }
    /// <summary>The second mouse button (right-click) went down this frame; a touch screen has none.</summary>
    public bool SecondaryDown { get; private set; }
    /// <summary>True when the interface took this frame's pointer press, so the map must ignore it.</summary>
    public bool PointerTakenByUi { get; internal set; }
    /// <summary>The pointer is over an interactive widget.</summary>
    public bool PointerOverUi { get; internal set; }

    /// <summary>A press on the map: down this frame and not taken by the interface.</summary>
    public bool MapPointerDown => PointerDown && !PointerTakenByUi;
    /// <summary>A release on the map: released this frame and the press was not taken by the interface.</summary>
    public bool MapPointerUp => PointerUp && !_pressTakenByUi;
    private bool _pressTakenByUi;
    private Vector2 _mouseReported = new(-1, -1);
    private Vector2 _mouseLast = new(-1, -1);
    private bool _mouseHeld;
    private PadFrame _padBefore = PadFrame.None;

    // The pad ------------------------------------------------------------------------------------

    /// <summary>Where the pad's state comes from; none means no pad is read at all.</summary>
    public IPadSource? PadSource { get; set; }
    /// <summary>This frame's pad state.</summary>
    public PadFrame Pad { get; private set; } = PadFrame.None;
    public PadCursor PadCursor { get; } = new();
    /// <summary>True while the pad was the last thing the player touched: its cursor is the pointer then.</summary>
    public bool PadInUse { get; private set; }

    public bool PadHeld(PadButton button) => Pad.IsHeld(button);
    public bool PadPressed(PadButton button) => Pad.IsHeld(button) && !_padBefore.IsHeld(button);

    /// <summary>
    /// Reads the pad and decides who has the pointer. A pad button or a pushed stick hands it to the pad's
    /// cursor (A is the press); the mouse moving, a mouse button or a key hands it back. A pad pulled out
    /// mid-game gives the pointer back to the mouse with its press let go.
    /// </summary>
    private void ReadPad(float realDelta)
    {
        _padBefore = Pad;
        var frame = PadSource?.Read() ?? PadFrame.None;
        if (!frame.Connected) frame = PadFrame.None;
        if (frame.Connected != _padBefore.Connected) Log.Info(frame.Connected ? "PAD: connected" : "PAD: removed");
        Pad = frame;
        bool mouseMoved = _mouseReported != _mouseLast && _mouseLast.X > -1f;
        _mouseLast = _mouseReported;
        bool padTouched = frame.Held != 0 && frame.Held != _padBefore.Held
            || frame.LeftStick.Length() > PadCursor.DeadZone || frame.RightStick.Length() > PadCursor.DeadZone;
        bool wasInUse = PadInUse;
        if (!frame.Connected || mouseMoved || _mouseHeld) PadInUse = false;
        else if (padTouched && !PadInUse)
        {
            PadInUse = true;
            PadCursor.Place(_mouseReported.X >= 0f ? _mouseReported : new Vector2(0.5f, 0.5f));
        }
        if (!PadInUse)
        {
            if (wasInUse)
            {
                PointerNormalized = _mouseReported;
                _pointerReported = _mouseHeld;
            }
            return;
        }
        PadCursor.Step(frame, _padBefore, realDelta);
        PointerNormalized = PadCursor.Position;
        _pointerReported = frame.IsHeld(PadButton.A);
    }

    /// <summary>Pointer in canvas reference units (1920x1080, y down).</summary>
    public Vector2 PointerCanvas(Vector2 referenceSize) => PointerNormalized * referenceSize;

    /// <summary>Pointer in world units, through the given camera.</summary>
    public Vector2 PointerWorld(Camera camera) => camera.ViewportToWorld(PointerNormalized);

    /// <summary>Mouse wheel notches turned this frame; positive away from the player (scroll up).</summary>
    public float Wheel { get; private set; }

    public bool KeyHeld(Key key) => _held[(int)key];
    public bool KeyPressed(Key key) => _held[(int)key] && !_wasHeld[(int)key];
    public bool KeyReleased(Key key) => !_held[(int)key] && _wasHeld[(int)key];

    /// <summary>Whether the host last reported the pointer held, before any step has turned it into edges.</summary>
    public bool PointerReported => _pointerReported;

    /// <summary>Whether the host last reported the key held, before any step has turned it into edges.</summary>
    public bool KeyReported(Key key) => _reported[(int)key];

    // Host side ---------------------------------------------------------------------------------

    public void SetPointer(Vector2 normalized, bool held)
    {
        PointerNormalized = normalized;
        _mouseReported = normalized;
        _mouseHeld = held;
        _pointerReported = held;
    }

    public void MovePointer(Vector2 normalized)
    {
        PointerNormalized = normalized;
        _mouseReported = normalized;
    }

    public void SetSecondary(bool held) => _secondaryReported = held;

    public void SetKey(Key key, bool held) => _reported[(int)key] = held;

    /// <summary>Adds wheel notches turned since the last frame.</summary>
    public void AddWheel(float notches) => _wheelReported += notches;

    /// <summary>Releases everything, as when the window loses focus.</summary>
    public void ReleaseAll()
    {
        _pointerReported = false;
        _secondaryReported = false;
        Array.Clear(_reported);
    }

    /// <summary>Turns the reported state into this frame's edges. Called by the world at the start of a step.</summary>
    internal void BeginFrame(float realDelta = 0f)
    {
        ReadPad(realDelta);
        Wheel = _wheelReported;
        _wheelReported = 0f;
        PointerDown = _pointerReported && !_pointerWasHeld;
        PointerUp = !_pointerReported && _pointerWasHeld;
        PointerHeld = _pointerReported;
        _pointerWasHeld = _pointerReported;
        if (PointerDown) _pressTakenByUi = false;
        SecondaryDown = _secondaryReported && !_secondaryWasHeld;
        _secondaryWasHeld = _secondaryReported;
        PointerTakenByUi = false;
        Array.Copy(_held, _wasHeld, KeyCount);
        Array.Copy(_reported, _held, KeyCount);
        // The pad's B is the back key everywhere, as Escape is.
        if (Pad.IsHeld(PadButton.B)) _held[(int)Key.Back] = true;
    }

    internal void MarkPressTakenByUi()
    {
        PointerTakenByUi = true;
        _pressTakenByUi = true;
    }
}
