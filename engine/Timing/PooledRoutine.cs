using System.Collections;

namespace Varnholt.Engine.Timing;

/// <summary>
/// A routine body written as a small class instead of an iterator, so that one object serves routine
/// after routine: the runner disposes it when it ends or stops, and disposing hands it back to its pool.
/// </summary>
public abstract class PooledRoutine : IEnumerator<Wait>
{
    internal Action<PooledRoutine>? Home;
    internal bool Out;

    public Wait Current { get; protected set; }
    object IEnumerator.Current => Current;

    /// <summary>Runs up to the next wait (set <see cref="Current"/>, return true) or to the end (false).</summary>
    public abstract bool MoveNext();

    public void Reset() => throw new NotSupportedException("a pooled routine is set up anew by its owner");

    public void Dispose()
    {
        if (!Out) return;
        Out = false;
        Clear();
        Home?.Invoke(this);
    }

    /// <summary>Drops the references the last run held, before the object waits in its pool.</summary>
    protected virtual void Clear() { }
}
