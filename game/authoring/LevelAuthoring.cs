using System.Globalization;
using System.Numerics;
using Varnholt.Engine;
using Varnholt.Game.Levels;

namespace Varnholt.Game.Authoring;

/// <summary>
/// Turns a level's data into its battle template: the root with <see cref="TheLevel"/>, the baked terrain
/// picture, "ROADS" (each road a <see cref="TheRoad"/> whose children are its way points), "MARK_GROUP"
/// (one wave call mark per road) and "TowerPos" (the build spots).
/// </summary>
public static class LevelAuthoring
{
    public const string PathPrefix = "Levels/LEVEL_";
    public const string SpotGrass = "Battle/TowerPos_Grass";
    public const string SpotSnow = "Battle/TowerPos_Snow";
    public const float MarkRadius = 0.5f;
    public const float SpotRadius = 0.65f;

    public static string PathOf(int number) => PathPrefix + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>Registers the build-spot templates and a template for every level that has none yet.</summary>
    public static void Register(World world, LevelCatalog levels)
    {
        world.Templates.Register(SpotGrass, root => BuildSpot(root, "spot/grass"));
        world.Templates.Register(SpotSnow, root => BuildSpot(root, "spot/snow"));
        foreach (var level in levels.Levels)
        {
            var path = PathOf(level.Number);
            if (!world.Templates.Exists(path)) world.Templates.Register(path, root => Build(root, level));
        }
    }

    public static void Build(SceneObject root, LevelData data)
    {
        var world = root.World;
        var terrain = world.CreateObject("Terrain", root);
        var picture = terrain.AddComponent<SpriteRenderer>();
        picture.Sprite = $"level/{data.Number.ToString(CultureInfo.InvariantCulture)}/terrain";
        picture.SortingOrder = -100;

        var roads = world.CreateObject("ROADS", root);
        foreach (var road in data.Roads)
        {
            var r = world.CreateObject(road.Name, roads);
            for (int i = 0; i < road.Points.Count; i++)
                world.CreateObject("P" + i.ToString(CultureInfo.InvariantCulture), r).Transform.LocalPosition = At(road.Points[i]);
            r.AddComponent<TheRoad>();
        }

        var marks = world.CreateObject("MARK_GROUP", root);
        for (int i = 0; i < data.Marks.Count; i++) BuildMark(world.CreateObject("Mark_" + i.ToString(CultureInfo.InvariantCulture), marks), data.Marks[i]);

        var spots = world.CreateObject("TowerPos", root);
        if (data.TowerPos is { } positions)
        {
            var spotTemplate = data.eKindOfMap == TheEnumManager.KIND_OF_MAPS.SnowLand ? SpotSnow : SpotGrass;
            foreach (var p in positions) world.Templates.Create(spotTemplate, spots, At(p));
        }

        root.AddComponent(NewLevel(data));
    }

    /// <summary>The level's rules as the battle reads them.</summary>
    public static TheLevel NewLevel(LevelData data)
    {
        var level = new TheLevel
        {
            eKindOfMap = data.eKindOfMap,
            iOriginalHeart = data.iOriginalHeart,
            iMAX_WAVE_CONFIG = data.iMAX_WAVE_CONFIG,
            iBasePriceForTowerPos = data.iBasePriceForTowerPos,
            OBJ_BOSS = data.Boss is { } boss ? EnemyAuthoring.PathOf(boss) : null,
        };
        level.LIST_CONFIG_ENEMY_FOR_LEVEL.AddRange(data.LIST_CONFIG_ENEMY_FOR_LEVEL);
        return level;
    }

    public static void BuildMark(SceneObject mark, Vector2 at)
    {
        var world = mark.World;
        mark.Transform.LocalPosition = At(at);
        var face = world.CreateObject("Face", mark);
        face.AddComponent<SpriteRenderer>();
        var count = world.CreateObject("Count", mark);
        var label = count.AddComponent<TextLabel>();
        label.Color = Color.White;
        mark.AddComponent(new TheItems { m_items = TheEnumManager.ITEMS.StartingWaveMark });
        var shape = mark.AddComponent<CircleCollider>();
        shape.Radius = MarkRadius;
        shape.SortingOrder = 20;
        mark.AddComponent(new TheStartingWaveMark { m_textMesh = label });
    }

    private static void BuildSpot(SceneObject root, string sprite)
    {
        var picture = root.AddComponent<SpriteRenderer>();
        picture.Sprite = sprite;
        picture.SortingOrder = -20;
        var shape = root.AddComponent<CircleCollider>();
        shape.Radius = SpotRadius;
        shape.SortingOrder = 10;
        root.AddComponent(new TheItems { m_items = TheEnumManager.ITEMS.PointBuilding });
    }

    private static Vector3 At(Vector2 p) => new(p.X, p.Y, 0f);
}
