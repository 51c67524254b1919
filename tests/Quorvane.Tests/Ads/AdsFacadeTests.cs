using Quorvane.Ads;
using Quorvane.Ads.Sdk;
using Quorvane.Tests.Fixtures;

namespace Quorvane.Tests.Ads;

/// <summary>The facade's gates: start-up, the single manager, unit ids, no-ads mode, banners.</summary>
public sealed class AdsFacadeTests
{
    [Fact]
    public void Reading_the_instance_creates_the_manager_and_turns_requests_away_until_the_service_has_started()
    {
        using var w = new ServiceWorld();
        w.Ads.AutoInitialize = false;

        var ads = AdsManager.Instance;
        Assert.Equal(AdsManager.ObjectName, ads.Object.Name);
        Assert.True(ads.Object.KeptAcrossScenes);
        Assert.True(w.LogLines.Contains("app version: 9.8.7"));
        Assert.False(AdsManager.Initialized);

        var results = new List<RewardedAdStatus>();
        ads.ShowInterstitial();
        ads.ShowInterstitialOncePerSession();
        ads.ShowGlobalBanner(AdPosition.Bottom, fullWidth: true);
        ads.ShowRewardedAd(results.Add);
        Assert.Equal([RewardedAdStatus.Fail], results); // answered inside the request
        Assert.False(ads.IsFullscreenContentShowing.Value);
        Assert.Empty(w.Ads.Loads);
        Assert.Empty(w.Ads.Banners);
        Assert.False(ads.IsRewardedAdReady);
        Assert.False(ads.IsInterstitialReady);
        Assert.Equal(101f, ads.BannerHeightPixels);

        w.Ads.CompleteInitialize();
        Assert.True(AdsManager.Initialized);
        Assert.Equal(1, w.Ads.LoadCount(AdKind.Interstitial));
        Assert.Equal(1, w.Ads.LoadCount(AdKind.Rewarded));
        Assert.Equal(0, w.Ads.LoadCount(AdKind.AppOpen)); // the app-open manager loads from its first update
        w.Frames(1);
        Assert.Equal(1, w.Ads.LoadCount(AdKind.AppOpen));
        Assert.True(ads.IsRewardedAdReady);
        Assert.True(ads.IsInterstitialReady);
        Assert.Equal(0f, ads.BannerHeightPixels);
    }

    [Fact]
    public void The_service_is_told_three_test_devices_and_a_later_copy_of_the_manager_removes_itself()
    {
        using var w = new ServiceWorld();
        var ads = AdsManager.Instance;

        var ids = w.Ads.Configuration!.TestDeviceIds;
        Assert.Equal(3, ids.Count);
        Assert.All(ids, id => Assert.Matches("^[0-9a-fA-F]{32}$", id));
        Assert.Equal(1, ids.Count(id => id == id.ToLowerInvariant()));
        Assert.Equal(2, ids.Count(id => id == id.ToUpperInvariant()));

        AdsManager.Initialize();
        var copy = w.World.Templates.Create(AdsManager.TemplatePath)!;
        w.Frames(1);
        Assert.True(copy.IsDestroyed);
        Assert.Same(ads, AdsManager.Instance);
        Assert.Single(w.World.Roots, r => r.Name == AdsManager.ObjectName);
    }

    [Theory]
    [InlineData(false, "banner", "interstitial", "rewarded", "app-open")]
    [InlineData(true, "debug-banner", "debug-interstitial", "debug-rewarded", "debug-app-open")]
    public void Every_format_loads_the_unit_id_of_the_normal_or_the_forced_test_set(bool forceDebug, string banner, string interstitial, string rewarded, string appOpen)
    {
        using var w = new ServiceWorld(authorAds: m => m._forceDebug = forceDebug);
        AdsManager.Instance.ShowGlobalBanner(AdPosition.Bottom, fullWidth: false);
        w.Frames(1);

        Assert.Equal(banner, w.Ads.Banners.Single().UnitId);
        Assert.Equal(interstitial, w.Ads.Loads.Single(l => l.Kind == AdKind.Interstitial).UnitId);
        Assert.Equal(rewarded, w.Ads.Loads.Single(l => l.Kind == AdKind.Rewarded).UnitId);
        Assert.Equal(appOpen, w.Ads.Loads.Single(l => l.Kind == AdKind.AppOpen).UnitId);
    }

    [Fact]
    public void A_type_outside_the_four_formats_is_not_implemented()
    {
        var ex = Assert.Throws<NotImplementedException>(() => ServiceWorld.TestConfig.GetAdId((AdType)4, debug: false));
        Assert.Equal("ad type not implemented", ex.Message);
    }

    [Fact]
    public void Without_its_template_a_plain_manager_stands_in_with_one_error_line()
    {
        using var w = new ServiceWorld();
        w.World.Templates.Unregister(AdsManager.TemplatePath);

        var ads = AdsManager.Instance;
        Assert.Equal(AdsManager.ObjectName, ads.Object.Name);
        Assert.Single(w.Errors, e => e.Contains("AdsManager", StringComparison.Ordinal));
        Assert.True(AdsManager.Initialized);
    }

    [Fact]
    public void The_global_banner_shows_one_banner_at_a_time_and_hides_on_request()
    {
        using var w = new ServiceWorld();
        var ads = AdsManager.Instance;

        ads.ShowGlobalBanner(AdPosition.Top, fullWidth: true);
        var first = w.Ads.Banners.Single();
        Assert.Equal(AdPosition.Top, first.Position);
        Assert.Equal(1920, first.Size.Width); // the service's full width
        Assert.Single(first.Request!.Keywords);
        Assert.True(first.Shown);
        Assert.Equal(180f, ads.BannerHeightPixels);

        ads.ShowGlobalBanner(AdPosition.BottomLeft, fullWidth: false);
        var second = w.Ads.Banners[1];
        Assert.True(first.Destroyed);
        Assert.Equal((AdPosition.BottomLeft, 320), (second.Position, second.Size.Width));

        ads.HideGlobalBanner();
        Assert.True(second.Destroyed);
        Assert.Equal(0f, ads.BannerHeightPixels);
        ads.HideGlobalBanner(); // nothing left to hide
    }

    [Fact]
    public void A_banner_that_does_not_fill_logs_an_error_and_takes_no_room()
    {
        using var w = new ServiceWorld();
        w.Ads.BannersFill = false;
        var ads = AdsManager.Instance;

        ads.ShowGlobalBanner(AdPosition.Bottom, fullWidth: true);

        Assert.Contains("Banner view failed to load an ad with error : no fill", w.Errors);
        Assert.Equal(0f, ads.BannerHeightPixels);
    }

    [Fact]
    public void No_ads_mode_removes_the_banner_refuses_interstitials_and_grants_rewards_without_a_video()
    {
        using var w = new ServiceWorld();
        var ads = AdsManager.Instance;
        w.Frames(1);
        ads.ShowGlobalBanner(AdPosition.Bottom, fullWidth: true);
        int rewardedRequests = 0;
        ads.OnRewardedAdShowed += () => rewardedRequests++;

        ads.SetNoAdsActive(true);
        Assert.True(w.Ads.Banners.Single().Destroyed);

        ads.ShowInterstitial();
        ads.ShowGlobalBanner(AdPosition.Bottom, fullWidth: true);
        var results = new List<RewardedAdStatus>();
        ads.ShowRewardedAd(results.Add);

        Assert.Equal(0, w.Ads.Last(AdKind.Interstitial)!.ShowCount);
        Assert.Single(w.Ads.Banners);
        Assert.Equal([RewardedAdStatus.Success], results);
        Assert.Equal(0, w.Ads.Last(AdKind.Rewarded)!.ShowCount);
        Assert.Equal(1, rewardedRequests);
        Assert.False(ads.IsFullscreenContentShowing.Value);

        // App-open advertisements are not advertising the player bought away: they keep their rule.
        w.Ads.RaiseAppState(AppState.Foreground);
        w.Seconds(0.3);
        Assert.Equal(1, w.Ads.Last(AdKind.AppOpen)!.ShowCount);
    }

    [Fact]
    public void A_banner_view_activated_before_start_up_shows_its_banner_in_the_first_frame_after_it()
    {
        using var w = new ServiceWorld();
        w.Ads.AutoInitialize = false;
        var obj = w.World.CreateObject("Banner", active: false);
        obj.AddComponent(new BannerAdView { _adPosition = AdPosition.Top, _fullWidth = false });

        obj.SetActive(true);
        Assert.NotNull(w.World.FindRoot(AdsManager.ObjectName)); // it asked for the facade at once
        w.Frames(5);
        Assert.Empty(w.Ads.Banners);

        w.Ads.CompleteInitialize();
        Assert.Empty(w.Ads.Banners);
        w.Frames(1);
        var banner = w.Ads.Banners.Single();
        Assert.Equal((AdPosition.Top, 320), (banner.Position, banner.Size.Width));
        Assert.True(banner.Shown);

        obj.SetActive(false);
        Assert.True(banner.Destroyed);
        obj.SetActive(true);
        Assert.Equal(2, w.Ads.Banners.Count); // started: the banner comes at once
    }
}
