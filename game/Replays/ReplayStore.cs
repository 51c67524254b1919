using System.Globalization;

namespace Varnholt.Game.Replays;

/// <summary>
/// The replays kept in the "replays" folder of the data folder: the last <see cref="KeptLatest"/> battles
/// and, for every level and mode, the best win (most stars, then most hearts, then the quickest). Files
/// that are not readable replays are left as they are and never counted.
/// </summary>
public static class ReplayStore
{
    public const string FolderName = "replays";
    public const string Extension = ".vrp";
    public const int KeptLatest = 20;

    public sealed record Entry(string Path, Replay Replay);

    /// <summary>The replays folder on disk, or none for a data folder that lives in memory.</summary>
    public static string? FolderOf(IDataFolder data) => data.Root is { } root ? System.IO.Path.Combine(root, FolderName) : null;

    /// <summary>Writes the replay and trims the folder; the file's path, or none when it could not be kept.</summary>
    public static string? Save(IDataFolder data, Replay replay)
    {
        if (FolderOf(data) is not { } dir) return null;
        var when = DateTimeOffset.FromUnixTimeSeconds(replay.EndedAt).UtcDateTime;
        string name = string.Create(CultureInfo.InvariantCulture,
            $"{when:yyyyMMdd-HHmmss}-L{replay.Level:00}-{replay.Mode}-{(replay.Won ? "won" : "lost")}{Extension}");
        try
        {
            var folder = new DiskDataFolder(dir);
            for (int i = 2; folder.Exists(name); i++) name = name.Replace(Extension, $"-{i}{Extension}", StringComparison.Ordinal);
            folder.WriteAllBytes(name, ReplayFile.Write(replay));
            Log.Info($"REPLAY: kept as {System.IO.Path.Combine(dir, name)}");
            Trim(dir);
            return System.IO.Path.Combine(dir, name);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"REPLAY: not kept, {dir} refuses it: {ex.Message}");
            return null;
        }
    }

    /// <summary>Every readable replay of the folder, the newest first.</summary>
    public static List<Entry> List(IDataFolder data) => FolderOf(data) is { } dir ? List(dir) : new List<Entry>();

    public static List<Entry> List(string dir)
    {
        var list = new List<Entry>();
        if (!Directory.Exists(dir)) return list;
        string[] files;
        try { files = Directory.GetFiles(dir, "*" + Extension); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return list; }
        foreach (var file in files)
            if (Load(file, quiet: true) is { } r) list.Add(new Entry(file, r));
        list.Sort((a, b) => b.Replay.EndedAt != a.Replay.EndedAt ? b.Replay.EndedAt.CompareTo(a.Replay.EndedAt) : string.CompareOrdinal(b.Path, a.Path));
        return list;
    }

    /// <summary>Reads one replay file; none, with one log line saying why, when it is not a readable replay.</summary>
    public static Replay? Load(string path, bool quiet = false) => Load(path, out _, quiet);

    public static Replay? Load(string path, out string? failure, bool quiet = false)
    {
        failure = null;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) failure = "there is no such file";
            else if (info.Length > ReplayFile.MaxBytes) failure = $"it is {info.Length} bytes, more than a replay can be";
            else
            {
                var read = ReplayFile.Read(File.ReadAllBytes(path));
                if (read.Replay is { } r) return r;
                failure = read.Failure;
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { failure = ex.Message; }
        if (!quiet) Log.Warning($"REPLAY: {path} cannot be played: {failure}.");
        return null;
    }

    /// <summary>The best win of each level and mode among the entries.</summary>
    public static Dictionary<(int Level, TheEnumManager.DIFFICUFT Mode), Entry> BestWins(IEnumerable<Entry> entries)
    {
        var best = new Dictionary<(int, TheEnumManager.DIFFICUFT), Entry>();
        foreach (var e in entries)
        {
            if (!e.Replay.Won) continue;
            var key = (e.Replay.Level, e.Replay.Mode);
            if (!best.TryGetValue(key, out var held) || Better(e.Replay, held.Replay)) best[key] = e;
        }
        return best;
    }

    private static bool Better(Replay a, Replay b) =>
        a.Stars != b.Stars ? a.Stars > b.Stars
        : a.HeartsLeft != b.HeartsLeft ? a.HeartsLeft > b.HeartsLeft
        : a.GameSeconds < b.GameSeconds;

    private static void Trim(string dir)
    {
        var all = List(dir);
        var keep = new HashSet<string>(all.Take(KeptLatest).Select(e => e.Path));
        foreach (var e in BestWins(all).Values) keep.Add(e.Path);
        foreach (var e in all)
        {
            if (keep.Contains(e.Path)) continue;
            try { File.Delete(e.Path); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { Log.Warning($"REPLAY: could not remove {e.Path}: {ex.Message}"); }
        }
    }
}
