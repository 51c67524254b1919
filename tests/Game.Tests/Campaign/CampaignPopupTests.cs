using static TheEnumManager;
using static ThePopupManager;

namespace Game.Tests.Campaign;

public sealed class CampaignPopupTests
{
    private static ThePlayerData Won(int levels)
    {
        // today's gift already taken, so the check-in stays shut
        var p = new ThePlayerData { iNumberOfGiftsReceived = 1, iCurrentYear = 2026, iCurrentDayOfYear = 100 };
        for (int i = 0; i < levels; i++) p.SetStar(i, 3, DIFFICUFT.Normal);
        return p;
    }

    [Fact]
    public void Quit_asks_first_stay_keeps_the_game_and_ok_closes_it_half_a_second_later()
    {
        using var w = new CampaignWorld(Won(1));
        var menu = w.Find<MainCode_Menu>();
        w.Tap(menu.buQuit!);
        w.Seconds(0.4f); // the popup has dropped into place
        var quit = w.Popup<Quit>(POP_UP.Quit);
        w.Tap(quit.buClose!);
        w.Seconds(1f);
        Assert.False(w.World.Services.Lifecycle.QuitRequested);

        w.Tap(menu.buQuit!);
        w.Seconds(0.4f);
        w.Tap(quit.buOk!);
        w.Seconds(0.35f);
        Assert.False(w.World.Services.Lifecycle.QuitRequested);
        w.Seconds(0.25f);
        Assert.True(w.World.Services.Lifecycle.QuitRequested);
    }

    [Fact]
    public void The_game_reset_is_confirmed_first_then_erases_the_profile_and_opens_the_title_screen()
    {
        using var w = new CampaignWorld(Won(3), startScene: "LevelSelection");
        w.Popups.Show(POP_UP.AboutUs);
        w.Seconds(0.4f);
        var about = w.Popup<AboutUs>(POP_UP.AboutUs);
        Assert.Equal("Email: not available", about.txtEmail!.Text); // the shipped file has no address yet
        Assert.Equal("Website: not available", about.txtWebsite!.Text);
        w.Tap(about.buResetGame!);
        var note = w.Popup<Note>(POP_UP.Note);
        Assert.Equal("You will lose all data. \n Are you sure?", note.txtContent!.Text);
        w.Tap(note.buClose!); // cancelled
        Assert.Equal(3, CampaignWorld.Profile.LIST_STAR_NORMAL.Count);
        Assert.Equal(3, w.FileProfile().LIST_STAR_NORMAL.Count);

        w.Tap(about.buResetGame!);
        w.Tap(note.buOk!);
        w.AwaitScene();
        Assert.Empty(CampaignWorld.Profile.LIST_STAR_NORMAL);
        Assert.Empty(w.FileProfile().LIST_STAR_NORMAL);
        Assert.Equal("Menu", w.Scene);
        Assert.False(w.Popups.IsShowing);
    }

    [Fact]
    public void The_gift_popup_names_today_s_gift_claims_it_by_its_button_and_then_shows_nothing_more_to_take()
    {
        using var w = new CampaignWorld(new ThePlayerData(), today: new DateTime(2026, 12, 31, 20, 0, 0));
        w.Seconds(1.2f);
        var checkIn = w.Popup<CheckIn>(POP_UP.CheckIn);
        var weekDot = checkIn.LIST_BUTTON_WEEK[0].Transform.Children[1].Owner;
        Assert.True(checkIn.buClaim!.Object.ActiveSelf);
        Assert.Same(checkIn.buClaim, checkIn.MainButton); // Enter claims too
        Assert.Equal("Today: 2 Fire from the Sky", checkIn.txtToday!.Text);
        Assert.True(weekDot.ActiveSelf);

        int charges = CampaignWorld.Profile.iSkillBoomFromSky;
        w.Tap(checkIn.buClaim);
        Assert.Equal(charges + 2, CampaignWorld.Profile.iSkillBoomFromSky);
        Assert.True(checkIn.LIST_BUTTON_DAY[0].objTick!.ActiveSelf);
        // The "+2" rises over the card claimed, then goes; the dot and the button go at once.
        var reward = checkIn.txtTextResuft!;
        Assert.True(reward.Object.ActiveSelf);
        Assert.Equal(checkIn.LIST_BUTTON_DAY[0].Object.Parent!.GetComponent<RectWidget>()!.Position.X, reward.Object.GetComponent<RectWidget>()!.Position.X);
        Assert.False(weekDot.ActiveSelf);
        Assert.False(checkIn.buClaim.Object.ActiveSelf);
        Assert.Equal("Collected today: come back tomorrow for the next!", checkIn.txtToday.Text);
        w.Seconds(CheckIn.RewardSeconds + 0.2f);
        Assert.False(reward.Object.ActiveSelf);
    }

    [Fact]
    public void The_daily_gift_is_offered_by_the_menu_collected_once_a_day_and_the_next_one_waits_for_tomorrow()
    {
        using var w = new CampaignWorld(new ThePlayerData(), today: new DateTime(2026, 12, 31, 20, 0, 0));
        w.Seconds(0.9f);
        Assert.False(w.Showing(POP_UP.CheckIn));
        w.Seconds(0.3f);
        Assert.True(w.Showing(POP_UP.CheckIn)); // about a second after the menu opens
        var checkIn = w.Popup<CheckIn>(POP_UP.CheckIn);
        Assert.Equal(1, checkIn.iIndexOfWeek);
        var days = checkIn.LIST_BUTTON_DAY;
        Assert.True(days[0].m_animator!.Playing);
        Assert.Equal("DAY 1", days[0].txtTitle!.Text);
        Assert.True(checkIn.LIST_BUTTON_WEEK[0].Transform.Children[1].Owner.ActiveSelf);

        int charges = CampaignWorld.Profile.iSkillBoomFromSky;
        w.Tap(days[0].buButton!); // gift 1: two fire charges
        Assert.Equal(charges + 2, CampaignWorld.Profile.iSkillBoomFromSky);
        Assert.Equal((1, charges + 2, 2026, 365), (w.FileProfile().iNumberOfGiftsReceived, w.FileProfile().iSkillBoomFromSky, w.FileProfile().iCurrentYear, w.FileProfile().iCurrentDayOfYear));
        Assert.Equal("+2", checkIn.txtTextResuft!.Text);
        Assert.True(days[0].objTick!.ActiveSelf);

        int gems = CampaignWorld.Profile.GEM;
        w.Audio.Played.Clear();
        w.Tap(days[1].buButton!); // the next gift, but today's is taken: nothing, silently
        w.Tap(days[3].buButton!); // not the next gift at all: refused with a sound
        Assert.Equal(gems, CampaignWorld.Profile.GEM);
        Assert.Contains("ui_can_not", w.Sounds);
        w.Tap(checkIn.buClose!);

        w.Clock.Now = new DateTime(2027, 1, 1, 8, 0, 0); // a new year makes the next gift due
        w.Popups.SCENE_MANAGER.LoadScene(SCENE.Menu, false);
        w.AwaitScene();
        w.Seconds(1.2f);
        Assert.True(w.Showing(POP_UP.CheckIn));
        w.Tap(days[1].buButton!);
        Assert.Equal(gems + 20, CampaignWorld.Profile.GEM);
    }

    [Fact]
    public void With_every_gift_collected_the_menu_never_offers_the_check_in()
    {
        using var w = new CampaignWorld(new ThePlayerData { iNumberOfGiftsReceived = 35 });
        w.Seconds(2f);
        Assert.False(w.Popups.IsShowing);
    }

    [Fact]
    public void The_settings_buttons_open_the_mail_the_links_and_the_popups_they_name()
    {
        using var w = new CampaignWorld(startScene: "LevelSelection");
        var info = ThePlatformManager.Instance!.GAME_INFO;
        (info.strEmailReport, info.strFacebook, info.strLinkLike) = ("bugs@varnholt.test", "https://varnholt.test/community", "https://varnholt.test/rate");
        w.Popups.Show(POP_UP.Setting);
        w.Seconds(0.4f);
        var setting = w.Popup<Setting>(POP_UP.Setting);
        w.Tap(setting.buBugReport!);
        w.Tap(setting.buFacebook!);
        w.Tap(setting.buRateUs!);
        var mail = new Uri(w.Links.Opened[0]);
        Assert.Equal("mailto:bugs@varnholt.test", "mailto:" + mail.UserInfo + "@" + mail.Host);
        var query = mail.Query.TrimStart('?').Split('&').Select(p => p.Split('=')).ToDictionary(p => p[0], p => Uri.UnescapeDataString(p[1]));
        Assert.Equal("[Varnholt -v1.2] Bug Report", query["subject"]);
        Assert.Equal("Hi! \n Continue your email...", query["body"]);
        Assert.Equal(["https://varnholt.test/community", "https://varnholt.test/rate"], w.Links.Opened.Skip(1));

        w.Tap(setting.buTutorial!);
        Assert.True(w.Showing(POP_UP.Tutorial));
        w.Tap(w.Popup<Tutorial>(POP_UP.Tutorial).buClose!);
        w.Tap(setting.buInfo!);
        Assert.True(w.Showing(POP_UP.AboutUs));
    }

    [Fact]
    public void A_place_the_platform_file_leaves_empty_opens_nothing_and_says_it_is_not_available()
    {
        using var w = new CampaignWorld(startScene: "LevelSelection");
        w.Popups.Show(POP_UP.Setting);
        w.Seconds(0.4f);
        var setting = w.Popup<Setting>(POP_UP.Setting);
        foreach (var button in new[] { setting.buBugReport!, setting.buFacebook!, setting.buRateUs! })
        {
            w.Tap(button);
            Assert.True(w.Showing(POP_UP.Note));
            Assert.Equal("Not available in this edition.", w.Popup<Note>(POP_UP.Note).txtContent!.Text);
            w.Tap(w.Popup<Note>(POP_UP.Note).buOk!);
        }
        Assert.Empty(w.Links.Opened);
    }

    public static TheoryData<string, string, string, bool> RateAnswers => new()
    {
        // case, answers in order, what opened ("" nothing, "mail", "store"), the "like" preference stored
        { "not enjoying and no feedback", "no no", "", false },
        { "enjoying and rating", "yes yes", "store", true },
        { "not enjoying but giving feedback", "no yes", "mail", false },
        { "enjoying but not rating", "yes no", "", false },
    };

    [Theory]
    [MemberData(nameof(RateAnswers))]
    public void The_rating_prompt_walks_three_steps(string what, string answers, string opened, bool liked)
    {
        using var w = new CampaignWorld(startScene: "LevelSelection");
        var info = ThePlatformManager.Instance!.GAME_INFO;
        (info.strEmailReport, info.strLinkLike) = ("bugs@varnholt.test", "https://varnholt.test/rate");
        w.Popups.Show(POP_UP.Rate);
        w.Seconds(0.4f);
        var rate = w.Popup<Rate>(POP_UP.Rate);
        Assert.Equal("Enjoying this game?", rate.txtContent!.Text);
        foreach (var answer in answers.Split(' ')) w.Tap(answer == "yes" ? rate.buYes! : rate.buNot!);
        Assert.False(w.Showing(POP_UP.Rate));
        var link = w.Links.Opened.SingleOrDefault() ?? "";
        Assert.True(opened switch { "mail" => link.StartsWith("mailto:", StringComparison.Ordinal), "store" => link == "https://varnholt.test/rate", _ => link.Length == 0 }, what);
        Assert.Equal(liked, w.World.Services.Preferences.GetString(Rate.LikePreference) == "done");
    }

    [Fact]
    public void The_tutorial_pages_wrap_round_both_ends_and_start_at_the_first_page()
    {
        using var w = new CampaignWorld(startScene: "LevelSelection");
        w.Popups.Show(POP_UP.Tutorial);
        w.Seconds(0.4f);
        var tutorial = w.Popup<Tutorial>(POP_UP.Tutorial);
        int pages = tutorial.LIST_SPRITE.Count;
        w.Tap(tutorial.buLeft!);
        Assert.Equal(pages - 1, tutorial.iIndexOfSprite);
        Assert.Equal(tutorial.LIST_SPRITE[pages - 1], tutorial.imaMain!.Sprite);
        w.Tap(tutorial.buRight!);
        Assert.Equal(0, tutorial.iIndexOfSprite);
        w.Tap(tutorial.buRight!);
        w.Tap(tutorial.buClose!);
        w.Popups.Show(POP_UP.Tutorial);
        Assert.Equal(0, tutorial.iIndexOfSprite);
    }
}
