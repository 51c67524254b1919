namespace Quorvane.Ads.Sdk;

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
