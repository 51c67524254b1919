using System.Globalization;

namespace Varnholt.Game.Authoring;

/// <summary>
/// Registers the campaign's level templates "Levels/LEVEL_n", one per level file that reads cleanly.
/// The battle passes <c>attach</c> to put its behaviours on each built tree.
/// </summary>
public static class LevelAuthoring
{
    public const string PathPrefix = Battle.BattleTemplates.LevelPrefix;

    public static string PathOf(int number) => Battle.BattleTemplates.Level(number);

    /// <summary>The baked picture of level <paramref name="number"/>'s battlefield, roads and all.</summary>
    public static string TerrainPicture(int number) => "level/" + number.ToString(CultureInfo.InvariantCulture) + "/terrain";

    public static void Register(World world, Action<SceneObject, LevelData>? attach = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        var catalog = LevelCatalog.Load(world.Services.ContentRoot);
        RegisterTemplates(world, catalog, attach);
    }

    public static void RegisterTemplates(World world, LevelCatalog catalog, Action<SceneObject, LevelData>? attach = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(catalog);
        LoadedLevels.Keep(world, catalog);
        foreach (var level in catalog.Levels)
        {
            world.Templates.Register(PathOf(level.Number), root =>
            {
                LevelTemplateBuilder.Build(root, level);
                attach?.Invoke(root, level);
            });
        }
    }
}
