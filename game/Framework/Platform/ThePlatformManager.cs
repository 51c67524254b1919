namespace Varnholt.Game.Framework.Platform;

/// <summary>
/// Settings of the running build: the platform's links and addresses, whether this is a test build, and
/// how many campaign levels exist. Test mode belongs to the build, not the player: the flag stored in the
/// profile is overwritten by the build's mode shortly after every start, so a test build's flag never
/// follows the save file into a release build. Kept across scene changes; a later duplicate removes itself.
/// </summary>
public sealed class ThePlatformManager : Component
{
    public enum MODE
    {
        Testting = 0,
        Release = 1,
    }

    /// <summary>Level numbers are looked up from 1 and never reach this one.</summary>
    public const int LevelNumberLimit = 1000;
    public const float InitDelay = 0.2f;

    public static ThePlatformManager? Instance => Singleton<ThePlatformManager>.Instance;

    public MyGeneric_Platform INFO_MANAGER = new();
    public MODE CHOOSING_MODE = MODE.Release;
    public InfoGame? thisGameInfo;
    public int TOTAL_LEVEL_IN_GAME { get; set; }
    /// <summary>The platform whose store this build has: the desktop has none, so nothing is sold for money.</summary>
    public TheEnumManager.PLATFORM eStorePlatform = TheEnumManager.PLATFORM.standalone;

    /// <summary>
    /// Whether a cash product (a gem pack, the early unlock's second button) is sold here. A missing record
    /// or manager sells nothing: granting a paid product for free would hand out unlimited gems.
    /// </summary>
    public static bool SellsCashProducts => Instance?.INFO_MANAGER.Get(Instance.eStorePlatform)?.bSellsCashProducts ?? false;

    private bool _started;

    /// <summary>The record of the running platform; an empty one (no links) when none is authored.</summary>
    public InfoGame GAME_INFO => thisGameInfo ??= new InfoGame();

    protected override void Awake()
    {
        if (!Singleton<ThePlatformManager>.Claim(this, SingletonLifetime.KeptAcrossScenes)) return;
        // The game's links are authored once, for the phone build's record; the desktop uses the same.
        thisGameInfo = INFO_MANAGER.Get(TheEnumManager.PLATFORM.android);
        if (thisGameInfo is null) Log.Warning("PLATFORM: no record for android; links and addresses are empty.");
    }

    protected override void OnEnable()
    {
        if (Instance != this || _started) return;
        _started = true;
        CountTotalLevel();
        Invoke(InitDelay, Init);
    }

    protected override void OnDestroy()
    {
        Singleton<ThePlatformManager>.Release(this);
    }

    /// <summary>Writes the build's mode into the profile's test flag.</summary>
    public void Init()
    {
        var profile = TheDataManager.THE_PLAYER_DATA;
        if (CHOOSING_MODE == MODE.Testting) profile.TESTING_MODE = true;
        else if (CHOOSING_MODE == MODE.Release) profile.TESTING_MODE = false;
    }

    /// <summary>
    /// Counts the level templates "Levels/LEVEL_1", "Levels/LEVEL_2", ... up to the first missing one; a gap
    /// ends the count. A level whose file exists but could not be read counts too: it is one unplayable
    /// level of the campaign (the map says why), not the end of it. With no level 1 the previous value stays.
    /// </summary>
    public void CountTotalLevel()
    {
        var templates = World.Templates;
        var folder = Path.Combine(World.Services.ContentRoot, Varnholt.Game.Battle.LevelFiles.LevelCatalog.FolderName);
        for (int n = 1; n < LevelNumberLimit; n++)
        {
            bool present = templates.Exists(Varnholt.Game.Battle.BattleTemplates.Level(n))
                || File.Exists(Path.Combine(folder, Varnholt.Game.Battle.LevelFiles.LevelFile.FileNameOf(n)));
            if (!present) break;
            TOTAL_LEVEL_IN_GAME = n;
        }
    }
}
