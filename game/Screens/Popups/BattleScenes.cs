
namespace Varnholt.Game.Screens.Popups;

/// <summary>What the popups' ways out of a battle need: the campaign's next level and the advertising between scenes.</summary>
public static class BattleScenes
{
    /// <summary>True when the campaign has a level at the zero-based <paramref name="index"/>.</summary>
    public static bool LevelExists(World world, int index) => world.Templates.Exists(Varnholt.Game.Battle.BattleTemplates.Level(index + 1));

    /// <summary>
    /// A full-screen advertisement before a scene change. The change never waits for it, and a failing
    /// advertising service must not keep the player in the popup: its error is logged and ignored.
    /// </summary>
    public static void ShowInterstitial()
    {
        try { Quorvane.Ads.AdsManager.Instance.ShowInterstitial(); }
        catch (Exception ex) { Log.Warning($"Interstitial skipped: {ex.Message}"); }
    }

    /// <summary>
    /// Takes the banner down when the settings close; a failing service changes nothing. Without a running
    /// advertising service there is no banner, and none is started for this (a popup also closes at shutdown).
    /// </summary>
    public static void HideGlobalBanner()
    {
        if (!Quorvane.Ads.AdsManager.Initialized) return;
        try { Quorvane.Ads.AdsManager.Instance.HideGlobalBanner(); }
        catch (Exception ex) { Log.Warning($"Banner not hidden: {ex.Message}"); }
    }
}
