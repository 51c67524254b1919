namespace Quorvane.Ads.Sdk;

public interface IRewardedAd : IFullScreenAd
{
    /// <summary>Shows it; <paramref name="onUserEarnedReward"/> runs when the player has earned the gift.</summary>
    void Show(Action<Reward> onUserEarnedReward);
}
