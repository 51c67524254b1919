using System.Globalization;
using System.Numerics;

namespace Varnholt.Game.Authoring;

/// <summary>
/// The battle scene "Gameplay" and the templates it creates from: camera, tappable background, selection
/// arrow, the two pool managers, and the controller, which creates the level.
/// </summary>
public static class BattleAuthoring
{
    public const string SceneName = Battle.BattleTemplates.SceneName;
    public const string ArrowSprite = "ui/arrow";

    public static void Register(World world)
    {
        EnemyAuthoring.Register(world);
        EffectAuthoring.Register(world);
        SkillAuthoring.Register(world);
        BattleLevelAuthoring.RegisterSpots(world);
        world.Scenes.Register(SceneName, Build);
    }

    /// <summary>
    /// A command may open the battle directly ("level" = "3", "mode" = "Hard", "bot" = "none", "hearts" =
    /// "500"): the level and mode go into the profile, as the battle start popup would have put them; each
    /// is used once. A level the player has not reached yet is played without going into the profile.
    /// </summary>
    private static void TakeArguments(World world, out string? bot, out int? hearts, out TheEnumManager.POWER_UP? cast, out int? borrowed, out bool tour, out Heroes.HeroId? hero)
    {
        borrowed = null;
        var args = world.Scenes.Arguments;
        tour = args.Remove("tour", out var t) && t == "on";
        // The battle start popup names the chosen hero; a battle opened otherwise (tests, the pinned battle) has none unless asked.
        hero = null;
        if (args.Remove("hero", out var h0))
        {
            hero = Kinds.HeroKinds.Parse(h0);
            if (hero is null && h0 != "none") Log.Warning($"Unknown hero '{h0}'; heroes: {string.Join(", ", Kinds.HeroKinds.All.Select(k => k.Id))}.");
        }
        cast = args.Remove("cast", out var c) && Enum.TryParse<TheEnumManager.POWER_UP>(c, out var skill) && skill != TheEnumManager.POWER_UP.Null ? skill : null;
        args.Remove("bot", out bot);
        if (args.Remove("skills", out var skills) && skills == "off" && Battle.BotPolicies.Find(bot) is not null) bot += TowersOnly;
        hearts = args.Remove("hearts", out var h) && int.TryParse(h, NumberStyles.Integer, CultureInfo.InvariantCulture, out var count) && count > 0 ? count : null;
        if (args.Remove("level", out var level) && int.TryParse(level, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= 1)
        {
            if (Victory.IsLevelOpen(TheDataManager.THE_PLAYER_DATA, n - 1)) TheDataManager.THE_PLAYER_DATA.iCurrentLevel = n - 1;
            else borrowed = n - 1;
        }
        if (args.Remove("mode", out var mode))
        {
            if (Enum.TryParse<TheEnumManager.DIFFICUFT>(mode, ignoreCase: false, out var m) && Enum.IsDefined(m)) TheDataManager.THE_PLAYER_DATA.GAME_DIFFICUFT = m;
            else Log.Warning($"Unknown mode '{mode}'; the battle keeps {TheDataManager.THE_PLAYER_DATA.GAME_DIFFICUFT}.");
        }
    }

    /// <summary>Marks a defending bot that casts no skill ("build-towers").</summary>
    private const string TowersOnly = "-towers";

    private static (uint, uint, uint, uint) LooksStart((uint A, uint B, uint C, uint D) s) =>
        (s.A ^ 0x9E3779B9u, s.B ^ 0x85EBCA6Bu, s.C ^ 0xC2B2AE35u, s.D ^ 0x27D4EB2Fu);

    public static void Build(World world)
    {
        TakeArguments(world, out var bot, out var hearts, out var cast, out var borrowed, out var tour, out var hero);
        bool record = world.Scenes.Arguments.Remove("record", out var r) ? r == "1" : !world.Services.Headless;
        // "barracks" = "off": the defending bot leaves barracks and top-level abilities alone, to measure what they add.
        bool barracks = !(world.Scenes.Arguments.Remove("barracks", out var b) && b == "off");
        // A battle played again starts from the recorded draws and hearts, with nobody's hand but the record's.
        var playback = Replays.ReplayPlayback.Current;
        if (playback is not null)
        {
            world.Random.State = playback.Replay.RandomState;
            hearts = playback.Replay.HeartsOverride > 0 ? playback.Replay.HeartsOverride : null;
            bot = null;
            // The recorded hero, or none, whatever the watcher chose last.
            hero = playback.Replay.Hero?.Id;
            playback.Restart(world);
        }
        var randomAtStart = world.Random.State;
        // The battle's looks (death words, bolts) draw from a source started from the battle's own, so a
        // battle watched again looks as it did live, whatever the menus drew before it.
        world.CosmeticRandom.State = LooksStart(randomAtStart);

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
        TowerAuthoring.AddTemplates(manager);
        SkillAuthoring.AddTemplates(manager);
        pools.AddComponent(manager);

        world.CreateObject("EnemyPooling").AddComponent<TheEnemyPooling>();

        var controller = world.CreateObject("Gameplay").AddComponent(new MainCode_Gameplay { m_BoardMark = arrow, BorrowedLevelIndex = borrowed });
        TowerMenuAuthoring.Build(world, camera, controller.LevelObject);
        // "bot" = "none" calls every wave at once (no towers built); "wait" calls only the first; "novice",
        // "casual" and "build" defend by the policies of Battle.BotPolicies ("skills" = "off" leaves the skills unused).
        if (bot is "none" or "wait") controller.Object.AddComponent(new Battle.WaveCallBot { OnlyFirstWave = bot == "wait" });
        else if (Battle.BotPolicies.Find(bot?.EndsWith(TowersOnly, StringComparison.Ordinal) == true ? bot[..^TowersOnly.Length] : bot) is { } policy)
        {
            if (bot!.EndsWith(TowersOnly, StringComparison.Ordinal)) policy = Battle.BotPolicies.WithoutSkills(policy);
            if (!barracks) policy = Battle.BotPolicies.WithoutBarracks(policy);
            controller.Object.AddComponent(new Towers.TowerBuildBot { Policy = policy });
            if (policy.Barracks) controller.Object.AddComponent<Towers.Barracks.BarracksBot>();
            if (policy.Skills != Battle.BotSkillUse.None)
                controller.Object.AddComponent(new Skills.SkillBot { OnlySkill = cast, bOnlyNearLeak = policy.Skills == Battle.BotSkillUse.NearLeak });
        }
        else if (bot is not null) Log.Warning($"Unknown bot '{bot}'; bots: none, wait, {string.Join(", ", Battle.BotPolicies.Names)}.");
        if (playback is not null) controller.Object.AddComponent<Replays.ReplayPuppet>();
        else if (record)
            world.CreateObject("BattleRecorder").AddComponent(new Replays.BattleRecorder
            {
                Profile = Replays.ReplayProfile.Capture(TheDataManager.THE_PLAYER_DATA),
                RandomState = randomAtStart,
                HeartsOverride = hearts ?? 0,
                ContentRoot = world.Services.ContentRoot,
            });
        // "tour" = "on" with a bot plays on: the next level's battle opens once this one ends.
        if (tour && bot is not null) controller.Object.AddComponent(new Battle.BattleTour { Bot = bot == "build-towers" ? "build" : bot });
        var hud = HudAuthoring.Create(world, camera);
        if (hero is { } chosen)
        {
            Heroes.HeroFieldAuthoring.Create(world, chosen, hud.Object);
            if (bot == "build") controller.Object.AddComponent<Heroes.HeroBot>();
        }
        if (playback is not null && Replays.ReplayTheater.Current is { } theater) theater.Bar = Replays.ReplayBarLayout.Create(world, camera, playback.Replay);
        BattleHelpAuthoring.Create(world, camera);
        if (controller.LevelObject is { } level) terrain.Sprite = LevelAuthoring.TerrainPicture(controller.PlayedLevelNumber);
        if (hearts is { } startHearts && TheLevel.Instance is { } rules) rules.iOriginalHeart = startHearts; // read when the level starts
        // A watched battle draws its waves as it was played, whatever the watcher's own setting.
        if (playback is not null && TheLevel.Instance is { } watched) watched.SurpriseWavesOverride = playback.Replay.SurpriseWaves;
    }
}
