using System.Globalization;
using Quorvane.Ads.Sdk;
using Quorvane.Utils;

namespace Quorvane.Ads;

/// <summary>
/// The one way the game uses advertising: interstitials between screens, rewarded videos that grant
/// gifts, app-open advertisements when the app comes back, and a banner. It starts the advertising
/// service, owns one manager per format, paces the requests, and hands results to the game from its
/// per-frame update, never from inside the service's own events.
/// </summary>
public sealed class AdsManager : Component
{
    // The current world's start-up flags.
    private sealed class Held
    {
        public bool SkipNextOpenAppAd;
        public bool Initialized;
    }

    public const string TemplatePath = "AdsManager";
    public const string ObjectName = "__AdsManager";
    public const float RewardedVideoCallbackDelay = 0.5f;

    /// <summary>Development devices that must only ever receive test advertisements.</summary>
    public static readonly IReadOnlyList<string> TestIds =
    [
        "5c0e7a3f91b2468d8e4f2a6c0b9d7e13",
        "A7F31C08E5924BD6B1C3E0F48D2A9657",
        "E2B94D61C07F4A38950DB7E3A16C8F24",
    ];

    public bool _forceDebug;
    public float _openAppAdsDelay = 0.2f;
    public AdsConfig _androidConfig = new();


    private IMobileAdsSdk? _sdk;
    private AppOpenAdManager? _appOpenAdManager;
    private InterstitialAdManager? _interstitialAdManager;
    private RewardedAdManager? _rewardedAdManager;
    private GlobalBannerAdManager? _globalBannerAdManager;
    private Action<RewardedAdStatus>? _rewardedAdCallback;
    private RewardedAdStatus _rewardedAdStatus = RewardedAdStatus.None;
    private bool _debugMode;
    private bool _oncePerSessionInterstitialShowed;
    private float _rewardTimer;
    private long _rewardReportFrame = -1;
    private bool _noAdsActive;
    private bool _triggerOpenAppAd;

    /// <summary>Raised at the start of every rewarded request.</summary>
    public event Action? OnRewardedAdShowed;

    /// <summary>Raised after every app-open show attempt.</summary>
    public event Action? OnOpenAppAdsShowed;

    /// <summary>True while full-screen advertising content is up or being shown.</summary>
    public ReactiveProperty<bool> IsFullscreenContentShowing { get; } = new(false);

    /// <summary>When set, the next return to the foreground shows no app-open advertisement (and clears this).</summary>
    public static bool SkipNextOpenAppAd
    {
        get => WorldState.Current.Get<Held>().SkipNextOpenAppAd;
        set => WorldState.Current.Get<Held>().SkipNextOpenAppAd = value;
    }

    /// <summary>The advertising service has started and the four format managers exist.</summary>
    public static bool Initialized
    {
        get => WorldState.Current.Get<Held>().Initialized;
        private set => WorldState.Current.Get<Held>().Initialized = value;
    }

    /// <summary>The manager of the run, created from its template on first use.</summary>
    public static AdsManager Instance
    {
        get
        {
            if (Singleton<AdsManager>.Instance is null) Initialize();
            return Singleton<AdsManager>.Instance!;
        }
    }

    public AdsConfig AdsConfig => _androidConfig;

    public RewardedAdStatus RewardedStatus => _rewardedAdStatus;

    public bool IsRewardedAdReady => _rewardedAdManager is not null && _rewardedAdManager.CheckIsReady();

    public bool IsInterstitialReady => _interstitialAdManager is not null && _interstitialAdManager.CheckIsReady();

    public bool NoAdsActive => _noAdsActive;

    /// <summary>Room to leave for the banner: 101 before start-up, then the global banner's height or 0.</summary>
    public float BannerHeightPixels =>
        !Initialized ? 101f : _globalBannerAdManager?.GetBannerHeight() ?? 0f;

    public static string GetAdUnitId(AdType type)
    {
        var manager = Instance;
        return manager._androidConfig.GetAdId(type, manager._debugMode);
    }

    /// <summary>Creates the manager from its template and starts the advertising service; once per run.</summary>
    public static void Initialize()
    {
        if (Singleton<AdsManager>.Instance is not null) return;
        var world = QuorvaneRuntime.RequireWorld();
        Log.Info("app version: " + world.Services.AppVersion);
        var manager = Quorvane.Utils.ManagerTemplate.Create<AdsManager>(world, TemplatePath, ObjectName, "a plain one with empty unit ids stands in.");
        Singleton<AdsManager>.Claim(manager, SingletonLifetime.KeptAcrossScenes);
        manager.StartService(QuorvaneRuntime.Ads);
    }


    private void StartService(IMobileAdsSdk sdk)
    {
        _sdk = sdk;
        sdk.AppStateChanged += HandleAppStateChanged;
        if (_forceDebug) _debugMode = true;
        sdk.SetRequestConfiguration(new RequestConfiguration(TestIds));
        sdk.Initialize(HandleAdsInitialize);
    }

    private void HandleAdsInitialize()
    {
        // A manager that was thrown away (a test's reset) while the service started keeps nothing.
        if (Singleton<AdsManager>.Instance != this || _sdk is null || Initialized) return;
        Func<double> realTime = () => World.Clock.RealTime;
        _appOpenAdManager = new AppOpenAdManager(GetAdUnitId(AdType.OpenApp), _sdk,
            () => World.Services.LocalClock.Now.ToUniversalTime(), realTime);
        _interstitialAdManager = new InterstitialAdManager(GetAdUnitId(AdType.Interstitial), _sdk, realTime);
        _rewardedAdManager = new RewardedAdManager(GetAdUnitId(AdType.Rewarded), _sdk);
        _globalBannerAdManager = new GlobalBannerAdManager(_sdk);
        Initialized = true;
    }

    protected override void Awake()
    {
        Singleton<AdsManager>.Claim(this, SingletonLifetime.KeptAcrossScenes);
    }

    protected override void OnDestroy()
    {
        if (_sdk is not null) _sdk.AppStateChanged -= HandleAppStateChanged;
        if (Singleton<AdsManager>.Instance != this) return;
        Singleton<AdsManager>.Release(this);
        Initialized = false;
    }

    // Interstitials -------------------------------------------------------------------------------

    public void ShowInterstitial()
    {
        if (!Initialized || _noAdsActive || _interstitialAdManager is null) return;
        IsFullscreenContentShowing.Value = true;
        _interstitialAdManager.ShowAd(() => IsFullscreenContentShowing.Value = false);
    }

    /// <summary>One interstitial per run at most; the chance is used up by the first call after start-up.</summary>
    public void ShowInterstitialOncePerSession()
    {
        if (!Initialized || _oncePerSessionInterstitialShowed) return;
        _oncePerSessionInterstitialShowed = true;
        ShowInterstitial();
    }

    // Rewarded videos -----------------------------------------------------------------------------

    /// <summary>
    /// Asks for a rewarded video. <paramref name="callback"/> hears the result later from the per-frame
    /// update, or at once when the request cannot be taken. Grant the reward only on
    /// <see cref="RewardedAdStatus.Success"/>.
    /// </summary>
    public void ShowRewardedAd(Action<RewardedAdStatus>? callback)
    {
        RaiseSafely(OnRewardedAdShowed, nameof(OnRewardedAdShowed));
        if (_noAdsActive)
        {
            Answer(callback, RewardedAdStatus.Success);
            return;
        }
        if (Initialized && _rewardedAdStatus == RewardedAdStatus.None && _rewardedAdManager is not null)
        {
            _rewardedAdStatus = RewardedAdStatus.Waiting;
            _rewardedAdCallback = callback;
            IsFullscreenContentShowing.Value = true;
            _rewardedAdManager.ShowRewardedAd(HandleRewardedAdResult, HandleRewardedAdClosed);
            return;
        }
        Answer(callback, RewardedAdStatus.Fail);
    }

    /// <summary>Records what the rewarded manager reports; the update delivers it half a second of game time later.</summary>
    private void HandleRewardedAdResult(RewardedAdStatus status)
    {
        if (_rewardedAdStatus == RewardedAdStatus.None)
        {
            Log.Warning($"AdsManager: rewarded result {status} arrived with no request out; ignored.");
            return;
        }
        _rewardTimer = RewardedVideoCallbackDelay;
        _rewardedAdStatus = status;
        _rewardReportFrame = World.Clock.Frame;
    }

    // A video closed before its reward was earned reports nothing: without this the slot would wait forever
    // and every later request would fail. A reward that still arrives before the delivery wins over Skip.
    private void HandleRewardedAdClosed()
    {
        if (_rewardedAdStatus == RewardedAdStatus.Waiting) HandleRewardedAdResult(RewardedAdStatus.Skip);
    }

    private void DeliverRewardedResult()
    {
        var callback = _rewardedAdCallback;
        var status = _rewardedAdStatus;
        try { callback?.Invoke(status); }
        catch (Exception ex) { Log.Exception(ex, "rewarded ad callback"); }
        _rewardedAdStatus = RewardedAdStatus.None;
        _rewardedAdCallback = null;
        IsFullscreenContentShowing.Value = false;
    }

    private static void Answer(Action<RewardedAdStatus>? callback, RewardedAdStatus status)
    {
        try { callback?.Invoke(status); }
        catch (Exception ex) { Log.Exception(ex, "rewarded ad callback"); }
    }

    // Banner and no-ads mode ----------------------------------------------------------------------

    public void ShowGlobalBanner(AdPosition position, bool fullWidth)
    {
        if (!Initialized || _noAdsActive) return;
        _globalBannerAdManager?.LoadAndShowAd(position, fullWidth);
    }

    /// <summary>Takes the global banner down; allowed in no-ads mode too, since it only removes advertising.</summary>
    public void HideGlobalBanner()
    {
        if (!Initialized) return;
        _globalBannerAdManager?.HideAd();
    }

    /// <summary>No-ads mode: no interstitials or banners, rewarded requests succeed at once. Turning it on removes the banner.</summary>
    public void SetNoAdsActive(bool active)
    {
        _noAdsActive = active;
        if (active) HideGlobalBanner();
    }

    // App-open ------------------------------------------------------------------------------------

    private void HandleAppStateChanged(AppState state)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "AppStateChanged{0}", state));
        if (state == AppState.Foreground) _triggerOpenAppAd = true;
    }

    private IEnumerator<Wait> ShowOpenAppAd()
    {
        // Real time: coming back to a paused battle must not hold the attempt until play resumes.
        yield return Wait.ForRealSeconds(_openAppAdsDelay);
        if (_appOpenAdManager is null)
        {
            Log.Info("App open ad skipped: advertising has not started yet.");
        }
        else
        {
            IsFullscreenContentShowing.Value = true;
            _appOpenAdManager.ShowAd(() => IsFullscreenContentShowing.Value = false);
        }
        RaiseSafely(OnOpenAppAdsShowed, nameof(OnOpenAppAdsShowed));
    }

    // Frame ---------------------------------------------------------------------------------------

    protected override void Update()
    {
        if (_triggerOpenAppAd)
        {
            _triggerOpenAppAd = false;
            if (SkipNextOpenAppAd) SkipNextOpenAppAd = false;
            else StartRoutine(ShowOpenAppAd());
        }

        if (_rewardedAdStatus is RewardedAdStatus.Success or RewardedAdStatus.Skip or RewardedAdStatus.Fail)
        {
            // Game time, and only the time after the report: the delivery waits while the game is paused.
            if (_rewardTimer > 0 && World.Clock.Frame != _rewardReportFrame) _rewardTimer -= World.Clock.DeltaTime;
            if (_rewardTimer <= 0) DeliverRewardedResult();
        }

        _interstitialAdManager?.HandleUpdate();
        _appOpenAdManager?.HandleUpdate();
    }

    private static void RaiseSafely(Action? handlers, string name)
    {
        try { handlers?.Invoke(); }
        catch (Exception ex) { Log.Exception(ex, $"AdsManager.{name} handler"); }
    }
}
