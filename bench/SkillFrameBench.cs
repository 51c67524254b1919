using System.Numerics;
using BenchmarkDotNet.Attributes;
using Varnholt.Game.Authoring;

namespace Varnholt.Bench;

/// <summary>
/// One battle frame with 1,000 live enemies spread along a long winding road while the skills are at work:
/// eight groups of three guardian soldiers fighting the walkers (and being fought back), a pond of poison
/// that walkers keep entering, and five mines lying on the road ahead of them.
/// </summary>
[MemoryDiagnoser]
public class SkillFrameBench
{
    public const int Enemies = 1000;
    public const int SoldierGroups = 8;
    public const int Mines = 5;

    private World _world = null!;

    /// <summary>Sounds go nowhere: the headless output's list of what played would grow with every sword swing.</summary>
    private sealed class QuietAudio : IAudioOutput
    {
        public bool IsAvailable => true;
        public bool Paused { get; set; }
        public bool HasClip(string name) => true;
        public void PlayOnce(string clip, float volume = 1f) { }
        public void PlayLoop(string clip, float volume = 1f) { }
        public void StopLoop() { }
    }

    [GlobalSetup]
    public void Setup()
    {
        _world = BattleBenchWorld.Create(out var level, new QuietAudio());
        var data = TheDataManager.Instance!;
        // Nobody falls during the measurement: the fights and the poison go on.
        foreach (var record in data.ENEMY_DATA_MANAGER!.MY_LIST) record.iConfig_BaseHp = 50_000_000;
        data.TOWER_DATA_MANAGER!.Get(TheEnumManager.TOWER.soldier)!.iHp = 1_000_000_000;

        var road = level.LIST_THE_ROAD[0];
        var points = road.LIST_POS;
        var pool = TheEnemyPooling.Instance!;
        var kinds = level.LIST_CONFIG_ENEMY_FOR_LEVEL;
        var random = new Random(3);
        int legs = points.Count - 1;
        var enemies = new List<Enemy>();
        for (int i = 0; i < Enemies; i++)
        {
            var enemy = pool.GetZombiePool(kinds[i % kinds.Count])!.GetEnemy()!;
            enemy.Object.SetActive(true);
            enemy.m_EnemyMove!.SetRoad(road);
            enemy.SetStatus(Enemy.STATUS.Init);
            enemies.Add(enemy);
        }
        _world.Step(1f / 60f); // a fresh pooled enemy repeats its set-up on its first frame, back at the road's start
        for (int i = 0; i < Enemies; i++)
        {
            var enemy = enemies[i];
            // Spread over every leg but the last two, which the mines keep.
            int leg = i % (legs - 2);
            var at = Vector2.Lerp(points[leg], points[leg + 1], (float)random.NextDouble());
            enemy.m_EnemyMove!.iIndexTheRoad = leg + 1;
            enemy.m_EnemyMove.vTargetPos = new Vector3(points[leg + 1], 0f);
            enemy.Transform.Position = new Vector3(at.X, at.Y, at.Y);
        }

        for (int g = 0; g < SoldierGroups; g++)
        {
            var at = Vector2.Lerp(points[1 + g * 4], points[2 + g * 4], 0.5f);
            var group = _world.Templates.Create(SkillAuthoring.GroupOfThree, null, new Vector3(at, 0f))!;
            var soldiers = new List<Soldier>();
            group.GetComponentsInChildren(soldiers);
            foreach (var s in soldiers) s.fTimelife = 1e9f;
        }
        var pond = _world.Templates.Create(SkillAuthoring.Pond, null, new Vector3(Vector2.Lerp(points[3], points[4], 0.3f), 0f))!;
        for (int m = 0; m < Mines; m++)
            _world.Templates.Create(SkillAuthoring.Mine, null, new Vector3(Vector2.Lerp(points[legs - 1], points[legs], 0.15f + m * 0.17f), 0f));

        _world.Step(1f / 60f);
        pond.GetComponent<Supporter>()!.CancelInvoke(); // it stays for the whole measurement
        for (int i = 0; i < 600; i++) _world.Step(1f / 60f); // the soldiers walk up and the fights begin
        if (pool.LIST_ENEMY_IN_GAMEPLAY.Count != Enemies) throw new InvalidOperationException("enemies did not all stay on the field");
        int fighting = 0;
        foreach (var e in pool.LIST_ENEMY_IN_GAMEPLAY) if (e.eStatus == Enemy.STATUS.Attacking) fighting++;
        if (fighting == 0) throw new InvalidOperationException("no enemy is fighting a soldier");
        Console.WriteLine($"// SkillFrameBench: {fighting} enemies fighting {SoldierGroups * 3} soldiers, a pond and {Mines} mines on the road");
    }

    [Benchmark]
    public void Step() => _world.Step(1f / 60f);
}
