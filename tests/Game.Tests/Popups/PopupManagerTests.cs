using static ThePopupManager;

namespace Game.Tests.Popups;

public sealed class PopupManagerTests
{
    [Theory]
    // the popup, the sounds its opening plays in order
    [InlineData(POP_UP.Setting, new[] { "ui_click_next" })]
    [InlineData(POP_UP.Gameover, new[] { "ui_defeat", "ui_click_next" })]
    [InlineData(POP_UP.Victory, new[] { "attack_magic" })] // the manager is silent; the popup plays its own sting
    public void Show_plays_the_popup_s_sounds_then_opens_it_in_front_with_one_event(POP_UP id, string[] sounds)
    {
        using var w = new PopupWorld();
        w.Manager.Show(id);
        Assert.Equal(sounds, w.Sounds);
        Assert.True(w.Manager.Get(id)!.IS_SHOWING);
        Assert.Same(w.Manager.Get(id), w.Manager.TopShowing());
        Assert.Equal(["open " + id], w.Events);
    }

    [Fact]
    public void Two_popups_stack_with_the_later_in_front_and_the_overlay_counts_as_open_until_both_close()
    {
        using var w = new PopupWorld();
        // the settings come first on the canvas, so only the manager can bring them in front
        w.Manager.Show(POP_UP.Gameover);
        w.Manager.Show(POP_UP.Setting);
        Assert.Equal(POP_UP.Setting, w.Manager.TopShowing()!.ePOPUP);

        w.Manager.Hide(POP_UP.Setting);
        Assert.True(w.Manager.IsShowing);
        Assert.Equal(POP_UP.Gameover, w.Manager.TopShowing()!.ePOPUP);
        w.Manager.Show(POP_UP.Setting);
        Assert.Equal(POP_UP.Setting, w.Manager.TopShowing()!.ePOPUP);
        w.Manager.Hide(POP_UP.Gameover);
        Assert.True(w.Manager.IsShowing);
        w.Manager.Hide(POP_UP.Setting);
        Assert.False(w.Manager.IsShowing);
        Assert.Equal(["open Gameover", "open Setting", "close", "open Setting", "close", "close"], w.Events);
    }

    [Fact]
    public void Showing_an_open_popup_or_hiding_a_closed_one_only_plays_its_sound()
    {
        using var w = new PopupWorld();
        w.Manager.Show(POP_UP.Setting);
        w.Frames(1);
        w.Output.Played.Clear();
        w.Events.Clear();

        w.Manager.Show(POP_UP.Setting);
        w.Manager.Hide(POP_UP.Gameover);
        w.Manager.Show((POP_UP)99); // a popup the game does not have
        w.Manager.Hide((POP_UP)99);
        Assert.Equal(["ui_click_next", "ui_click_back", "ui_click_next", "ui_click_back"], w.Sounds);
        Assert.Empty(w.Events);
        Assert.True(w.Manager.Get(POP_UP.Setting)!.IS_SHOWING);
        Assert.Null(w.Manager.Get((POP_UP)99));
    }

    [Fact]
    public void HideAllPopup_closes_everything_silently_and_without_events()
    {
        using var w = new PopupWorld();
        w.Manager.Show(POP_UP.Setting);
        w.Manager.Show(POP_UP.Gameover);
        w.Output.Played.Clear();
        w.Events.Clear();
        w.Manager.HideAllPopup();
        Assert.False(w.Manager.IsShowing);
        Assert.Empty(w.Sounds);
        Assert.Empty(w.Events);
    }

    [Fact]
    public void A_delayed_show_clicks_at_once_and_opens_on_real_time_while_the_game_is_stopped()
    {
        using var w = new PopupWorld();
        w.World.Clock.TimeScale = 0f;
        w.Manager.Show(POP_UP.Setting, 1f);
        Assert.Equal(["ui_click_next"], w.Sounds);
        w.Manager.HideAllPopup(); // a later close does not cancel it
        w.Seconds(0.95f);
        Assert.False(w.Manager.IsShowing);
        w.Seconds(0.1f);
        Assert.True(w.Manager.Get(POP_UP.Setting)!.IS_SHOWING);
        Assert.Equal(["ui_click_next", "ui_click_next"], w.Sounds);
        Assert.Equal(0f, w.World.Clock.TimeScale);
    }

    [Fact]
    public void A_battle_result_due_after_a_scene_change_is_dropped_while_an_ordinary_delayed_show_survives_it()
    {
        using var w = new PopupWorld(beforeFirstFrame: world => world.Scenes.Register("Elsewhere", _ => { }));
        w.Manager.ShowInThisScene(POP_UP.Victory, 2f);
        w.Manager.Show(POP_UP.Setting, 2f);
        w.World.Scenes.Load("Elsewhere");
        w.Seconds(2.1f);
        Assert.False(w.Manager.Get(POP_UP.Victory)!.IS_SHOWING);
        Assert.True(w.Manager.Get(POP_UP.Setting)!.IS_SHOWING);
        Assert.Contains("Popup Victory dropped: the scene changed before it opened.", w.Lines.Messages);
    }

    [Fact]
    public void The_back_key_closes_the_front_popup_when_it_has_a_close_button_and_leaves_a_battle_result_alone()
    {
        using var w = new PopupWorld();
        w.Manager.Show(POP_UP.Gameover);
        w.Manager.Show(POP_UP.Setting);
        w.Frames(1);
        w.Back();
        Assert.False(w.Manager.Get(POP_UP.Setting)!.IS_SHOWING);
        Assert.Equal(POP_UP.Gameover, w.Manager.TopShowing()!.ePOPUP);
        w.Back();
        Assert.True(w.Manager.Get(POP_UP.Gameover)!.IS_SHOWING); // answered only by its buttons
    }

    [Fact]
    public void Sending_the_app_to_the_background_opens_the_settings_and_coming_back_keeps_them_open()
    {
        using var w = new PopupWorld();
        w.World.Services.Lifecycle.RaisePause();
        Assert.Equal(["open Setting"], w.Events);
        w.World.Services.Lifecycle.RaiseResume();
        w.Frames(2);
        Assert.True(w.Manager.Get(POP_UP.Setting)!.IS_SHOWING);
    }

    [Fact]
    public void The_popup_overlay_and_its_manager_are_kept_across_scene_changes_and_a_second_manager_removes_itself()
    {
        using var w = new PopupWorld(beforeFirstFrame: world => world.Scenes.Register("Elsewhere", _ => { }));
        var manager = w.Manager;
        w.World.Scenes.LoadNow("Elsewhere");
        Assert.Same(manager, Instance);
        Assert.False(manager.Object.IsDestroyed);
        w.World.Templates.Create(Varnholt.Game.Screens.Popups.PopupAuthoring.TemplatePath);
        w.Frames(1);
        Assert.Same(manager, Instance);
        Assert.Single(w.World.Roots, r => r.GetComponent<ThePopupManager>() is not null);
    }
}
