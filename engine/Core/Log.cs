namespace Varnholt.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>Where log lines go: the console, a file in the data folder, a test's memory.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}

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

public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        var writer = level == LogLevel.Info ? Console.Out : Console.Error;
        writer.WriteLine(level == LogLevel.Info ? message : $"[{level}] {message}");
    }
}

/// <summary>Keeps lines in memory; tests read them.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> _lines = new();
    public IReadOnlyList<(LogLevel Level, string Message)> Lines { get { lock (_lines) return _lines.ToArray(); } }
    public IEnumerable<string> Messages => Lines.Select(l => l.Message);
    public void Write(LogLevel level, string message) { lock (_lines) _lines.Add((level, message)); }
    public bool Contains(string text) => Messages.Any(m => m.Contains(text, StringComparison.Ordinal));
    public void Clear() { lock (_lines) _lines.Clear(); }
}

/// <summary>Appends lines to a file, flushed per line so a crash keeps what led to it.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;

    /// <summary>Starts a new log at <paramref name="path"/>; the previous run's log is kept as "&lt;path&gt;.1"
    /// (one generation), so the log of a run that crashed survives the next start.</summary>
    public FileLogSink(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        if (File.Exists(path))
        {
            try { File.Move(path, path + ".1", overwrite: true); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { } // the old log is then overwritten, as before
        }
        _writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
    }

    public void Write(LogLevel level, string message)
    {
        lock (_writer) _writer.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {level,-7} {message}");
    }

    public void Dispose()
    {
        lock (_writer) _writer.Dispose();
    }
}
