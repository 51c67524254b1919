using BenchmarkDotNet.Attributes;
using Varnholt.Game.Battle;

namespace Varnholt.Bench;

/// <summary>A whole headless battle: level 1 with hearts to spare, every wave called at once, to its victory.</summary>
[MemoryDiagnoser]
public class BattleSimBench
{
    /// <summary>Frames the seeded battle takes (checked in setup), for the per-step figures.</summary>
    public long Steps { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        using var sim = NewSim();
        sim.Run();
        Steps = sim.Steps;
        Console.WriteLine($"// BattleSimBench: level 1, seed 1 battle is {Steps} steps");
    }

    private static BattleSim NewSim() => new(new BattleSimOptions
    {
        Level = 1,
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
