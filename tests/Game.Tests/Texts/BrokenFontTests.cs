namespace Game.Tests.Texts;

/// <summary>A font file that cannot be read leaves texts unmeasured with one log line, never an error.</summary>
public sealed class BrokenFontTests : IDisposable
{
    private readonly string _file = Path.GetTempFileName();
    private readonly MemoryLogSink _lines = new();

    public BrokenFontTests() => Log.AddSink(_lines);

    public void Dispose()
    {
        Log.RemoveSink(_lines);
        File.Delete(_file);
    }

    [Theory]
    [InlineData(new byte[0])]                                           // empty
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 9, 0, 0 })]                 // a header that promises tables it lacks
    [InlineData(new byte[] { (byte)'<', (byte)'h', (byte)'t', (byte)'m', (byte)'l', (byte)'>' })] // not a font at all
    public void A_broken_font_file_gives_no_metrics_and_one_log_line(byte[] bytes)
    {
        File.WriteAllBytes(_file, bytes);
        Assert.Null(FontMetrics.Load(_file));
        Assert.Single(_lines.Lines, l => l.Level == LogLevel.Warning && l.Message.StartsWith("FONT ", StringComparison.Ordinal));
    }
}
