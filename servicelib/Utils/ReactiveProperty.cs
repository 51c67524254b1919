namespace Quorvane.Utils;

/// <summary>
/// A value that tells its listeners when it changes. Writing the value it already holds is silent,
/// so a flag set and at once reset by the same request notifies nobody.
/// </summary>
public sealed class ReactiveProperty<T>
{
    private T _value;

    public ReactiveProperty(T initialValue) => _value = initialValue;

    /// <summary>Raised after a different value has been stored, with that value.</summary>
    public event Action<T>? OnChanged;

    public T Value
    {
        get => _value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(_value, value)) return;
            _value = value;
            OnChanged?.Invoke(value);
        }
    }

    public override string ToString() => _value?.ToString() ?? "";
}
