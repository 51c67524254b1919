namespace Quorvane.Ads;

/// <summary>The authored advertisement unit identifiers, with a second set for test builds.</summary>
[Serializable]
public sealed class AdsConfig
{
    public string BannerAdId = "";
    public string InterstitialAdId = "";
    public string RewardedAdId = "";
    public string OpenAppAdId = "";

    public string DebugBannerAdId = "";
    public string DebugInterstitialAdId = "";
    public string DebugRewardedAdId = "";
    public string DebugOpenAppAdId = "";

    /// <exception cref="NotImplementedException">for a value outside the four formats.</exception>
    public string GetAdId(AdType type, bool debug) => type switch
    {
        AdType.Banner => debug ? DebugBannerAdId : BannerAdId,
        AdType.Interstitial => debug ? DebugInterstitialAdId : InterstitialAdId,
        AdType.Rewarded => debug ? DebugRewardedAdId : RewardedAdId,
        AdType.OpenApp => debug ? DebugOpenAppAdId : OpenAppAdId,
        _ => throw new NotImplementedException("ad type not implemented"),
    };
}
