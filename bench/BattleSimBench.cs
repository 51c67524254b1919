using BenchmarkDotNet.Attributes;
using Varnholt.Game.Battle;

namespace Varnholt.Bench;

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
