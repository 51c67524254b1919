namespace Varnholt.Desktop.Host;

/// <summary>The window could not open, most often because there is no display.</summary>
public sealed class WindowUnavailableException()
    : Exception("the game window could not open (is there a display? on a machine without one, run it under xvfb-run -a)");
