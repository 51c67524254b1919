namespace Quorvane.Utils;

/// <summary>A key with its value, for authored lists that a dictionary cannot hold in order.</summary>
public sealed class Pair<T1, T2>
{
    public Pair() { Key = default!; Value = default!; }

    public Pair(T1 key, T2 value)
    {
        Key = key;
        Value = value;
    }

    public T1 Key { get; set; }
    public T2 Value { get; set; }
}
