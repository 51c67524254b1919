using System.Runtime.CompilerServices;

namespace Varnholt.Game.Battle.LevelFiles;

/// <summary>
/// The level files behind each world's level templates, kept when the templates are registered, for screens
/// that judge a level (can the battle play it?) without building it.
/// </summary>
public static class LoadedLevels
{
    private static readonly ConditionalWeakTable<World, LevelCatalog> Catalogs = new();

    public static void Keep(World world, LevelCatalog catalog) => Catalogs.AddOrUpdate(world, catalog);

    /// <summary>The level data behind template "Levels/LEVEL_n" of this world, or none.</summary>
    public static LevelData? DataOf(World world, int number) =>
        Catalogs.TryGetValue(world, out var catalog) ? catalog.TryLoad(number) : null;
}
