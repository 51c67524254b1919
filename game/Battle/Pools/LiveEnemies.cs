using System.Collections;
using System.Numerics;

namespace Varnholt.Game.Battle.Pools;

/// <summary>
/// The enemies now on the field: entry and exit in constant time, a birth-ordered view, and a grid of
/// cells kept up to date as enemies move, behind the nearest-enemy search and every area effect.
/// Queries fill buffers the caller owns, so a running battle asks for no memory.
/// </summary>
public sealed class LiveEnemies : IReadOnlyList<Enemy>, ITransformWatcher
{
    /// <summary>Side of one grid cell in world units: about a tower's shortest reach.</summary>
    public const float CellSize = 1f;
    // The grid covers the playfield with a wide margin; anything beyond (walking in from far off) sits in
    // one overflow bucket that every query also looks through.
    private const float GridLeft = -16f, GridBottom = -10f;
    private const int Columns = 32, Rows = 20;
    private const int OverflowCell = Columns * Rows;

    // Slot-indexed arrays: the enemy, its position when it last moved, its cell and its neighbours in that
    // cell's list. A cell is a chain of slots, so entering, leaving and changing cell never allocate.
    private Enemy[] _items = new Enemy[64];
    private Vector2[] _positions = new Vector2[64];
    private int[] _cellOf = new int[64], _next = new int[64], _prev = new int[64];
    private long[] _births = new long[64];
    private readonly int[] _heads = new int[OverflowCell + 1];
    private int _count;
    private long _nextBirth;

    // The birth-ordered view is sorted only when someone reads it after a change.
    private Enemy[] _ordered = new Enemy[64];
    private long[] _orderedBirths = new long[64];
    private bool _orderDirty;

    // Enemies found by an area search, with their births, before they are put in birth order.
    private Enemy[] _hitItems = new Enemy[64];
    private long[] _hitBirths = new long[64];

    // Candidates of the nearest-enemy search: an enemy and its distance.
    private Enemy[] _candidates = new Enemy[64];
    private float[] _candidateDistances = new float[64];

    public LiveEnemies() => Array.Fill(_heads, -1);

    public int Count => _count;

    /// <summary>The farthest any enemy's body point has stood from its position, for body-point areas.</summary>
    public float MaxBodyOffset { get; private set; }

    /// <summary>The live enemy at <paramref name="index"/> in birth order.</summary>
    public Enemy this[int index]
    {
        get
        {
            if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
            return Ordered()[index];
        }
    }

    public bool Contains(Enemy enemy) => enemy.LiveList == this;

    // Named Enter and Leave rather than Add and Remove so that a collection expression never builds a
    // second list and takes the enemies over from the battle's own.
    /// <summary>Adds an enemy that was born; one already listed stays where it is.</summary>
    public void Enter(Enemy enemy)
    {
        if (Contains(enemy)) return;
        if (_count == _items.Length) Grow();
        int slot = _count++;
        enemy.LiveList = this;
        enemy.LiveSlot = slot;
        enemy.LiveBirth = _nextBirth++;
        _births[slot] = enemy.LiveBirth;
        _items[slot] = enemy;
        _orderDirty = true;
        var t = enemy.Transform;
        t.Watcher = this;
        t.WatchIndex = slot;
        var p = t.Position;
        _positions[slot] = new Vector2(p.X, p.Y);
        _cellOf[slot] = CellOf(_positions[slot]);
        Link(slot);
        if (enemy.m_tranBodyPoint is { } body)
        {
            var b = body.Position;
            float offset = Vector2.Distance(new Vector2(b.X, b.Y), _positions[slot]);
            if (offset > MaxBodyOffset) MaxBodyOffset = offset;
        }
    }

    private void Grow()
    {
        int size = _items.Length * 2;
        Array.Resize(ref _items, size);
        Array.Resize(ref _positions, size);
        Array.Resize(ref _cellOf, size);
        Array.Resize(ref _next, size);
        Array.Resize(ref _prev, size);
        Array.Resize(ref _births, size);
    }

    /// <summary>Takes an enemy off the list; one not listed is ignored.</summary>
    public bool Leave(Enemy enemy)
    {
        if (!Contains(enemy)) return false;
        int slot = enemy.LiveSlot;
        Unlink(slot);
        int last = --_count;
        if (slot != last) MoveSlot(last, slot);
        _items[last] = null!;
        StopWatching(enemy);
        _orderDirty = true;
        return true;
    }

    private static void StopWatching(Enemy enemy)
    {
        enemy.LiveSlot = -1;
        enemy.LiveList = null;
        var t = enemy.Transform;
        if (t.Watcher is LiveEnemies)
        {
            t.Watcher = null;
            t.WatchIndex = -1;
        }
    }

    /// <summary>A listed enemy's position was written: refreshes its cached position and its cell.</summary>
    void ITransformWatcher.PositionChanged(Transform transform)
    {
        int slot = transform.WatchIndex;
        var p = transform.Position;
        var at = new Vector2(p.X, p.Y);
        _positions[slot] = at;
        int cell = CellOf(at);
        if (cell == _cellOf[slot]) return;
        Unlink(slot);
        _cellOf[slot] = cell;
        Link(slot);
    }

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with every live enemy whose position lies within
    /// <paramref name="radius"/> of <paramref name="center"/>, bounds included, in birth order. Callers
    /// apply their own exact rule (strict or not, position or body point) to what comes back.
    /// </summary>
    public void FindInRange(Vector2 center, float radius, List<Enemy> results)
    {
        results.Clear();
        if (_count == 0 || !(radius >= 0f)) return;
        int n = 0;
        if (CoversMostOfTheGrid(radius))
        {
            for (int i = 0; i < _count; i++)
                if (Vector2.Distance(center, _positions[i]) <= radius) n = Hit(i, n);
        }
        else
        {
            CellSpan(center, radius, out int c0, out int c1, out int r0, out int r1);
            for (int r = r0; r <= r1; r++)
                for (int c = c0; c <= c1; c++) n = Collect(_heads[r * Columns + c], center, radius, n);
            n = Collect(_heads[OverflowCell], center, radius, n);
        }
        // Sorted on the births kept here rather than on each enemy's own: in a crowd of tens of thousands
        // every comparison would otherwise be a trip to memory. Births are unique, so the order is the same.
        if (n > 1) _hitBirths.AsSpan(0, n).Sort(_hitItems.AsSpan(0, n));
        for (int i = 0; i < n; i++) results.Add(_hitItems[i]);
        Array.Clear(_hitItems, 0, n);
    }

    private int Collect(int slot, Vector2 center, float radius, int n)
    {
        for (; slot >= 0; slot = _next[slot])
            if (Vector2.Distance(center, _positions[slot]) <= radius) n = Hit(slot, n);
        return n;
    }

    private int Hit(int slot, int n)
    {
        if (n == _hitItems.Length)
        {
            Array.Resize(ref _hitItems, n * 2);
            Array.Resize(ref _hitBirths, n * 2);
        }
        _hitItems[n] = _items[slot];
        _hitBirths[n] = _births[slot];
        return n + 1;
    }

    /// <summary>
    /// The nearest live enemy strictly within <paramref name="range"/> that passes <paramref name="filter"/>,
    /// of equals the one born first. An enemy outside the playfield is never returned, but one that is the
    /// nearest match among those born before the chosen one hides it, exactly as a single pass over the
    /// live enemies in birth order (narrowing the range to each nearer match) would decide.
    /// </summary>
    public Enemy? FindNearest(Vector2 from, float range, Func<Enemy, bool> filter)
    {
        if (_count == 0 || !(range > 0f)) return null;
        // Most searches end in the cells nearest the tower: the nearest match, when it stands on the field,
        // is the answer. Only when it stands off the field does the whole birth-ordered pass get replayed.
        if (!CoversMostOfTheGrid(range))
        {
            int nearest = NearestSlot(from, range, filter);
            if (nearest < 0) return null;
            if (_items[nearest].isInGameplay()) return _items[nearest];
        }
        int n = GatherCandidates(from, range, filter);
        long bornBefore = long.MaxValue;
        while (true)
        {
            int best = -1;
            for (int i = 0; i < n; i++)
            {
                var e = _candidates[i];
                if (e.LiveBirth >= bornBefore) continue;
                if (best < 0 || _candidateDistances[i] < _candidateDistances[best]
                    || (_candidateDistances[i] == _candidateDistances[best] && e.LiveBirth < _candidates[best].LiveBirth))
                    best = i;
            }
            if (best < 0) { ClearCandidates(n); return null; }
            var chosen = _candidates[best];
            if (chosen.isInGameplay()) { ClearCandidates(n); return chosen; }
            bornBefore = chosen.LiveBirth;
        }
    }

    /// <summary>
    /// The slot of the nearest match strictly within range (of equals the first born), or -1. Cells are
    /// visited nearest first and the visit stops at the first cell that cannot hold anything as near.
    /// </summary>
    private int NearestSlot(Vector2 from, float range, Func<Enemy, bool> filter)
    {
        int best = -1;
        float bestDistance = range;
        best = NearestInChain(_heads[OverflowCell], from, range, filter, best, ref bestDistance);
        CellSpan(from, range, out int c0, out int c1, out int r0, out int r1);
        int cells = 0;
        for (int r = r0; r <= r1; r++)
            for (int c = c0; c <= c1; c++)
            {
                int cell = r * Columns + c;
                if (_heads[cell] < 0) continue;
                float bound = CellLowerBound(from, c, r);
                if (bound >= range) continue;
                // Insertion keeps the short list sorted by how near each cell can come.
                int at = cells++;
                while (at > 0 && _cellBounds[at - 1] > bound)
                {
                    _cellBounds[at] = _cellBounds[at - 1];
                    _cellOrder[at] = _cellOrder[at - 1];
                    at--;
                }
                _cellBounds[at] = bound;
                _cellOrder[at] = cell;
            }
        for (int i = 0; i < cells; i++)
        {
            if (best >= 0 && _cellBounds[i] > bestDistance) break;
            best = NearestInChain(_heads[_cellOrder[i]], from, range, filter, best, ref bestDistance);
        }
        return best;
    }

    private int NearestInChain(int slot, Vector2 from, float range, Func<Enemy, bool> filter, int best, ref float bestDistance)
    {
        for (; slot >= 0; slot = _next[slot])
        {
            float d = Vector2.Distance(from, _positions[slot]);
            if (!(d < range)) continue;
            if (best >= 0 && (d > bestDistance || (d == bestDistance && _births[slot] > _births[best]))) continue;
            if (!filter(_items[slot])) continue;
            best = slot;
            bestDistance = d;
        }
        return best;
    }

    /// <summary>
    /// No position kept in the cell is nearer than this. Taken a little short, so a point on a cell's edge
    /// (placed by rounding) and the rounding of the distance itself can never beat it.
    /// </summary>
    private static float CellLowerBound(Vector2 from, int column, int row)
    {
        float left = GridLeft + column * CellSize, bottom = GridBottom + row * CellSize;
        float dx = MathF.Max(0f, MathF.Max(left - from.X, from.X - (left + CellSize)));
        float dy = MathF.Max(0f, MathF.Max(bottom - from.Y, from.Y - (bottom + CellSize)));
        return MathF.Sqrt(dx * dx + dy * dy) - BoundSlack;
    }

    private const float BoundSlack = 1e-3f;
    // The cells of one nearest search, nearest first (a span under the full-scan radius has at most 21 x 21).
    private readonly int[] _cellOrder = new int[(Rows + 1) * (Rows + 1)];
    private readonly float[] _cellBounds = new float[(Rows + 1) * (Rows + 1)];

    private int GatherCandidates(Vector2 from, float range, Func<Enemy, bool> filter)
    {
        int n = 0;
        if (_count == 0 || !(range > 0f)) return 0;
        if (CoversMostOfTheGrid(range))
        {
            for (int i = 0; i < _count; i++) n = Consider(i, from, range, filter, n);
            return n;
        }
        CellSpan(from, range, out int c0, out int c1, out int r0, out int r1);
        for (int r = r0; r <= r1; r++)
            for (int c = c0; c <= c1; c++)
                for (int slot = _heads[r * Columns + c]; slot >= 0; slot = _next[slot]) n = Consider(slot, from, range, filter, n);
        for (int slot = _heads[OverflowCell]; slot >= 0; slot = _next[slot]) n = Consider(slot, from, range, filter, n);
        return n;
    }

    private int Consider(int slot, Vector2 from, float range, Func<Enemy, bool> filter, int n)
    {
        float d = Vector2.Distance(from, _positions[slot]);
        if (!(d < range)) return n;
        var e = _items[slot];
        if (!filter(e)) return n;
        if (n == _candidates.Length)
        {
            Array.Resize(ref _candidates, n * 2);
            Array.Resize(ref _candidateDistances, n * 2);
        }
        _candidates[n] = e;
        _candidateDistances[n] = d;
        return n + 1;
    }

    private void ClearCandidates(int n) => Array.Clear(_candidates, 0, n);

    /// <summary>Forgets every enemy (the battle is over and its objects go).</summary>
    public void Clear()
    {
        for (int i = 0; i < _count; i++)
        {
            StopWatching(_items[i]);
            _items[i] = null!;
        }
        _count = 0;
        Array.Fill(_heads, -1);
        _orderDirty = true;
    }

    // Grid ---------------------------------------------------------------------------------------

    private static bool CoversMostOfTheGrid(float radius) => radius > Rows * CellSize * 0.5f;

    private static int CellOf(Vector2 p)
    {
        float fx = (p.X - GridLeft) / CellSize, fy = (p.Y - GridBottom) / CellSize;
        if (!(fx >= 0f && fx < Columns && fy >= 0f && fy < Rows)) return OverflowCell;
        return (int)fy * Columns + (int)fx;
    }

    private static void CellSpan(Vector2 center, float radius, out int c0, out int c1, out int r0, out int r1)
    {
        c0 = Clamp((int)MathF.Floor((center.X - radius - GridLeft) / CellSize), Columns);
        c1 = Clamp((int)MathF.Floor((center.X + radius - GridLeft) / CellSize), Columns);
        r0 = Clamp((int)MathF.Floor((center.Y - radius - GridBottom) / CellSize), Rows);
        r1 = Clamp((int)MathF.Floor((center.Y + radius - GridBottom) / CellSize), Rows);
    }

    private static int Clamp(int v, int size) => v < 0 ? 0 : v >= size ? size - 1 : v;

    private void Link(int slot)
    {
        int head = _heads[_cellOf[slot]];
        _prev[slot] = -1;
        _next[slot] = head;
        if (head >= 0) _prev[head] = slot;
        _heads[_cellOf[slot]] = slot;
    }

    private void Unlink(int slot)
    {
        int p = _prev[slot], n = _next[slot];
        if (p >= 0) _next[p] = n;
        else _heads[_cellOf[slot]] = n;
        if (n >= 0) _prev[n] = p;
    }

    /// <summary>Moves the enemy in slot <paramref name="from"/> into the free slot <paramref name="to"/>, links and all.</summary>
    private void MoveSlot(int from, int to)
    {
        var e = _items[from];
        _items[to] = e;
        e.LiveSlot = to;
        e.Transform.WatchIndex = to;
        _positions[to] = _positions[from];
        _births[to] = _births[from];
        _cellOf[to] = _cellOf[from];
        int p = _prev[to] = _prev[from], n = _next[to] = _next[from];
        if (p >= 0) _next[p] = to;
        else _heads[_cellOf[to]] = to;
        if (n >= 0) _prev[n] = to;
    }

    // Birth-ordered view ---------------------------------------------------------------------------

    private Enemy[] Ordered()
    {
        if (!_orderDirty) return _ordered;
        if (_ordered.Length < _items.Length)
        {
            _ordered = new Enemy[_items.Length];
            _orderedBirths = new long[_items.Length];
        }
        Array.Copy(_items, _ordered, _count);
        Array.Clear(_ordered, _count, _ordered.Length - _count);
        // On the kept births, like the area search: no visit to each enemy while sorting.
        Array.Copy(_births, _orderedBirths, _count);
        _orderedBirths.AsSpan(0, _count).Sort(_ordered.AsSpan(0, _count));
        _orderDirty = false;
        return _ordered;
    }

    public Enumerator GetEnumerator() => new(this);
    IEnumerator<Enemy> IEnumerable<Enemy>.GetEnumerator() => GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Walks the live enemies in birth order without allocating.</summary>
    public struct Enumerator : IEnumerator<Enemy>
    {
        private readonly Enemy[] _view;
        private readonly int _count;
        private int _index;

        internal Enumerator(LiveEnemies owner)
        {
            _view = owner.Ordered();
            _count = owner._count;
            _index = -1;
        }

        public readonly Enemy Current => _view[_index];
        readonly object IEnumerator.Current => Current;
        public bool MoveNext() => ++_index < _count;
        public void Reset() => _index = -1;
        public readonly void Dispose() { }
    }
}
