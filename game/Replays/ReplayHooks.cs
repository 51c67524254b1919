namespace Varnholt.Game.Replays;

/// <summary>
/// Where the battle's code tells the replays what it did. A command is noted when it took effect, with
/// the part of the step it came from; while a replay plays, the same places hand their turn to it.
/// </summary>
public static class ReplayHooks
{
    static ReplayHooks() => StaticReset.Register(nameof(ReplayHooks), () =>
    {
        _phase = ReplayPhase.Interface;
        Taken = null;
    });

    /// <summary>Each command as it takes effect, recorded or not (the achievements count them).</summary>
    public static event Action<ReplayCommandKind, int>? Taken;

    private static ReplayPhase _phase = ReplayPhase.Interface;

    /// <summary>The part of the step whose code runs now (the interface's taps unless one says otherwise).</summary>
    public static ReplayPhase Phase => _phase;

    /// <summary>True while a recorded battle plays: the player's own input is not the battle's.</summary>
    public static bool Replaying => ReplayPlayback.Current is not null;

    /// <summary>Marks the code until the scope ends as the given part of the step.</summary>
    public static PhaseScope In(ReplayPhase phase)
    {
        var outer = _phase;
        _phase = phase;
        return new PhaseScope(outer);
    }

    public readonly struct PhaseScope(ReplayPhase outer) : IDisposable
    {
        public void Dispose() => _phase = outer;
    }

    public static void Took(ReplayCommandKind kind, int a = 0, int b = 0, float x = 0f, float y = 0f)
    {
        BattleRecorder.Instance?.Add(kind, a, b, x, y);
        Taken?.Invoke(kind, a);
    }

    /// <summary>In a replay, plays this part's commands of the step and says so; the caller then skips its own input.</summary>
    public static bool PlayInstead(ReplayPhase phase)
    {
        if (ReplayPlayback.Current is not { } playback) return false;
        playback.RunDue(phase);
        return true;
    }
}
