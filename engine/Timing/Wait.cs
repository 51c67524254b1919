namespace Varnholt.Engine.Timing;

/// <summary>What a routine waits for before it resumes.</summary>
public readonly struct Wait
{
    public enum Kind { NextFrame, GameSeconds, RealSeconds, Until }

    private Wait(Kind kind, float seconds, Func<bool>? condition)
    {
        WaitKind = kind;
        Seconds = seconds;
        Condition = condition;
    }

    public Kind WaitKind { get; }
    public float Seconds { get; }
    public Func<bool>? Condition { get; }

    public static Wait NextFrame => new(Kind.NextFrame, 0, null);
    /// <summary>Waits on game time: stops while the time scale is 0.</summary>
    public static Wait ForSeconds(float seconds) => new(Kind.GameSeconds, seconds, null);
    /// <summary>Waits on real time, whatever the time scale.</summary>
    public static Wait ForRealSeconds(float seconds) => new(Kind.RealSeconds, seconds, null);
    public static Wait Until(Func<bool> condition) => new(Kind.Until, 0, condition);
}
