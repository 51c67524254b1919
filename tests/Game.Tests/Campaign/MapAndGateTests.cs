using static TheEnumManager;
using static ThePopupManager;

namespace Game.Tests.Campaign;

public sealed class MapAndGateTests
{
    private static ThePlayerData Profile(int[] normal, int[]? hard = null, int[]? nightmare = null, bool test = false)
    {
        var p = new ThePlayerData { TESTING_MODE = test };
        p.LIST_STAR_NORMAL.AddRange(normal);
        p.LIST_STAR_HARD.AddRange(hard ?? normal.Select(_ => 0));
        p.LIST_STAR_NIGHTMATE.AddRange(nightmare ?? normal.Select(_ => 0));
        return p;
    }

    public static TheoryData<string, ThePlayerData, string, string> Maps => new()
    {
        // case, profile, look of the first four buttons (mode+stars, "new" never won, "-" hidden), board
        { "fresh profile", Profile([]), "new - - -", "1" },
        { "level 1 won with 2 stars", Profile([2]), "N2 new - -", "2" },
        // the best mode reached shows, even with fewer stars than Normal
        { "hard over normal", Profile([3, 1], [1, 0]), "H1 N1 new -", "3" },
        { "nightmare over both", Profile([3, 3], [3, 0], [2, 0]), "M2 N3 new -", "3" },
    };

    [Theory]
    [MemberData(nameof(Maps))]
    public void The_map_opens_levels_in_order_and_shows_each_won_level_s_best_mode(string what, ThePlayerData profile, string looks, string board)
    {
        using var w = new CampaignWorld(profile, startScene: "LevelSelection");
        var buttons = MainCode_LevelSelection.Instance!.Buttons;
        var shown = string.Join(' ', buttons.Take(4).Select(Look));
        Assert.True(looks == shown, $"{what}: {shown}");
        Assert.Equal(board, MainCode_LevelSelection.Instance.objBoardYouAreHere!.GetComponentInChildren<UiText>()!.Text);
        Assert.All(buttons.Skip(4), b => Assert.True(b.bLocked));
        Assert.Equal(profile.GetTotalStar(DIFFICUFT.Normal).ToString(System.Globalization.CultureInfo.InvariantCulture), MainCode_LevelSelection.Instance.txtTotalStar!.Text);
    }

    private static string Look(ButtonLevel b)
    {
        if (b.bLocked) return "-";
        if (b.iStar < 0) return "new";
        return (b.eDifficuft switch { DIFFICUFT.Hard => "H", DIFFICUFT.Nightmate => "M", _ => "N" }) + b.iStar;
    }

    [Fact]
    public void A_hidden_level_is_locked_until_test_mode_opens_every_level()
    {
        using (var w = new CampaignWorld(Profile([]), startScene: "LevelSelection"))
        {
            var level5 = MainCode_LevelSelection.Instance!.Buttons[4];
            w.Tap(level5);
            Assert.False(w.Popups.IsShowing);
            Assert.Contains("LOCKED", w.Lines.Messages);
        }
        using (var w = new CampaignWorld(Profile([], test: true), startScene: "LevelSelection"))
        {
            var level5 = MainCode_LevelSelection.Instance!.Buttons[4];
            Assert.Equal("5", level5.txtText!.Text);
            w.Tap(level5);
            Assert.True(w.Showing(POP_UP.Ready));
            Assert.Equal("LEVEL 5", w.Popup<Ready>(POP_UP.Ready).txtLevelTitle!.Text);
        }
    }

    public static TheoryData<string, ThePlayerData, DIFFICUFT, DIFFICUFT, bool> Gates => new()
    {
        // case, profile (level 1's stars), mode pressed, mode chosen after, refused with the message
        { "hard without 3 normal stars", Profile([2]), DIFFICUFT.Hard, DIFFICUFT.Normal, true },
        { "hard after 3 normal stars", Profile([3]), DIFFICUFT.Hard, DIFFICUFT.Hard, false },
        { "nightmare with 3 normal but no hard stars", Profile([3]), DIFFICUFT.Nightmate, DIFFICUFT.Normal, true },
        { "nightmare after 3 hard stars", Profile([3], [3]), DIFFICUFT.Nightmate, DIFFICUFT.Nightmate, false },
        { "test mode opens every mode", Profile([], test: true), DIFFICUFT.Nightmate, DIFFICUFT.Nightmate, false },
    };

    [Theory]
    [MemberData(nameof(Gates))]
    public void A_harder_mode_opens_only_after_three_stars_in_the_mode_below(string what, ThePlayerData profile, DIFFICUFT press, DIFFICUFT chosen, bool refused)
    {
        using var w = new CampaignWorld(profile, startScene: "LevelSelection");
        w.Tap(MainCode_LevelSelection.Instance!.Buttons[0]);
        var ready = w.Popup<Ready>(POP_UP.Ready);
        Assert.Equal(DIFFICUFT.Normal, CampaignWorld.Profile.GAME_DIFFICUFT); // every opening starts in Normal
        var stars = ready.LIST_IMAGE_STAR.Select(s => s.Sprite).ToList();
        w.Tap(press switch { DIFFICUFT.Hard => ready.buMode_Hard!, DIFFICUFT.Nightmate => ready.buMore_Nightmate!, _ => ready.buMode_Normal! });
        Assert.True(chosen == CampaignWorld.Profile.GAME_DIFFICUFT, what);
        Assert.Equal(refused, w.Showing(POP_UP.Note));
        if (refused) Assert.Equal(stars, ready.LIST_IMAGE_STAR.Select(s => s.Sprite).ToList()); // the star row stays
        // the button is bright once its stars are earned; test mode lets a grey one through
        bool earned = (press == DIFFICUFT.Hard ? profile.GetStar(0, DIFFICUFT.Normal) : profile.GetStar(0, DIFFICUFT.Hard)) == 3;
        Assert.Equal(earned ? 1f : 0.5f, (press == DIFFICUFT.Hard ? ready.buMode_Hard! : ready.buMore_Nightmate!).GetComponent<UiImage>()!.Color.R);
    }

    [Theory]
    // levels won, the next level's board hangs below it (it stands high on the map)
    [InlineData(1, false)]  // level 2 stands low: the board stands over it
    [InlineData(2, true)]   // level 3 stands high: over it the board would reach into the counters
    [InlineData(3, true)]   // level 4 stands higher still
    public void The_you_are_here_board_stays_clear_of_the_counters(int won, bool below)
    {
        using var w = new CampaignWorld(Profile(Enumerable.Repeat(3, won).ToArray()), startScene: "LevelSelection");
        var map = MainCode_LevelSelection.Instance!;
        var board = map.objBoardYouAreHere!;
        Assert.True(board.ActiveSelf);
        Assert.Equal(below ? map.sprBoardBelow : map.sprBoardAbove, board.GetComponent<UiImage>()!.Sprite);
        var r = board.GetComponent<RectWidget>()!;
        float top = r.Position.Y - r.Size.Y; // the board hangs from its bottom edge
        Assert.True(top >= map.fBoardTopLimit, $"the board's top at {top} reaches into the band above {map.fBoardTopLimit}");
        Assert.Equal((won + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), board.GetComponentInChildren<UiText>()!.Text);
    }

    [Fact]
    public void A_harder_mode_says_in_one_line_how_much_tougher_it_is_and_what_its_stars_buy()
    {
        using var w = new CampaignWorld(Profile([3], [3]), startScene: "LevelSelection");
        w.Tap(MainCode_LevelSelection.Instance!.Buttons[0]);
        var ready = w.Popup<Ready>(POP_UP.Ready);
        var tip = ready.txtContentOfTips!.Text;
        Assert.DoesNotContain("stars buy", tip);
        var upgrades = TheDataManager.Instance!.UPGRADE_DATA_MANAGER!.MY_LIST;
        var level = Varnholt.Game.Battle.LevelFiles.LevelCatalog.Load(w.World.Services.ContentRoot).TryLoad(1)!;
        foreach (var (button, mode, name, star) in new[] { (ready.buMode_Hard!, DIFFICUFT.Hard, "HARD", STAR_TYPE.blue), (ready.buMore_Nightmate!, DIFFICUFT.Nightmate, "NIGHTMARE", STAR_TYPE.yellow) })
        {
            w.Tap(button);
            double extra = Varnholt.Game.Screens.Popups.ModeNote.ExtraHealth(level, mode);
            Assert.InRange(extra, 0.01, 1.0);
            Assert.Equal($"{name}: Enemies gain health faster: {Math.Round(extra * 100)}% more in all. Its {star} stars buy {upgrades.Count(u => u.eStarType == star)} upgrades of the tree.",
                ready.txtContentOfTips.Text);
        }
        Assert.True(Varnholt.Game.Screens.Popups.ModeNote.ExtraHealth(level, DIFFICUFT.Nightmate) > Varnholt.Game.Screens.Popups.ModeNote.ExtraHealth(level, DIFFICUFT.Hard));
        w.Tap(ready.buMode_Normal!);
        Assert.Equal(tip, ready.txtContentOfTips.Text); // Normal shows the tip again

        // The victory line of a harder mode names the stars won, in their colour.
        Assert.Equal("LEVEL 3  -  NORMAL", Victory.LevelLine(3, DIFFICUFT.Normal, 2));
        Assert.Equal("LEVEL 3 - HARD - 2 BLUE STARS", Victory.LevelLine(3, DIFFICUFT.Hard, 2));
        Assert.Equal("LEVEL 12 - NIGHTMARE - 1 YELLOW STAR", Victory.LevelLine(12, DIFFICUFT.Nightmate, 1));
    }

    [Fact]
    public void Each_level_s_start_popup_shows_its_own_battlefield()
    {
        using var w = new CampaignWorld(Profile([3, 3, 3]), startScene: "LevelSelection");
        var seen = new List<string?>();
        for (int i = 0; i < 3; i++)
        {
            w.Tap(MainCode_LevelSelection.Instance!.Buttons[i]);
            var ready = w.Popup<Ready>(POP_UP.Ready);
            seen.Add(ready.imaIconMap!.Sprite);
            w.Tap(ready.buClose!);
            w.Seconds(0.5f);
        }
        Assert.Equal(["level/1/terrain", "level/2/terrain", "level/3/terrain"], seen);
    }

    public static TheoryData<string, ThePlayerData, int, DIFFICUFT, bool> Records => new()
    {
        // case, profile, level index played, mode, recorded
        { "level 1 on a fresh profile", Profile([]), 0, DIFFICUFT.Normal, true },
        { "the next level", Profile([1, 2]), 2, DIFFICUFT.Normal, true },
        { "a level replayed", Profile([1, 2]), 0, DIFFICUFT.Normal, true },
        { "a level not reached yet", Profile([1]), 4, DIFFICUFT.Normal, false },
        { "hard behind its gate", Profile([2]), 0, DIFFICUFT.Hard, false },
        { "hard through its gate", Profile([3]), 0, DIFFICUFT.Hard, true },
        { "nightmare behind its gate", Profile([3], [2]), 0, DIFFICUFT.Nightmate, false },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void A_win_counts_only_where_the_map_could_have_led(string what, ThePlayerData profile, int level, DIFFICUFT mode, bool recorded)
    {
        profile.GAME_DIFFICUFT = mode;
        Assert.True(recorded == Victory.CanRecord(profile, level, out var why), what);
        Assert.Equal(recorded, why.Length == 0);
    }
}
