namespace Varnholt.Game.Stats;

/// <summary>The play-statistics manager's template, created once at boot and kept for the whole run.</summary>
public static class StatsAuthoring
{
    public const string TemplatePath = nameof(TheDataAnalyticsManager);

    /// <summary>Registers the template and creates the one copy of the run.</summary>
    public static void Register(World world)
    {
        world.Templates.Register(TemplatePath, root => root.AddComponent<TheDataAnalyticsManager>());
        world.Templates.Create(TemplatePath);
    }
}
