using System.Numerics;
using Varnholt.Game;
using Varnholt.Game.Authoring;
using Varnholt.Game.Battle.LevelFiles;

namespace Game.Tests.Battle;

/// <summary>
/// A headless battle on a level written in the test: the real game boot, the real battle scene, with
/// the popups opened and the sounds recorded. By default the level is played as level index 5, so hit
/// points are exactly the catalog's base (no easy-start discount) before the first wave.
/// </summary>
public sealed class BattleWorld : IDisposable
{
    public const float Dt = 1f / 60f;

    public BattleWorld(LevelData level, int levelIndex = 5, TheEnumManager.DIFFICUFT mode = TheEnumManager.DIFFICUFT.Normal, int seed = 1, Action<World>? beforeScene = null,
        ILocalClock? clock = null)
    {
        GameStatics.ResetAll();
        Log.AddSink(Lines);
        World = new World(clock is null ? new PlatformServices() : new PlatformServices { LocalClock = clock }, seed);
        GameBoot.Install(World);
        World.Templates.Register(LevelAuthoring.PathOf(level.Number), root => BattleLevelAuthoring.Build(root, level));
        TheDataManager.THE_PLAYER_DATA.iCurrentLevel = levelIndex;
        TheDataManager.THE_PLAYER_DATA.GAME_DIFFICUFT = mode;
        TheEventManager.OnOpenUIPopup += () => Popups.Add(ThePopupManager.Instance!.TopShowing()!.ePOPUP);
        beforeScene?.Invoke(World);
        World.Scenes.LoadNow(BattleAuthoring.SceneName);
    }

    public World World { get; }
    public MemoryLogSink Lines { get; } = new();
    /// <summary>Popups opened so far, in order.</summary>
    public List<ThePopupManager.POP_UP> Popups { get; } = new();
    /// <summary>Effect ids and clips played so far ("heart", "ui_coin", "Death/wolf"), from the headless audio output.</summary>
    public IEnumerable<string> Sounds => ((HeadlessAudioOutput)World.Services.Audio).Played
        .Select(c => c.StartsWith(TheSound.CLIP_PATH, StringComparison.Ordinal) ? c[TheSound.CLIP_PATH.Length..] : c);

    public TheLevel Level => TheLevel.Instance ?? throw new InvalidOperationException("no level");
    public TheEnemyPooling Pools => TheEnemyPooling.Instance!;
    public TheObjPoolingManager Effects => TheObjPoolingManager.Instance!;

    public static EnemiesData Record(TheEnumManager.ENEMY kind) => TheDataManager.Instance!.ENEMY_DATA_MANAGER!.Get(kind)!;
    public static UpgradeConfig Upgrade(TheEnumManager.UPGRADE u) => TheDataManager.Instance!.UPGRADE_DATA_MANAGER!.Get(u)!;

    public void Frames(int n) => World.Run(n, Dt);

    public void Seconds(float s) => World.Run((int)MathF.Round(s / Dt), Dt);

    /// <summary>Runs until the level has built its waves and shows the first marks.</summary>
    public void UntilWavesBuilt() => Seconds(0.6f);

    /// <summary>A press at a world point through the battle camera, released on the next frame.</summary>
    public void Tap(Vector2 at)
    {
        var camera = MainCode_Gameplay.Instance!.m_CameraMain!;
        World.Input.SetPointer(camera.WorldToViewport(at), true);
        Frames(1);
        World.Input.SetPointer(camera.WorldToViewport(at), false);
        Frames(1);
    }

    public void TapMark(TheStartingWaveMark mark)
    {
        var p = mark.Transform.Position;
        Tap(new Vector2(p.X, p.Y));
    }

    public IEnumerable<TheStartingWaveMark> ShownMarks => Level.LIST_STARTING_MARK.Where(m => m.Object.ActiveSelf);

    /// <summary>
    /// Sends an enemy of the kind onto a road exactly as a wave spawner does. To stand it at a point, one
    /// frame runs first: a fresh pooled enemy repeats its set-up on its own first frame.
    /// </summary>
    public Enemy Spawn(TheEnumManager.ENEMY kind, Vector2? standAt = null, int road = 0)
    {
        var pool = Pools.GetZombiePool(kind) ?? throw new InvalidOperationException($"no pool for {kind}");
        var enemy = pool.GetEnemy()!;
        enemy.Object.SetActive(true);
        enemy.m_EnemyMove!.SetRoad(Level.LIST_THE_ROAD[road]);
        enemy.SetStatus(Enemy.STATUS.Init);
        if (standAt is { } p)
        {
            Frames(1);
            StandStill(enemy, p);
        }
        return enemy;
    }

    public static void StandStill(Enemy enemy, Vector2 at)
    {
        enemy.m_EnemyMove!.fMoveSpeed = 0f;
        enemy.Transform.Position = new Vector3(at.X, at.Y, at.Y);
        enemy.m_EnemyMove.vTargetPos = new Vector3(at.X + 5f, at.Y, 0f);
    }

    public void Dispose()
    {
        Log.RemoveSink(Lines);
        World.DestroyAll();
        GameStatics.ResetAll();
    }
}
