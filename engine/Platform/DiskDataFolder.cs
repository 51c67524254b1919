namespace Varnholt.Engine.Platform;

public sealed class DiskDataFolder : IDataFolder
{
    public DiskDataFolder(string root)
    {
        Root = Path.GetFullPath(root);
        try
        {
            Directory.CreateDirectory(Root);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be made (a read-only disk, a file in its place) only means that nothing
            // is saved: every write then fails the way a full disk's does, and the game says so once.
            Log.Warning($"The data folder {Root} cannot be made: {ex.Message}");
            return;
        }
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
    public IReadOnlyList<string> NamesStartingWith(string prefix)
    {
        try
        {
            return Directory.EnumerateFiles(Root!).Select(Path.GetFileName).OfType<string>()
                .Where(n => n.StartsWith(prefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal).ToList();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return []; }
    }
    public void Move(string name, string newName) => File.Move(PathOf(name), PathOf(newName), overwrite: true);
}
