namespace Quorvane.Ads;

public enum AdType
{
    Banner = 0,
    Interstitial = 1,
    Rewarded = 2,
    OpenApp = 3,
}
