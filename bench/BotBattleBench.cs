using BenchmarkDotNet.Attributes;
using Varnholt.Game.Battle;

namespace Varnholt.Bench;

/// <summary>
/// A whole headless level-18 battle played by the build bot, warm: the bot's pointer moves over the
/// battle's interface every step, so this is what a headless step costs with an interface on screen.
/// The summary is printed once in setup so a run can be checked against the command line's.
/// </summary>
[MemoryDiagnoser]
public class BotBattleBench
{
    private BattleSimOptions _options = null!;

    [GlobalSetup]
    public void Setup()
    {
        _options = new BattleSimOptions
        {
            Level = 18,
            Seed = 1,
            Bot = "build",
            ContentRoot = Path.Combine(AppContext.BaseDirectory, "content"),
        };
        using var sim = new BattleSim(_options);
        var result = sim.Run();
        Console.WriteLine($"// BotBattleBench: {result.Result}, hearts {result.Hearts}, coins {result.Coins}, {sim.Steps} steps");
    }

    [Benchmark]
    public long WholeBattle()
    {
        using var sim = new BattleSim(_options);
        sim.Run();
        return sim.Steps;
    }
}
