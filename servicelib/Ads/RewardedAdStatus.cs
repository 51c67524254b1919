namespace Quorvane.Ads;

/// <summary>The answer to a rewarded request, and the state of the facade's one rewarded slot.</summary>
public enum RewardedAdStatus
{
    /// <summary>Idle: no request is out.</summary>
    None = 0,
    /// <summary>An advertisement is out.</summary>
    Waiting = 1,
    /// <summary>The player earned the reward.</summary>
    Success = 2,
    /// <summary>The advertisement was closed before the reward was earned.</summary>
    Skip = 3,
    /// <summary>No advertisement could be shown, or it failed.</summary>
    Fail = 4,
}
