namespace Quorvane.Ads.Sdk;

/// <summary>
/// The advertising service of the desktop download, which has none: it starts at once, every load
/// answers "no fill", and banners never appear. The app's focus changes are passed on as foreground
/// and background, so the app-open rule runs (and finds nothing to show).
/// </summary>
public sealed class DesktopAdsSdk : IMobileAdsSdk
{
    public const string NoFillMessage = "No fill: the desktop game serves no advertisements";

    private readonly AppLifecycle _lifecycle;
    private readonly IScreenInfo _screen;
    private Action<AppState>? _appStateChanged;

    public DesktopAdsSdk(AppLifecycle lifecycle, IScreenInfo screen)
    {
        _lifecycle = lifecycle ?? throw new ArgumentNullException(nameof(lifecycle));
        _screen = screen ?? throw new ArgumentNullException(nameof(screen));
    }

    // Listens to the app only while someone listens to it, so a replaced service leaves nothing behind.
    public event Action<AppState>? AppStateChanged
    {
        add
        {
            if (_appStateChanged is null)
            {
                _lifecycle.Resumed += OnResumed;
                _lifecycle.Paused += OnPaused;
            }
            _appStateChanged += value;
        }
        remove
        {
            _appStateChanged -= value;
            if (_appStateChanged is null)
            {
                _lifecycle.Resumed -= OnResumed;
                _lifecycle.Paused -= OnPaused;
            }
        }
    }

    public RequestConfiguration? Configuration { get; private set; }

    public int FullWidth => -1;
    public int StandardBannerWidth => 320;
    public ScreenOrientation CurrentOrientation => _screen.Orientation;

    public void SetRequestConfiguration(RequestConfiguration configuration) => Configuration = configuration;

    public void Initialize(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        Log.Info("Advertising: desktop game, no advertisements will be shown.");
        onComplete();
    }

    public void LoadInterstitialAd(string adUnitId, AdRequest request, Action<IInterstitialAd?, AdError?> onLoaded) =>
        onLoaded(null, new AdError(NoFillMessage) { Expected = true });

    public void LoadRewardedAd(string adUnitId, AdRequest request, Action<IRewardedAd?, AdError?> onLoaded) =>
        onLoaded(null, new AdError(NoFillMessage) { Expected = true });

    public void LoadAppOpenAd(string adUnitId, ScreenOrientation orientation, AdRequest request, Action<IAppOpenAd?, AdError?> onLoaded) =>
        onLoaded(null, new AdError(NoFillMessage) { Expected = true });

    public IBannerView CreateBannerView(string adUnitId, AdSize size, AdPosition position) => new EmptyBannerView();

    public AdSize GetAnchoredAdaptiveBannerSize(int width) => new(width > 0 ? width : _screen.Width, 50);

    private void OnResumed() => _appStateChanged?.Invoke(AppState.Foreground);
    private void OnPaused() => _appStateChanged?.Invoke(AppState.Background);

    /// <summary>A banner that never fills: its load fails and it takes no room on the screen.</summary>
    private sealed class EmptyBannerView : IBannerView
    {
        public event Action? Loaded { add { } remove { } }
        public event Action<AdError>? LoadFailed;
        public event Action<AdValue>? Paid { add { } remove { } }
        public event Action? ImpressionRecorded { add { } remove { } }
        public event Action? Clicked { add { } remove { } }
        public event Action? FullScreenContentOpened { add { } remove { } }
        public event Action? FullScreenContentClosed { add { } remove { } }

        public void LoadAd(AdRequest request) => LoadFailed?.Invoke(new AdError(NoFillMessage) { Expected = true });
        public void Show() { }
        public void Hide() { }
        public void Destroy() { }
        public float GetHeightInPixels() => 0;
        public ResponseInfo? GetResponseInfo() => null;
    }
}
