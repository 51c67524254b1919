namespace Varnholt.Game.Authoring;

/// <summary>
/// Puts the battle's behaviours on a built level tree: <see cref="TheLevel"/> with the level's rules on
/// the root, a <see cref="TheRoad"/> on each road, and on each wave call mark
/// and build spot its picture, touch shape and <see cref="TheItems"/>. Also the two build-spot templates
/// the tower menu puts back where a tower was sold.
/// </summary>
public static class BattleLevelAuthoring
{
    public const string SpotGrass = "Battle/TowerPos_Grass";
    public const string SpotSnow = "Battle/TowerPos_Snow";
    public const float MarkRadius = 0.5f;
    public const float SpotRadius = 0.65f;

    public static void RegisterSpots(World world)
    {
        world.Templates.Register(SpotGrass, root => DressSpot(root, "spot/grass"));
        world.Templates.Register(SpotSnow, root => DressSpot(root, "spot/snow"));
    }

    /// <summary>The whole battle template of a level: the plain tree, then the battle's behaviours.</summary>
    public static void Build(SceneObject root, LevelData data)
    {
        LevelTemplateBuilder.Build(root, data);
        Attach(root, data);
    }

    public static void Attach(SceneObject root, LevelData data)
    {
        if (root.FindChild(LevelTemplateBuilder.RoadsName) is { } roads)
            for (int i = 0; i < roads.ChildCount; i++) roads.GetChild(i).AddComponent<TheRoad>();
        if (root.FindChild(LevelTemplateBuilder.MarksName) is { } marks)
            for (int i = 0; i < marks.ChildCount; i++) DressMark(marks.GetChild(i));
        if (root.FindChild(LevelTemplateBuilder.TowerPosName) is { } spots)
        {
            var sprite = data.eKindOfMap == TheEnumManager.KIND_OF_MAPS.SnowLand ? "spot/snow" : "spot/grass";
            for (int i = 0; i < spots.ChildCount; i++) DressSpot(spots.GetChild(i), sprite);
        }

        // Last, so that when the level wakes its whole tree is in place.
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

    public static void DressMark(SceneObject mark)
    {
        var world = mark.World;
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

    private static void DressSpot(SceneObject spot, string sprite)
    {
        var picture = spot.AddComponent<SpriteRenderer>();
        picture.Sprite = sprite;
        picture.SortingOrder = -20;
        var shape = spot.AddComponent<CircleCollider>();
        shape.Radius = SpotRadius;
        shape.SortingOrder = 10;
        spot.AddComponent(new TheItems { m_items = TheEnumManager.ITEMS.PointBuilding });
    }
}
