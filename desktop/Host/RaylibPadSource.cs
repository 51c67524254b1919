using System.Numerics;
using Raylib_cs;

namespace Varnholt.Desktop.Host;

/// <summary>The first gamepad Raylib sees, read once a frame; a pad plugged in or out later is simply read as it is.</summary>
public sealed class RaylibPadSource : IPadSource
{
    private const int Pad = 0;
    private static readonly (GamepadButton From, PadButton To)[] Buttons =
    [
        (GamepadButton.RightFaceDown, PadButton.A), (GamepadButton.RightFaceRight, PadButton.B),
        (GamepadButton.RightFaceLeft, PadButton.X), (GamepadButton.RightFaceUp, PadButton.Y),
        (GamepadButton.LeftTrigger1, PadButton.LeftShoulder), (GamepadButton.RightTrigger1, PadButton.RightShoulder),
        (GamepadButton.LeftTrigger2, PadButton.LeftTrigger), (GamepadButton.RightTrigger2, PadButton.RightTrigger),
        (GamepadButton.MiddleRight, PadButton.Start), (GamepadButton.MiddleLeft, PadButton.Select),
        (GamepadButton.LeftFaceUp, PadButton.DpadUp), (GamepadButton.LeftFaceDown, PadButton.DpadDown),
        (GamepadButton.LeftFaceLeft, PadButton.DpadLeft), (GamepadButton.LeftFaceRight, PadButton.DpadRight),
    ];

    public PadFrame Read()
    {
        if (!Raylib.IsGamepadAvailable(Pad)) return PadFrame.None;
        int held = 0;
        foreach (var (from, to) in Buttons) if (Raylib.IsGamepadButtonDown(Pad, from)) held |= PadFrame.Bit(to);
        var left = new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
        var right = new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightX), Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightY));
        return new PadFrame(true, left, right, held);
    }
}
