using Game.Tests.Battle;
using Varnholt.Game.Progression;
using static TheEnumManager;
using static ThePopupManager;

namespace Game.Tests.Popups;

public sealed class VictoryTests
{
    /// <summary>A battle on level 1 with 20 hearts, started, with the hearts left set by the test.</summary>
    private static BattleWorld WonWith(int heartsLeft, Action<World>? beforeScene = null, int number = 1)
    {
        var b = new BattleWorld(TestLevels.Make(hearts: 20, number: number), levelIndex: number - 1, beforeScene: beforeScene);
        b.Frames(1);
        b.Level.iCurrentHeart = heartsLeft;
        return b;
    }

    private static Victory Popup => (Victory)Instance!.Get(POP_UP.Victory)!;

    [Theory]
    // hearts left of 20, stars
    [InlineData(20, 3)]
    [InlineData(17, 3)]
    [InlineData(16, 2)] // exactly 80% is not above it
    [InlineData(10, 2)] // exactly half is not below it
    [InlineData(9, 1)]
    [InlineData(1, 1)]
    public void Victory_rates_by_the_hearts_left_and_saves_the_stars_with_the_gems(int heartsLeft, int stars)
    {
        using var b = WonWith(heartsLeft);
        var profile = TheDataManager.THE_PLAYER_DATA;
        int gemsBefore = profile.GEM;
        var won = new List<int>();
        TheEventManager.OnGameWinning += won.Add;

        Instance!.Show(POP_UP.Victory);

        Assert.Equal(stars, Popup.iStar);
        Assert.Equal(stars, profile.GetStar(0, DIFFICUFT.Normal));
        Assert.Equal(gemsBefore + Popup.iGemVitory, profile.GEM);
        Assert.InRange(Popup.iGemVitory, 30, 79);
        Assert.Equal([stars], won);
        var saved = PlayerSaveFile.TryRead(b.World.Services.DataFolder, out _)!;
        Assert.Equal(stars, saved.GetStar(0, DIFFICUFT.Normal));
        Assert.Equal(profile.GEM, saved.GEM);
    }

    [Fact]
    public void A_worse_second_win_keeps_the_stars_and_still_pays_gems()
    {
        using var b = WonWith(20);
        Instance!.Show(POP_UP.Victory);
        Instance.Hide(POP_UP.Victory);
        b.Level.iCurrentHeart = 5;
        int gems = TheDataManager.THE_PLAYER_DATA.GEM;
        Instance.Show(POP_UP.Victory);
        Assert.Equal(1, Popup.iStar);
        Assert.Equal(3, TheDataManager.THE_PLAYER_DATA.GetStar(0, DIFFICUFT.Normal));
        Assert.Equal(gems + Popup.iGemVitory, TheDataManager.THE_PLAYER_DATA.GEM);
    }

    [Fact]
    public void In_test_mode_a_win_records_nothing_but_is_still_announced()
    {
        using var b = WonWith(20);
        var profile = TheDataManager.THE_PLAYER_DATA;
        profile.TESTING_MODE = true;
        int gems = profile.GEM;
        var won = new List<int>();
        TheEventManager.OnGameWinning += won.Add;
        Instance!.Show(POP_UP.Victory);
        Assert.Equal(-1, profile.GetStar(0, DIFFICUFT.Normal));
        Assert.Equal(gems, profile.GEM);
        Assert.Equal([3], won);
    }

    [Fact]
    public void A_battle_opened_directly_on_a_level_not_reached_yet_is_played_but_not_recorded()
    {
        using var b = WonWith(20, number: 5); // a fresh profile has only level 1 open
        var profile = TheDataManager.THE_PLAYER_DATA;
        int gems = profile.GEM;
        var won = new List<int>();
        TheEventManager.OnGameWinning += won.Add;
        Instance!.Show(POP_UP.Victory);
        Assert.Empty(profile.LIST_STAR_NORMAL); // not written into the slot of level 1 either
        Assert.Equal(gems, profile.GEM);
        Assert.Empty(won); // nor counted as a win of the player's
        Assert.Contains("VICTORY: not recorded, level 5 is not open yet.", b.Lines.Messages);

        // The reveal shows the stars but no gems: the reward box stays away and no coin sound plays.
        b.Seconds(4f);
        Assert.Equal(0, Popup.iGemVitory);
        Assert.False(Popup.txtGemGift!.Object.Parent!.ActiveSelf);
        Assert.Equal("Not recorded: level 5 is not open yet", Popup.txtNotRecorded!.Text);
        Assert.DoesNotContain("ui_coin", b.Sounds);
    }

    [Theory]
    // stars, mode, fewest and most gems
    [InlineData(3, DIFFICUFT.Normal, 50, 79)]
    [InlineData(2, DIFFICUFT.Normal, 40, 49)]
    [InlineData(1, DIFFICUFT.Normal, 30, 39)]
    [InlineData(3, DIFFICUFT.Hard, 65, 102)]
    [InlineData(1, DIFFICUFT.Hard, 39, 50)]
    [InlineData(3, DIFFICUFT.Nightmate, 75, 118)]
    [InlineData(2, DIFFICUFT.Nightmate, 60, 73)]
    [InlineData(1, DIFFICUFT.Nightmate, 45, 58)]
    [InlineData(0, DIFFICUFT.Hard, 0, 0)]
    public void The_gem_reward_covers_its_whole_range_for_the_stars_and_mode(int stars, DIFFICUFT mode, int fewest, int most)
    {
        using var b = WonWith(20);
        TheDataManager.THE_PLAYER_DATA.GAME_DIFFICUFT = mode;
        var draws = Enumerable.Range(0, 400).Select(_ => Popup.GetGiftGem(stars)).ToList();
        Assert.Equal(fewest, draws.Min());
        Assert.Equal(most, draws.Max());
    }

    [Fact]
    public void The_stars_are_revealed_on_real_time_one_by_one_then_the_gems_and_the_fanfare()
    {
        // 60%: two stars; level 2 (opened by a won level 1), where no tutorial opens over the reveal
        using var b = WonWith(12, _ => TheDataManager.THE_PLAYER_DATA.SetStar(0, 1, DIFFICUFT.Normal), number: 2);
        b.World.Clock.TimeScale = 0f;
        var output = (HeadlessAudioOutput)b.World.Services.Audio;
        Instance!.Show(POP_UP.Victory);
        var stars = Popup.LIST_STAR;
        Assert.All(stars, s => Assert.Equal(new Color(0.3f, 0.3f, 0.3f, 0.3f), s.Color));
        Assert.Equal("...", Popup.txtGemGift!.Text);
        output.Played.Clear();

        b.Seconds(1.45f);
        Assert.Equal(new Color(0.3f, 0.3f, 0.3f, 0.3f), stars[0].Color);
        b.Seconds(0.1f);
        Assert.Equal(Color.White, stars[0].Color);
        Assert.Equal(Popup.sprStar_Normal, stars[0].Sprite);
        Assert.Equal(new Color(0.3f, 0.3f, 0.3f, 0.3f), stars[1].Color);
        b.Seconds(0.5f);
        Assert.Equal(Color.White, stars[1].Color);
        b.Seconds(1.2f); // 0.5 s after the last star, then 0.8 s
        Assert.Equal("...", Popup.txtGemGift.Text);
        b.Seconds(0.1f);
        Assert.Equal("+" + Popup.iGemVitory, Popup.txtGemGift.Text);
        Assert.Equal(new Color(0.3f, 0.3f, 0.3f, 0.3f), stars[2].Color);
        Assert.Equal(["Audio/ui_star_1", "Audio/ui_star_2", "Audio/ui_coin", "Audio/ui_winning"], output.Played);
        Assert.Null(output.Looping); // the fanfare plays alone

        Instance.Hide(POP_UP.Victory);
        Assert.NotNull(output.Looping); // and the music comes back with the popup gone
    }

    public static TheoryData<string, int, string[], string, int> Exits => new()
    {
        // case, level number, scenes the game has besides the battle, scene reached, level index then
        { "continue goes to the map", 1, ["LevelSelection", "EndGame"], "LevelSelection", 0 },
        { "continue after the last level ends the game", 20, ["LevelSelection", "EndGame"], "EndGame", 19 },
        { "continue after a level past the count goes to the map", 22, ["LevelSelection", "EndGame"], "LevelSelection", 21 },
        { "next plays the following level", 1, [], "Gameplay next", 1 },
        { "replay plays the same level", 1, ["LevelSelection"], "Gameplay replay", 0 },
    };

    [Theory]
    [MemberData(nameof(Exits))]
    public void The_buttons_lead_out_of_the_battle(string what, int number, string[] scenes, string reached, int levelAfter)
    {
        using var b = WonWith(20, w => { foreach (var s in scenes) w.Scenes.Register(s, _ => { }); }, number);
        Instance!.Show(POP_UP.Victory);
        b.Seconds(0.4f);
        var button = reached switch
        {
            "Gameplay next" => Popup.buNext!,
            "Gameplay replay" => Popup.buReplay!,
            _ => Popup.buContinue!,
        };
        var battle = MainCode_Gameplay.Instance;
        PopupWorld.TapAt(b.World, button);
        b.Seconds(0.7f);
        Assert.True(b.World.Scenes.Current == reached.Split(' ')[0], what);
        Assert.Equal(levelAfter, TheDataManager.THE_PLAYER_DATA.iCurrentLevel);
        Assert.False(Instance.IsShowing);
        if (reached.StartsWith("Gameplay", StringComparison.Ordinal)) Assert.NotSame(battle, MainCode_Gameplay.Instance);
    }

    [Fact]
    public void After_the_last_level_there_is_no_next_button()
    {
        using var b = WonWith(20, number: 20);
        Instance!.Show(POP_UP.Victory);
        Assert.False(Popup.buNext!.Object.ActiveSelf);
        Assert.True(Popup.buContinue!.Object.ActiveSelf);
    }

    [Fact]
    public void A_battle_that_fell_back_to_level_1_records_its_win_there_and_says_so()
    {
        // Three levels won, and a profile pointing past the campaign: the battle plays level 1.
        using var b = new BattleWorld(TestLevels.Make(hearts: 20, number: 1), levelIndex: 40, beforeScene: _ =>
        {
            var p = TheDataManager.THE_PLAYER_DATA;
            foreach (var stars in new[] { 1, 2, 2 }) p.SetStar(p.LIST_STAR_NORMAL.Count, stars, DIFFICUFT.Normal);
        });
        b.Frames(1);
        Assert.Equal(1, MainCode_Gameplay.Instance!.PlayedLevelNumber);
        Assert.Contains("Level 41 could not be loaded", Varnholt.Game.Framework.Interface.ScreenNotice.Of(b.World)?.Current);

        Instance!.Show(POP_UP.Victory);

        var profile = TheDataManager.THE_PLAYER_DATA;
        Assert.Equal([3, 2, 2], profile.LIST_STAR_NORMAL); // level 1 improved; no fourth level appeared
        Assert.Equal([3, 2, 2], PlayerSaveFile.TryRead(b.World.Services.DataFolder, out _)!.LIST_STAR_NORMAL);
    }

    [Fact]
    public void A_win_on_a_nearly_full_purse_stops_at_the_largest_balance()
    {
        using var b = WonWith(20, beforeScene: _ => TheDataManager.THE_PLAYER_DATA.iPlayerGem = 2_147_483_600);

        Instance!.Show(POP_UP.Victory);

        Assert.True(Popup.iGemVitory > 47, "the grant must pass the end of int for this case");
        Assert.Equal(int.MaxValue, TheDataManager.THE_PLAYER_DATA.GEM);
        Assert.Equal(int.MaxValue, PlayerSaveFile.TryRead(b.World.Services.DataFolder, out _)!.GEM);
    }
}
