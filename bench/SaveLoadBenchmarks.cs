using BenchmarkDotNet.Attributes;
using Varnholt.Game;

namespace Varnholt.Bench;

/// <summary>
/// One save and one load of a well-played profile (30 levels in every mode, every upgrade stored) through
/// the data root, to memory and to a real disk folder (the disk save includes its flush to disk).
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
        for (int level = 0; level < 30; level++)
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

    [Benchmark]
    public ThePlayerData? Load() => _manager.DeserialzerPlayerData();
}
