using System.Globalization;
using System.Numerics;

namespace Varnholt.Game.Authoring;

/// <summary>
/// A still picture of one level: its baked terrain, build spots and wave call marks, with no battle.
/// The level number comes from the scene argument "level" (screenshot --level N); level 1 without one.
/// </summary>
public static class LevelPreviewScene
{
    public const string SceneName = "LevelPreview";

    /// <summary>Registers the scene; it reads the level files when it is loaded, not at start-up.</summary>
    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Scenes.Register(SceneName, w => Build(w, LevelCatalog.Load(w.Services.ContentRoot), w.Scenes.IntArgument("level", 1)));
    }

    public static void Build(World world, LevelCatalog catalog, int number)
    {
        var camera = world.CreateObject("Main Camera");
        camera.AddComponent<Camera>().OrthographicSize = 5.4f;

        if (catalog.TryLoad(number) is not { } level)
        {
            Log.Error($"LevelPreview: there is no level {number.ToString(CultureInfo.InvariantCulture)}.");
            return;
        }

        var terrain = world.CreateObject("Terrain");
        var ground = terrain.AddComponent<SpriteRenderer>();
        ground.Sprite = $"level/{level.Number.ToString(CultureInfo.InvariantCulture)}/terrain";
        ground.SortingOrder = -100;

        var spotSprite = level.eKindOfMap == TheEnumManager.KIND_OF_MAPS.SnowLand ? "spot/snow" : "spot/grass";
        var spots = world.CreateObject(LevelTemplateBuilder.TowerPosName);
        foreach (var p in level.TowerPos ?? [])
            AddSprite(world, spots, "TowerPos", p, spotSprite, 0);

        var marks = world.CreateObject(LevelTemplateBuilder.MarksName);
        foreach (var p in level.Marks)
            AddSprite(world, marks, "Mark", p, "mark/skull", 100);
    }

    private static void AddSprite(World world, SceneObject parent, string name, Vector2 p, string sprite, int order)
    {
        var o = world.CreateObject(name, parent);
        o.Transform.LocalPosition = new Vector3(p.X, p.Y, p.Y);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = order;
    }
}
