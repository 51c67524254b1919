namespace Quorvane.Ads.Sdk;

/// <summary>
/// The desktop game's advertising service. Interstitials, app-open advertisements and banners stay off
/// (they answer as the desktop service does: no fill). Rewarded videos are served in-house: every load
/// gives a card the game shows on its own stage, and the card reports opened, reward earned and closed
/// exactly as a network's video would. With a fill rule a loaded card can be shown only while the rule
/// has one to give (a few a day); it becomes showable by itself when the wait is over. Nothing leaves the machine.
/// </summary>
public sealed class HouseAdsSdk : IMobileAdsSdk
{
    public const string RewardType = "house_card";

    private readonly DesktopAdsSdk _off;
    private readonly IHouseAdStage _stage;

    public HouseAdsSdk(AppLifecycle lifecycle, IScreenInfo screen, IHouseAdStage stage, HouseCardFill? fill = null)
    {
        _off = new DesktopAdsSdk(lifecycle, screen);
        _stage = stage ?? throw new ArgumentNullException(nameof(stage));
        Fill = fill;
    }

    /// <summary>The rule that spaces the cards out; none fills every request.</summary>
    public HouseCardFill? Fill { get; }

    /// <summary>How long until the bound in-house service has a card again; zero when it has one (or is not the in-house one).</summary>
    public static TimeSpan WaitForNextCard() =>
        QuorvaneRuntime.World is not null && QuorvaneRuntime.Ads is HouseAdsSdk { Fill: { } fill } ? fill.WaitBeforeNext() : TimeSpan.Zero;

    public event Action<AppState>? AppStateChanged
    {
        add => _off.AppStateChanged += value;
        remove => _off.AppStateChanged -= value;
    }

    public int FullWidth => _off.FullWidth;
    public int StandardBannerWidth => _off.StandardBannerWidth;
    public ScreenOrientation CurrentOrientation => _off.CurrentOrientation;

    public void SetRequestConfiguration(RequestConfiguration configuration) => _off.SetRequestConfiguration(configuration);

    public void Initialize(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        Log.Info("Advertising: desktop game; no advertisements, rewarded videos are the game's own cards.");
        onComplete();
    }

    public void LoadInterstitialAd(string adUnitId, AdRequest request, Action<IInterstitialAd?, AdError?> onLoaded) =>
        _off.LoadInterstitialAd(adUnitId, request, onLoaded);

    public void LoadAppOpenAd(string adUnitId, ScreenOrientation orientation, AdRequest request, Action<IAppOpenAd?, AdError?> onLoaded) =>
        _off.LoadAppOpenAd(adUnitId, orientation, request, onLoaded);

    public IBannerView CreateBannerView(string adUnitId, AdSize size, AdPosition position) => _off.CreateBannerView(adUnitId, size, position);

    public AdSize GetAnchoredAdaptiveBannerSize(int width) => _off.GetAnchoredAdaptiveBannerSize(width);

    public void LoadRewardedAd(string adUnitId, AdRequest request, Action<IRewardedAd?, AdError?> onLoaded) =>
        onLoaded(new HouseCard(_stage, Fill), null);

    /// <summary>One card: shown at most once, like a network's loaded video, and only while the fill rule has one.</summary>
    private sealed class HouseCard(IHouseAdStage stage, HouseCardFill? fill) : IRewardedAd
    {
        private bool _used;
        private bool _destroyed;

        public event Action<AdError>? FullScreenContentFailed;
        public event Action<AdValue>? Paid { add { } remove { } }
        public event Action? ImpressionRecorded;
        public event Action? Clicked { add { } remove { } }
        public event Action? FullScreenContentOpened;
        public event Action? FullScreenContentClosed;

        public bool CanShowAd() => !_used && !_destroyed && (fill is null || fill.WaitBeforeNext() == TimeSpan.Zero);

        public ResponseInfo? GetResponseInfo() => new("in-house card");

        public void Destroy() => _destroyed = true;

        public void Show(Action<Reward> onUserEarnedReward)
        {
            ArgumentNullException.ThrowIfNull(onUserEarnedReward);
            if (!CanShowAd())
            {
                FullScreenContentFailed?.Invoke(new AdError(_used || _destroyed ? "this card was shown already" : "no fill"));
                return;
            }
            _used = true;
            bool played = stage.Play(
                completed: () => onUserEarnedReward(new Reward(RewardType, 1)),
                closed: () => FullScreenContentClosed?.Invoke());
            if (!played)
            {
                FullScreenContentFailed?.Invoke(new AdError("the game has no stage for the card now"));
                return;
            }
            fill?.Shown();
            FullScreenContentOpened?.Invoke();
            ImpressionRecorded?.Invoke();
        }
    }
}
