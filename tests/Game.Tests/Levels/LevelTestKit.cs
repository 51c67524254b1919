using Varnholt.Game;

namespace Game.Tests.Levels;

/// <summary>Fixture paths, throw-away content folders and a booted headless world for the level tests.</summary>
internal sealed class LevelTestKit : IDisposable
{
    public static string Fixtures => Path.Combine(AppContext.BaseDirectory, "Fixtures", "levels");
    public static string SmallLevel => Path.Combine(Fixtures, "small", "levels", "LEVEL_1.json");
    public static string Broken(string name) => Path.Combine(Fixtures, "broken", name + ".json");

    private readonly List<string> _folders = new();

    public LevelTestKit()
    {
        GameStatics.ResetAll();
        Log.AddSink(Log_);
    }

    public MemoryLogSink Log_ { get; } = new();

    /// <summary>A fresh content folder whose levels/ holds the given files as LEVEL_n.json, beside the shipped catalogs.</summary>
    public string Content(params (int Number, string Text)[] levels)
    {
        var root = Path.Combine(Path.GetTempPath(), "varnholt-levels-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "levels"));
        foreach (var (n, text) in levels) File.WriteAllText(Path.Combine(root, "levels", $"LEVEL_{n}.json"), text);
        // The rules look enemy kinds up in the catalog the game plays with.
        var data = Path.Combine(AppContext.BaseDirectory, "content", "data");
        Directory.CreateDirectory(Path.Combine(root, "data"));
        foreach (var file in Directory.GetFiles(data, "*.json")) File.Copy(file, Path.Combine(root, "data", Path.GetFileName(file)));
        _folders.Add(root);
        return root;
    }

    public static World Boot(string contentRoot)
    {
        var world = new World(new PlatformServices { ContentRoot = contentRoot }, 1);
        GameBoot.Install(world);
        return world;
    }

    public void Dispose()
    {
        Log.RemoveSink(Log_);
        foreach (var f in _folders)
        {
            try { Directory.Delete(f, recursive: true); }
            catch (IOException) { }
        }
        GameStatics.ResetAll();
    }
}
