namespace Varnholt.Game.Framework;

/// <summary>The ordered list under every catalog and row manager.</summary>
public class TheGeneric<T>
{
    public List<T> MY_LIST = new();

    /// <summary>The element at <paramref name="index"/>, or none when the index is outside the list.</summary>
    public T? Get(int index) => index >= 0 && index < MY_LIST.Count ? MY_LIST[index] : default;

    /// <summary>The first element in list order whose <paramref name="key"/> is <paramref name="wanted"/>, or none.</summary>
    protected T? First<TKey>(Func<T, TKey> key, TKey wanted) where TKey : struct, Enum
    {
        for (int i = 0; i < MY_LIST.Count; i++)
            if (EqualityComparer<TKey>.Default.Equals(key(MY_LIST[i]), wanted)) return MY_LIST[i];
        return default;
    }

    /// <summary>Replaces the element at <paramref name="index"/>; outside the list, appends the value instead.</summary>
    public void Set(T value, int index)
    {
        if (index >= 0 && index < MY_LIST.Count) MY_LIST[index] = value;
        else MY_LIST.Add(value);
    }
}
