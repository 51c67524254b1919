using Quorvane;
using Quorvane.Ads;
using Quorvane.Ads.Sdk;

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

    /// <summary>
    /// Asks for a video; <paramref name="callback"/> hears the outcome once (only Success rewards). When the
    /// in-house service has no card for now, the player reads when the next one comes.
    /// </summary>
    public static void Show(Action<RewardedAdStatus> callback)
    {
        if (NoCardText() is { } wait && QuorvaneRuntime.World is { } world)
        {
            Varnholt.Game.Framework.Interface.ScreenNotice.Show(world, wait, 4f);
            callback(RewardedAdStatus.Fail);
            return;
        }
        try { AdsManager.Instance.ShowRewardedAd(callback); }
        catch (Exception ex) when (ex is InvalidOperationException or NotImplementedException)
        {
            Log.Warning($"Rewarded video not shown: {ex.Message}");
            callback(RewardedAdStatus.Fail);
        }
    }

    /// <summary>"No card right now, come back in N minutes" while the in-house service waits; none when a card fills.</summary>
    public static string? NoCardText()
    {
        var wait = HouseAdsSdk.WaitForNextCard();
        if (wait <= TimeSpan.Zero) return null;
        int minutes = Math.Max(1, (int)Math.Ceiling(wait.TotalMinutes));
        return minutes == 1 ? Words.Of("freegems.no_card_one_minute") : Words.Format("freegems.no_card_minutes", minutes);
    }
}
