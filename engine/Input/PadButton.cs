namespace Varnholt.Engine.Input;

/// <summary>The buttons of a standard gamepad, named by where they sit (A is the bottom face button).</summary>
public enum PadButton
{
    A, B, X, Y, LeftShoulder, RightShoulder, LeftTrigger, RightTrigger, Start, Select,
    DpadUp, DpadDown, DpadLeft, DpadRight,
}
