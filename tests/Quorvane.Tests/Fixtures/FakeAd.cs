/*
 * Stands in for a full-screen advertisement: the code under test attaches handlers and calls Show,
 * and the test then raises the events one by one through the methods at the end. Showing only
 * counts and, for a rewarded advertisement, keeps the reward callback, so opening, earning and
 * closing come in the order the test picks.
 */
using Quorvane.Ads.Sdk;

namespace Quorvane.Tests.Fixtures;

/// <summary>One scripted full-screen advertisement of any format.</summary>
internal sealed class FakeAd(AdKind kind) : IInterstitialAd, IRewardedAd, IAppOpenAd
{
    /// <summary>
    /// Null until the rewarded Show is called, so an earlier EarnReward does nothing.
    /// </summary>
    private Action<Reward>? _onReward;

    public event Action<AdValue>? Paid;
    public event Action? ImpressionRecorded;
    public event Action? Clicked;
    public event Action? FullScreenContentOpened;
    public event Action? FullScreenContentClosed;
    public event Action<AdError>? FullScreenContentFailed;

    public AdKind Kind => kind;
    public bool CanShow { get; set; } = true;
    public int ShowCount { get; private set; }
    public bool Destroyed { get; private set; }

    /// <summary>
    /// Destroying wins over CanShow. Show itself does not ask, so a show after Destroy is still
    /// counted.
    /// </summary>
    public bool CanShowAd() => CanShow && !Destroyed;
    public ResponseInfo? GetResponseInfo() => new("scripted response");
    public void Destroy() => Destroyed = true;

    public void Show() => ShowCount++;

    public void Show(Action<Reward> onUserEarnedReward)
    {
        ShowCount++;
        _onReward = onUserEarnedReward;
    }

    public void Open() => FullScreenContentOpened?.Invoke();
    public void Close() => FullScreenContentClosed?.Invoke();
    public void FailToShow(string message = "cannot present") => FullScreenContentFailed?.Invoke(new AdError(message));
    public void EarnReward(string type = "gems", double amount = 10) => _onReward?.Invoke(new Reward(type, amount));
    public void Pay(long value, string currency) => Paid?.Invoke(new AdValue(value, currency));
    public void Impression() => ImpressionRecorded?.Invoke();
    public void Click() => Clicked?.Invoke();
}
