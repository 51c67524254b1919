using Varnholt.Game;
using Varnholt.Game.Battle;
using Xunit.Abstractions;

namespace Integration.Tests;

/// <summary>A whole battle played with a pad and nothing else.</summary>
public sealed class PadBattleTests(ITestOutputHelper output) : IDisposable
{
    private static readonly string ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");

    public void Dispose() => GameStatics.ResetAll();

    [Fact]
    public void A_scripted_pad_builds_upgrades_calls_waves_casts_and_wins_the_first_level()
    {
        using var sim = new BattleSim(new BattleSimOptions { Level = 1, Seed = 1, ContentRoot = ContentRoot });
        var player = new PadPlayer(sim.World);
        long frames = 0;
        while (!sim.IsOver && frames++ < 60 * 60 * 30)
        {
            player.Frame();
            sim.World.Step(BattleSimOptions.StepSeconds);
        }
        var r = sim.Result(0);
        output.WriteLine(string.Join('\n', player.Pressed));
        File.WriteAllLines(Path.Combine(Path.GetTempPath(), "varnholt-pad-battle.log"), player.Pressed.Prepend($"{r.Result}, hearts {r.Hearts}, waves {r.WavesStarted}"));

        Assert.Equal("Victory", r.Result);
        Assert.True(player.Builds >= 3, $"built {player.Builds}");
        Assert.True(player.Upgrades >= 1, $"upgraded {player.Upgrades}");
        Assert.True(player.Casts >= 1, "no skill cast");
        Assert.Contains(player.Pressed, p => p.Contains("X: call the wave", StringComparison.Ordinal));
        Assert.True(sim.World.Input.PadInUse);
    }
}
