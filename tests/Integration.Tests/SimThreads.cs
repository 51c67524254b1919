using Varnholt.Game;
using Varnholt.Game.Battle;

namespace Integration.Tests;

/// <summary>
/// Plays battles in this warm process, each on a thread of its own in a world of its own; at most one per
/// two cores run at once, which leaves room for the other test assemblies.
/// </summary>
public static class SimThreads
{
    private static readonly SemaphoreSlim Slots = new(Math.Max(2, Environment.ProcessorCount / 2));

    /// <summary>Plays the battle (on the tests' own content) to its end and gives its summary.</summary>
    public static async Task<BattleSimResult> RunAsync(BattleSimOptions options)
    {
        await Slots.WaitAsync();
        try
        {
            return await Task.Factory.StartNew(() => Play(options with { ContentRoot = Game.Tests.Levels.ShippedLevels.ContentRoot }),
                CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        }
        finally { Slots.Release(); }
    }

    private static BattleSimResult Play(BattleSimOptions options)
    {
        try
        {
            using var sim = new BattleSim(options);
            if (!sim.Playable) throw new InvalidOperationException($"level {options.Level} could not be loaded");
            return sim.Run();
        }
        finally
        {
            // The thread's state goes with the battle, so nothing of it outlives the test.
            GameStatics.ResetAll();
        }
    }
}
