namespace Engine.Tests;

/// <summary>A disk that fills up ends the log file's lines, never the game: writing and closing stay quiet.</summary>
public sealed class FileLogSinkTests
{
    [Fact]
    public void A_full_disk_neither_throws_on_a_line_nor_on_closing()
    {
        // /dev/full takes the open and refuses every write with "no space left on device".
        if (!File.Exists("/dev/full")) return;
        var sink = new FileLogSink("/dev/full", rotate: false);
        for (int i = 0; i < 3; i++) sink.Write(LogLevel.Info, "a line the disk has no room for");
        sink.Dispose();
    }
}
