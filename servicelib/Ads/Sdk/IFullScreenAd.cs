namespace Quorvane.Ads.Sdk;

/// <summary>A loaded full-screen advertisement (interstitial, rewarded, app-open).</summary>
public interface IFullScreenAd : IAdEvents
{
    event Action<AdError>? FullScreenContentFailed;

    /// <summary>Whether the service can show it now (it may have expired or been shown already).</summary>
    bool CanShowAd();

    ResponseInfo? GetResponseInfo();

    void Destroy();
}

public interface IInterstitialAd : IFullScreenAd
{
    void Show();
}

public interface IAppOpenAd : IFullScreenAd
{
    void Show();
}

public interface IRewardedAd : IFullScreenAd
{
    /// <summary>Shows it; <paramref name="onUserEarnedReward"/> runs when the player has earned the gift.</summary>
    void Show(Action<Reward> onUserEarnedReward);
}

/// <summary>A banner on the screen; it appears once loaded and shown.</summary>
public interface IBannerView : IAdEvents
{
    event Action? Loaded;
    event Action<AdError>? LoadFailed;

    void LoadAd(AdRequest request);
    void Show();
    void Hide();
    void Destroy();
    float GetHeightInPixels();
    ResponseInfo? GetResponseInfo();
}
