namespace Varnholt.Engine.Platform;

public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    public int SaveCount { get; private set; }
    public bool HasKey(string key) => _values.ContainsKey(key);
    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var v) ? v : defaultValue;
    public void SetString(string key, string value) => _values[key] = value;
    public void DeleteKey(string key) => _values.Remove(key);
    public void Save() => SaveCount++;
}
