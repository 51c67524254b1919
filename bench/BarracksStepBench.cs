using System.Numerics;
using BenchmarkDotNet.Attributes;
using Varnholt.Game.Towers.Barracks;
using static TheEnumManager;

namespace Varnholt.Bench;

/// <summary>
/// One battle step with barracks and abilities at work: the winding road of <see cref="BattleStepBench"/>
/// with a crowd that does not die (a kill's own cost is BattleStepBench's), four top-level barracks whose soldiers hold the road, fall, are
/// trained again and mend, and the seven shooting kinds at the top level with both abilities at their top
/// rank (pierces, quakes, faster reloads, longer reach). The step should allocate nothing; it does not yet: a soldier trained again is a new object.
/// </summary>
[MemoryDiagnoser]
public class BarracksStepBench
{
    private static readonly TOWER[] Shooting =
    [
        TOWER.tower_archer, TOWER.tower_magic, TOWER.tower_cannonner, TOWER.tower_gunmen,
        TOWER.tower_rocket_laucher, TOWER.tower_poison, TOWER.tower_thunder,
    ];

    private World _world = null!;
    private readonly List<TowerBarracks> _barracks = new();

    [GlobalSetup]
    public void Setup()
    {
        _world = BattleBenchWorld.Create(out var level);
        // The battle starts with a handful of hearts whatever the bench level says; this crowd walks off the road's end for ever.
        level.iCurrentHeart = 1_000_000;
        var pools = TheObjPoolingManager.Instance!;
        for (int i = 0; i < 14; i++)
            Place(pools.GetTowerPrefab(Shooting[i % Shooting.Length])!, new Vector3(-7f + (i % 7) * 2.3f, i < 7 ? 2.9f : -1.3f, 0f));
        for (int i = 0; i < 4; i++)
            _barracks.Add((TowerBarracks)Place(pools.GetTowerPrefab(TOWER.tower_soldier)!, new Vector3(-6f + i * 4f, 0.8f, 0f)));
        // Enemies that do not die: a kill's own path is BattleStepBench's (Dying); here every step is the
        // soldiers' and the abilities' work on a crowd that stays.
        foreach (var record in TheDataManager.Instance!.ENEMY_DATA_MANAGER!.MY_LIST) record.iConfig_BaseHp = 1_000_000_000;
        // Soldiers weak enough to fall every few seconds, so the measured steps train them again too.
        TheDataManager.Instance!.TOWER_DATA_MANAGER!.Get(TOWER.tower_soldier)!.iHp = 40;
        _world.CreateObject("Refill").AddComponent(new BattleStepBench.Refill { Target = 300 });
        // Past the first frames, the pools' growth, the soldiers' march to the road and their first falls.
        for (int i = 0; i < 3600; i++) _world.Step(1f / 60f);
        int live = TheEnemyPooling.Instance!.LIST_ENEMY_IN_GAMEPLAY.Count;
        int soldiers = _barracks.Sum(b => Enumerable.Range(0, TowerBarracks.Posts.Length).Count(s => b.SoldierAt(s) is not null));
        int training = _barracks.Sum(b => Enumerable.Range(0, TowerBarracks.Posts.Length).Count(s => b.TrainingLeft(s) > 0f));
        if (live < 250) throw new InvalidOperationException($"the crowd did not take the field: {live} of 300");
        Console.WriteLine($"// BarracksStepBench: {live} enemies, {soldiers} soldiers standing, {training} in training");
    }

    /// <summary>A tower at the top level with both abilities at their top rank.</summary>
    private Tower Place(string prefab, Vector3 at)
    {
        var tower = _world.Templates.Create(prefab, null, at)!.GetComponent<Tower>()!;
        tower.eTowerLevel = TOWER_LEVEL.level_4;
        for (int slot = 0; slot < tower.ABILITY_RANKS.Length; slot++) tower.ABILITY_RANKS[slot] = Varnholt.Game.Towers.Abilities.AbilityData.Ranks;
        tower.HasAbilities = true;
        return tower;
    }

    [Benchmark]
    public void Step() => _world.Step(1f / 60f);
}
