using BenchmarkDotNet.Attributes;
using Varnholt.Game.Battle;
using Varnholt.Game.Replays;

namespace Varnholt.Bench;

/// <summary>
/// A jump to the end of a level-18 replay, as the position bar makes one: the recorded battle played from
/// its start headless in a fresh world up to its last step (the build bot's battle, skills and all).
/// </summary>
[MemoryDiagnoser]
public class ReplayJumpBench
{
    private static readonly string Content = Path.Combine(AppContext.BaseDirectory, "content");
    private Replay _replay = new();

    [GlobalSetup]
    public void Setup()
    {
        var dir = Path.Combine(Path.GetTempPath(), "varnholt-bench-replay-" + Environment.ProcessId);
        using (var sim = new BattleSim(new BattleSimOptions { Level = 18, Mode = TheEnumManager.DIFFICUFT.Hard, Seed = 9, Bot = "build", RecordFolder = dir, ContentRoot = Content }))
            sim.Run();
        _replay = ReplayStore.List(dir + "/" + ReplayStore.FolderName).Single().Replay;
        Directory.Delete(dir, recursive: true);
        if (!ReplayRun.Play(_replay, Content).Matches) throw new InvalidOperationException("the replay does not reach its recorded end");
        Console.WriteLine($"// ReplayJumpBench: {_replay.StepCount} steps, {_replay.Commands.Count} commands, {ReplayFile.Write(_replay).Length} bytes");
    }

    [Benchmark]
    public bool JumpToTheEnd() => ReplayRun.Play(_replay, Content).Matches;
}
