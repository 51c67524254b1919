using System.Globalization;
using System.Numerics;
using Varnholt.Engine;

namespace Varnholt.Game.Authoring;

/// <summary>
/// The battle scene "Gameplay" and the templates it creates from: camera, tappable background, selection
/// arrow, the two pool managers, and the controller, which creates the level.
/// </summary>
public static class BattleAuthoring
{
    public const string SceneName = "Gameplay";
    public const string ArrowSprite = "ui/arrow";

    public static void Register(World world)
    {
        EnemyAuthoring.Register(world);
        EffectAuthoring.Register(world);
        BattleLevelAuthoring.RegisterSpots(world);
        world.Scenes.Register(SceneName, Build);
    }

    /// <summary>
    /// A command may open the battle directly ("level" = "3", "mode" = "Hard"): the choice goes into the
    /// profile, as the battle start popup would have put it, and is used once.
    /// </summary>
    private static void TakeArguments(World world)
    {
        var args = world.Scenes.Arguments;
        if (args.Remove("level", out var level) && int.TryParse(level, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= 1)
            TheDataManager.THE_PLAYER_DATA.iCurrentLevel = n - 1;
        if (args.Remove("mode", out var mode))
        {
            if (Enum.TryParse<TheEnumManager.DIFFICUFT>(mode, ignoreCase: false, out var m) && Enum.IsDefined(m)) TheDataManager.THE_PLAYER_DATA.GAME_DIFFICUFT = m;
            else Log.Warning($"Unknown mode '{mode}'; the battle keeps {TheDataManager.THE_PLAYER_DATA.GAME_DIFFICUFT}.");
        }
    }

    public static void Build(World world)
    {
        TakeArguments(world);

        var cameraObject = world.CreateObject(MainCode_Gameplay.MainCameraName);
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 5.4f;
        camera.Background = new Color(0.16f, 0.22f, 0.12f);

        // The map background: the level's baked terrain picture (set once the level is known) and the
        // touch shape behind everything that closes the menus.
        var background = world.CreateObject("Background");
        var terrain = background.AddComponent<SpriteRenderer>();
        terrain.SortingOrder = -100;
        var shape = background.AddComponent<BoxCollider>();
        shape.Size = new Vector2(40f, 24f);
        shape.SortingOrder = -1000;
        background.AddComponent(new TheItems { m_items = TheEnumManager.ITEMS.Background });

        var arrow = world.CreateObject("SelectionArrow");
        var arrowSprite = arrow.AddComponent<SpriteRenderer>();
        arrowSprite.Sprite = ArrowSprite;
        arrowSprite.SortingOrder = 90;
        arrow.Transform.Position = Enemy.HiddenPosition;

        var pools = world.CreateObject("ObjPooling");
        var manager = new TheObjPoolingManager
        {
            LIST_OBJ_POOLING = EffectAuthoring.Pools(),
            objTowerPos_OfGlassMaps = BattleLevelAuthoring.SpotGrass,
            objTowerPos_OfSnowMaps = BattleLevelAuthoring.SpotSnow,
            sprCallWave_Skull = "mark/skull",
            sprCallWave_Empty = "mark/empty",
            objCoinGift = EffectAuthoring.CoinGift,
        };
        foreach (var kind in Enum.GetValues<TheEnumManager.ENEMY>())
            manager.LIST_ENEMY_PREFAB.Add(new TheObjPoolingManager.ClassEnemyPrefab { strNameEnemy = kind.ToString(), eEnemy = kind, objEnemy = EnemyAuthoring.PathOf(kind) });
        pools.AddComponent(manager);

        world.CreateObject("EnemyPooling").AddComponent<TheEnemyPooling>();

        var controller = world.CreateObject("Gameplay").AddComponent(new MainCode_Gameplay { m_BoardMark = arrow });
        if (controller.LevelObject is { } level) terrain.Sprite = "level/" + level.Name["LEVEL_".Length..] + "/terrain";
    }
}
