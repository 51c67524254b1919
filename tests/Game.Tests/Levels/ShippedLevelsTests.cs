/*
 * Boots a world on the content folder beside the test binaries and runs the level checker over its
 * levels, expecting no errors and only Info log lines.
 */
using Varnholt.Game.Authoring;

namespace Game.Tests.Levels;

public sealed class ShippedLevelsTests : IDisposable
{
    private readonly LevelTestKit _kit = new();

    public void Dispose() => _kit.Dispose();

    [Fact]
    public void Every_shipped_level_loads_and_passes_the_checks()
    {
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        var world = LevelTestKit.Boot(content);
        var files = Directory.GetFiles(Path.Combine(content, "levels"), "LEVEL_*.json");

        var report = LevelChecker.Run(world, Path.Combine(content, "levels"));

        Assert.True(report.Ok, string.Join("\n", report.Errors));
        // A checker that skipped files would also report no errors, so its count must equal the
        // files on disk.
        Assert.Equal(files.Length, report.LevelCount);
        Assert.DoesNotContain(_kit.Log_.Lines, l => l.Level != Varnholt.Engine.Core.LogLevel.Info);
    }
}
