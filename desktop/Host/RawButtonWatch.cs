using System.Runtime.InteropServices;

namespace Varnholt.Desktop.Host;

/// <summary>
/// Sees mouse presses the window library loses. Raylib keeps only the state of a mouse button at each
/// poll, so a press and release that both arrive between two frames (a touchpad tap, a quick click) leave
/// no trace. On X11 this second connection to the display listens to the raw button events, which queue
/// every press and release, and tells the input bridge when a whole click fell between two frames.
/// Elsewhere (no X11 display, no input extension) it does not open and nothing changes.
/// </summary>
public sealed class RawButtonWatch : IDisposable
{
    private const string LibX11 = "libX11.so.6", LibXi = "libXi.so.6";
    private const int GenericEvent = 35, XI_RawButtonPress = 15, XI_RawButtonRelease = 16, XIAllDevices = 0; // masters and their devices: a press comes twice, which changes nothing
    /// <summary>Mouse buttons as X numbers them: 1 the left, 3 the right.</summary>
    public const int Left = 1, Right = 3;

    private readonly IntPtr _display;
    private readonly IntPtr _root;
    private readonly int _opcode;
    private readonly IntPtr _event = Marshal.AllocHGlobal(192); // an XEvent is 24 longs
    private readonly bool[] _pressedNow = new bool[8];
    private readonly bool[] _clicked = new bool[8];

    private RawButtonWatch(IntPtr display, int opcode)
    {
        _display = display;
        _root = XDefaultRootWindow(display);
        _opcode = opcode;
    }

    /// <summary>Where the pointer stood on the screen when the last click was read (raw events carry no place).</summary>
    public (int X, int Y) PointerOnScreen { get; private set; }

    /// <summary>The watch on the window's display, or none where raw events cannot be had.</summary>
    public static RawButtonWatch? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            int major = 2, minor = 2;
            if (!XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                XCloseDisplay(display);
                return null;
            }
            // XI_RawButtonPress and XI_RawButtonRelease are bits 15 and 16 of the mask.
            var bits = Marshal.AllocHGlobal(3);
            Marshal.WriteByte(bits, 0, 0);
            Marshal.WriteByte(bits, 1, 1 << (XI_RawButtonPress - 8));
            Marshal.WriteByte(bits, 2, 1 << (XI_RawButtonRelease - 16));
            var mask = new XIEventMask { deviceid = XIAllDevices, mask_len = 3, mask = bits };
            XISelectEvents(display, XDefaultRootWindow(display), ref mask, 1);
            XFlush(display);
            Marshal.FreeHGlobal(bits);
            return new RawButtonWatch(display, opcode);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Reads what came since the last frame: a button counts as clicked when a press and its release both
    /// came since then. A press alone is an ordinary hold, which the window library sees for itself.
    /// </summary>
    public void Drain()
    {
        Array.Clear(_clicked);
        for (int b = 0; b < _pressedNow.Length; b++) _pressedNow[b] = false;
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, _event);
            if (Marshal.ReadInt32(_event, 0) != GenericEvent || Marshal.ReadInt32(_event, 32) != _opcode) continue;
            int kind = Marshal.ReadInt32(_event, 36);
            if ((kind != XI_RawButtonPress && kind != XI_RawButtonRelease) || !XGetEventData(_display, _event)) continue;
            var data = Marshal.ReadIntPtr(_event, 48);
            int button = data == IntPtr.Zero ? 0 : Marshal.ReadInt32(data, 56);
            XFreeEventData(_display, _event);
            if (button <= 0 || button >= _pressedNow.Length) continue;
            if (kind == XI_RawButtonPress) _pressedNow[button] = true;
            else if (_pressedNow[button]) _clicked[button] = true;
        }
        if (Array.IndexOf(_clicked, true) >= 0 && XQueryPointer(_display, _root, out _, out _, out int x, out int y, out _, out _, out _))
            PointerOnScreen = (x, y);
    }

    /// <summary>A whole click of the button (X's number) fell between the last two frames.</summary>
    public bool Clicked(int button) => button > 0 && button < _clicked.Length && _clicked[button];

    public void Dispose()
    {
        XCloseDisplay(_display);
        Marshal.FreeHGlobal(_event);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int deviceid;
        public int mask_len;
        public IntPtr mask;
    }

    [DllImport(LibX11)] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(LibX11)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(LibX11)] private static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport(LibX11)] private static extern int XFlush(IntPtr display);
    [DllImport(LibX11)] private static extern int XPending(IntPtr display);
    [DllImport(LibX11)] private static extern int XNextEvent(IntPtr display, IntPtr e);
    [DllImport(LibX11)] [return: MarshalAs(UnmanagedType.Bool)] private static extern bool XGetEventData(IntPtr display, IntPtr cookie);
    [DllImport(LibX11)] private static extern void XFreeEventData(IntPtr display, IntPtr cookie);
    [DllImport(LibX11, CharSet = CharSet.Ansi)] [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport(LibX11)] [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool XQueryPointer(IntPtr display, IntPtr window, out IntPtr root, out IntPtr child, out int rootX, out int rootY, out int winX, out int winY, out uint mask);
    [DllImport(LibXi)] private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [DllImport(LibXi)] private static extern int XISelectEvents(IntPtr display, IntPtr window, ref XIEventMask masks, int count);
}
