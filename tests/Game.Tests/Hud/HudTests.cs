using Game.Tests.Battle;
using Game.Tests.Popups;
using static TheGameStatusManager;
using static ThePopupManager;

namespace Game.Tests.Hud;

public sealed class HudTests
{
    private static UIGameplay Hud => UIGameplay.Instance!;

    private static TheBoardInfo Find(TheEnumManager.BOARD_INFO kind)
    {
        var boards = new List<TheBoardInfo>();
        UIGameplay.Instance!.Object.GetComponentsInChildren(boards);
        return boards.Single(x => x.eBoardInfo == kind);
    }

    [Fact]
    public void The_counters_follow_the_board_announcements()
    {
        using var b = new BattleWorld(TestLevels.Make(waves: 3, hearts: 10, pricePerWave: 25));
        b.Frames(2);
        Assert.Equal("10", Hud.txtHeart!.Text);
        Assert.Equal("75", Hud.txtCoin!.Text);
        Assert.Equal("WAVE:    0/3", Hud.txtWave!.Text);
        Assert.Equal(TheDataManager.THE_PLAYER_DATA.GEM.ToString(), Find(TheEnumManager.BOARD_INFO.GemBoard).txtValue!.Text);

        b.UntilWavesBuilt();
        b.TapMark(b.ShownMarks.First()); // called early: +30 coins
        b.Seconds(0.6f);
        Assert.Equal("WAVE:    1/3", Hud.txtWave.Text);
        Assert.Equal("105", Hud.txtCoin.Text);
        Assert.Equal("105", Find(TheEnumManager.BOARD_INFO.CoinBoard).txtValue!.Text);

        b.Level.iCurrentHeart = -2;
        TheDataManager.THE_PLAYER_DATA.GEM += 7;
        Assert.Equal("10", Hud.txtHeart.Text); // nothing redraws until it is announced
        TheEventManager.PostGameEvent_OnUpdateBoardInfo();
        Assert.Equal("0", Hud.txtHeart.Text);
        Assert.Equal(TheDataManager.THE_PLAYER_DATA.GEM.ToString(), Find(TheEnumManager.BOARD_INFO.GemBoard).txtValue!.Text);
    }

    [Fact]
    public void The_faster_button_toggles_double_speed_and_shows_it()
    {
        using var b = new BattleWorld(TestLevels.Make());
        b.Frames(2);
        var image = Hud.buFaster!.GetComponent<UiImage>()!;
        Assert.Equal(UIGameplay.Grey, image.Color);
        PopupWorld.TapAt(b.World, Hud.buFaster);
        Assert.Equal(2f, b.World.Clock.TimeScale);
        Assert.Equal(Color.White, image.Color);
        PopupWorld.TapAt(b.World, Hud.buFaster);
        Assert.Equal(1f, b.World.Clock.TimeScale);
        Assert.Equal(UIGameplay.Grey, image.Color);
    }

    [Fact]
    public void A_popup_stops_the_battle_until_the_last_one_closes_and_it_resumes_at_the_speed_it_had()
    {
        using var b = new BattleWorld(TestLevels.Make());
        b.Frames(2);
        PopupWorld.TapAt(b.World, Hud.buFaster!);
        PopupWorld.TapAt(b.World, Hud.buSetting!);
        Assert.True(Instance!.Get(POP_UP.Setting)!.IS_SHOWING);
        Assert.Equal(0f, b.World.Clock.TimeScale);

        Hud.SetButton(Hud.buFaster!); // stopped by a popup: the faster button does nothing
        Assert.Equal(0f, b.World.Clock.TimeScale);
        Instance.Show(POP_UP.Gameover);
        Instance.Hide(POP_UP.Setting);
        Assert.Equal(0f, b.World.Clock.TimeScale);
        Instance.Hide(POP_UP.Gameover);
        Assert.Equal(2f, b.World.Clock.TimeScale);
    }

    [Fact]
    public void Taps_on_the_map_and_the_HUD_do_not_get_through_an_open_popup()
    {
        using var b = new BattleWorld(TestLevels.Make());
        b.UntilWavesBuilt();
        Instance!.Show(POP_UP.Setting);
        b.Seconds(0.4f);
        b.TapMark(b.ShownMarks.Single());
        PopupWorld.TapAt(b.World, Hud.buFaster!);
        b.Seconds(1f);
        Assert.Equal(-1, b.Level.iCurrentWave);
        Assert.Equal(0f, b.World.Clock.TimeScale);
    }

    [Theory]
    [InlineData(GAME_STATUS.Victory)]
    [InlineData(GAME_STATUS.Gameover)]
    [InlineData(GAME_STATUS.Loading)]
    public void A_popup_opened_when_the_battle_is_not_running_changes_no_speed(GAME_STATUS status)
    {
        using var b = new BattleWorld(TestLevels.Make());
        b.Frames(2);
        PopupWorld.TapAt(b.World, Hud.buFaster!);
        CURRENT_STATUS = status;
        Instance!.Show(POP_UP.Setting);
        Assert.Equal(2f, b.World.Clock.TimeScale);
        Instance.Hide(POP_UP.Setting);
        Assert.Equal(2f, b.World.Clock.TimeScale);
    }

    [Fact]
    public void The_back_key_pauses_the_battle_and_a_second_press_resumes_it()
    {
        using var b = new BattleWorld(TestLevels.Make());
        b.Frames(2);
        PopupWorld.BackKey(b.World);
        Assert.True(Instance!.Get(POP_UP.Setting)!.IS_SHOWING);
        Assert.Equal(0f, b.World.Clock.TimeScale);
        PopupWorld.BackKey(b.World);
        Assert.False(Instance.IsShowing);
        Assert.Equal(1f, b.World.Clock.TimeScale);
    }

    [Fact]
    public void The_last_wave_banner_appears_when_the_last_wave_starts_and_stays()
    {
        using var b = new BattleWorld(TestLevels.Make(waves: 1));
        b.UntilWavesBuilt();
        Assert.False(Hud.objLastWave!.ActiveSelf);
        b.TapMark(b.ShownMarks.Single());
        b.Seconds(0.6f);
        Assert.True(Hud.objLastWave.ActiveSelf);
        b.Seconds(5f);
        Assert.True(Hud.objLastWave.ActiveSelf);
    }
}
