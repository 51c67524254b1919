using static TheEnumManager;
using static ThePopupManager;

namespace Varnholt.Game.Screens.Menu;

/// <summary>
/// The title screen: start (to the map), settings, quit (asked first), more games, and shortly after it
/// opens the daily check-in when a gift is due. Escape asks to quit; Enter starts.
/// </summary>
public sealed class MainCode_Menu : Component
{
    public const float CheckInDelay = 1f;

    public UiText? txtPlayerName;
    public UiButton? buQuit;
    public UiButton? buSetting;
    public UiButton? buMoreGame;
    public UiButton? buStart;
    public UiButton? buArchivement;
    public UiButton? buLeaderboard;

    protected override void Awake()
    {
        World.Clock.TargetFrameRate = 60;
        if (txtPlayerName is not null) txtPlayerName.Text = "";
    }

    protected override void Start()
    {
        var manager = ThePopupManager.Instance;
        if (World.FindRoot(MainCode_Gameplay.MainCameraName)?.GetComponent<Camera>() is { } camera) manager?.SetCameraForPopupCanvas(camera);
        if (buQuit is not null) buQuit.OnClick += () => ThePopupManager.Instance?.Show(POP_UP.Quit);
        if (buSetting is not null) buSetting.OnClick += () => ThePopupManager.Instance?.Show(POP_UP.Setting);
        if (buMoreGame is not null) buMoreGame.OnClick += () => ThePopupManager.Instance?.OpenLink(ThePlatformManager.Instance?.GAME_INFO.strLinkMoreGame ?? "");
        if (buStart is not null) buStart.OnClick += () => ScreenFlow.Load(SCENE.LevelSelection, false);
        if (buArchivement is not null) buArchivement.OnClick += () => ThePopupManager.Instance?.OpenAchievementUI();
        if (buLeaderboard is not null) buLeaderboard.OnClick += () => ThePopupManager.Instance?.OpenLeaderboardUI();
        Loading.Instance?.PlayLoading(false);
        StartRoutine(CheckIn());
        buArchivement?.Object.SetActive(false);
        buLeaderboard?.Object.SetActive(false);
        Log.Info("MENU: the title screen is up.");
    }

    protected override void Update()
    {
        var input = World.Input;
        var manager = ThePopupManager.Instance;
        if (input.KeyReleased(Key.Back) && manager is not null && !manager.HandleBackKey()) manager.Show(POP_UP.Quit);
        if (input.KeyReleased(Key.Enter) && manager is not null && !manager.HandleConfirmKey()) buStart?.Click();
    }

    /// <summary>Offers the check-in a second after the menu opens, when a gift is due and the table has one left.</summary>
    public IEnumerator<Wait> CheckIn()
    {
        yield return Wait.Until(() => ThePopupManager.Instance is not null);
        yield return Wait.Until(() => TheCheckInGiftManager.Instance is not null);
        yield return Wait.ForRealSeconds(CheckInDelay);
        var manager = ThePopupManager.Instance;
        var gifts = TheCheckInGiftManager.Instance;
        if (manager?.Get(POP_UP.CheckIn) is CheckIn popup && gifts is not null
            && popup.CheckToShowCheckInPopup()
            && TheDataManager.THE_PLAYER_DATA.iNumberOfGiftsReceived < gifts.LIST_GIFT.Count)
            manager.Show(POP_UP.CheckIn);
    }

    /// <summary>Debug action: clears every stored setting (music, sound, language and the rest).</summary>
    public void DoSomething()
    {
        var preferences = World.Services.Preferences;
        foreach (var key in (string[])["sound", "music", "LanguagePref", Rate.LikePreference]) preferences.DeleteKey(key);
        preferences.Save();
        Log.Info("DONE");
    }
}
