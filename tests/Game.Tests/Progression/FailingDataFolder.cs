namespace Game.Tests.Progression;

/// <summary>
/// A data folder over an in-memory one that fails its Nth operation, to put a fault at every step of
/// the save and move-aside sequence. A write is two steps, as on disk: the temporary file, then the
/// rename over the old one. <see cref="FaultKind.Fail"/> throws an <see cref="IOException"/> at that step
/// only (a full or read-only disk); <see cref="FaultKind.Kill"/> ends the process there: that step and
/// every later one reach nothing.
/// </summary>
public sealed class FailingDataFolder(MemoryDataFolder inner, int failAt, FailingDataFolder.FaultKind kind) : IDataFolder
{
    public enum FaultKind { Fail, Kill }

    /// <summary>Thrown once the process is "dead"; no handler of the game's catches it.</summary>
    public sealed class KilledException() : Exception("killed");

    private int _count;

    /// <summary>Every step seen, in order, with the one that failed marked: "write PlayerData.xml.tmp".</summary>
    public List<string> Steps { get; } = new();
    public string? FailedStep { get; private set; }
    public bool Killed { get; private set; }

    public string? Root => null;
    public bool Exists(string name) { Alive(); return inner.Exists(name); }
    public long Length(string name) { Alive(); return inner.Length(name); }
    public IReadOnlyList<string> NamesStartingWith(string prefix) { Alive(); return inner.NamesStartingWith(prefix); }
    public byte[] ReadAllBytes(string name) { Step($"read {name}"); return inner.ReadAllBytes(name); }

    public void WriteAllBytes(string name, ReadOnlySpan<byte> bytes)
    {
        var temp = $".{name}.tmp";
        Step($"write {temp}");
        inner.WriteAllBytes(temp, bytes);
        try
        {
            Step($"rename {temp} to {name}");
        }
        catch (IOException)
        {
            inner.Delete(temp);
            throw;
        }
        inner.Move(temp, name);
    }

    public void Delete(string name) { Step($"delete {name}"); inner.Delete(name); }
    public void Move(string name, string newName) { Step($"rename {name} to {newName}"); inner.Move(name, newName); }

    private void Alive()
    {
        if (Killed) throw new KilledException();
    }

    private void Step(string what)
    {
        Alive();
        Steps.Add(what);
        if (++_count != failAt) return;
        FailedStep = what;
        if (kind == FaultKind.Kill)
        {
            Killed = true;
            throw new KilledException();
        }
        throw new IOException($"injected failure at {what}");
    }
}
