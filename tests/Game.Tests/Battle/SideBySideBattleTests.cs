using Varnholt.Game;

namespace Game.Tests.Battle;

/// <summary>
/// Battles that share one process: each world keeps its own singletons, bus, status and profile, so two
/// different battles, at once on two threads or in turns on one, each end exactly as they do alone.
/// </summary>
public sealed class SideBySideBattleTests : IDisposable
{
    public void Dispose() => GameStatics.ResetAll();

    // The second battle: the build bot on a shipped level, with towers, skills and waves of its own.
    private static BattleSim BotBattle() => new(new BattleSimOptions { Level = 4, Seed = 7, Bot = "build" });

    private const int BotSteps = 12_000;

    // Its summary without the wall time, which differs from run to run.
    private static string Summary(BattleSim sim) => (sim.Result(0) with { WallMs = 0 }).ToJson();

    private static string BotBattleAlone()
    {
        using var sim = BotBattle();
        for (int i = 0; i < BotSteps && !sim.IsOver; i++) sim.Step();
        return Summary(sim);
    }

    [Fact]
    public void Two_battles_on_two_threads_at_once_each_end_as_it_does_alone()
    {
        var botAlone = BotBattleAlone();
        // Both battles meet twice: built, and again a third of the way in, so they surely overlap.
        using var meet = new Barrier(2);
        ulong scripted = 0;
        string? bot = null;
        var errors = new System.Collections.Concurrent.ConcurrentBag<Exception>();
        void Guard(Action run)
        {
            try { run(); }
            catch (Exception ex) { errors.Add(ex); meet.RemoveParticipant(); }
        }
        var first = new Thread(() => Guard(() =>
        {
            using var b = PinnedBattleTests.ScriptedBattle();
            meet.SignalAndWait();
            for (int frame = 0; frame < PinnedBattleTests.ScriptFrames; frame++)
            {
                if (frame == PinnedBattleTests.ScriptFrames / 3) meet.SignalAndWait();
                PinnedBattleTests.ScriptFrame(b, frame);
                b.Frames(1);
            }
            scripted = PinnedBattleTests.StateHash(b);
        }));
        var second = new Thread(() => Guard(() =>
        {
            using var sim = BotBattle();
            meet.SignalAndWait();
            for (int i = 0; i < BotSteps && !sim.IsOver; i++)
            {
                if (i == PinnedBattleTests.ScriptFrames / 3) meet.SignalAndWait();
                sim.Step();
            }
            bot = Summary(sim);
        }));
        first.Start();
        second.Start();
        first.Join();
        second.Join();

        Assert.Empty(errors);
        Assert.Equal(PinnedBattleTests.PinnedHash, scripted);
        Assert.Equal(botAlone, bot);
    }

    [Fact]
    public void Two_battles_stepped_in_turns_on_one_thread_each_end_as_it_does_alone()
    {
        var botAlone = BotBattleAlone();
        using var b = PinnedBattleTests.ScriptedBattle();
        using var sim = BotBattle();
        for (int frame = 0; frame < Math.Max(PinnedBattleTests.ScriptFrames, BotSteps); frame++)
        {
            if (frame < PinnedBattleTests.ScriptFrames)
            {
                PinnedBattleTests.ScriptFrame(b, frame);
                b.Frames(1);
            }
            if (frame < BotSteps && !sim.IsOver) sim.Step();
        }

        Assert.Equal(PinnedBattleTests.PinnedHash, PinnedBattleTests.StateHash(b));
        Assert.Equal(botAlone, Summary(sim));
    }
}
