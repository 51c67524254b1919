namespace Smoke.Tests;

/// <summary>
/// A smoke case: skipped, and reported as skipped, on a machine with no display and no virtual one to
/// start; never skipped under CI, where a display that cannot be set up is a failure.
/// </summary>
public sealed class SmokeTheoryAttribute : TheoryAttribute
{
    public SmokeTheoryAttribute()
    {
        if (!GameProcess.DisplayRequired && !GameProcess.CanShowWindows)
            Skip = $"no display: DISPLAY is not set and {VirtualDisplay.Server} is not installed";
    }
}
