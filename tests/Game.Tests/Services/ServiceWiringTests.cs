using MANAGERS;
using Quorvane.Ads;
using Quorvane.Scripts.Localization;
using Varnholt.Game;

namespace Game.Tests.Services;

/// <summary>The booted desktop game with its service templates: no advertisement, three languages.</summary>
public sealed class ServiceWiringTests : IDisposable
{
    private readonly MemoryLogSink _log = new();

    public ServiceWiringTests() => Log.AddSink(_log);

    public void Dispose()
    {
        Log.RemoveSink(_log);
        GameStatics.ResetAll();
    }

    private static World Boot(MemoryPreferenceStore prefs)
    {
        GameStatics.ResetAll();
        var world = new World(new PlatformServices { Preferences = prefs }, seed: 4);
        GameBoot.Install(world);
        world.Step(1f / 60f);
        return world;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_music_falls_silent_while_advertising_is_up_and_the_saved_switch_never_changes(bool playerMutedMusic)
    {
        var prefs = new MemoryPreferenceStore();
        if (playerMutedMusic) prefs.SetString(TheMusic.PREF_KEY, "mute");
        var world = Boot(prefs);
        var source = TheMusic.Instance!.m_AudioSource!;
        var saved = prefs.GetString(TheMusic.PREF_KEY);
        var ads = AdsManager.Instance;
        Assert.NotNull(ads.GetComponent<AdsManagerEventHandler>());

        var results = new List<RewardedAdStatus>();
        ads.ShowRewardedAd(results.Add);
        Assert.True(ads.IsFullscreenContentShowing.Value); // the desktop's card plays for a few seconds
        Assert.True(source.Mute);
        Assert.Equal(saved, prefs.GetString(TheMusic.PREF_KEY));

        world.Run((int)((Varnholt.Game.Screens.Cards.RewardedCard.DefaultSeconds + 1f) * 60));
        Assert.Equal([RewardedAdStatus.Success], results);
        Assert.Equal(playerMutedMusic, source.Mute);
        Assert.Equal(saved, prefs.GetString(TheMusic.PREF_KEY));
    }

    [Fact]
    public void The_desktop_game_shows_no_advertisement_but_its_own_rewarded_card_and_logs_no_exception()
    {
        var world = Boot(new MemoryPreferenceStore());
        var ads = AdsManager.Instance;

        ads.ShowInterstitialOncePerSession();
        ads.ShowInterstitial();
        ads.ShowGlobalBanner(Quorvane.Ads.Sdk.AdPosition.Bottom, fullWidth: true);
        world.Services.Lifecycle.RaisePause();
        world.Services.Lifecycle.RaiseResume();
        world.Run(60);

        Assert.True(AdsManager.Initialized);
        Assert.False(ads.IsFullscreenContentShowing.Value);
        Assert.True(ads.IsRewardedAdReady); // the in-house card is always at hand
        Assert.Null(Varnholt.Game.Screens.Cards.RewardedCard.Current);
        Assert.Equal(0f, ads.BannerHeightPixels);
        Assert.DoesNotContain(_log.Messages, m => m.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void The_game_offers_its_shipped_languages_and_remembers_the_choice()
    {
        var prefs = new MemoryPreferenceStore();
        Boot(prefs);
        var manager = LocalizationManager.Instance;
        Assert.Equal(["English", "French", "German", "Portuguese", "Spanish", "Vietnamese"], manager.GetLanguages());
        Assert.Equal("PLAY", manager.Resolve("menu.play"));

        LocalizationManager.CurrentLanguage = "German";
        Assert.Equal("SPIELEN", manager.Resolve("menu.play"));

        Boot(prefs);
        Assert.Equal("German", LocalizationManager.CurrentLanguage);
        Assert.Equal("SPIELEN", LocalizationManager.Instance.Resolve("menu.play"));
        LocalizationManager.CurrentLanguage = "Vietnamese";
        Assert.Equal("CHƠI", LocalizationManager.Instance.Resolve("menu.play"));
    }
}
