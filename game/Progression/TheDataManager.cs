using System.Globalization;

namespace Varnholt.Game.Progression;

/// <summary>
/// The data root: owns the one live profile, loads it once at start-up, saves it whole whenever something
/// valuable changes and when the app quits, resets it on request, and holds the authored catalogs.
/// Kept across scene changes; the first one created wins and a later duplicate destroys itself.
/// </summary>
public sealed class TheDataManager : Component
{
    public static TheDataManager? Instance => Singleton<TheDataManager>.Instance;

    // The current world's profiles and save-failure listeners.
    private sealed class Held
    {
        public ThePlayerData Live = new();
        public ThePlayerData? Aside;
        public Action<bool>? SaveFailingChanged;
    }

    private static Held Profiles => WorldState.Current.Get<Held>();

    /// <summary>The live profile, read and changed in place everywhere. A detached default until start-up.</summary>
    public static ThePlayerData THE_PLAYER_DATA
    {
        get => Profiles.Live;
        set => Profiles.Live = value;
    }

    /// <summary>
    /// The player's own profile while a replay's values stand in as the live one: every save writes this
    /// one, so watching a battle again never touches what the player has.
    /// </summary>
    public static ThePlayerData? HeldAside
    {
        get => Profiles.Aside;
        set => Profiles.Aside = value;
    }

    /// <summary>Where the save file lives, for logs and screens; all access goes through the data folder.</summary>
    public string PATH_OF_PLAYER_DATA_XML = PlayerSaveFile.FileName;

    public int iGemFormWatchingAds = 50;

    // Authored catalog references, set by the template builder (DataManagerAuthoring) before the manager
    // wakes. Each owner narrows its field to the catalog's own type when that catalog lands.
    public DATA_CONFIG.TipManager? TIP_MANAGER;
    public DATA_CONFIG.TowerDataManager? TOWER_DATA_MANAGER;
    public Varnholt.Game.Towers.Abilities.AbilityCatalog? ABILITY_CATALOG;
    public DATA_CONFIG.EnemyDataManager? ENEMY_DATA_MANAGER;
    public DATA_CONFIG.UpgradeDataManager? UPGRADE_DATA_MANAGER;
    public DATA_CONFIG.SellingGempack? SELLING_GEMPACK_MANAGER;
    public DATA_CONFIG.SellingCoinpack? SELLING_COINPACK_MANAGER;
    public DATA_CONFIG.SellingTower? SELLING_TOWER_MANAGER;
    public DATA_CONFIG.SellingSkill? SELLING_SKILL_MANAGER;

    private bool _isDuplicate;
    // An unreadable save file or backup that could not be kept aside: never written over in this run.
    private bool _mainHeld;
    private bool _backupHeld;
    private bool _started;
    private AppLifecycle? _lifecycle;

    private IDataFolder Folder => World.Services.DataFolder;

    // The campaign's files do not change while the game runs; counting them once spares every load a
    // walk over the level folder.
    private ProfileLimits? _limits;
    private ProfileLimits Limits => _limits ??= ProfileLimits.Of(World.Services.ContentRoot);

    /// <summary>
    /// Catalogs that follow the profile, in the order start-up initialises them and reset resets them:
    /// upgrades first, because tower prices and stats read the upgrade states.
    /// </summary>
    private IEnumerable<IProfileCatalog> ProfileCatalogs()
    {
        if (UPGRADE_DATA_MANAGER is IProfileCatalog upgrades) yield return upgrades;
        if (TOWER_DATA_MANAGER is IProfileCatalog towers) yield return towers;
    }

    protected override void Awake()
    {
        if (!Singleton<TheDataManager>.Claim(this, SingletonLifetime.KeptAcrossScenes))
        {
            _isDuplicate = true;
            return;
        }
        PATH_OF_PLAYER_DATA_XML = Folder.Root is { } root ? root + "/" + PlayerSaveFile.FileName : PlayerSaveFile.FileName;
        _lifecycle = World.Services.Lifecycle;
        _lifecycle.Quitting += OnQuitting;
        if (TIP_MANAGER is not null) TIP_MANAGER.Random = World.Random;
    }

    protected override void OnEnable()
    {
        if (_isDuplicate || _started) return;
        _started = true;
        THE_PLAYER_DATA = new ThePlayerData();
        // A missing save file with a backup beside it is a save lost mid-way (a kill after the bad file
        // went aside, a player's slip): the backup is the last good profile, never to be written over
        // by a fresh one.
        var loaded = Folder.Exists(PlayerSaveFile.FileName)
            ? DeserialzerPlayerData()
            : FromBackup(null, World.Services.LocalClock.Now);
        if (loaded is not null) THE_PLAYER_DATA = loaded;
        // First run, or the old file was unreadable and is kept aside (the backup's profile, if it had one,
        // is the live one now): start on disk now.
        if (!Folder.Exists(PlayerSaveFile.FileName)) SerialzerPlayerData();
        InitCatalogs();
    }

    protected override void OnDestroy()
    {
        if (_lifecycle is not null) _lifecycle.Quitting -= OnQuitting;
        _lifecycle = null;
        Singleton<TheDataManager>.Release(this);
    }

    private void OnQuitting() => SerialzerPlayerData();

    /// <summary>True while saves fail (a read-only or full disk); the player has been told once.</summary>
    public bool SaveFailing { get; private set; }

    /// <summary>Raised when saving starts failing (true) and when it works again (false).</summary>
    public static event Action<bool>? SaveFailingChanged
    {
        add => Profiles.SaveFailingChanged += value;
        remove => Profiles.SaveFailingChanged -= value;
    }

    /// <summary>
    /// Writes the live profile over the save file, whole, at once, then the same bytes over the backup.
    /// A profile the reader would refuse (too large) is not written: the file keeps the last good save.
    /// </summary>
    public void SerialzerPlayerData()
    {
        byte[] bytes;
        try
        {
            bytes = PlayerSaveFile.Encode(HeldAside ?? THE_PLAYER_DATA);
        }
        // The XML writer refuses a value it cannot name (an enum out of range).
        catch (InvalidOperationException ex)
        {
            Log.Error($"SERIALZER: SAVE FAILED, {PATH_OF_PLAYER_DATA_XML}: {ex.Message}");
            return;
        }
        if (bytes.Length > PlayerSaveFile.MaxBytes)
        {
            Log.Error($"SERIALZER: SAVE REFUSED, the profile is {bytes.Length} bytes, more than a save file can be; {PATH_OF_PLAYER_DATA_XML} keeps the last save.");
            return;
        }
        try
        {
            if (_mainHeld) throw new IOException($"the unreadable {PlayerSaveFile.FileName} could not be kept aside and is not written over");
            Folder.WriteAllBytes(PlayerSaveFile.FileName, bytes);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A full or read-only disk must not abort the purchase or battle that asked for the save; the
            // profile stays in memory and every later save tries again. Said once, not at every try.
            if (!SaveFailing)
            {
                SaveFailing = true;
                Log.Error($"SERIALZER: SAVE FAILED, {PATH_OF_PLAYER_DATA_XML}: {ex.Message}; progress is kept in memory and saving is tried again at every change.");
                Varnholt.Game.Framework.Interface.ScreenNotice.Show(World, new Term("common.save_refused"), 10f);
                Profiles.SaveFailingChanged?.Invoke(true);
            }
            return;
        }
        if (SaveFailing)
        {
            SaveFailing = false;
            Log.Info($"SERIALZER: saving to {PATH_OF_PLAYER_DATA_XML} works again.");
            Profiles.SaveFailingChanged?.Invoke(false);
        }
        WriteBackup(bytes);
        Log.Info("SERIALZER: SAVE DONE!!!!");
    }

    private void WriteBackup(byte[] bytes)
    {
        if (_backupHeld) return;
        try { Folder.WriteAllBytes(PlayerSaveFile.BackupName, bytes); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"SERIALZER: no backup written ({ex.Message}); the save file itself is written.");
        }
    }

    /// <summary>
    /// A new profile read from the save file, or none when there is no file. A file that cannot be read is
    /// renamed aside (never overwritten, never deleted; one the disk refused to give is left in place and
    /// not saved over) and the backup of the last save is read instead; with no readable backup none is
    /// returned. A profile with fields out of range or missing is repaired,
    /// the file as it was first copied aside; one log line per repaired field.
    /// </summary>
    public ThePlayerData? DeserialzerPlayerData()
    {
        if (!Folder.Exists(PlayerSaveFile.FileName))
        {
            Log.Info("SERIALZER: NO FILE EXITS");
            return null;
        }
        var now = World.Services.LocalClock.Now;
        var main = PlayerSaveFile.Read(Folder, PlayerSaveFile.FileName);
        if (main.Refused)
        {
            _mainHeld = true;
            return FromBackup($"{PATH_OF_PLAYER_DATA_XML} could not be read ({main.Failure}); it is not written over in this run", now);
        }
        if (main.Data is null)
        {
            var kept = PlayerSaveFile.KeepAside(Folder, now)
                ?? (main.Bytes is { } bytes ? PlayerSaveFile.CopyAside(Folder, PlayerSaveFile.FileName, bytes, "bad", now) : null);
            // A file that cannot be kept aside is not written over either: saves wait until it can be.
            _mainHeld = kept is null;
            var where = kept is null ? "it could not be kept aside, so it is left as it is and not saved over" : $"kept as {kept}";
            return FromBackup($"{PATH_OF_PLAYER_DATA_XML} is unreadable ({main.Failure}); {where}", now);
        }
        var data = Checked(main, PlayerSaveFile.FileName, now);
        Log.Info("SERIALZER: GET PLAYER DATA DONE!");
        return data;
    }

    /// <summary>
    /// The backup's profile when the save file is missing or <paramref name="unreadable"/> (why), told in the log
    /// and on screen. An unreadable backup is kept aside like the save file; one that cannot be is never
    /// written over. None (the default profile) when there is no readable backup.
    /// </summary>
    private ThePlayerData? FromBackup(string? unreadable, DateTime now)
    {
        var why = unreadable ?? $"{PATH_OF_PLAYER_DATA_XML} is missing";
        if (!Folder.Exists(PlayerSaveFile.BackupName))
        {
            // Neither file is a first run, nothing to say; only an unreadable save file is news.
            if (unreadable is not null) Log.Warning($"SERIALZER: {why}; there is no backup; the default profile is used.");
            return null;
        }
        var backup = PlayerSaveFile.Read(Folder, PlayerSaveFile.BackupName);
        if (backup.Refused)
        {
            // The backup may hold the whole profile: a fresh save file now would hide it at the next start.
            _backupHeld = _mainHeld = true;
            Log.Warning($"SERIALZER: {why}; the backup could not be read ({backup.Failure}); the default profile is used and neither file is written in this run.");
            return null;
        }
        if (backup.Data is null)
        {
            var kept = PlayerSaveFile.KeepAside(Folder, PlayerSaveFile.BackupName, now);
            _backupHeld = kept is null;
            var where = kept is null ? "left as it is and not written over" : $"kept as {kept}";
            Log.Warning($"SERIALZER: {why}; the backup is unreadable too ({backup.Failure}), {where}; the default profile is used.");
            return null;
        }
        Log.Warning($"SERIALZER: {why}; the backup of the last save is used.");
        TellOldKey(backup, PlayerSaveFile.BackupName);
        Varnholt.Game.Framework.Interface.ScreenNotice.Show(World, new Term("common.save_restored_from_backup"), 10f);
        return Checked(backup, PlayerSaveFile.BackupName, now);
    }

    private static void TellOldKey(PlayerSaveFile.ReadResult read, string file)
    {
        if (read.OldKey)
            Log.Warning($"SERIALZER: {file} was written under the built-in key and read with it; the next save uses {TheEncryptionManager.KeySetting}.");
    }

    private ThePlayerData Checked(PlayerSaveFile.ReadResult read, string file, DateTime now)
    {
        var data = read.Data!;
        if (file == PlayerSaveFile.FileName) TellOldKey(read, file);
        var notes = OnePerField(read.Mended.Concat(ProfileRepair.Repair(data, Limits)));
        if (notes.Count == 0) return data;
        var copy = PlayerSaveFile.CopyAside(Folder, file, read.Bytes!, "repaired", now);
        Log.Warning($"SERIALZER: {file} needed {notes.Count} repair(s); the file as it was is {(copy is null ? "NOT copied (the copy failed)" : "kept as " + copy)}.");
        foreach (var note in notes) Log.Warning($"SERIALZER: {file}: {note}.");
        return data;
    }

    // The text's mending and the range repair can both touch one field (a huge number cut to the end of
    // int, then to its field's range): the log gives the last word on each field, in the order found.
    private static List<string> OnePerField(IEnumerable<string> notes)
    {
        var last = new Dictionary<string, string>(StringComparer.Ordinal);
        var order = new List<string>();
        foreach (var note in notes)
        {
            var field = note.Split([' ', ':'], 2)[0];
            if (!last.ContainsKey(field)) order.Add(field);
            last[field] = note;
        }
        return order.Select(f => last[f]).ToList();
    }

    /// <summary>Erases all progress: a fresh profile on disk, the catalogs reset, back to the menu.</summary>
    public void ResetGame()
    {
        if (!Folder.Exists(PlayerSaveFile.FileName)) return;
        try
        {
            Folder.Delete(PlayerSaveFile.FileName);
            // The player chose to erase it: a file held from being saved over is gone, and the fresh
            // profile may take its place.
            _mainHeld = false;
        }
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

    /// <summary>Reads the upgrade and tower states again from the live profile (another profile stands in, or is back).</summary>
    public void RefreshProfileCatalogs() => InitCatalogs();

    private void InitCatalogs()
    {
        foreach (var catalog in ProfileCatalogs()) catalog.Init();
    }

    // Through the scene loader, a forward move: the curtain hides the switch and every popup closes.
    private void LoadMenu()
    {
        if (!World.Scenes.Exists(nameof(TheEnumManager.SCENE.Menu))) return;
        if (ThePopupManager.Instance is { } popups) popups.SCENE_MANAGER.LoadScene(TheEnumManager.SCENE.Menu, false);
        else World.Scenes.Load(nameof(TheEnumManager.SCENE.Menu));
    }
}
