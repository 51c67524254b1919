namespace Varnholt.Engine.Core;

/// <summary>
/// The one log of the program. Game code writes plain developer lines ("SERIALZER: SAVE DONE!!!!");
/// sinks are attached by the host or by a test.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static ILogSink[] _sinks = Array.Empty<ILogSink>();

    public static void AddSink(ILogSink sink)
    {
        lock (Gate) _sinks = [.. _sinks, sink];
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate) _sinks = _sinks.Where(s => s != sink).ToArray();
    }

    public static void ClearSinks()
    {
        lock (Gate) _sinks = Array.Empty<ILogSink>();
    }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception ex, string where) =>
        Write(LogLevel.Error, $"Exception in {where}: {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");

    public static void Write(LogLevel level, string message)
    {
        var sinks = _sinks;
        for (int i = 0; i < sinks.Length; i++)
        {
            try { sinks[i].Write(level, message); }
            catch (IOException) { /* a full disk must not stop the game */ }
            catch (ObjectDisposedException) { /* a sink closed while the program ends */ }
        }
    }
}
