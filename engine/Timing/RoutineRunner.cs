namespace Varnholt.Engine.Timing;

/// <summary>Steps routines once per frame; a routine stops when its owner is deactivated or destroyed.</summary>
public sealed class RoutineRunner
{
    private readonly Clock _clock;
    private readonly List<Routine> _routines = new();
    private readonly List<Routine> _added = new();
    private readonly Stack<Routine> _spare = new();
    private bool _running;

    internal RoutineRunner(Clock clock) => _clock = clock;

    public int Count => _routines.Count + _added.Count;

    internal Routine Start(Component owner, IEnumerator<Wait> body, bool untracked = false)
    {
        Routine routine;
        if (untracked && _spare.Count > 0)
        {
            routine = _spare.Pop();
            routine.Owner = owner;
            routine.Body = body;
            routine.IsRunning = true;
        }
        else routine = new Routine(owner, body) { Untracked = untracked };
        routine.StartedFrame = _clock.Frame;
        if (!owner.IsActiveAndEnabled)
        {
            routine.IsRunning = false;
            End(routine);
            return routine;
        }
        if (!Advance(routine))
        {
            End(routine);
            return routine;
        }
        (_running ? _added : _routines).Add(routine);
        return routine;
    }

    /// <summary>A routine is over: its body is disposed (a pooled body goes home) and an untracked one is kept for reuse.</summary>
    private void End(Routine r)
    {
        try { r.Body.Dispose(); }
        catch (Exception ex) { Log.Exception(ex, $"routine end of {r.Owner.GetType().Name}"); }
        if (!r.Untracked) return;
        r.Body = null!;
        r.Owner = null!;
        r.Current = default;
        _spare.Push(r);
    }

    internal void Stop(Routine? routine)
    {
        if (routine is not null) routine.IsRunning = false;
    }

    internal void StopAll(Component owner)
    {
        for (int i = 0; i < _routines.Count; i++) if (_routines[i].Owner == owner) _routines[i].IsRunning = false;
        for (int i = 0; i < _added.Count; i++) if (_added[i].Owner == owner) _added[i].IsRunning = false;
    }

    internal void RunDue()
    {
        _running = true;
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (!r.IsRunning || !IsDue(r)) continue;
            Advance(r);
        }
        _running = false;
        int write = 0;
        for (int read = 0; read < _routines.Count; read++)
        {
            var r = _routines[read];
            if (r.IsRunning) _routines[write++] = r;
            else End(r);
        }
        _routines.RemoveRange(write, _routines.Count - write);
        for (int i = 0; i < _added.Count; i++)
        {
            if (_added[i].IsRunning) _routines.Add(_added[i]);
            else End(_added[i]);
        }
        _added.Clear();
    }

    private bool IsDue(Routine r)
    {
        var w = r.Current;
        switch (w.WaitKind)
        {
            case Wait.Kind.NextFrame: return _clock.Frame > r.StartedFrame;
            case Wait.Kind.GameSeconds: return _clock.Time >= r.ResumeAt;
            case Wait.Kind.RealSeconds: return _clock.RealTime >= r.ResumeAt;
            case Wait.Kind.Until:
                try { return w.Condition?.Invoke() ?? true; }
                catch (Exception ex) { Log.Exception(ex, "routine wait condition"); r.IsRunning = false; return false; }
            default: return true;
        }
    }

    /// <summary>Moves the routine to its next wait; false when it ended.</summary>
    private bool Advance(Routine r)
    {
        bool more;
        try { more = r.Body.MoveNext(); }
        catch (Exception ex)
        {
            Log.Exception(ex, $"routine of {r.Owner.GetType().Name} on '{r.Owner.Object.Name}'");
            more = false;
        }
        if (!more || !r.IsRunning)
        {
            r.IsRunning = false;
            return false;
        }
        r.Current = r.Body.Current;
        r.StartedFrame = _clock.Frame;
        r.ResumeAt = r.Current.WaitKind switch
        {
            Wait.Kind.GameSeconds => _clock.Time + r.Current.Seconds,
            Wait.Kind.RealSeconds => _clock.RealTime + r.Current.Seconds,
            _ => 0,
        };
        return true;
    }
}
