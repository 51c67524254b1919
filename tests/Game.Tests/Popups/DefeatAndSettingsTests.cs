using Game.Tests.Battle;
using static TheGameStatusManager;
using static ThePopupManager;

namespace Game.Tests.Popups;

public sealed class DefeatAndSettingsTests
{
    [Fact]
    public void A_lost_battle_opens_one_defeat_popup_and_try_again_starts_the_battle_afresh()
    {
        using var b = new BattleWorld(TestLevels.Make(waves: 1, hearts: 2));
        BattleWorld.Record(TheEnumManager.ENEMY.enemy_bandit_with_knife).iHeart = 1;
        var defeats = new List<int>();
        TheEventManager.OnGameDefeat += defeats.Add;
        b.UntilWavesBuilt();
        b.TapMark(b.ShownMarks.Single());
        LevelTests.RunUntil(b, () => CURRENT_STATUS == GAME_STATUS.Gameover, 200f);
        b.Seconds(4f); // more arrivals after the verdict open nothing more
        Assert.Equal([POP_UP.Gameover], b.Popups);
        Assert.Equal([0], defeats);
        var gameover = (Gameover)Instance!.Get(POP_UP.Gameover)!;
        Assert.Equal("WAVE 1 / 1", gameover.txtWave!.Text);
        Assert.True(gameover.buNext!.Object.ActiveSelf); // back to the map

        PopupWorld.TapAt(b.World, gameover.buReplay!);
        b.Seconds(0.7f);
        Assert.False(Instance.IsShowing);
        Assert.Equal(GAME_STATUS.Playing, CURRENT_STATUS);
        Assert.Equal(2, b.Level.iCurrentHeart);
        Assert.Equal(-1, b.Level.iCurrentWave);
        Assert.Equal(1f, b.World.Clock.TimeScale);
    }

    [Fact]
    public void A_failing_advertising_service_does_not_keep_the_player_in_the_popup()
    {
        using var b = new BattleWorld(TestLevels.Make());
        b.Frames(1);
        Quorvane.QuorvaneRuntime.Reset(); // the service library loses its world: asking for ads now throws
        Instance!.Show(POP_UP.Gameover);
        b.Seconds(0.4f);
        var battle = MainCode_Gameplay.Instance;
        PopupWorld.TapAt(b.World, ((Gameover)Instance.Get(POP_UP.Gameover)!).buReplay!);
        b.Seconds(0.7f);
        Assert.NotSame(battle, MainCode_Gameplay.Instance);
        Assert.Contains(b.Lines.Messages, m => m.StartsWith("Interstitial skipped", StringComparison.Ordinal));
    }

    [Fact]
    public void The_music_and_sound_switches_mute_their_players_and_say_so_and_a_second_press_undoes_it()
    {
        using var w = new PopupWorld();
        w.Manager.Show(POP_UP.Setting);
        w.Seconds(0.4f);
        var setting = w.Popup<Setting>(POP_UP.Setting);
        var label = setting.buMusic!.Object.FindChild("Label")!.GetComponent<Varnholt.Engine.Ui.UiText>()!;
        Assert.Equal("MUSIC ON", label.Text);

        w.Tap(setting.buMusic);
        Assert.True(TheMusic.Instance!.Mute);
        Assert.False(TheSound.Instance!.Mute);
        Assert.Equal("MUSIC OFF", label.Text);
        Assert.Equal(0.5f, setting.buMusic.GetComponent<Varnholt.Engine.Ui.UiImage>()!.Color.R);
        Assert.Equal("mute", w.World.Services.Preferences.GetString(TheMusic.PREF_KEY));
        w.Tap(setting.buSound!);
        Assert.True(TheSound.Instance.Mute);
        Assert.Equal("SOUND OFF", setting.buSound!.Object.FindChild("Label")!.GetComponent<Varnholt.Engine.Ui.UiText>()!.Text);

        w.Tap(setting.buMusic);
        Assert.False(TheMusic.Instance.Mute);
        Assert.Equal("MUSIC ON", label.Text);
        Assert.Equal(1f, setting.buMusic.GetComponent<Varnholt.Engine.Ui.UiImage>()!.Color.R);
    }

    [Fact]
    public void Outside_a_battle_the_settings_say_so_and_their_replay_button_is_away_and_does_nothing()
    {
        using var w = new PopupWorld(beforeFirstFrame: world => world.Scenes.Register("Elsewhere", _ => { }));
        w.World.Scenes.LoadNow("Elsewhere");
        w.Manager.Show(POP_UP.Setting);
        w.Seconds(0.4f);
        var setting = w.Popup<Setting>(POP_UP.Setting);
        Assert.Equal("SETTINGS", setting.txtTitle!.Text);
        Assert.False(setting.buReplay!.Object.ActiveSelf);
        setting.SetButton(setting.buReplay); // even pressed some other way
        w.Seconds(1f);
        Assert.Equal("Elsewhere", w.World.Scenes.Current);
        Assert.True(setting.IS_SHOWING);
    }

    [Fact]
    public void In_a_battle_the_pause_menu_restarts_the_battle_or_resumes_it()
    {
        using var b = new BattleWorld(TestLevels.Make(waves: 2));
        b.UntilWavesBuilt();
        Instance!.Show(POP_UP.Setting);
        b.Seconds(0.4f);
        var setting = (Setting)Instance.Get(POP_UP.Setting)!;
        Assert.Equal("PAUSED", setting.txtTitle!.Text);
        Assert.Equal(0f, b.World.Clock.TimeScale);

        PopupWorld.TapAt(b.World, setting.buClose!); // resume
        Assert.False(setting.IS_SHOWING);
        Assert.Equal(1f, b.World.Clock.TimeScale);

        var battle = MainCode_Gameplay.Instance;
        Instance.Show(POP_UP.Setting);
        b.Seconds(0.4f);
        PopupWorld.TapAt(b.World, setting.buReplay!); // asks first
        b.Seconds(0.7f);
        Assert.Same(battle, MainCode_Gameplay.Instance);
        Assert.Equal("Restart? Press again", setting.txtReplayConfirm!.Text);
        PopupWorld.TapAt(b.World, setting.buReplay!);
        b.Seconds(0.7f);
        Assert.NotSame(battle, MainCode_Gameplay.Instance);
        Assert.False(Instance.IsShowing);
        Assert.Equal(1f, b.World.Clock.TimeScale);
    }
}
