using Quorvane.Ads.Sdk;

namespace Quorvane.Ads;

/// <summary>
/// A banner that shows while its object is active. Activated before the facade is ready, it asks for
/// the facade every frame and loads its banner in the first frame after that.
/// </summary>
public sealed class BannerAdView : Component
{
    public AdPosition _adPosition = AdPosition.Bottom;
    public bool _fullWidth = true;
    private IBannerView? _bannerView;

    public bool HasBanner => _bannerView is not null;

    protected override void OnEnable() => StartRoutine(ShowWhenReady());

    protected override void OnDisable()
    {
        _bannerView?.Destroy();
        _bannerView = null;
    }

    private IEnumerator<Wait> ShowWhenReady()
    {
        while (true)
        {
            if (AdsManager.Initialized)
            {
                _bannerView?.Destroy();
                _bannerView = BannerLoader.CreateAndLoad(QuorvaneRuntime.Ads, _adPosition, _fullWidth);
                yield break;
            }
            AdsManager.Initialize();
            yield return Wait.NextFrame;
        }
    }
}
