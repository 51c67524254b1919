using System.Runtime.InteropServices;

namespace Varnholt.Desktop.Host;

/// <summary>
/// SIGTERM and SIGINT (Ctrl+C), heard from the first instant of the process. Until a command says it can
/// stop in good order, a signal ends the process as usual: nothing was loaded, so nothing is lost. From
/// then on a signal only asks the game to stop, and its window loop ends, saves and exits with 0, however
/// early in the start the signal came.
/// </summary>
public static class StopSignals
{
    private static volatile bool _requested;
    private static volatile bool _orderly;
    private static PosixSignalRegistration? _term, _interrupt;

    /// <summary>True once a signal asked the game to stop.</summary>
    public static bool Requested => _requested;

    /// <summary>Hooks both signals; the first thing the executable does.</summary>
    public static void Install()
    {
        if (_term is not null) return;
        try
        {
            _term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
            _interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        }
        catch (PlatformNotSupportedException)
        {
            // No such signals here: the window's close button is the only way out, and it saves.
        }
    }

    /// <summary>From now on a signal asks for an orderly stop instead of ending the process.</summary>
    public static void StopInOrder() => _orderly = true;

    private static void OnSignal(PosixSignalContext context)
    {
        if (!_orderly) return;
        context.Cancel = true;
        _requested = true;
    }
}
