namespace Game.Tests.Progression;

/// <summary>A data folder that counts what the game does to it, over a real one. <see cref="Writes"/>
/// counts writes of the save file; the backup beside it is written after each and not counted.</summary>
public sealed class CountingDataFolder(IDataFolder inner) : IDataFolder
{
    public IDataFolder Inner { get; } = inner;
    public int Reads { get; private set; }
    public int Writes { get; private set; }
    public int Moves { get; private set; }
    public int Deletes { get; private set; }

    public string? Root => Inner.Root;
    public bool Exists(string name) => Inner.Exists(name);
    public long Length(string name) => Inner.Length(name);
    public byte[] ReadAllBytes(string name) { Reads++; return Inner.ReadAllBytes(name); }
    public void WriteAllBytes(string name, ReadOnlySpan<byte> bytes)
    {
        if (name == Varnholt.Game.Progression.PlayerSaveFile.FileName) Writes++;
        Inner.WriteAllBytes(name, bytes);
    }
    public void Delete(string name) { Deletes++; Inner.Delete(name); }
    public void Move(string name, string newName) { Moves++; Inner.Move(name, newName); }
    public IReadOnlyList<string> NamesStartingWith(string prefix) => Inner.NamesStartingWith(prefix);
}
