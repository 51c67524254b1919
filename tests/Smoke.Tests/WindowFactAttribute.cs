namespace Smoke.Tests;

/// <summary>
/// A test that plays the game with real input events: it needs a virtual X server of its own and xdotool.
/// Skipped, and reported as skipped, on a machine without them; never skipped under CI, where a missing
/// tool is a failure.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public const string InputTool = "/usr/bin/xdotool";

    public WindowFactAttribute()
    {
        if (GameProcess.DisplayRequired) return;
        if (!File.Exists(VirtualDisplay.Server)) Skip = $"no virtual display: {VirtualDisplay.Server} is not installed";
        else if (!File.Exists(InputTool)) Skip = $"no input tool: {InputTool} is not installed";
    }
}
