namespace Varnholt.Game.Achievements;

/// <summary>The achievements page's controller: back to the map, and how each row shows.</summary>
public sealed class AchievementsScreen : Screens.MapSideScreen
{
    public const string SceneName = "Achievements";

    /// <summary>How a row shows on the page.</summary>
    public enum Look { Earned, Locked, Secret }

    public static Look LookOf(AchievementKind kind, ThePlayerData profile) =>
        profile.GetActiveOfArchivement(kind.Id) ? Look.Earned : kind.Secret ? Look.Secret : Look.Locked;
}
