namespace Varnholt.Engine.Rendering;

/// <summary>An unordered set with O(1) add and remove, iterated by index without allocation.</summary>
public sealed class LiveSet<T> where T : class
{
    private readonly List<T> _items = new();
    private readonly Dictionary<T, int> _index = new(ReferenceEqualityComparer.Instance);

    public int Count => _items.Count;
    public T this[int i] => _items[i];

    public void Add(T item)
    {
        if (_index.ContainsKey(item)) return;
        _index[item] = _items.Count;
        _items.Add(item);
    }

    public void Remove(T item)
    {
        if (!_index.Remove(item, out int i)) return;
        int last = _items.Count - 1;
        if (i != last)
        {
            var moved = _items[last];
            _items[i] = moved;
            _index[moved] = i;
        }
        _items.RemoveAt(last);
    }

    public bool Contains(T item) => _index.ContainsKey(item);

    /// <summary>Where the item now sits in the iteration order, or -1.</summary>
    public int IndexOf(T item) => _index.TryGetValue(item, out int i) ? i : -1;
}
