namespace Varnholt.Engine.Input;

/// <summary>Where the pad's state comes from each frame: the host's gamepad in the window, a script in tests.</summary>
public interface IPadSource
{
    PadFrame Read();
}
