using Varnholt.Game;
using Varnholt.Game.Progression;

namespace Game.Tests.Progression;

/// <summary>
/// A headless world around the data root, over a counting in-memory folder (or a given one), with a fixed
/// local time, a log sink, and two recording stand-ins for the catalogs that follow the profile.
/// </summary>
public sealed class SaveTestWorld : IDisposable
{
    public static readonly DateTime Now = new(2026, 12, 22, 18, 15, 0);
    public const string BadName = "PlayerData.xml.bad-20261222-181500";

    public SaveTestWorld(IDataFolder? folder = null)
    {
        GameStatics.ResetAll();
        Folder = new CountingDataFolder(folder ?? new MemoryDataFolder());
        Log.AddSink(Lines);
        World = new World(new PlatformServices { DataFolder = Folder, LocalClock = new FixedLocalClock(Now) });
        // The notice the player is told of a failing disk by: its look is a template the boot registers.
        Varnholt.Game.Framework.Interface.ScreenNoticeLayout.Register(World);
        Upgrades = new RecordingCatalog("upgrades", Calls);
        Towers = new RecordingTowerCatalog("towers", Calls);
    }

    public World World { get; }
    public CountingDataFolder Folder { get; }
    public MemoryLogSink Lines { get; } = new();
    public List<string> Calls { get; } = new();
    public RecordingCatalog Upgrades { get; }
    public RecordingTowerCatalog Towers { get; }
    public TheDataManager? Manager { get; private set; }

    /// <summary>Puts a file in the folder before the game starts, without counting it as the game's write.</summary>
    public void Seed(string name, byte[] bytes) => Folder.Inner.WriteAllBytes(name, bytes);

    public byte[] FileBytes(string name = PlayerSaveFile.FileName) => Folder.Inner.ReadAllBytes(name);

    /// <summary>The profile now in the save file, decoded independently of the manager.</summary>
    public ThePlayerData FileProfile() => PlayerSaveFile.Decode(FileBytes());

    /// <summary>Starts the data root the way its template does, with the stand-in catalogs wired in.</summary>
    public TheDataManager Start()
    {
        var root = World.CreateObject("TheDataManager", active: false);
        var manager = root.AddComponent<TheDataManager>();
        manager.UPGRADE_DATA_MANAGER = Upgrades;
        manager.TOWER_DATA_MANAGER = Towers;
        root.SetActive(true);
        Manager = manager;
        return manager;
    }

    public void Dispose()
    {
        Log.RemoveSink(Lines);
        GameStatics.ResetAll();
    }

    // An upgrade catalog that only records the data root's calls.
    public sealed class RecordingCatalog(string name, List<string> calls) : DATA_CONFIG.UpgradeDataManager
    {
        /// <summary>The gem balance of the live profile when Init ran: shows the profile was loaded first.</summary>
        public int GemsSeenAtInit { get; private set; } = -1;

        public override void Init()
        {
            GemsSeenAtInit = TheDataManager.THE_PLAYER_DATA.GEM;
            calls.Add(name + ".Init");
        }

        public override void Reset() => calls.Add(name + ".Reset");
    }

    // The same recorder for the tower catalog's place.
    public sealed class RecordingTowerCatalog(string name, List<string> calls) : DATA_CONFIG.TowerDataManager
    {
        public int GemsSeenAtInit { get; private set; } = -1;

        public override void Init()
        {
            GemsSeenAtInit = TheDataManager.THE_PLAYER_DATA.GEM;
            calls.Add(name + ".Init");
        }

        public override void Reset() => calls.Add(name + ".Reset");
    }
}
