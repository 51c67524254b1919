using Quorvane.Ads;

namespace Varnholt.Game.Screens.Popups;

/// <summary>
/// How the screens ask for a rewarded video: through the advertising facade, with a failing service
/// logged and answered as a failed video, so a player's tap never ends in an error.
/// </summary>
public static class RewardedAds
{
    public static bool IsReady
    {
        get
        {
            try { return AdsManager.Instance.IsRewardedAdReady; }
            catch (Exception ex) when (ex is InvalidOperationException or NotImplementedException)
            {
                Log.Warning($"Rewarded video state unknown: {ex.Message}");
                return false;
            }
        }
    }

    /// <summary>Asks for a video; <paramref name="callback"/> hears the outcome once (only Success rewards).</summary>
    public static void Show(Action<RewardedAdStatus> callback)
    {
        try { AdsManager.Instance.ShowRewardedAd(callback); }
        catch (Exception ex) when (ex is InvalidOperationException or NotImplementedException)
        {
            Log.Warning($"Rewarded video not shown: {ex.Message}");
            callback(RewardedAdStatus.Fail);
        }
    }
}
