using System.Runtime.InteropServices;

namespace Varnholt.Desktop.Host;

/// <summary>
/// Raylib's window creation does not stop when the display cannot be reached: it goes on to its first GL
/// call and the process dies of a segmentation fault. On Linux the X display is opened here first, the
/// way the window library would, so a missing display becomes a clear message instead. The probe's
/// connection stays open until the window has its own: an X server that is left without clients resets,
/// and a window opened during that reset fails.
/// </summary>
internal sealed partial class DisplayProbe : IDisposable
{
    private nint _display;

    private DisplayProbe(nint display) => _display = display;

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    private static partial nint OpenDisplay(nint name);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);

    /// <summary>A held connection to the display, or none when no window could open.</summary>
    public static DisplayProbe? Open()
    {
        if (!OperatingSystem.IsLinux()) return new DisplayProbe(0);
        if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 }) return null;
        try
        {
            var display = OpenDisplay(0);
            return display == 0 ? null : new DisplayProbe(display);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return null; // no X library: the window library could not open a window either
        }
    }

    public void Dispose()
    {
        if (_display != 0) CloseDisplay(_display);
        _display = 0;
    }
}
