namespace Varnholt.Engine.Timing;

/// <summary>The free bodies of one kind of <see cref="PooledRoutine"/>; it grows to the most that ran at once.</summary>
public sealed class RoutinePool<T> where T : PooledRoutine, new()
{
    private readonly Stack<T> _free = new();
    private readonly Action<PooledRoutine> _return;

    public RoutinePool() => _return = r => _free.Push((T)r);

    public T Take()
    {
        var body = _free.Count > 0 ? _free.Pop() : new T { Home = _return };
        body.Out = true;
        return body;
    }
}
