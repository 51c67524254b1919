namespace Varnholt.Engine.Platform;

public sealed class MemoryDataFolder : IDataFolder
{
    private readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);
    public string? Root => null;
    public IReadOnlyCollection<string> Names => _files.Keys;
    public bool Exists(string name) => _files.ContainsKey(DataFolderNames.Check(name));
    public long Length(string name) => _files.TryGetValue(DataFolderNames.Check(name), out var b) ? b.Length : -1;
    public byte[] ReadAllBytes(string name) =>
        _files.TryGetValue(DataFolderNames.Check(name), out var b) ? (byte[])b.Clone() : throw new FileNotFoundException(name);
    public void WriteAllBytes(string name, ReadOnlySpan<byte> bytes) => _files[DataFolderNames.Check(name)] = bytes.ToArray();
    public void Delete(string name) => _files.Remove(DataFolderNames.Check(name));
    public IReadOnlyList<string> NamesStartingWith(string prefix) =>
        _files.Keys.Where(n => n.StartsWith(prefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal).ToList();
    public void Move(string name, string newName)
    {
        if (!_files.Remove(DataFolderNames.Check(name), out var b)) throw new FileNotFoundException(name);
        _files[DataFolderNames.Check(newName)] = b;
    }
}
