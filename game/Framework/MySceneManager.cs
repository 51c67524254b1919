namespace Varnholt.Game.Framework;

/// <summary>
/// The one way to change scenes: a click, the curtain down, the game speed back to 1, then (on the popup
/// manager, which outlives the scene) the switch, every popup closed and the curtain up again. All waits
/// are real time. A second call while one is under way starts a second change; the later load wins.
/// </summary>
public sealed class MySceneManager
{
    public const float CurtainDownSeconds = 0.5f;

    private readonly ThePopupManager _owner;

    public MySceneManager(ThePopupManager owner) => _owner = owner;

    /// <summary>The scene reached by the last completed change; the first scene of the run is not recorded.</summary>
    public TheEnumManager.SCENE CURRENT_SCENE = TheEnumManager.SCENE.Gameplay;

    public void LoadScene(TheEnumManager.SCENE eScene, bool _isback)
    {
        var world = _owner.World;
        if (!world.Scenes.Exists(eScene.ToString()))
        {
            Log.Warning($"LoadScene: the game has no scene {eScene}; staying here.");
            return;
        }
        TheSound.Instance?.PlaySoundInGame(_isback ? TheSound.SOUND_IN_GAME.ui_click_back : TheSound.SOUND_IN_GAME.ui_click_next);
        Loading.Instance?.PlayLoading(true);
        world.Clock.TimeScale = 1f;
        _owner.StartRoutine(IeLoadScene(eScene));
    }

    /// <summary>True when the active scene is <paramref name="eScene"/>.</summary>
    public bool isLoadingScene(TheEnumManager.SCENE eScene) => _owner.World.Scenes.Current == eScene.ToString();

    private IEnumerator<Wait> IeLoadScene(TheEnumManager.SCENE eScene)
    {
        yield return Wait.ForRealSeconds(CurtainDownSeconds);
        Log.Info(LogLines.Scene(eScene.ToString()));
        _owner.World.Scenes.Load(eScene.ToString());
        yield return Wait.ForRealSeconds(0.01f);
        _owner.HideAllPopup();
        yield return Wait.ForRealSeconds(0.05f);
        Loading.Instance?.PlayLoading(false);
        CURRENT_SCENE = eScene;
    }
}
