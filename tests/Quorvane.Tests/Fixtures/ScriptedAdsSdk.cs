/*
 * Records full-screen loads and answers them by the mode their format has at the time of the call.
 * The three public load methods meet in one private Load, which wraps the callback in a HeldLoad
 * and fills it, refuses it or keeps it in Held. A fill comes back through Create, so Ads lists the
 * advertisements handed out, while Loads also counts refused and waiting requests. Banners take a
 * path of their own, steered by BannersFill.
 */
using Quorvane.Ads.Sdk;

namespace Quorvane.Tests.Fixtures;

/// <summary>
/// An advertising service driven by the test: it starts, fills or refuses loads, and its advertisements
/// open, pay, reward, fail and close on command, all on the calling thread.
/// </summary>
internal sealed class ScriptedAdsSdk : IMobileAdsSdk
{
    /// <summary>
    /// Set only while AutoInitialize is off; a second Initialize before completion replaces the
    /// first callback.
    /// </summary>
    private Action? _pendingInitialize;

    public event Action<AppState>? AppStateChanged;

    public bool AutoInitialize { get; set; } = true;
    public LoadMode Interstitials { get; set; } = LoadMode.Fill;
    public LoadMode Rewardeds { get; set; } = LoadMode.Fill;
    public LoadMode AppOpens { get; set; } = LoadMode.Fill;
    public bool BannersFill { get; set; } = true;

    public RequestConfiguration? Configuration { get; private set; }
    public List<(AdKind Kind, string UnitId, AdRequest Request)> Loads { get; } = new();
    public List<HeldLoad> Held { get; } = new();
    public List<FakeAd> Ads { get; } = new();
    public List<FakeBanner> Banners { get; } = new();
    public ScreenOrientation CurrentOrientation { get; set; } = ScreenOrientation.Landscape;
    public int FullWidth => -1;
    public int StandardBannerWidth => 320;

    public int LoadCount(AdKind kind) => Loads.Count(l => l.Kind == kind);
    /// <summary>
    /// The newest by order of filling, not of asking, or null when no load of that kind was filled.
    /// </summary>
    public FakeAd? Last(AdKind kind) => Ads.LastOrDefault(a => a.Kind == kind);

    public void SetRequestConfiguration(RequestConfiguration configuration) => Configuration = configuration;

    public void Initialize(Action onComplete)
    {
        if (AutoInitialize) onComplete();
        else _pendingInitialize = onComplete;
    }

    public void CompleteInitialize()
    {
        var complete = _pendingInitialize ?? throw new InvalidOperationException("nothing is starting");
        // Cleared first, so a second completion throws and a callback that initializes again can
        // leave a new one waiting.
        _pendingInitialize = null;
        complete();
    }

    public void RaiseAppState(AppState state) => AppStateChanged?.Invoke(state);

    /// <summary>
    /// The mode is read at this call, so changing Interstitials later does not touch a load already
    /// held.
    /// </summary>
    public void LoadInterstitialAd(string adUnitId, AdRequest request, Action<IInterstitialAd?, AdError?> onLoaded) =>
        Load(AdKind.Interstitial, adUnitId, request, Interstitials, (ad, error) => onLoaded(ad, error));

    public void LoadRewardedAd(string adUnitId, AdRequest request, Action<IRewardedAd?, AdError?> onLoaded) =>
        Load(AdKind.Rewarded, adUnitId, request, Rewardeds, (ad, error) => onLoaded(ad, error));

    public void LoadAppOpenAd(string adUnitId, ScreenOrientation orientation, AdRequest request, Action<IAppOpenAd?, AdError?> onLoaded) =>
        Load(AdKind.AppOpen, adUnitId, request, AppOpens, (ad, error) => onLoaded(ad, error));

    private void Load(AdKind kind, string unitId, AdRequest request, LoadMode mode, Action<FakeAd?, AdError?> onLoaded)
    {
        // Recorded before the answer, so a callback that runs at once already sees this load in
        // LoadCount.
        Loads.Add((kind, unitId, request));
        var held = new HeldLoad(this, kind, onLoaded);
        switch (mode)
        {
            // Fill and Refuse take the load out of Held, which does nothing here because only the
            // default case puts it in.
            case LoadMode.Fill: held.Fill(); break;
            case LoadMode.NoFill: held.Refuse("no fill"); break;
            default: Held.Add(held); break;
        }
    }

    public IBannerView CreateBannerView(string adUnitId, AdSize size, AdPosition position)
    {
        // BannersFill is fixed into the banner here; a later change reaches only banners created
        // afterwards.
        var banner = new FakeBanner(adUnitId, size, position, BannersFill);
        Banners.Add(banner);
        return banner;
    }

    /// <summary>
    /// A negative width such as FullWidth gives 1920 by 90; a width of 320 gives 320 by 90.
    /// </summary>
    public AdSize GetAnchoredAdaptiveBannerSize(int width) => new(width < 0 ? 1920 : width, 90);

    internal FakeAd Create(AdKind kind)
    {
        var ad = new FakeAd(kind);
        // Listed before HeldLoad hands it out, so Last finds it even inside the load callback.
        Ads.Add(ad);
        return ad;
    }
}
