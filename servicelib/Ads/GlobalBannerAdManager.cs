using Quorvane.Ads.Sdk;

namespace Quorvane.Ads;

/// <summary>The one banner the facade shows over every screen; a new request replaces the old banner.</summary>
public sealed class GlobalBannerAdManager
{
    private readonly IMobileAdsSdk _sdk;
    private IBannerView? _bannerView;

    public GlobalBannerAdManager(IMobileAdsSdk sdk) => _sdk = sdk ?? throw new ArgumentNullException(nameof(sdk));

    public bool HasBanner => _bannerView is not null;

    public void LoadAndShowAd(AdPosition position, bool fullWidth)
    {
        // One banner at a time: asking again (another place or width) takes the old one down first.
        HideAd();
        _bannerView = BannerLoader.CreateAndLoad(_sdk, position, fullWidth);
    }

    public void HideAd()
    {
        _bannerView?.Destroy();
        _bannerView = null;
    }

    public float GetBannerHeight() => _bannerView?.GetHeightInPixels() ?? 0f;
}
