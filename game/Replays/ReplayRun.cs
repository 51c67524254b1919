using System.Diagnostics;

namespace Varnholt.Game.Replays;

/// <summary>Plays a replay headless in a world of its own, as fast as it goes, and compares its end with the record's.</summary>
public static class ReplayRun
{
    public sealed record Outcome(bool Matches, ulong Checksum, int Steps, long WallMs, string? Refusal);

    /// <summary>
    /// The battle replayed to its last recorded step (or <paramref name="untilStep"/>); refused ones are not played.
    /// The world's data folder is <paramref name="dataFolder"/> when given (a watcher's own), else one in memory.
    /// </summary>
    public static Outcome Play(Replay replay, string contentRoot, int? untilStep = null, IDataFolder? dataFolder = null)
    {
        if (ReplayTheater.Refusal(replay, contentRoot) is { } why) return new Outcome(false, 0, 0, 0, why);
        var watch = Stopwatch.StartNew();
        GameStatics.ResetAll();
        var world = new World(new PlatformServices { ContentRoot = contentRoot, Headless = true, DataFolder = dataFolder ?? new MemoryDataFolder() });
        try
        {
            GameBoot.Install(world);
            TheDataManager.THE_PLAYER_DATA = replay.Profile.ToProfile();
            TheDataManager.Instance?.RefreshProfileCatalogs();
            var playback = new ReplayPlayback(replay);
            ReplayPlayback.Current = playback;
            world.Scenes.LoadNow(Battle.BattleTemplates.SceneName);
            int until = Math.Min(untilStep ?? playback.Total, playback.Total);
            while (playback.Played < until && playback.StepOnce(world)) { }
            ulong checksum = BattleChecksum.Of(world);
            playback.Stop();
            return new Outcome(untilStep is null && checksum == replay.EndChecksum, checksum, playback.Played, watch.ElapsedMilliseconds, null);
        }
        finally
        {
            ReplayPlayback.Current = null;
            world.DestroyAll();
        }
    }
}
