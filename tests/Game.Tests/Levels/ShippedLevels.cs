using Varnholt.Game.Battle.LevelFiles;

namespace Game.Tests.Levels;

/// <summary>The content the game ships, copied beside the test build, and its levels as theory data.</summary>
public static class ShippedLevels
{
    public static readonly string ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The number of every shipped level, one theory case each.</summary>
    public static TheoryData<int> Numbers()
    {
        var data = new TheoryData<int>();
        foreach (var level in LevelCatalog.Load(ContentRoot).Levels) data.Add(level.Number);
        return data;
    }
}
