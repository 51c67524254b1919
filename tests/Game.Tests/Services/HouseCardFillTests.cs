using MANAGERS;
using Game.Tests.Popups;
using Quorvane.Ads;
using Varnholt.Game;
using Varnholt.Game.Framework.Interface;
using Varnholt.Game.Screens.Cards;
using Varnholt.Game.Screens.Popups;

namespace Game.Tests.Services;

/// <summary>The booted desktop game's rewarded cards: a few a day, some time apart, counted across restarts.</summary>
public sealed class HouseCardFillTests : IDisposable
{
    private readonly MemoryPreferenceStore _prefs = new();
    private readonly FixedLocalClock _clock = new(new DateTime(2027, 1, 5, 9, 0, 0));

    public void Dispose() => GameStatics.ResetAll();

    private World Boot()
    {
        GameStatics.ResetAll();
        var world = new World(new PlatformServices { Preferences = _prefs, LocalClock = _clock }, seed: 4);
        GameBoot.Install(world);
        world.Step(1f / 60f);
        return world;
    }

    /// <summary>Asks for a card the way the game's buttons do and watches it to the end; closes it by its COLLECT badge.</summary>
    private static RewardedAdStatus? WatchOne(World world)
    {
        RewardedAdStatus? result = null;
        RewardedAds.Show(s => result ??= s);
        if (RewardedCard.Current is not { } card) return result;
        world.Run((int)((RewardedCard.DefaultSeconds + 0.5f) * 60));
        PopupWorld.TapAt(world, card.buCollect!);
        world.Run(40);
        Assert.Null(RewardedCard.Current);
        return result;
    }

    [Fact]
    public void Cards_fill_three_times_a_day_half_an_hour_apart_and_say_when_the_next_one_comes()
    {
        var world = Boot();
        Assert.Equal(RewardedAdStatus.Success, WatchOne(world));

        // Right after a card: none for half an hour, and the player is told so.
        _clock.Now = _clock.Now.AddMinutes(10);
        Assert.False(AdsManager.Instance.IsRewardedAdReady);
        Assert.Equal(RewardedAdStatus.Fail, WatchOne(world));
        Assert.Equal("No card right now, come back in 20 minutes.", ScreenNotice.Of(world)!.Current);

        _clock.Now = _clock.Now.AddMinutes(20);
        Assert.True(AdsManager.Instance.IsRewardedAdReady);
        Assert.Equal(RewardedAdStatus.Success, WatchOne(world));

        // A restart remembers today's cards.
        world = Boot();
        _clock.Now = _clock.Now.AddHours(1);
        Assert.Equal(RewardedAdStatus.Success, WatchOne(world));
        _clock.Now = new DateTime(2027, 1, 5, 22, 0, 0);
        Assert.Equal(RewardedAdStatus.Fail, WatchOne(world));
        Assert.Equal("No card right now, come back in 120 minutes.", ScreenNotice.Of(world)!.Current);

        // A new day brings new cards.
        _clock.Now = new DateTime(2027, 1, 6, 0, 1, 0);
        Assert.Equal(RewardedAdStatus.Success, WatchOne(world));
    }
}
