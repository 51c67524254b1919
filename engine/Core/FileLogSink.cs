namespace Varnholt.Engine.Core;

/// <summary>Appends lines to a file, flushed per line so a crash keeps what led to it.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;

    public FileLogSink(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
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
