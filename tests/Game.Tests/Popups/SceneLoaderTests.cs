/*
 * Tests the scene loader that the popup manager owns, from the request through the loading cover
 * to the built scene. The scenes are registered with builders that only note their names, so the
 * list shows when a scene is really entered.
 */
using static TheEnumManager;

namespace Game.Tests.Popups;

public sealed class SceneLoaderTests
{
    /// <summary>
    /// The builders must be registered before the first frame runs; the caller keeps the list and
    /// reads it later.
    /// </summary>
    private static PopupWorld WithScenes(List<string> built) => new(beforeFirstFrame: world =>
    {
        world.Scenes.Register(nameof(SCENE.Menu), _ => built.Add("Menu"));
        world.Scenes.Register(nameof(SCENE.LevelSelection), _ => built.Add("LevelSelection"));
    });

    [Theory]
    [InlineData(false, "ui_click_next")]
    [InlineData(true, "ui_click_back")]
    public void A_scene_change_clicks_resets_the_speed_switches_after_half_a_second_of_real_time_and_closes_the_popups(bool back, string click)
    {
        var built = new List<string>();
        using var w = WithScenes(built);
        var loader = w.Manager.SCENE_MANAGER;
        Assert.Equal(SCENE.Gameplay, loader.CURRENT_SCENE); // nothing recorded before the first change
        w.Manager.Show(ThePopupManager.POP_UP.Setting);
        // Stopped game time shows two things: the loader sets the speed back to 1, and the popup
        // left open does not block the change.
        w.World.Clock.TimeScale = 0f;
        w.Output.Played.Clear();

        loader.LoadScene(SCENE.Menu, back);
        Assert.Equal([click], w.Sounds);
        Assert.Equal(1f, w.World.Clock.TimeScale);
        Assert.True(Loading.Instance!.IsDown);
        w.Seconds(0.45f);
        Assert.Empty(built);
        // The switch falls between 0.45 s and 0.65 s after the request.
        w.Seconds(0.2f);
        Assert.Equal(["Menu"], built);
        Assert.True(loader.isLoadingScene(SCENE.Menu));
        Assert.Equal(SCENE.Menu, loader.CURRENT_SCENE);
        Assert.False(w.Manager.IsShowing);
        Assert.False(Loading.Instance.IsDown);
    }

    [Fact]
    public void A_scene_the_game_does_not_have_is_refused_with_one_line_and_nothing_changes()
    {
        var built = new List<string>();
        using var w = WithScenes(built);
        w.Manager.SCENE_MANAGER.LoadScene((SCENE)99, false); // a value no scene is registered under
        w.Seconds(1f);
        Assert.Empty(built);
        // The refusal comes before the click, so not even a sound is played.
        Assert.Empty(w.Sounds);
        Assert.Contains("LoadScene: the game has no scene 99; staying here.", w.Lines.Messages);
    }
}
