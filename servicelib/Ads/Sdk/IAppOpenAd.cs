/*
 * Adds a parameterless Show to the full-screen contract; outcomes arrive through inherited events.
 */
namespace Quorvane.Ads.Sdk;

public interface IAppOpenAd : IFullScreenAd
{
    void Show();
}
