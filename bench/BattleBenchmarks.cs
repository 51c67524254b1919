using System.Numerics;
using BenchmarkDotNet.Attributes;
using Varnholt.Engine;
using Varnholt.Game;
using Varnholt.Game.Authoring;
using Varnholt.Game.Battle;
using Varnholt.Game.Levels;

namespace Varnholt.Bench;

/// <summary>
/// One battle frame with 1,000 live enemies walking a long winding road inside the playfield, while 40
/// towers' worth of target searches (FindNearestEnemy) run every 0.5 s of game time.
/// </summary>
[MemoryDiagnoser]
public class BattleFrameBench
{
    public const int Enemies = 1000;
    public const int Searches = 40;

    private World _world = null!;

    /// <summary>Forty searches from fixed spots every half second, as the towers' search timers do.</summary>
    private sealed class Searchers : Component
    {
        private readonly Vector2[] _spots = new Vector2[Searches];
        private Action? _search;
        public int Found;

        protected override void Awake()
        {
            for (int i = 0; i < Searches; i++) _spots[i] = new Vector2(-7.5f + (i % 10) * 1.65f, -3.5f + (i / 10) * 2.3f);
            _search = Search;
            InvokeRepeating(0f, 0.5f, _search);
        }

        private void Search()
        {
            var pool = TheEnemyPooling.Instance!;
            for (int i = 0; i < _spots.Length; i++)
                if (pool.FindNearestEnemy(_spots[i], 3f, i % 3 == 0 ? TheEnumManager.ENEMY_KIND.Infantry : TheEnumManager.ENEMY_KIND.All) is not null) Found++;
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _world = BattleBenchWorld.Create(out var level);
        var road = level.LIST_THE_ROAD[0];
        var pool = TheEnemyPooling.Instance!;
        var kinds = level.LIST_CONFIG_ENEMY_FOR_LEVEL;
        for (int i = 0; i < Enemies; i++)
        {
            var enemy = pool.GetZombiePool(kinds[i % kinds.Count])!.GetEnemy()!;
            enemy.Object.SetActive(true);
            enemy.m_EnemyMove!.SetRoad(road);
            enemy.SetStatus(Enemy.STATUS.Init);
        }
        _world.CreateObject("Searchers").AddComponent<Searchers>();
        for (int i = 0; i < 120; i++) _world.Step(1f / 60f); // past every first frame and the first searches
        if (pool.LIST_ENEMY_IN_GAMEPLAY.Count != Enemies) throw new InvalidOperationException("enemies did not all take the field");
    }

    [Benchmark]
    public void Step() => _world.Step(1f / 60f);
}

/// <summary>
/// A whole headless battle with hearts to spare, every wave called at once, to its victory: one level of
/// each map kind (meadow, canyon, snowfield).
/// </summary>
[MemoryDiagnoser]
public class BattleSimBench
{
    [Params(1, 9, 15)]
    public int Level { get; set; }

    /// <summary>Frames the seeded battle takes (checked in setup), for the per-step figures.</summary>
    public long Steps { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        using var sim = NewSim();
        sim.Run();
        Steps = sim.Steps;
        Console.WriteLine($"// BattleSimBench: level {Level}, seed 1 battle is {Steps} steps");
    }

    private BattleSim NewSim() => new(new BattleSimOptions
    {
        Level = Level,
        Seed = 1,
        Hearts = 100000,
        ContentRoot = Path.Combine(AppContext.BaseDirectory, "content"),
    });

    [Benchmark]
    public long WholeBattle()
    {
        using var sim = NewSim();
        sim.Run();
        return sim.Steps;
    }
}

internal static class BattleBenchWorld
{
    /// <summary>A battle on a level whose single road winds back and forth across the field, 40 legs long.</summary>
    public static World Create(out TheLevel level)
    {
        Log.ClearSinks();
        GameStatics.ResetAll();
        var world = new World(new PlatformServices { ContentRoot = Path.Combine(AppContext.BaseDirectory, "content") }, 1);
        GameBoot.Install(world);
        var points = new List<Vector2> { new(-8f, 4.2f) };
        for (int leg = 0; leg < 40; leg++)
        {
            float y = 4.2f - (leg % 20) * 0.42f;
            points.Add(new Vector2(leg % 2 == 0 ? 8f : -8f, y));
        }
        var data = new LevelData
        {
            Number = 6,
            FileName = "LEVEL_6.json",
            iOriginalHeart = 1_000_000,
            iMAX_WAVE_CONFIG = 30,
            LIST_CONFIG_ENEMY_FOR_LEVEL = [TheEnumManager.ENEMY.enemy_bandit_with_knife, TheEnumManager.ENEMY.enemy_bug, TheEnumManager.ENEMY.enemy_wofl_gray, TheEnumManager.ENEMY.enemy_snail],
            Roads = [new RoadData("Road_0", points)],
            Marks = [new Vector2(-7f, 4.2f)],
        };
        world.Templates.Register(LevelAuthoring.PathOf(6), root => BattleLevelAuthoring.Build(root, data));
        TheDataManager.THE_PLAYER_DATA.iCurrentLevel = 5;
        world.Scenes.LoadNow(BattleAuthoring.SceneName);
        level = TheLevel.Instance!;
        // Slow walkers, so the road lasts the whole measurement: 600 units at 0.1 per second.
        foreach (var record in TheDataManager.Instance!.ENEMY_DATA_MANAGER!.MY_LIST) record.fConfig_MoveSpeed = 0.1f;
        world.Step(1f / 60f); // the level starts: pools, status Playing
        return world;
    }
}
