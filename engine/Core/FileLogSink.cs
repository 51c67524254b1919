namespace Varnholt.Engine.Core;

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
