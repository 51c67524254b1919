/// <summary>
/// Owns every dialog of the game on one overlay canvas that lives for the whole run: opens and closes
/// them by identifier, at once or after a delay of real time, tells whether any is open, and holds the
/// scene loader. The first manager created wins; a later one removes itself.
/// </summary>
public sealed class ThePopupManager : Component
{
    public enum POP_UP
    {
        Setting = 0,
        Note = 1,
        Gameover = 2,
        Victory = 3,
        Shop = 4,
        Quit = 5,
        AboutUs = 6,
        Rate = 7,
        CheckIn = 8,
        Ready = 9,
        RewardedVideo = 10,
        Tutorial = 11,
        /// <summary>The keys and pad buttons of every action, from the settings.</summary>
        Controls = 12,
        /// <summary>The settings for eyes and hands, from the settings.</summary>
        Options = 13,
    }

    /// <summary>Drawn above every scene's own interface.</summary>
    public const int PopupSortingOrder = 200;
    public const float TestBannerDelay = 1f;

    public static ThePopupManager? Instance => Singleton<ThePopupManager>.Instance;

    /// <summary>Banner shown only while the profile is in test mode.</summary>
    public SceneObject? TEXT_TEST_MODE;
    public MySceneManager SCENE_MANAGER = null!;
    public Canvas? m_CanvasOfPopup;
    /// <summary>Every popup, each a child of the canvas; looked up by identifier in this order.</summary>
    public List<PopUp> LIST_POPUP = new();

    private AppLifecycle? _lifecycle;
    private long _backFrame = -1;
    private bool _backTaken;
    private long _confirmFrame = -1;
    private bool _confirmTaken;
    private int _sceneLoads;
    private bool _bannerChecked;

    protected override void Awake()
    {
        if (!Singleton<ThePopupManager>.Claim(this, SingletonLifetime.KeptAcrossScenes)) return;
        SCENE_MANAGER = new MySceneManager(this);
        World.Scenes.Loaded += OnSceneLoaded;
        _lifecycle = World.Services.Lifecycle;
        _lifecycle.Paused += OnAppPaused;
        if (m_CanvasOfPopup is not null) m_CanvasOfPopup.SortingOrder = PopupSortingOrder;
    }

    protected override void OnEnable()
    {
        if (Instance != this || _bannerChecked) return;
        _bannerChecked = true;
        if (TEXT_TEST_MODE is { } banner)
        {
            banner.SetActive(false);
            StartRoutine(ShowTestBannerLater(banner));
        }
    }

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        World.Scenes.Loaded -= OnSceneLoaded;
        if (_lifecycle is not null) _lifecycle.Paused -= OnAppPaused;
        Singleton<ThePopupManager>.Release(this);
    }

    protected override void Update()
    {
        if (World.Input.KeyReleased(Key.Back)) HandleBackKey();
        if (World.Input.KeyReleased(Key.Enter)) HandleConfirmKey();
    }

    // Opening and closing ---------------------------------------------------------------------------

    public void Show(POP_UP epopup)
    {
        var sound = TheSound.Instance;
        if (epopup == POP_UP.Gameover) sound?.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_defeat);
        if (epopup != POP_UP.Victory) sound?.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_click_next);

        var popup = Find(epopup, showing: false);
        if (popup is null) return;
        popup.Active(true);
        popup.Transform.SetAsLastSibling();
        TheEventManager.PostGameEvent_OnOpenUIPopup();
    }

    /// <summary>Clicks now and opens the popup after <paramref name="_timeDelay"/> seconds of real time, whatever the game speed.</summary>
    public void Show(POP_UP epopup, float _timeDelay)
    {
        TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_click_next);
        StartRoutine(ShowLater(epopup, _timeDelay, _sceneLoads, dropOnSceneChange: false));
    }

    /// <summary>
    /// Like the delayed <see cref="Show(POP_UP, float)"/>, but dropped when a scene change comes first: a
    /// battle's result must never open over the next battle (a restart inside the delay) and rate it.
    /// </summary>
    public void ShowInThisScene(POP_UP epopup, float _timeDelay)
    {
        TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_click_next);
        StartRoutine(ShowLater(epopup, _timeDelay, _sceneLoads, dropOnSceneChange: true));
    }

    public void Hide(POP_UP epopup)
    {
        TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_click_back);
        var popup = Find(epopup, showing: true);
        if (popup is null) return;
        popup.Active(false);
        TheEventManager.PostGameEvent_OnCloseUIPopup();
    }

    /// <summary>Closes everything that is open, in list order, silently and without events (scene changes).</summary>
    public void HideAllPopup()
    {
        for (int i = 0; i < LIST_POPUP.Count; i++)
            if (LIST_POPUP[i].IS_SHOWING) LIST_POPUP[i].Active(false);
    }

    public PopUp? Get(POP_UP epopup)
    {
        for (int i = 0; i < LIST_POPUP.Count; i++)
            if (LIST_POPUP[i].ePOPUP == epopup) return LIST_POPUP[i];
        return null;
    }

    public bool IsShowing
    {
        get
        {
            for (int i = 0; i < LIST_POPUP.Count; i++)
                if (LIST_POPUP[i].IS_SHOWING) return true;
            return false;
        }
    }

    /// <summary>The open popup drawn in front, or none.</summary>
    public PopUp? TopShowing()
    {
        if (m_CanvasOfPopup is null) return null;
        var children = m_CanvasOfPopup.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
            if (children[i].Owner.GetComponent<PopUp>() is { IS_SHOWING: true } popup && LIST_POPUP.Contains(popup)) return popup;
        return null;
    }

    /// <summary>
    /// The back key: closes the front popup when it has a close button. True when a popup was on screen,
    /// so the scene must not also act on the key. Answers the same all frame, whoever asks first.
    /// </summary>
    public bool HandleBackKey()
    {
        long frame = World.Clock.Frame;
        if (_backFrame == frame) return _backTaken;
        _backFrame = frame;
        // A rewarded card over everything answers the key itself.
        if (Varnholt.Game.Screens.Cards.RewardedCard.Current is not null)
        {
            _backTaken = true;
            return true;
        }
        var top = TopShowing();
        _backTaken = top is not null;
        if (top?.buClose is { } close) top.SetButton(close);
        return _backTaken;
    }

    /// <summary>
    /// The confirm key (Enter): presses the front popup's main button. True when a popup was on screen, so
    /// the scene must not also act on the key. Answers the same all frame, whoever asks first.
    /// </summary>
    public bool HandleConfirmKey()
    {
        long frame = World.Clock.Frame;
        if (_confirmFrame == frame) return _confirmTaken;
        _confirmFrame = frame;
        var top = TopShowing();
        _confirmTaken = top is not null;
        if (top?.MainButton is { IsActiveAndEnabled: true, Interactable: true } main) main.Click();
        return _confirmTaken;
    }

    /// <summary>
    /// Binds the overlay to a scene's camera. The window host already fits the game's 16:9 picture with
    /// bands, so the camera keeps its full viewport here.
    /// </summary>
    public void SetCameraForPopupCanvas(Camera _cam)
    {
        if (m_CanvasOfPopup is null) return;
        m_CanvasOfPopup.Camera = _cam;
        m_CanvasOfPopup.SortingOrder = PopupSortingOrder;
    }

    /// <summary>Opens the link; a place the platform file leaves empty is answered with a plain note instead.</summary>
    public void OpenLink(string _link)
    {
        if (string.IsNullOrWhiteSpace(_link))
        {
            NotAvailable();
            return;
        }
        World.Services.Links.Open(_link);
    }

    /// <summary>What a button whose place this edition does not have says.</summary>
    public const string NotAvailableKey = "common.not_available_in_this_edition";

    private static void NotAvailable()
    {
        Log.Info("LINK: none in the platform file; not available.");
        Note.Open(new Term(NotAvailableKey));
    }

    /// <summary>Opens the mail composer with a bug report to the platform's report address.</summary>
    public void SentBugEmail() => OpenMail(ThePlatformManager.Instance?.GAME_INFO.strEmailReport ?? "", "Bug Report");

    /// <summary>Opens the mail composer with a contact mail to the platform's user address.</summary>
    public void SentContactEmail() => OpenMail(ThePlatformManager.Instance?.GAME_INFO.strEmailUser ?? "", "Contact");

    private void OpenMail(string address, string kind)
    {
        if (string.IsNullOrWhiteSpace(address)) NotAvailable();
        else OpenLink(MailLink(address, kind));
    }

    public const string MailBody = "Hi! \n Continue your email...";

    /// <summary>The subject of a mail of the given kind: "[Varnholt -v1.2] Bug Report".</summary>
    public string MailSubject(string kind) => "[Varnholt -v" + World.Services.AppVersion + "] " + kind;

    /// <summary>
    /// A mailto link with the subject and body. Both are percent-encoded: a raw space, bracket or line
    /// feed makes a link the mail program reads wrong or the link checker refuses.
    /// </summary>
    public string MailLink(string address, string kind) =>
        "mailto:" + address + "?subject=" + Uri.EscapeDataString(MailSubject(kind)) + "&body=" + Uri.EscapeDataString(MailBody);

    // The game has no leaderboards or achievements; their buttons stay hidden.
    public void OpenLeaderboardUI() { }
    public void OpenAchievementUI() { }

    // Inner workings ----------------------------------------------------------------------------------

    private PopUp? Find(POP_UP epopup, bool showing)
    {
        for (int i = 0; i < LIST_POPUP.Count; i++)
        {
            var p = LIST_POPUP[i];
            if (p.ePOPUP == epopup && p.IS_SHOWING == showing && !p.Object.IsDestroyed) return p;
        }
        return null;
    }

    private IEnumerator<Wait> ShowLater(POP_UP epopup, float delay, int sceneLoadsAtCall, bool dropOnSceneChange)
    {
        yield return Wait.ForRealSeconds(delay);
        if (dropOnSceneChange && sceneLoadsAtCall != _sceneLoads)
        {
            Log.Info($"Popup {epopup} dropped: the scene changed before it opened.");
            yield break;
        }
        Show(epopup);
    }

    private IEnumerator<Wait> ShowTestBannerLater(SceneObject banner)
    {
        yield return Wait.ForRealSeconds(TestBannerDelay);
        banner.SetActive(TheDataManager.THE_PLAYER_DATA.TESTING_MODE);
    }

    private void OnSceneLoaded(string _) => _sceneLoads++;

    // A phone app sent to the background comes back paused, on the settings popup.
    private void OnAppPaused() => Show(POP_UP.Setting);
}
