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
    /// <summary>Names of the folder's files that begin with <paramref name="prefix"/>, in ordinal order; a folder
    /// that cannot list gives none, and whoever prunes by it then keeps everything.</summary>
    IReadOnlyList<string> NamesStartingWith(string prefix) => [];
}
