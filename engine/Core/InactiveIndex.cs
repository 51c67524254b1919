namespace Varnholt.Engine.Core;

/// <summary>
/// Which objects of a pool are switched off (their own active flag), kept as they switch, so the first one
/// off is found a 64-bit word at a time instead of by visiting every object of a big pool.
/// </summary>
public sealed class InactiveIndex : IActivityWatcher
{
    private readonly List<SceneObject> _objects = new();
    private ulong[] _off = new ulong[1];

    public int Count => _objects.Count;
    public SceneObject this[int index] => _objects[index];

    /// <summary>Appends an object; the index watches it from now on.</summary>
    public void Add(SceneObject obj)
    {
        int i = _objects.Count;
        _objects.Add(obj);
        if (i / 64 >= _off.Length) Array.Resize(ref _off, _off.Length * 2);
        obj.ActivityWatcher = this;
        obj.ActivityWatchIndex = i;
        Mark(i, !obj.ActiveSelf);
    }

    public void Clear()
    {
        foreach (var o in _objects)
            if (o.ActivityWatcher == this)
            {
                o.ActivityWatcher = null;
                o.ActivityWatchIndex = -1;
            }
        _objects.Clear();
        Array.Clear(_off);
    }

    /// <summary>The position of the first object that is switched off, or -1 when all are on.</summary>
    public int FirstInactive()
    {
        for (int w = 0; w < _off.Length; w++)
        {
            for (ulong bits = _off[w]; bits != 0; bits &= bits - 1)
            {
                int i = w * 64 + System.Numerics.BitOperations.TrailingZeroCount(bits);
                if (i >= _objects.Count) return -1;
                if (!_objects[i].ActiveSelf) return i;
            }
        }
        return -1;
    }

    void IActivityWatcher.ActiveSelfChanged(SceneObject obj)
    {
        int i = obj.ActivityWatchIndex;
        if ((uint)i < (uint)_objects.Count && _objects[i] == obj) Mark(i, !obj.ActiveSelf);
    }

    private void Mark(int i, bool off)
    {
        if (off) _off[i / 64] |= 1UL << (i & 63);
        else _off[i / 64] &= ~(1UL << (i & 63));
    }
}
