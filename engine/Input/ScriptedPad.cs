using System.Numerics;

namespace Varnholt.Engine.Input;

/// <summary>
/// A pad driven by code: buttons held and released, taps that last one frame, sticks set by hand. Tests
/// and bots play through it exactly as a player's thumbs would, frame by frame.
/// </summary>
public sealed class ScriptedPad : IPadSource
{
    private int _held;
    private int _tapped;

    public bool Connected { get; set; } = true;
    public Vector2 LeftStick { get; set; }
    public Vector2 RightStick { get; set; }

    public void Hold(PadButton button) => _held |= PadFrame.Bit(button);
    public void Release(PadButton button) => _held &= ~PadFrame.Bit(button);

    /// <summary>Down for the next frame read, up again for the one after.</summary>
    public void Tap(PadButton button) => _tapped |= PadFrame.Bit(button);

    public PadFrame Read()
    {
        var frame = new PadFrame(Connected, LeftStick, RightStick, Connected ? _held | _tapped : 0);
        _tapped = 0;
        return frame;
    }
}
