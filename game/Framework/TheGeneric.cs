/// <summary>The ordered list under every catalog and row manager.</summary>
public class TheGeneric<T>
{
    public List<T> MY_LIST = new();

    /// <summary>The element at <paramref name="index"/>, or none when the index is outside the list.</summary>
    public T? Get(int index) => index >= 0 && index < MY_LIST.Count ? MY_LIST[index] : default;

    /// <summary>Replaces the element at <paramref name="index"/>; outside the list, appends the value instead.</summary>
    public void Set(T value, int index)
    {
        if (index >= 0 && index < MY_LIST.Count) MY_LIST[index] = value;
        else MY_LIST.Add(value);
    }
}
