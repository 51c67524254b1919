using Quorvane.Ads;
using Quorvane.Ads.Sdk;
using Quorvane.Tests.Fixtures;

namespace Quorvane.Tests.Ads;

/// <summary>The desktop download has no advertising: every path answers "nothing to show" and nothing hangs.</summary>
public sealed class DesktopAdsTests
{
    [Fact]
    public void On_the_desktop_nothing_is_shown_no_reward_is_granted_and_no_flag_stays_up()
    {
        using var w = new ServiceWorld();
        var lifecycle = w.World.Services.Lifecycle;
        QuorvaneRuntime.Bind(w.World, new DesktopAdsSdk(lifecycle, w.Screen), w.Consent, w.Device);
        var ads = AdsManager.Instance;
        int flagChanges = 0;
        ads.IsFullscreenContentShowing.OnChanged += _ => flagChanges++;

        Assert.True(AdsManager.Initialized);
        Assert.False(ads.IsRewardedAdReady);
        Assert.False(ads.IsInterstitialReady);

        ads.ShowInterstitial();
        Assert.False(ads.IsFullscreenContentShowing.Value);

        var results = new List<RewardedAdStatus>();
        ads.ShowRewardedAd(results.Add);
        w.Seconds(0.6);
        Assert.Equal([RewardedAdStatus.Fail], results);

        ads.ShowGlobalBanner(AdPosition.Bottom, fullWidth: true);
        Assert.Equal(0f, ads.BannerHeightPixels);

        int attempts = 0;
        ads.OnOpenAppAdsShowed += () => attempts++;
        lifecycle.RaisePause();
        lifecycle.RaiseResume();
        w.Seconds(5);
        Assert.Equal(1, attempts);
        Assert.False(ads.IsFullscreenContentShowing.Value);
        Assert.Equal(6, flagChanges); // up and down once for each of the three requests
        Assert.Equal(1, w.CountLog("Failed to load the ad. (reason: " + DesktopAdsSdk.NoFillMessage));
        Assert.DoesNotContain(w.LogLines.Messages, m => m.Contains("Exception", StringComparison.Ordinal));
        // "no fill" is what the desktop always answers: news in the log, never an error
        Assert.DoesNotContain(w.LogLines.Lines, l => l.Level == Varnholt.Engine.Core.LogLevel.Error);
    }
}
