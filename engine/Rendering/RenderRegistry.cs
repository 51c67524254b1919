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
}

/// <summary>What the host draws: every live renderer, label, line, camera and canvas of the world.</summary>
public sealed class RenderRegistry
{
    public LiveSet<SpriteRenderer> Sprites { get; } = new();
    public LiveSet<TextLabel> Labels { get; } = new();
    public LiveSet<LineRenderer> Lines { get; } = new();
    public LiveSet<Camera> Cameras { get; } = new();
    public LiveSet<Canvas> Canvases { get; } = new();

    /// <summary>The main camera with the highest depth, or none.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            for (int i = 0; i < Cameras.Count; i++)
            {
                var c = Cameras[i];
                if (c.IsMain && (best is null || c.Depth > best.Depth)) best = c;
            }
            return best;
        }
    }
}
