namespace Varnholt.Game.Screens;

/// <summary>A screen reached from the map that goes back to it, by its back button or by Escape.</summary>
public abstract class MapSideScreen : Component
{
    public UiButton? buBack;

    protected override void Start()
    {
        if (buBack is not null) buBack.OnClick += Back;
    }

    protected override void Update()
    {
        if (World.Input.KeyReleased(Key.Back) && ThePopupManager.Instance?.HandleBackKey() != true) Back();
    }

    private static void Back() => ScreenFlow.Load(TheEnumManager.SCENE.LevelSelection, true);
}
