using System.Globalization;
using Varnholt.Game.Progression;

/// <summary>
/// The data root: owns the one live profile, loads it once at start-up, saves it whole whenever something
/// valuable changes and when the app quits, resets it on request, and holds the authored catalogs.
/// Kept across scene changes; the first one created wins and a later duplicate destroys itself.
/// </summary>
public sealed class TheDataManager : Component
{
    private static TheDataManager? _instance;
    public static TheDataManager? Instance => _instance;

    /// <summary>The live profile, read and changed in place everywhere. A detached default until start-up.</summary>
    public static ThePlayerData THE_PLAYER_DATA = new();

    /// <summary>Where the save file lives, for logs and screens; all access goes through the data folder.</summary>
    public string PATH_OF_PLAYER_DATA_XML = PlayerSaveFile.FileName;

    public int iGemFormWatchingAds = 50;

    // Authored catalog references, set by the template builder (DataManagerAuthoring) before the manager
    // wakes. Each owner narrows its field to the catalog's own type when that catalog lands.
    public object? TIP_MANAGER;
    public DATA_CONFIG.TowerDataManager? TOWER_DATA_MANAGER;
    public DATA_CONFIG.EnemyDataManager? ENEMY_DATA_MANAGER;
    public DATA_CONFIG.UpgradeDataManager? UPGRADE_DATA_MANAGER;
    public object? SELLING_GEMPACK_MANAGER;
    public object? SELLING_COINPACK_MANAGER;
    public object? SELLING_TOWER_MANAGER;
    public object? SELLING_SKILL_MANAGER;

    private bool _isDuplicate;
    private bool _started;
    private AppLifecycle? _lifecycle;

    private IDataFolder Folder => World.Services.DataFolder;

    /// <summary>
    /// Catalogs that follow the profile, in the order start-up initialises them and reset resets them:
    /// upgrades first, because tower prices and stats read the upgrade states.
    /// </summary>
    private IEnumerable<IProfileCatalog> ProfileCatalogs()
    {
        if (UPGRADE_DATA_MANAGER is IProfileCatalog upgrades) yield return upgrades;
        if (TOWER_DATA_MANAGER is IProfileCatalog towers) yield return towers;
    }

    public static void ResetStatics()
    {
        _instance = null;
        THE_PLAYER_DATA = new ThePlayerData();
    }

    protected override void Awake()
    {
        if (!Varnholt.Game.Framework.KeptSingleton.Claim(ref _instance, this))
        {
            _isDuplicate = true;
            return;
        }
        PATH_OF_PLAYER_DATA_XML = Folder.Root is { } root ? root + "/" + PlayerSaveFile.FileName : PlayerSaveFile.FileName;
        _lifecycle = World.Services.Lifecycle;
        _lifecycle.Quitting += OnQuitting;
    }

    protected override void OnEnable()
    {
        if (_isDuplicate || _started) return;
        _started = true;
        THE_PLAYER_DATA = new ThePlayerData();
        if (Folder.Exists(PlayerSaveFile.FileName) && DeserialzerPlayerData() is { } loaded)
            THE_PLAYER_DATA = loaded;
        else
            SerialzerPlayerData(); // first run, or the old file was unreadable and is kept aside: start on disk now
        InitCatalogs();
    }

    protected override void OnDestroy()
    {
        if (_lifecycle is not null) _lifecycle.Quitting -= OnQuitting;
        _lifecycle = null;
        if (Instance == this) _instance = null;
    }

    private void OnQuitting() => SerialzerPlayerData();

    /// <summary>Writes the live profile over the save file, whole, at once.</summary>
    public void SerialzerPlayerData()
    {
        try
        {
            Folder.WriteAllBytes(PlayerSaveFile.FileName, PlayerSaveFile.Encode(THE_PLAYER_DATA));
        }
        // InvalidOperationException: the XML writer refuses a value it cannot name (an enum out of range).
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            // A full or read-only disk must not abort the purchase or battle that asked for the save;
            // the profile stays in memory and the next save tries again.
            Log.Error($"SERIALZER: SAVE FAILED, {PATH_OF_PLAYER_DATA_XML}: {ex.Message}");
            return;
        }
        Log.Info("SERIALZER: SAVE DONE!!!!");
    }

    /// <summary>
    /// A new profile read from the save file, or none when there is no file. A file that cannot be read is
    /// renamed aside (never overwritten, never deleted) with one log line, and none is returned.
    /// </summary>
    public ThePlayerData? DeserialzerPlayerData()
    {
        if (!Folder.Exists(PlayerSaveFile.FileName))
        {
            Log.Info("SERIALZER: NO FILE EXITS");
            return null;
        }
        var data = PlayerSaveFile.TryRead(Folder, out var failure);
        if (data is null)
        {
            var kept = PlayerSaveFile.KeepAside(Folder, World.Services.LocalClock.Now);
            var where = kept is null ? "it could not be renamed and will be replaced" : $"kept as {kept}";
            Log.Warning($"SERIALZER: {PATH_OF_PLAYER_DATA_XML} is unreadable ({failure}); {where}; the default profile is used.");
            return null;
        }
        Log.Info("SERIALZER: GET PLAYER DATA DONE!");
        return data;
    }

    /// <summary>Erases all progress: a fresh profile on disk, the catalogs reset, back to the menu.</summary>
    public void ResetGame()
    {
        if (!Folder.Exists(PlayerSaveFile.FileName)) return;
        try { Folder.Delete(PlayerSaveFile.FileName); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The save below replaces the file whole anyway.
            Log.Warning($"SERIALZER: could not delete {PATH_OF_PLAYER_DATA_XML}: {ex.Message}");
        }
        THE_PLAYER_DATA = new ThePlayerData();
        SerialzerPlayerData();
        foreach (var catalog in ProfileCatalogs()) catalog.Reset();
        LoadMenu();
        InitCatalogs();
    }

    /// <summary>Text as a number with "." as the decimal separator whatever the machine's language; 0 for non-numbers.</summary>
    public float ConvertStringToFloat(string value)
    {
        if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var result)) return result;
        Log.Warning($"ConvertStringToFloat: '{value}' is not a number; 0 is used.");
        return 0f;
    }

    private void InitCatalogs()
    {
        foreach (var catalog in ProfileCatalogs()) catalog.Init();
    }

    // The scene flow routes this through its loader (a forward move) once that exists.
    private void LoadMenu()
    {
        var menu = nameof(TheEnumManager.SCENE.Menu);
        if (World.Scenes.Exists(menu)) World.Scenes.Load(menu);
    }
}
