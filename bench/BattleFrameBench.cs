using System.Numerics;
using BenchmarkDotNet.Attributes;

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
