using MANAGERS;
using Quorvane;
using Quorvane.Ads;
using Quorvane.Scripts.Localization;

namespace Varnholt.Game.Framework;

/// <summary>
/// The service library's two templates, "AdsManager" and "LocalizationManager", and the services behind
/// them. Both managers create themselves from these on first use. This is the desktop game: the
/// advertising service it binds shows no advertisement (rewarded videos are the game's own cards) and the consent service needs nothing.
/// </summary>
public static class ServiceAuthoring
{
    public static void Register(World world)
    {
        // Rewarded videos are the game's own cards; everything else of advertising stays off.
        // A few cards a day: the fill rule keeps the free gems a daily treat, not a tap-and-wait loop.
        var fill = new Quorvane.Ads.Sdk.HouseCardFill(world.Services.Preferences, world.Services.LocalClock);
        QuorvaneRuntime.Bind(world, ads: new Quorvane.Ads.Sdk.HouseAdsSdk(world.Services.Lifecycle, world.Services.Screen, new Screens.Cards.RewardedCardStage(world), fill));
        RewardedCardAuthoring.Register(world);
        world.Templates.Register(AdsManager.TemplatePath, BuildAds);
        world.Templates.Register(LocalizationManager.TemplatePath, BuildLocalization);
    }

    private static void BuildAds(SceneObject root)
    {
        root.AddComponent(new AdsManager
        {
            _forceDebug = false,
            _androidConfig = new AdsConfig
            {
                BannerAdId = "varnholt-banner",
                InterstitialAdId = "varnholt-interstitial",
                RewardedAdId = "varnholt-rewarded",
                OpenAppAdId = "varnholt-app-open",
                DebugBannerAdId = "varnholt-test-banner",
                DebugInterstitialAdId = "varnholt-test-interstitial",
                DebugRewardedAdId = "varnholt-test-rewarded",
                DebugOpenAppAdId = "varnholt-test-app-open",
            },
        });
        root.AddComponent<AdsManagerEventHandler>();
    }

    /// <summary>Creates the localization manager from its template now, reading every language file.</summary>
    public static void StartLocalization() => LocalizationManager.Initialize();

    private static void BuildLocalization(SceneObject root)
    {
        var table = LocaleFiles.Load(LocaleFiles.FolderIn(root.World.Services.ContentRoot));
        Texts.Words.UseStandIns(table);
        root.AddComponent(new LocalizationManager
        {
            _availableLanguages = table.Languages,
            _locales = table.Locales,
        });
    }
}
