namespace Varnholt.Game.Replays;

/// <summary>The result popups' "Watch replay": the battle just played, or the one being watched, from its start.</summary>
public static class WatchReplay
{
    public const string CaptionKey = "replay.watch_replay";

    /// <summary>The replay the button would play, or none (nothing was recorded).</summary>
    public static Replay? Offered() => ReplayTheater.Current?.Replay ?? BattleRecorder.Instance?.Finished;

    public static void Watch(World world)
    {
        if (Offered() is not { } replay) return;
        string? path = ReplayTheater.Current?.Path ?? BattleRecorder.Instance?.SavedAs;
        ThePopupManager.Instance?.HideAllPopup();
        ReplayTheater.Watch(world, replay, path);
    }
}
