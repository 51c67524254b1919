namespace Varnholt.Game.Replays;

/// <summary>
/// Where the battle's code tells the replays what it did. A command is noted when it took effect, with
/// the part of the step it came from; while a replay plays, the same places hand their turn to it.
/// </summary>
public static class ReplayHooks
{
    // The current world's part of the step and its listeners.
    internal sealed class Held
    {
        public ReplayPhase Phase = ReplayPhase.Interface;
        public Action<ReplayCommandKind, int>? Taken;
        public ReplayPlayback? Playback;
    }

    private static Held Now => WorldState.Current.Get<Held>();

    /// <summary>Each command as it takes effect, recorded or not (the achievements count them).</summary>
    public static event Action<ReplayCommandKind, int>? Taken
    {
        add => Now.Taken += value;
        remove => Now.Taken -= value;
    }

    /// <summary>The part of the step whose code runs now (the interface's taps unless one says otherwise).</summary>
    public static ReplayPhase Phase => Now.Phase;

    /// <summary>The current world's replay playing now, or none (<see cref="ReplayPlayback.Current"/>).</summary>
    internal static ReplayPlayback? Playback
    {
        get => Now.Playback;
        set => Now.Playback = value;
    }

    /// <summary>True while a recorded battle plays: the player's own input is not the battle's.</summary>
    public static bool Replaying => ReplayPlayback.Current is not null;

    /// <summary>Marks the code until the scope ends as the given part of the step.</summary>
    public static PhaseScope In(ReplayPhase phase)
    {
        var now = Now;
        var outer = now.Phase;
        now.Phase = phase;
        return new PhaseScope(now, outer);
    }

    public readonly struct PhaseScope : IDisposable
    {
        private readonly Held _held;
        private readonly ReplayPhase _outer;

        internal PhaseScope(Held held, ReplayPhase outer)
        {
            _held = held;
            _outer = outer;
        }

        public void Dispose() => _held.Phase = _outer;
    }

    public static void Took(ReplayCommandKind kind, int a = 0, int b = 0, float x = 0f, float y = 0f)
    {
        BattleRecorder.Instance?.Add(kind, a, b, x, y);
        Now.Taken?.Invoke(kind, a);
    }

    /// <summary>In a replay, plays this part's commands of the step and says so; the caller then skips its own input.</summary>
    public static bool PlayInstead(ReplayPhase phase)
    {
        if (ReplayPlayback.Current is not { } playback) return false;
        playback.RunDue(phase);
        return true;
    }
}
