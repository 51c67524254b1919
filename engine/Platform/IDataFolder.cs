namespace Varnholt.Engine.Platform;

/// <summary>
/// The app's persistent data folder. Names are plain file names inside it; anything with a folder part
/// or ".." is refused, so no outside text can reach another path.
/// </summary>
public interface IDataFolder
{
    /// <summary>The folder on disk, or none for an in-memory folder.</summary>
    string? Root { get; }
    bool Exists(string name);
    /// <summary>The file's size in bytes, or -1 when it does not exist.</summary>
    long Length(string name);
    byte[] ReadAllBytes(string name);
    /// <summary>Replaces the file whole; a crash leaves the old or the new content, never a mix.</summary>
    void WriteAllBytes(string name, ReadOnlySpan<byte> bytes);
    void Delete(string name);
    /// <summary>Renames a file inside the folder, replacing any file of the new name.</summary>
    void Move(string name, string newName);
}

public static class DataFolderNames
{
    public static string Check(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || name.Contains('/') || name.Contains('\\') || name.Contains("..") || Path.IsPathRooted(name))
            throw new ArgumentException($"'{name}' is not a plain file name.", nameof(name));
        return name;
    }
}

public sealed class DiskDataFolder : IDataFolder
{
    public DiskDataFolder(string root)
    {
        Root = Path.GetFullPath(root);
        Directory.CreateDirectory(Root);
        int stale = SafeFile.CleanStaleTemps(Root);
        if (stale > 0) Log.Info($"Removed {stale} unfinished temporary file(s) from {Root}");
    }

    public string? Root { get; }
    private string PathOf(string name) => Path.Combine(Root!, DataFolderNames.Check(name));
    public bool Exists(string name) => File.Exists(PathOf(name));
    public long Length(string name) { var f = new FileInfo(PathOf(name)); return f.Exists ? f.Length : -1; }
    public byte[] ReadAllBytes(string name) => File.ReadAllBytes(PathOf(name));
    public void WriteAllBytes(string name, ReadOnlySpan<byte> bytes) => SafeFile.WriteAllBytes(PathOf(name), bytes);
    public void Delete(string name) { if (File.Exists(PathOf(name))) File.Delete(PathOf(name)); }
    public void Move(string name, string newName) => File.Move(PathOf(name), PathOf(newName), overwrite: true);
}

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
    public void Move(string name, string newName)
    {
        if (!_files.Remove(DataFolderNames.Check(name), out var b)) throw new FileNotFoundException(name);
        _files[DataFolderNames.Check(newName)] = b;
    }
}
