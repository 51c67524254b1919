namespace Varnholt.Game.Battle.LevelFiles;

/// <summary>
/// The campaign's levels as read from content/levels/LEVEL_n.json. A file that does not read cleanly is
/// left out (after one log line), so the level counts as missing everywhere: templates, level count, tools.
/// </summary>
public sealed class LevelCatalog
{
    public const string FolderName = "levels";
    /// <summary>Level numbers run from 1 and stop before this one.</summary>
    public const int NumberLimit = 1000;

    private readonly SortedDictionary<int, LevelData> _levels;

    private LevelCatalog(string folder, SortedDictionary<int, LevelData> levels)
    {
        Folder = folder;
        _levels = levels;
    }

    /// <summary>The folder the files came from (content/levels).</summary>
    public string Folder { get; }

    /// <summary>Every level that read cleanly, by number.</summary>
    public IReadOnlyCollection<LevelData> Levels => _levels.Values;

    /// <summary>An empty catalog (no folder).</summary>
    public static LevelCatalog Empty { get; } = new("", new SortedDictionary<int, LevelData>());

    /// <summary>Reads every LEVEL_n.json under <paramref name="contentRoot"/>/levels.</summary>
    public static LevelCatalog Load(string contentRoot)
    {
        var folder = Path.Combine(contentRoot, FolderName);
        var levels = new SortedDictionary<int, LevelData>();
        if (!Directory.Exists(folder))
        {
            Log.Warning($"No level folder at {folder}; the campaign has no levels.");
            return new LevelCatalog(folder, levels);
        }
        string[] files;
        try
        {
            files = Directory.GetFiles(folder, "LEVEL_*.json");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Level folder {folder} cannot be listed ({ex.Message}); the campaign has no levels.");
            return new LevelCatalog(folder, levels);
        }
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var path in files)
        {
            if (LevelFile.NumberOf(Path.GetFileName(path)) is not { } n || n >= NumberLimit) continue;
            if (LevelFile.Read(path, n) is { } level) levels[n] = level;
        }
        ReportGap(folder);
        return new LevelCatalog(folder, levels);
    }

    // The campaign counts files from 1 and stops at the first missing one: files after a gap are never
    // played, which an author would otherwise only find by playing that far.
    private static void ReportGap(string folder)
    {
        int count = CountFiles(Path.GetDirectoryName(folder)!);
        var later = Directory.EnumerateFiles(folder, "LEVEL_*.json")
            .Select(p => LevelFile.NumberOf(Path.GetFileName(p))).OfType<int>().Where(n => n > count + 1 && n < NumberLimit).Order().ToList();
        if (later.Count > 0)
            Log.Error($"Level files: {LevelFile.FileNameOf(count + 1)} is missing, so the campaign ends at level {count}; {string.Join(", ", later.Select(LevelFile.FileNameOf))} {(later.Count == 1 ? "is" : "are")} never played.");
    }

    /// <summary>Level <paramref name="number"/>, or none when its file is missing or malformed.</summary>
    public LevelData? TryLoad(int number) => _levels.TryGetValue(number, out var level) ? level : null;

    /// <summary>
    /// How many level files follow each other from 1 without a gap, read or not: the size of the campaign,
    /// which a broken file does not shorten.
    /// </summary>
    public static int CountFiles(string contentRoot)
    {
        var folder = Path.Combine(contentRoot, FolderName);
        int n = 0;
        while (n + 1 < NumberLimit && File.Exists(Path.Combine(folder, LevelFile.FileNameOf(n + 1)))) n++;
        return n;
    }

    /// <summary>How many levels follow each other from 1 without a gap.</summary>
    public int CountInOrder()
    {
        int n = 0;
        while (n + 1 < NumberLimit && _levels.ContainsKey(n + 1)) n++;
        return n;
    }
}
