namespace Varnholt.Game.Achievements;

/// <summary>The achievements page's controller: back to the map by its button or Escape.</summary>
public sealed class AchievementsScreen : Component
{
    public const string SceneName = "Achievements";

    public UiButton? buBack;

    protected override void Start()
    {
        if (buBack is not null) buBack.OnClick += Back;
    }

    protected override void Update()
    {
        if (World.Input.KeyReleased(Key.Back) && ThePopupManager.Instance?.HandleBackKey() != true) Back();
    }

    private void Back() => ScreenFlow.Load(TheEnumManager.SCENE.LevelSelection, true);

    /// <summary>How a row shows on the page.</summary>
    public enum Look { Earned, Locked, Secret }

    public static Look LookOf(AchievementKind kind, ThePlayerData profile) =>
        profile.GetActiveOfArchivement(kind.Id) ? Look.Earned : kind.Secret ? Look.Secret : Look.Locked;
}
