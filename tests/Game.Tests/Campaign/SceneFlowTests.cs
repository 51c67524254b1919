using static TheEnumManager;
using static ThePopupManager;

namespace Game.Tests.Campaign;

public sealed class SceneFlowTests
{
    /// <summary>A profile that has won level 1 in Normal.</summary>
    private static ThePlayerData OneWon()
    {
        var p = new ThePlayerData();
        p.SetStar(0, 3, DIFFICUFT.Normal);
        return p;
    }

    public static TheoryData<string, string, string, string, string> Changes => new()
    {
        // case, scene opened, button pressed, scene reached, click heard
        { "title start", "Menu", "start", "LevelSelection", "ui_click_next" },
        { "map back", "LevelSelection", "back", "Menu", "ui_click_back" },
        { "map upgrade tree", "LevelSelection", "upgrade", "Upgrade", "ui_click_next" },
        { "map encyclopedia", "LevelSelection", "book", "Encyclopedia", "ui_click_next" },
        { "ending menu", "EndGame", "menu", "Menu", "ui_click_next" },
        { "settings menu", "LevelSelection", "settings menu", "Menu", "ui_click_next" },
        { "settings map", "Upgrade", "settings map", "LevelSelection", "ui_click_next" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Each_way_between_screens_leads_where_it_says_with_its_click(string what, string from, string press, string to, string click)
    {
        using var w = new CampaignWorld(OneWon(), startScene: from);
        w.Seconds(0.2f);
        var button = press switch
        {
            "start" => w.Find<MainCode_Menu>().buStart!,
            "back" => MainCode_LevelSelection.Instance!.buBack!,
            "upgrade" => MainCode_LevelSelection.Instance!.buUpgrade!,
            "book" => MainCode_LevelSelection.Instance!.buBook!,
            "menu" => w.Find<MainCode_EndGame>().buMenu!,
            _ => null,
        };
        if (press.StartsWith("settings", StringComparison.Ordinal))
        {
            w.Popups.Show(POP_UP.Setting);
            w.Seconds(0.4f);
            var setting = w.Popup<Setting>(POP_UP.Setting);
            button = press == "settings menu" ? setting.buMenu! : setting.buLevelSelection!;
        }
        w.Audio.Played.Clear();
        w.Tap(button!);
        Assert.Equal(click, w.Sounds.First());
        w.AwaitScene();
        Assert.True(to == w.Scene, what);
        Assert.False(w.Popups.IsShowing);
        Assert.False(Loading.Instance!.IsDown);
    }

    [Theory]
    // screen, restart, map and title buttons of the settings popup shown, the about popup's reset shown
    [InlineData("Menu", false, true, false, true)]
    [InlineData("LevelSelection", false, false, true, true)]
    [InlineData("Upgrade", false, true, true, false)]
    [InlineData("Gameplay", true, true, true, false)]
    public void The_settings_offer_only_the_ways_that_lead_somewhere_and_the_reset_stays_off_battles(string screen, bool restart, bool map, bool title, bool reset)
    {
        using var w = new CampaignWorld(OneWon(), startScene: screen);
        w.Seconds(1.5f);
        w.Popups.Show(POP_UP.Setting);
        w.Seconds(0.4f);
        var setting = w.Popup<Setting>(POP_UP.Setting);
        Assert.Equal((restart, map, title), (setting.buReplay!.Object.ActiveSelf, setting.buLevelSelection!.Object.ActiveSelf, setting.buMenu!.Object.ActiveSelf));
        w.Tap(setting.buInfo!);
        Assert.True(w.Showing(POP_UP.AboutUs));
        Assert.Equal(reset, w.Popup<AboutUs>(POP_UP.AboutUs).buResetGame!.Object.ActiveSelf);
    }

    [Fact]
    public void A_place_the_game_does_not_have_answers_with_a_coming_soon_note_and_no_change()
    {
        using var w = new CampaignWorld(startScene: "LevelSelection");
        Varnholt.Game.Screens.ScreenFlow.OpenScene(w.World, (SCENE)99, "common.coming_soon_encyclopedia");
        w.AwaitScene();
        Assert.Equal("LevelSelection", w.Scene);
        Assert.True(w.Showing(POP_UP.Note));
        Assert.Equal("The encyclopedia is coming soon!", w.Popup<Note>(POP_UP.Note).txtContent!.Text);
    }

    [Fact]
    public void A_second_change_during_the_first_wins_and_is_the_one_recorded()
    {
        using var w = new CampaignWorld(startScene: "Menu");
        var loader = w.Popups.SCENE_MANAGER;
        Assert.Equal(SCENE.Gameplay, loader.CURRENT_SCENE); // the scene shown at launch is not recorded
        loader.LoadScene(SCENE.LevelSelection, false);
        w.Seconds(0.2f);
        loader.LoadScene(SCENE.EndGame, false);
        w.Seconds(0.45f);
        Assert.Equal("LevelSelection", w.Scene); // the first switch happens on time
        w.Seconds(0.6f);
        Assert.Equal("EndGame", w.Scene);
        Assert.Equal(SCENE.EndGame, loader.CURRENT_SCENE);
        Assert.False(Loading.Instance!.IsDown);
    }

    [Theory]
    // build mode, flag saved in the profile, flag 0.2 s after start
    [InlineData(ThePlatformManager.MODE.Release, true, false)]
    [InlineData(ThePlatformManager.MODE.Release, false, false)]
    [InlineData(ThePlatformManager.MODE.Testting, false, true)]
    public void The_build_decides_test_mode_a_fifth_of_a_second_after_start_whatever_the_save_file_says(ThePlatformManager.MODE build, bool saved, bool after)
    {
        var profile = new ThePlayerData { TESTING_MODE = saved };
        using var w = new CampaignWorld(profile, startScene: null);
        ThePlatformManager.Instance!.CHOOSING_MODE = build;
        Assert.Equal(saved, CampaignWorld.Profile.TESTING_MODE);
        w.Seconds(0.25f);
        Assert.Equal(after, CampaignWorld.Profile.TESTING_MODE);
        Assert.Equal(20, ThePlatformManager.Instance.TOTAL_LEVEL_IN_GAME);
    }

    [Theory]
    // level index, mode, tutorial shown
    [InlineData(0, DIFFICUFT.Normal, true)]
    [InlineData(0, DIFFICUFT.Hard, false)]
    [InlineData(1, DIFFICUFT.Normal, false)]
    public void The_tutorial_opens_over_the_first_level_in_normal(int level, DIFFICUFT mode, bool shown)
    {
        var profile = new ThePlayerData { iCurrentLevel = level, GAME_DIFFICUFT = mode };
        profile.SetStar(0, 3, DIFFICUFT.Normal);
        using var w = new CampaignWorld(profile, startScene: null);
        w.World.Scenes.LoadNow("Gameplay");
        w.Seconds(1.1f);
        Assert.False(w.Showing(POP_UP.Tutorial));
        w.Seconds(0.3f);
        Assert.Equal(shown, w.Showing(POP_UP.Tutorial));
    }

    [Fact]
    public void Escape_closes_the_front_popup_then_goes_up_a_screen_and_on_the_title_asks_to_quit()
    {
        using var w = new CampaignWorld(OneWon(), startScene: "LevelSelection");
        w.Popups.Show(POP_UP.Setting);
        w.Seconds(0.4f);
        w.Key(Key.Back);
        Assert.False(w.Popups.IsShowing);
        Assert.Equal("LevelSelection", w.Scene);
        w.Key(Key.Back);
        w.AwaitScene();
        Assert.Equal("Menu", w.Scene);
        w.Key(Key.Back);
        Assert.True(w.Showing(POP_UP.Quit));
        Assert.False(w.World.Services.Lifecycle.QuitRequested);
        w.Key(Key.Back); // the quit question answered "stay"
        Assert.False(w.Showing(POP_UP.Quit));
        w.Key(Key.Enter); // Enter on the title plays
        w.AwaitScene();
        Assert.Equal("LevelSelection", w.Scene);
    }
}
