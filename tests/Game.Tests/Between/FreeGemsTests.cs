using Game.Tests.Popups;
using Quorvane.Ads;
using Varnholt.Game.Screens.Cards;
using static RewardedVideo;
using static TheEnumManager;
using static ThePopupManager;

namespace Game.Tests.Between;

public sealed class FreeGemsTests
{
    private const string Scene = Varnholt.Game.Screens.Upgrade.UpgradeSceneAuthoring.SceneName;
    private static ThePlayerData Profile => TheDataManager.THE_PLAYER_DATA;
    private static RewardedVideo Gifts => (RewardedVideo)Instance!.Get(POP_UP.RewardedVideo)!;
    private static Note TheNote => Note.Instance!;

    private static ScreenWorld WithStage(out ScriptedStage stage)
    {
        ScriptedStage? bound = null;
        var w = new ScreenWorld(Scene, beforeScene: world => bound = ScriptedStage.BindTo(world));
        stage = bound!;
        return w;
    }

    /// <summary>The facade hands a result over half a second of game time after the video reports it.</summary>
    private static void Deliver(ScreenWorld w) => w.Frames(40);

    private static Color Tint(UiButton? button) => button!.GetComponent<UiImage>()!.Color;

    [Fact]
    public void A_watched_free_gem_video_shows_the_perfect_note_and_closing_it_adds_exactly_the_gems_once()
    {
        using var w = WithStage(out var stage);
        Instance!.Show(POP_UP.Shop);
        Shop.Instane!.ShowPanel(Shop.PANEL.Gems);
        w.Frames(2);
        Assert.Equal("+50", Shop.Instane.buFreeGem!.Object.GetComponentInChildren<UiText>()!.Text);
        int gems = Profile.GEM;

        w.Tap(Shop.Instane.buFreeGem);
        Assert.True(stage.Playing);
        stage.WatchToTheEnd();
        Deliver(w);

        Assert.True(TheNote.IS_SHOWING);
        Assert.Equal("Perfect! You get 50 GEMS!", TheNote.txtContent!.Text);
        Assert.Equal(gems, Profile.GEM); // granted when the note closes
        w.Tap(TheNote.buClose!);
        Assert.Equal(gems + 50, Profile.GEM);
        Assert.Equal(gems + 50, w.Game.FileProfile().GEM);

        // A later message closing grants nothing more.
        Note.Open(Note.NOTE.TowerIsReady);
        w.Tap(TheNote.buOk!);
        Assert.Equal(gems + 50, Profile.GEM);
    }

    [Theory]
    [InlineData(false)] // closed before the end
    [InlineData(true)]  // could not be shown
    public void A_video_that_is_not_watched_to_the_end_grants_nothing(bool refused)
    {
        using var w = WithStage(out var stage);
        stage.Refuse = refused;
        Instance!.Show(POP_UP.Shop);
        int gems = Profile.GEM;
        w.Tap(Shop.Instane!.buFreeGem!);
        if (!refused) stage.CloseEarly();
        Deliver(w);
        Assert.False(Instance.Get(POP_UP.Note)!.IS_SHOWING);
        Assert.Equal(gems, Profile.GEM);
    }

    [Fact]
    public void The_gift_popups_free_gem_button_pays_after_a_watched_card()
    {
        using var w = WithStage(out var stage);
        Instance!.Show(POP_UP.RewardedVideo);
        w.Frames(2);
        var free = Gifts.Object.FindChild("Panel")!.FindChild("FreeGem")!;
        Assert.True(free.ActiveSelf);
        int gems = Profile.GEM;
        w.Tap(free.GetComponent<UiButton>()!);
        stage.WatchToTheEnd();
        Deliver(w);
        w.Tap(TheNote.buOk!);
        Assert.Equal(gems + 50, Profile.GEM);
        Assert.Equal(REWARED_VIDEO.GetGift_Pack1, Gifts.CURRENT_GIFT); // gems do not use up a gift
    }

    [Fact]
    public void The_three_gift_packs_come_in_order_one_video_each_and_then_no_more()
    {
        using var w = WithStage(out var stage);
        Instance!.Show(POP_UP.RewardedVideo);
        w.Frames(2);
        Assert.Equal([Current, NotCurrent, NotCurrent], new[] { Tint(Gifts.buWatchAds_track1), Tint(Gifts.buWatchAds_track2), Tint(Gifts.buWatchAds_track3) });

        // Not the current pack: nothing is asked of the service.
        w.Tap(Gifts.buWatchAds_track2!);
        Assert.Equal(0, stage.Plays);

        // A skipped video keeps the pack current.
        w.Tap(Gifts.buWatchAds_track1!);
        stage.CloseEarly();
        Deliver(w);
        Assert.Equal(REWARED_VIDEO.GetGift_Pack1, Gifts.CURRENT_GIFT);

        var buttons = new[] { Gifts.buWatchAds_track1!, Gifts.buWatchAds_track2!, Gifts.buWatchAds_track3! };
        var packs = new[] { REWARED_VIDEO.GetGift_Pack1, REWARED_VIDEO.GetGift_Pack2, REWARED_VIDEO.GetGift_Pack3 };
        for (int i = 0; i < 3; i++)
        {
            var before = Enum.GetValues<POWER_UP>().Where(p => p != POWER_UP.Null).ToDictionary(p => p, Profile.GetNumberOfSkill);
            w.Tap(buttons[i]);
            stage.WatchToTheEnd();
            Deliver(w);

            var expected = PackContents(packs[i]);
            foreach (var (skill, had) in before)
                Assert.Equal(had + (expected.Contains(skill) ? 1 : 0), Profile.GetNumberOfSkill(skill));
            Assert.Equal(Profile.GetNumberOfSkill(POWER_UP.freeze), w.Game.FileProfile().GetNumberOfSkill(POWER_UP.freeze));
            Assert.Equal("Congratulations, you got the gift!", TheNote.txtContent!.Text);

            // OK closes the message and the gift popup; reopening shows the next pack white.
            w.Tap(TheNote.buOk!);
            Assert.False(Gifts.IS_SHOWING);
            Instance.Show(POP_UP.RewardedVideo);
            w.Frames(2);
            for (int k = 0; k < 3; k++) Assert.Equal(k == i + 1 ? Current : NotCurrent, Tint(buttons[k]));
        }

        Assert.Equal(REWARED_VIDEO.Null, Gifts.CURRENT_GIFT);
        int plays = stage.Plays;
        foreach (var b in buttons) w.Tap(b);
        Assert.Equal(plays, stage.Plays);
    }

    [Fact]
    public void Without_a_ready_video_the_packs_are_grey_and_the_map_button_hides_itself()
    {
        // The plain desktop service: nothing ever fills.
        using var w = new ScreenWorld(Scene, beforeScene: world => Quorvane.QuorvaneRuntime.Bind(world));
        Instance!.Show(POP_UP.RewardedVideo);
        w.Frames(2);
        Assert.All(new[] { Gifts.buWatchAds_track1, Gifts.buWatchAds_track2, Gifts.buWatchAds_track3 }, b => Assert.Equal(NotCurrent, Tint(b)));
        Assert.False(Gifts.Object.FindChild("Panel")!.FindChild("FreeGem")!.ActiveSelf);

        var holder = w.World.CreateObject("FreeGemButton", active: false);
        holder.AddComponent<RectWidget>();
        holder.AddComponent<UiButton>();
        var label = w.World.CreateObject("Value", holder).AddComponent<UiText>();
        holder.AddComponent(new TheFreeGem { txtValue = label });
        holder.SetActive(true);
        Assert.Equal("+50", label.Text);
        Assert.False(holder.ActiveSelf);

        // The shop's own button stays, greyed.
        Instance.Show(POP_UP.Shop);
        Shop.Instane!.ShowPanel(Shop.PANEL.Gems);
        Assert.True(Shop.Instane.buFreeGem!.Object.ActiveSelf);
        Assert.Equal(Shop.NotReady, Tint(Shop.Instane.buFreeGem));
    }

    [Fact]
    public void The_desktop_card_cannot_be_skipped_and_reports_its_reward_like_a_network_video()
    {
        using var w = new ScreenWorld(Scene); // the game's own card service
        var results = new List<RewardedAdStatus>();
        AdsManager.Instance.ShowRewardedAd(results.Add);
        var card = RewardedCard.Current!;
        Assert.NotNull(card);

        w.Frames(60);
        card.Close();
        PopupWorld.BackKey(w.World);
        Assert.Same(card, RewardedCard.Current); // still up: the countdown is not over
        Assert.Empty(results);

        w.Frames((int)(RewardedCard.DefaultSeconds * 60));
        Assert.True(card.Earned);
        PopupWorld.BackKey(w.World);
        Assert.Null(RewardedCard.Current);
        w.Frames(40);
        Assert.Equal([RewardedAdStatus.Success], results);
        // A fresh card is loaded for the next time, shown once the fill rule's half hour has passed.
        Assert.False(AdsManager.Instance.IsRewardedAdReady);
        Assert.Equal("No card right now, come back in 30 minutes.", Varnholt.Game.Screens.Popups.RewardedAds.NoCardText());
    }
}
