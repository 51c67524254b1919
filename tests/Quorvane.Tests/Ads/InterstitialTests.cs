using System.Globalization;
using System.Text.RegularExpressions;
using Quorvane.Ads;
using Quorvane.Tests.Fixtures;

namespace Quorvane.Tests.Ads;

public sealed class InterstitialTests
{
    [Theory]
    [InlineData(true, 59, false)]   // closed, and the minute is not over yet
    [InlineData(true, 61, true)]
    [InlineData(false, 59, false)]  // a failed show starts the pause as well
    [InlineData(false, 61, true)]
    public void Interstitials_keep_a_minute_of_real_time_apart(bool firstCloses, double secondsLater, bool nextShown)
    {
        using var w = new ServiceWorld();
        var ads = AdsManager.Instance;

        ads.ShowInterstitial(); // the first request after start-up is never held back
        var first = w.Ads.Last(AdKind.Interstitial)!;
        Assert.Equal(1, first.ShowCount);
        Assert.True(ads.IsFullscreenContentShowing.Value);
        if (firstCloses) first.Close(); else first.FailToShow();
        Assert.True(ads.IsFullscreenContentShowing.Value); // answered from the next update

        w.Frames(1);
        Assert.False(ads.IsFullscreenContentShowing.Value);
        Assert.Equal(2, w.Ads.LoadCount(AdKind.Interstitial));

        w.World.Clock.TimeScale = 0; // the pause runs on real time
        w.Seconds(secondsLater);
        ads.ShowInterstitial();

        var next = w.Ads.Last(AdKind.Interstitial)!;
        Assert.NotSame(first, next);
        Assert.Equal(nextShown ? 1 : 0, next.ShowCount);
        Assert.Equal(nextShown, ads.IsFullscreenContentShowing.Value);
        if (!nextShown)
        {
            var line = w.LogLines.Messages.Single(m => m.StartsWith("Interstitial ad not showed. ", StringComparison.Ordinal));
            var left = float.Parse(Regex.Match(line, @"showed\. (\S+) seconds").Groups[1].Value, CultureInfo.InvariantCulture);
            Assert.InRange(left, 0.9f, 1.1f);
        }
    }

    [Fact]
    public void After_a_failed_load_no_interstitial_shows_for_the_rest_of_the_run()
    {
        using var w = new ServiceWorld();
        w.Ads.Interstitials = LoadMode.NoFill;
        var ads = AdsManager.Instance;
        Assert.Contains("interstitial ad failed to load an ad with error : no fill", w.Errors);

        w.Ads.Interstitials = LoadMode.Fill;
        for (int i = 0; i < 3; i++)
        {
            ads.ShowInterstitial();
            Assert.False(ads.IsFullscreenContentShowing.Value); // the request is answered at once
            w.Seconds(61);
        }

        Assert.Equal(1, w.Ads.LoadCount(AdKind.Interstitial)); // never retried
        Assert.Equal(3, w.CountLog("Interstitial ad is not ready yet."));
        Assert.False(ads.IsInterstitialReady);
    }

    [Fact]
    public void A_request_while_one_is_still_loading_is_answered_at_once()
    {
        using var w = new ServiceWorld();
        w.Ads.Interstitials = LoadMode.Hold;
        var ads = AdsManager.Instance;

        ads.ShowInterstitial();
        Assert.False(ads.IsFullscreenContentShowing.Value);

        w.Ads.Held.Single().Fill();
        Assert.True(ads.IsInterstitialReady);
        ads.ShowInterstitial();
        Assert.Equal(1, w.Ads.Last(AdKind.Interstitial)!.ShowCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_once_per_run_interstitial_is_used_up_by_the_first_call_after_start_up(bool firstOneFills)
    {
        using var w = new ServiceWorld();
        w.Ads.AutoInitialize = false;
        w.Ads.Interstitials = firstOneFills ? LoadMode.Fill : LoadMode.NoFill;
        var ads = AdsManager.Instance;

        ads.ShowInterstitialOncePerSession(); // too early: does not use up the chance
        w.Ads.CompleteInitialize();
        ads.ShowInterstitialOncePerSession();
        Assert.Equal(firstOneFills ? 1 : 0, w.Ads.Ads.Sum(a => a.ShowCount));
        w.Ads.Last(AdKind.Interstitial)?.Close();
        w.Frames(1);

        w.Ads.Interstitials = LoadMode.Fill;
        w.Seconds(120);
        ads.ShowInterstitialOncePerSession();
        ads.ShowInterstitialOncePerSession();

        Assert.Equal(firstOneFills ? 1 : 0, w.Ads.Ads.Sum(a => a.ShowCount));
        Assert.False(ads.IsFullscreenContentShowing.Value);
        ads.ShowInterstitial(); // the ordinary request is not affected
        Assert.Equal(firstOneFills, ads.IsFullscreenContentShowing.Value);
    }
}
