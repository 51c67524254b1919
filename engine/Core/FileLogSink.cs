namespace Varnholt.Engine.Core;

/// <summary>
/// Appends lines to a file, flushed per line so a crash keeps what led to it. A disk that fills or goes
/// away ends the file's lines, never the game: the log is the one thing that must not fail loudly.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;
    private bool _broken;

    /// <summary>Starts a new log at <paramref name="path"/>; the previous run's log is kept as "&lt;path&gt;.1"
    /// (one generation), so the log of a run that crashed survives the next start. With
    /// <paramref name="rotate"/> off the lines go to the end of the existing log instead.</summary>
    public FileLogSink(string path, bool rotate = true)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        if (rotate && File.Exists(path))
        {
            try { File.Move(path, path + ".1", overwrite: true); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { } // the old log is then overwritten, as before
        }
        _writer = new StreamWriter(new FileStream(path, rotate ? FileMode.Create : FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
    }

    public void Write(LogLevel level, string message)
    {
        lock (_writer)
        {
            if (_broken) return;
            try { _writer.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {level,-7} {message}"); }
            catch (IOException) { _broken = true; }
        }
    }

    public void Dispose()
    {
        lock (_writer)
        {
            // A line the full disk refused is still in the writer's buffer: closing would try it again and throw.
            try { _writer.Dispose(); }
            catch (IOException)
            {
                try { _writer.BaseStream.Dispose(); }
                catch (IOException) { }
            }
        }
    }
}
