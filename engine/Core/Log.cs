namespace Varnholt.Engine.Core;

/// <summary>
/// The one log of the program. Game code writes plain developer lines ("SERIALZER: SAVE DONE!!!!").
/// The host's sinks (console, file) hear the whole program, every thread; a sink added with
/// <see cref="AddSink"/> belongs to the current world, so a test hears its own battle and not the one
/// running beside it.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static ILogSink[] _processSinks = Array.Empty<ILogSink>();

    /// <summary>A sink for the current world's lines (and the thread's until a world is made).</summary>
    public static void AddSink(ILogSink sink)
    {
        var state = WorldState.Current;
        state.Sinks = [.. state.Sinks, sink];
    }

    public static void RemoveSink(ILogSink sink)
    {
        var state = WorldState.Current;
        state.Sinks = state.Sinks.Where(s => s != sink).ToArray();
    }

    /// <summary>A sink for every line of the program, from any thread (the host's console and file).</summary>
    public static void AddProcessSink(ILogSink sink)
    {
        lock (Gate) _processSinks = [.. _processSinks, sink];
    }

    public static void RemoveProcessSink(ILogSink sink)
    {
        lock (Gate) _processSinks = _processSinks.Where(s => s != sink).ToArray();
    }

    /// <summary>Drops the program's sinks and the current world's.</summary>
    public static void ClearSinks()
    {
        lock (Gate) _processSinks = Array.Empty<ILogSink>();
        WorldState.Current.Sinks = Array.Empty<ILogSink>();
    }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception ex, string where) =>
        Write(LogLevel.Error, $"Exception in {where}: {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");

    public static void Write(LogLevel level, string message)
    {
        WriteTo(_processSinks, level, message);
        WriteTo(WorldState.Current.Sinks, level, message);
    }

    private static void WriteTo(ILogSink[] sinks, LogLevel level, string message)
    {
        for (int i = 0; i < sinks.Length; i++)
        {
            try { sinks[i].Write(level, message); }
            catch (IOException) { /* a full disk must not stop the game */ }
            catch (ObjectDisposedException) { /* a sink closed while the program ends */ }
        }
    }
}
