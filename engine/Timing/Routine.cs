namespace Varnholt.Engine.Timing;

/// <summary>A running routine: an iterator of waits owned by a component.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator<Wait> body)
    {
        Owner = owner;
        Body = body;
    }

    internal Component Owner { get; }
    internal IEnumerator<Wait> Body { get; }
    internal Wait Current;
    internal double ResumeAt;
    internal long StartedFrame;
    public bool IsRunning { get; internal set; } = true;
}
