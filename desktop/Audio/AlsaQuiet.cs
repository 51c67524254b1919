using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Varnholt.Desktop.Audio;

/// <summary>
/// Without a sound card ALSA prints dozens of lines on stderr while the audio device is probed. A
/// no-op error handler installed in libasound before the probe keeps the console clean; on machines
/// without libasound this does nothing.
/// </summary>
internal static unsafe partial class AlsaQuiet
{
    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetHandler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);

    public static void Install()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { SetHandler(&Ignore); }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException) { }
    }

    // ALSA's handler is variadic; under the C calling convention the caller cleans up, so a handler
    // that reads only the fixed arguments is safe.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format) { }
}
