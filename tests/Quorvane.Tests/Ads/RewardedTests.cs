using Quorvane.Ads;
using Quorvane.Tests.Fixtures;

namespace Quorvane.Tests.Ads;

public sealed class RewardedTests
{
    /// <summary>What the video does after the request, step by step, and what the caller then hears.</summary>
    public static TheoryData<string, RewardedAdStatus, int> Scripts => new()
    {
        { "reward close", RewardedAdStatus.Success, 2 },  // watched to the end: one reward, then a fresh load
        { "close", RewardedAdStatus.Skip, 2 },            // closed early: no reward, and the slot does not hang
        { "fail", RewardedAdStatus.Fail, 2 },             // failed to show: reloads at once
        { "reward fail", RewardedAdStatus.Success, 2 },   // a failure after the reward does not take it back
        { "close reward", RewardedAdStatus.Success, 2 },  // a reward reported just after the close still counts
        { "reward reward close", RewardedAdStatus.Success, 2 },
        { "", RewardedAdStatus.Fail, 1 },                 // nothing loaded: cannot be shown
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void A_rewarded_request_hears_one_result_half_a_second_after_the_report(string script, RewardedAdStatus expected, int loads)
    {
        using var w = new ServiceWorld();
        if (script.Length == 0) w.Ads.Rewardeds = LoadMode.NoFill;
        var ads = AdsManager.Instance;
        var results = new List<RewardedAdStatus>();
        int requests = 0;
        ads.OnRewardedAdShowed += () => requests++;

        ads.ShowRewardedAd(results.Add);
        Assert.Equal(1, requests);
        Assert.True(ads.IsFullscreenContentShowing.Value);
        var video = w.Ads.Last(AdKind.Rewarded);
        foreach (var step in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (step)
            {
                case "reward": video!.EarnReward(); break;
                case "close": video!.Close(); break;
                case "fail": video!.FailToShow(); break;
            }
        }

        Assert.Empty(results); // never from inside the service's events
        w.Seconds(0.45);
        Assert.Empty(results);
        Assert.True(ads.IsFullscreenContentShowing.Value);
        w.Seconds(0.1);
        Assert.Equal([expected], results);
        Assert.Equal(RewardedAdStatus.None, ads.RewardedStatus);
        Assert.False(ads.IsFullscreenContentShowing.Value);

        w.Seconds(2);
        Assert.Single(results);
        Assert.Equal(loads, w.Ads.LoadCount(AdKind.Rewarded));
    }

    [Fact]
    public void A_second_request_while_a_video_is_out_fails_at_once_and_leaves_the_first_alone()
    {
        using var w = new ServiceWorld();
        var ads = AdsManager.Instance;
        var first = new List<RewardedAdStatus>();
        var second = new List<RewardedAdStatus>();

        ads.ShowRewardedAd(first.Add);
        ads.ShowRewardedAd(second.Add);

        Assert.Equal([RewardedAdStatus.Fail], second);
        Assert.Empty(first);
        var video = w.Ads.Last(AdKind.Rewarded)!;
        Assert.Equal(1, video.ShowCount);
        video.EarnReward();
        video.Close();
        w.Seconds(0.6);
        Assert.Equal([RewardedAdStatus.Success], first);
        Assert.Single(second);
    }

    [Fact]
    public void A_reward_earned_while_the_game_is_paused_is_delivered_half_a_second_of_game_time_after_it_runs_again()
    {
        using var w = new ServiceWorld();
        var ads = AdsManager.Instance;
        var results = new List<RewardedAdStatus>();
        ads.ShowRewardedAd(results.Add);

        w.World.Clock.TimeScale = 0;
        var video = w.Ads.Last(AdKind.Rewarded)!;
        video.EarnReward();
        video.Close();
        w.Seconds(5);
        Assert.Empty(results);

        w.World.Clock.TimeScale = 1;
        w.Seconds(0.45);
        Assert.Empty(results);
        w.Seconds(0.1);
        Assert.Equal([RewardedAdStatus.Success], results);
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_the_slot_is_free_again()
    {
        using var w = new ServiceWorld();
        var ads = AdsManager.Instance;
        ads.ShowRewardedAd(_ => throw new InvalidOperationException("gift shop closed"));
        var video = w.Ads.Last(AdKind.Rewarded)!;
        video.EarnReward();
        video.Close();

        w.Seconds(0.6);
        Assert.Contains(w.Errors, e => e.Contains("gift shop closed", StringComparison.Ordinal));
        Assert.Equal(RewardedAdStatus.None, ads.RewardedStatus);
        Assert.False(ads.IsFullscreenContentShowing.Value);

        var results = new List<RewardedAdStatus>();
        ads.ShowRewardedAd(results.Add);
        Assert.Equal(1, w.Ads.Last(AdKind.Rewarded)!.ShowCount);
        Assert.Empty(results);
    }

    [Fact]
    public void The_service_reports_paid_impression_and_click_to_the_log_only()
    {
        using var w = new ServiceWorld();
        var ads = AdsManager.Instance;
        var results = new List<RewardedAdStatus>();
        ads.ShowRewardedAd(results.Add);
        var video = w.Ads.Last(AdKind.Rewarded)!;

        video.Open();
        video.Impression();
        video.Click();
        video.Pay(1200, "EUR");
        video.EarnReward("gems", 25);
        w.Seconds(0.6);

        Assert.True(w.LogLines.Contains("Rewarded ad paid 1200 EUR."));
        Assert.True(w.LogLines.Contains("rewarded ad finished gems 25"));
        Assert.Equal([RewardedAdStatus.Success], results);
    }
}
