using BenchmarkDotNet.Attributes;

namespace Varnholt.Bench;

/// <summary>
/// One battle step with a hero in the fight: the winding road of <see cref="BattleStepBench"/>, a crowd
/// that dies and comes back, the tower bot building and the hero's bot walking the hero to the leader,
/// holding, striking, using both its abilities on crowds, falling and coming back. The step should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class HeroStepBench
{
    [Params("knight", "ranger", "mage")]
    public string Hero { get; set; } = "knight";

    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = BattleBenchWorld.Create(out _, hero: Hero);
        _world.CreateObject("Refill").AddComponent(new BattleStepBench.Refill { Target = 300 });
        for (int i = 0; i < 60; i++) _world.Step(1f / 60f);
        var hero = Varnholt.Game.Heroes.HeroField.Instance?.HERO ?? throw new InvalidOperationException("no hero on the field");
        // At the level that teaches the second ability, so both abilities are in the measured steps.
        hero.iLevel = Math.Max(hero.iLevel, hero.DATA!.iAbility2Level);
        // Past the first frames, the pools' growth and the hero's first walk, fights and ability uses.
        for (int i = 0; i < 3540; i++) _world.Step(1f / 60f);
        int live = TheEnemyPooling.Instance!.LIST_ENEMY_IN_GAMEPLAY.Count;
        if (live < 250) throw new InvalidOperationException($"the crowd did not take the field: {live} of 300");
        Console.WriteLine($"// HeroStepBench: {live} enemies, {Hero} kills {hero.Kills}, deaths {hero.Deaths}, ability uses {hero.AbilityUses}, holding {hero.Holding}");
    }

    [Benchmark]
    public void Step() => _world.Step(1f / 60f);
}
