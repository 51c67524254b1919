using System.Numerics;
using BenchmarkDotNet.Attributes;
using static TheEnumManager;

namespace Varnholt.Bench;

/// <summary>
/// One battle step with 40 towers of all seven shooting kinds at levels 1 to 4 shooting into a crowd
/// spread along a road that winds across the whole field. <see cref="Dying"/> false: the enemies cannot be
/// killed, so the crowd stays as it is; true: they have their catalog hit points, die to the towers and
/// come back from the pools at once (a refill keeps the crowd at its size), as a long battle does.
/// </summary>
[MemoryDiagnoser]
public class BattleStepBench
{
    public const int Towers = 40;

    [Params(100, 1000, 10000, 50000)]
    public int Enemies { get; set; }

    [Params(false, true)]
    public bool Dying { get; set; }

    private World _world = null!;

    private static readonly TOWER[] Kinds =
    [
        TOWER.tower_archer, TOWER.tower_magic, TOWER.tower_cannonner, TOWER.tower_gunmen,
        TOWER.tower_rocket_laucher, TOWER.tower_poison, TOWER.tower_thunder,
    ];

    /// <summary>
    /// Keeps the field at its size: each enemy that died or arrived comes back at once as one of its own
    /// kind, somewhere on the road, so every kind's pool stays at the size the crowd first needed.
    /// </summary>
    internal sealed class Refill : Component
    {
        public int Target;
        private readonly Random _random = new(1);
        private readonly List<ENEMY> _gone = new(1024);
        private TheEventManager.EnemyEvent? _left;

        protected override void Awake()
        {
            _left = e => _gone.Add(e.eEnemyID);
            TheEventManager.OnEnemyIsDetroyOnRoad += _left;
            TheEventManager.OnEnemyCompletedRoad += _left;
        }

        protected override void Update()
        {
            var pools = TheEnemyPooling.Instance!;
            var road = TheLevel.Instance!.LIST_THE_ROAD[0];
            var kinds = TheLevel.Instance.LIST_CONFIG_ENEMY_FOR_LEVEL;
            for (int n = pools.LIST_ENEMY_IN_GAMEPLAY.Count + _gone.Count; n < Target; n++)
                _gone.Add(kinds[n % kinds.Count]);
            for (int i = 0; i < _gone.Count; i++) Send(pools.GetZombiePool(_gone[i])!.GetEnemy()!, road, _random);
            _gone.Clear();
        }

        /// <summary>Sends an enemy onto the road at a random point of a random leg, walking on from there.</summary>
        public static void Send(Enemy enemy, TheRoad road, Random random)
        {
            enemy.Object.SetActive(true);
            enemy.m_EnemyMove!.SetRoad(road);
            enemy.SetStatus(Enemy.STATUS.Init);
            var move = enemy.m_EnemyMove;
            int leg = random.Next(1, road.iTotalPos);
            var a = road.LIST_POS[leg - 1];
            var b = road.LIST_POS[leg];
            var at = Vector2.Lerp(a, b, (float)random.NextDouble());
            move.iIndexTheRoad = leg;
            var target = road.GetPos(leg);
            move.vTargetPos = new Vector3(target.X, target.Y, 0f);
            enemy.Transform.Position = new Vector3(at.X, at.Y, at.Y);
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _world = BattleBenchWorld.Create(out var level);
        if (!Dying)
            foreach (var record in TheDataManager.Instance!.ENEMY_DATA_MANAGER!.MY_LIST) record.iConfig_BaseHp = 1_000_000_000;
        var pools = TheObjPoolingManager.Instance!;
        for (int i = 0; i < Towers; i++)
        {
            var at = new Vector3(-7.5f + (i % 10) * 1.65f, -3.5f + (i / 10) * 2.3f, 0f);
            var obj = _world.Templates.Create(pools.GetTowerPrefab(Kinds[i % Kinds.Length])!, null, at)!;
            obj.GetComponent<Tower>()!.eTowerLevel = (TOWER_LEVEL)(i % 4);
        }
        var refill = _world.CreateObject("Refill").AddComponent<Refill>();
        refill.Target = Enemies;
        // Past every first frame, the first searches and shots, and the pools' growth to the crowd's size.
        for (int i = 0; i < 600; i++) _world.Step(1f / 60f);
        // The refill tops the crowd up in the updates; the towers' kills of the same step come after it.
        int live = TheEnemyPooling.Instance!.LIST_ENEMY_IN_GAMEPLAY.Count;
        if (live < Enemies * 9 / 10) throw new InvalidOperationException($"the crowd did not take the field: {live} of {Enemies}");
        Console.WriteLine($"// BattleStepBench: {live} enemies on the field after setup, {TheLevel.Instance!.iOriginalCoin} coins");
    }

    [Benchmark]
    public void Step() => _world.Step(1f / 60f);
}
