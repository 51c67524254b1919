namespace Varnholt.Engine.Timing;

/// <summary>A running routine: an iterator of waits owned by a component.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator<Wait> body)
    {
        Owner = owner;
        Body = body;
    }

    internal Component Owner { get; set; }
    internal IEnumerator<Wait> Body { get; set; }
    /// <summary>Started without a handle for the caller, so the runner may reuse this object when it ends.</summary>
    internal bool Untracked;
    internal Wait Current;
    internal double ResumeAt;
    internal long StartedFrame;
    public bool IsRunning { get; internal set; } = true;
}
