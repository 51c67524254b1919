using System.Runtime.InteropServices;

namespace Varnholt.Desktop.Host;

/// <summary>
/// The Windows release is a windowed program, so Windows gives it no console; started from a terminal
/// (varnholt --version, varnholt help) it borrows that terminal's console, so what it prints shows there.
/// </summary>
public static partial class WindowsConsole
{
    private const int ParentProcess = -1;

    public static void AttachToParent()
    {
        if (!OperatingSystem.IsWindows()) return;
        // Fails harmlessly when started from Explorer (no parent console): the output then goes nowhere, as before.
        _ = AttachConsole(ParentProcess);
    }

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);
}
