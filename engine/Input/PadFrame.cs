using System.Numerics;

namespace Varnholt.Engine.Input;

/// <summary>
/// What a gamepad reports for one frame: whether one is there, the two sticks (-1..1, y down) and the
/// held buttons as a bit per <see cref="PadButton"/>.
/// </summary>
public readonly record struct PadFrame(bool Connected, Vector2 LeftStick, Vector2 RightStick, int Held)
{
    public static readonly PadFrame None = new(false, Vector2.Zero, Vector2.Zero, 0);

    public bool IsHeld(PadButton button) => (Held & (1 << (int)button)) != 0;

    public static int Bit(PadButton button) => 1 << (int)button;
}
