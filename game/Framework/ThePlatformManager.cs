using Varnholt.Game.Authoring;

/// <summary>
/// Platform settings of the running build. For now it knows how many campaign levels exist; the
/// victory popup compares against <see cref="TOTAL_LEVEL_IN_GAME"/> to spot the last level.
/// </summary>
public sealed class ThePlatformManager : Component
{
    /// <summary>Level numbers are looked up from 1 and never reach this one.</summary>
    public const int LevelNumberLimit = 1000;

    public int TOTAL_LEVEL_IN_GAME { get; set; }

    /// <summary>
    /// Counts the level templates "Levels/LEVEL_1", "Levels/LEVEL_2", ... up to the first missing one; a gap
    /// ends the count. With no level 1 the previous value stays.
    /// </summary>
    public void CountTotalLevel()
    {
        var templates = World.Templates;
        for (int n = 1; n < LevelNumberLimit && templates.Exists(LevelAuthoring.PathOf(n)); n++)
            TOTAL_LEVEL_IN_GAME = n;
    }
}
