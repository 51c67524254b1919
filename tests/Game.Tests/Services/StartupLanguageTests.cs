using Varnholt.Game;

namespace Game.Tests.Services;

/// <summary>The language files are read at start, so a broken one is reported before any text is asked for.</summary>
public sealed class StartupLanguageTests : IDisposable
{
    private readonly DirectoryInfo _content = Directory.CreateTempSubdirectory("varnholt-lang-");
    private readonly MemoryLogSink _lines = new();

    public void Dispose()
    {
        Log.RemoveSink(_lines);
        GameStatics.ResetAll();
        _content.Delete(recursive: true);
    }

    [Fact]
    public void A_broken_language_file_is_reported_when_the_game_starts()
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "content", "data", "localization");
        var folder = Directory.CreateDirectory(Path.Combine(_content.FullName, "data", "localization")).FullName;
        foreach (var f in Directory.GetFiles(shipped)) File.Copy(f, Path.Combine(folder, Path.GetFileName(f)));
        File.WriteAllText(Path.Combine(folder, "Broken.json"), "{ \"language\": \"German\", \"texts\": { \"a\": ");
        GameStatics.ResetAll();
        Log.AddSink(_lines);

        GameBoot.Install(new World(new PlatformServices { ContentRoot = _content.FullName }, 1));

        Assert.Contains(_lines.Lines, l => l.Level == LogLevel.Error && l.Message.StartsWith("LOCALIZATION Broken.json: not valid JSON", StringComparison.Ordinal));
    }
}
