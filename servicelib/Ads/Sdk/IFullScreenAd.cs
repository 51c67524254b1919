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
