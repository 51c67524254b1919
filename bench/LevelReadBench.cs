using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using Varnholt.Game.Battle.LevelFiles;

namespace Varnholt.Bench;

/// <summary>
/// Reading a level file as its decorations grow, up to the most a level may hold, and a 50 MB file the
/// reader refuses unread: the time grows in step with the file, never faster, and the refusal costs
/// next to nothing.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class LevelReadBench
{
    private string _path = "";
    private DirectoryInfo? _dir;

    [Params(1000, 2500, LevelFile.MaxListEntries, 800_000)]
    public int Decorations { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "content", LevelCatalog.FolderName, LevelFile.FileNameOf(1));
        var level = JsonNode.Parse(File.ReadAllText(shipped))!.AsObject();
        var list = new JsonArray();
        for (int i = 0; i < Decorations; i++)
            list.Add(new JsonObject { ["kind"] = "tree", ["at"] = new JsonArray(i % 80 / 2f - 20f, i / 80 % 40 / 2f - 10f), ["scale"] = 1.0, ["variant"] = 0 });
        level["decorations"] = list;
        _dir = Directory.CreateTempSubdirectory("varnholt-level-bench-");
        _path = Path.Combine(_dir.FullName, LevelFile.FileNameOf(1));
        File.WriteAllText(_path, level.ToJsonString());
        Log.ClearSinks();
    }

    [GlobalCleanup]
    public void Cleanup() => _dir?.Delete(recursive: true);

    [Benchmark]
    public int Read() => LevelFile.Read(_path, 1)?.Decorations.Count ?? -1;
}
