namespace Quorvane.Ads.Sdk;

/// <summary>
/// Where the in-house advertising service plays a rewarded "video": a full-screen card the game draws.
/// <paramref name="completed"/> runs once when the card has played to its end (the reward is earned);
/// <paramref name="closed"/> runs once when the player closes it. False when no card can be shown now.
/// </summary>
public interface IHouseAdStage
{
    bool Play(Action completed, Action closed);
}
