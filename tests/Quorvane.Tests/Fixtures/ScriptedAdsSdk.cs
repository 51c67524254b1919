using Quorvane.Ads.Sdk;

namespace Quorvane.Tests.Fixtures;

/// <summary>How a scripted load answers: with an advertisement, with no fill, or only when the test says so.</summary>
internal enum LoadMode { Fill, NoFill, Hold }

/// <summary>
/// An advertising service driven by the test: it starts, fills or refuses loads, and its advertisements
/// open, pay, reward, fail and close on command, all on the calling thread.
/// </summary>
internal sealed class ScriptedAdsSdk : IMobileAdsSdk
{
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
        _pendingInitialize = null;
        complete();
    }

    public void RaiseAppState(AppState state) => AppStateChanged?.Invoke(state);

    public void LoadInterstitialAd(string adUnitId, AdRequest request, Action<IInterstitialAd?, AdError?> onLoaded) =>
        Load(AdKind.Interstitial, adUnitId, request, Interstitials, (ad, error) => onLoaded(ad, error));

    public void LoadRewardedAd(string adUnitId, AdRequest request, Action<IRewardedAd?, AdError?> onLoaded) =>
        Load(AdKind.Rewarded, adUnitId, request, Rewardeds, (ad, error) => onLoaded(ad, error));

    public void LoadAppOpenAd(string adUnitId, ScreenOrientation orientation, AdRequest request, Action<IAppOpenAd?, AdError?> onLoaded) =>
        Load(AdKind.AppOpen, adUnitId, request, AppOpens, (ad, error) => onLoaded(ad, error));

    private void Load(AdKind kind, string unitId, AdRequest request, LoadMode mode, Action<FakeAd?, AdError?> onLoaded)
    {
        Loads.Add((kind, unitId, request));
        var held = new HeldLoad(this, kind, onLoaded);
        switch (mode)
        {
            case LoadMode.Fill: held.Fill(); break;
            case LoadMode.NoFill: held.Refuse("no fill"); break;
            default: Held.Add(held); break;
        }
    }

    public IBannerView CreateBannerView(string adUnitId, AdSize size, AdPosition position)
    {
        var banner = new FakeBanner(adUnitId, size, position, BannersFill);
        Banners.Add(banner);
        return banner;
    }

    public AdSize GetAnchoredAdaptiveBannerSize(int width) => new(width < 0 ? 1920 : width, 90);

    internal FakeAd Create(AdKind kind)
    {
        var ad = new FakeAd(kind);
        Ads.Add(ad);
        return ad;
    }
}

internal enum AdKind { Interstitial, Rewarded, AppOpen }

/// <summary>A load the test answers later.</summary>
internal sealed class HeldLoad(ScriptedAdsSdk sdk, AdKind kind, Action<FakeAd?, AdError?> onLoaded)
{
    public AdKind Kind => kind;

    public FakeAd Fill()
    {
        sdk.Held.Remove(this);
        var ad = sdk.Create(kind);
        onLoaded(ad, null);
        return ad;
    }

    public void Refuse(string message)
    {
        sdk.Held.Remove(this);
        onLoaded(null, new AdError(message));
    }
}

/// <summary>One scripted full-screen advertisement of any format.</summary>
internal sealed class FakeAd(AdKind kind) : IInterstitialAd, IRewardedAd, IAppOpenAd
{
    private Action<Reward>? _onReward;

    public event Action<AdValue>? Paid;
    public event Action? ImpressionRecorded;
    public event Action? Clicked;
    public event Action? FullScreenContentOpened;
    public event Action? FullScreenContentClosed;
    public event Action<AdError>? FullScreenContentFailed;

    public AdKind Kind => kind;
    public bool CanShow { get; set; } = true;
    public int ShowCount { get; private set; }
    public bool Destroyed { get; private set; }

    public bool CanShowAd() => CanShow && !Destroyed;
    public ResponseInfo? GetResponseInfo() => new("scripted response");
    public void Destroy() => Destroyed = true;

    public void Show() => ShowCount++;

    public void Show(Action<Reward> onUserEarnedReward)
    {
        ShowCount++;
        _onReward = onUserEarnedReward;
    }

    public void Open() => FullScreenContentOpened?.Invoke();
    public void Close() => FullScreenContentClosed?.Invoke();
    public void FailToShow(string message = "cannot present") => FullScreenContentFailed?.Invoke(new AdError(message));
    public void EarnReward(string type = "gems", double amount = 10) => _onReward?.Invoke(new Reward(type, amount));
    public void Pay(long value, string currency) => Paid?.Invoke(new AdValue(value, currency));
    public void Impression() => ImpressionRecorded?.Invoke();
    public void Click() => Clicked?.Invoke();
}

internal sealed class FakeBanner(string unitId, AdSize size, AdPosition position, bool fills) : IBannerView
{
    public event Action? Loaded;
    public event Action<AdError>? LoadFailed;
    public event Action<AdValue>? Paid { add { } remove { } }
    public event Action? ImpressionRecorded { add { } remove { } }
    public event Action? Clicked { add { } remove { } }
    public event Action? FullScreenContentOpened { add { } remove { } }
    public event Action? FullScreenContentClosed { add { } remove { } }

    public string UnitId => unitId;
    public AdSize Size => size;
    public AdPosition Position => position;
    public AdRequest? Request { get; private set; }
    public bool Shown { get; private set; }
    public bool Destroyed { get; private set; }

    public void LoadAd(AdRequest request)
    {
        Request = request;
        if (fills) Loaded?.Invoke();
        else LoadFailed?.Invoke(new AdError("no fill"));
    }

    public void Show() => Shown = true;
    public void Hide() => Shown = false;
    public void Destroy() => Destroyed = true;
    public float GetHeightInPixels() => Shown && !Destroyed ? size.Height * 2 : 0;
    public ResponseInfo? GetResponseInfo() => new("banner response");
}
