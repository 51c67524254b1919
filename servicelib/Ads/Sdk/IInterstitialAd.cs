/*
 * Shows without a reward callback, so outcomes arrive only through inherited events.
 */
namespace Quorvane.Ads.Sdk;

public interface IInterstitialAd : IFullScreenAd
{
    void Show();
}
