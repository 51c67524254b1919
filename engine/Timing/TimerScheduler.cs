namespace Varnholt.Engine.Timing;

/// <summary>
/// Delayed and repeating calls owned by components, on game time. They keep running while their
/// object is inactive and end when it is destroyed. Entries are recycled so steady play allocates nothing.
/// </summary>
public sealed class TimerScheduler
{
    private sealed class Entry
    {
        public Component? Owner;
        public Action? Action;
        public double Due;
        public float Period; // negative: one shot
        public bool Cancelled;
    }

    private readonly Clock _clock;
    private readonly List<Entry> _entries = new();
    private readonly List<Entry> _added = new();
    private readonly Stack<Entry> _free = new();
    private bool _running;

    internal TimerScheduler(Clock clock) => _clock = clock;

    public int Count => _entries.Count + _added.Count;

    internal void Add(Component owner, Action action, float delay, float period)
    {
        var e = _free.Count > 0 ? _free.Pop() : new Entry();
        e.Owner = owner;
        e.Action = action;
        e.Due = _clock.Time + Math.Max(0f, delay);
        e.Period = period;
        e.Cancelled = false;
        (_running ? _added : _entries).Add(e);
    }

    internal void Cancel(Component owner, Action action)
    {
        ForEachOf(owner, action, static e => e.Cancelled = true);
    }

    internal void CancelAll(Component owner) => ForEachOf(owner, null, static e => e.Cancelled = true);

    internal bool IsPending(Component owner, Action action) => Any(_entries, owner, action) || Any(_added, owner, action);

    internal bool HasAny(Component owner) => Any(_entries, owner, null) || Any(_added, owner, null);

    // A plain loop, not a query with a closure: projectiles ask this on every landing.
    private static bool Any(List<Entry> list, Component owner, Action? action)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var e = list[i];
            if (!e.Cancelled && e.Owner == owner && (action is null || e.Action == action)) return true;
        }
        return false;
    }

    private void ForEachOf(Component owner, Action? action, Action<Entry> apply)
    {
        Scan(_entries, owner, action, apply);
        Scan(_added, owner, action, apply);
    }

    private static void Scan(List<Entry> list, Component owner, Action? action, Action<Entry> apply)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var e = list[i];
            if (e.Cancelled || e.Owner != owner) continue;
            if (action is null || e.Action == action) apply(e);
        }
    }

    /// <summary>Runs every call that has come due, in the order the calls were made.</summary>
    internal void RunDue()
    {
        _running = true;
        double now = _clock.Time;
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            // A repeating call catches up when game time jumps, but never runs more than a few times in one frame.
            for (int guard = 0; !e.Cancelled && e.Due <= now && guard < 8; guard++)
            {
                if (e.Period < 0) e.Cancelled = true;
                else e.Due += e.Period;
                try { e.Action!(); }
                catch (Exception ex) { Log.Exception(ex, $"timer of {e.Owner?.GetType().Name} on '{e.Owner?.Object.Name}'"); }
            }
        }
        _running = false;
        Compact();
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < _entries.Count; read++)
        {
            var e = _entries[read];
            if (e.Cancelled) { e.Owner = null; e.Action = null; _free.Push(e); continue; }
            _entries[write++] = e;
        }
        _entries.RemoveRange(write, _entries.Count - write);
        if (_added.Count > 0)
        {
            for (int i = 0; i < _added.Count; i++)
            {
                if (_added[i].Cancelled) _free.Push(_added[i]);
                else _entries.Add(_added[i]);
            }
            _added.Clear();
        }
    }
}
