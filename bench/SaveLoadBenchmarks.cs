using BenchmarkDotNet.Attributes;
using Varnholt.Game;

namespace Varnholt.Bench;

/// <summary>
/// One save and one load of a well-played profile (every level of the campaign in every mode, every
/// upgrade stored) through the data root, to memory and to a real disk folder (the disk save includes its
/// flush to disk). The profile is one the game can produce, so the load takes the common path: nothing to
/// repair, no copy kept aside.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class SaveLoadBenchmarks
{
    private DirectoryInfo? _dir;
    private TheDataManager _manager = null!;

    [Params("memory", "disk")]
    public string Folder { get; set; } = "memory";

    [GlobalSetup]
    public void Setup()
    {
        IDataFolder folder = new MemoryDataFolder();
        if (Folder == "disk")
        {
            _dir = Directory.CreateTempSubdirectory("varnholt-bench-");
            folder = new DiskDataFolder(_dir.FullName);
        }
        var world = new World(new PlatformServices { DataFolder = folder });
        GameStatics.ResetAll();
        GameBoot.Install(world);
        _manager = TheDataManager.Instance!;

        var profile = TheDataManager.THE_PLAYER_DATA;
        int levels = Varnholt.Game.Battle.LevelFiles.LevelCatalog.CountFiles(world.Services.ContentRoot);
        for (int level = 0; level < levels; level++)
        {
            profile.SetStar(level, level % 3 + 1, TheEnumManager.DIFFICUFT.Normal);
            profile.SetStar(level, 2, TheEnumManager.DIFFICUFT.Hard);
            profile.SetStar(level, 1, TheEnumManager.DIFFICUFT.Nightmate);
        }
        foreach (var upgrade in Enum.GetValues<TheEnumManager.UPGRADE>())
            profile.SetActiveOfUpgradeSystem(upgrade.ToString(), (int)upgrade % 2 == 0);
        _manager.SerialzerPlayerData();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        GameStatics.ResetAll();
        _dir?.Delete(recursive: true);
    }

    [Benchmark]
    public void Save() => _manager.SerialzerPlayerData();

    // The generated benchmark project sees only this assembly's types (no transitive references), so the
    // result goes back as a plain object: enough to keep the load from being optimised away.
    [Benchmark]
    public object? Load() => _manager.DeserialzerPlayerData();
}
