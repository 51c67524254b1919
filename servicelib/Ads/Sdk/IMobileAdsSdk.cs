namespace Quorvane.Ads.Sdk;

/// <summary>
/// The advertising service the library drives. Every callback and event arrives on the main thread;
/// a load may complete inside the call that started it.
/// </summary>
public interface IMobileAdsSdk
{
    /// <summary>The app came to the foreground or went to the background.</summary>
    event Action<AppState>? AppStateChanged;

    void SetRequestConfiguration(RequestConfiguration configuration);

    void Initialize(Action onComplete);

    /// <summary>Completion gives the advertisement, or none and an error.</summary>
    void LoadInterstitialAd(string adUnitId, AdRequest request, Action<IInterstitialAd?, AdError?> onLoaded);

    void LoadRewardedAd(string adUnitId, AdRequest request, Action<IRewardedAd?, AdError?> onLoaded);

    void LoadAppOpenAd(string adUnitId, ScreenOrientation orientation, AdRequest request, Action<IAppOpenAd?, AdError?> onLoaded);

    IBannerView CreateBannerView(string adUnitId, AdSize size, AdPosition position);

    /// <summary>The anchored adaptive banner size for the current orientation at that width.</summary>
    AdSize GetAnchoredAdaptiveBannerSize(int width);

    /// <summary>The width that asks for a banner as wide as the screen.</summary>
    int FullWidth { get; }

    /// <summary>The width of a standard banner.</summary>
    int StandardBannerWidth { get; }

    ScreenOrientation CurrentOrientation { get; }
}
