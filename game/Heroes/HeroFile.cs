using System.Globalization;
using System.Text;

namespace Varnholt.Game.Heroes;

/// <summary>
/// The heroes' own small file beside the save, so the save's format stays as it is: one "key=value" line a
/// field ("chosen=knight", "knight.level=3", "knight.xp=420", "knight.unlocked=1"), encrypted like the
/// save. It is written whole through the data folder (the old or the new file, never half), the previous
/// one kept as a backup. Reading repairs field by field: a field that is missing or wrong takes its default
/// and the rest is kept. A file that cannot be read at all falls back to the backup, then to the first
/// hero at level 1, with one log line, and the unreadable file is kept aside.
/// </summary>
public static class HeroFile
{
    public const string FileName = "Heroes.dat";
    public const string BackupName = "Heroes.dat.backup";
    public const long MaxBytes = 64 * 1024;

    public static string Write(HeroProgress progress)
    {
        var text = new StringBuilder();
        text.Append("chosen=").Append(progress.Chosen).Append('\n');
        foreach (var kind in Kinds.HeroKinds.All)
        {
            var r = progress.Of(kind.Id);
            text.Append(kind.Id).Append(".unlocked=").Append(r.Unlocked ? 1 : 0).Append('\n');
            text.Append(kind.Id).Append(".level=").Append(r.Level.ToString(CultureInfo.InvariantCulture)).Append('\n');
            text.Append(kind.Id).Append(".xp=").Append(r.Experience.ToString(CultureInfo.InvariantCulture)).Append('\n');
        }
        return text.ToString();
    }

    /// <summary>Writes the file; false (after one log line) when the folder refused it.</summary>
    public static bool Save(IDataFolder folder, HeroProgress progress)
    {
        try
        {
            if (folder.Exists(FileName)) folder.WriteAllBytes(BackupName, folder.ReadAllBytes(FileName));
            folder.WriteAllBytes(FileName, Encoding.ASCII.GetBytes(TheEncryptionManager.EncryptData(Write(progress))));
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"HEROES: {FileName} could not be written ({ex.Message}); the heroes' progress of this session is kept in memory.");
            return false;
        }
    }

    /// <summary>The heroes' progress from the folder; never throws, never loses a field that can be read.</summary>
    public static HeroProgress Load(IDataFolder folder, DateTime localNow)
    {
        if (!folder.Exists(FileName) && !folder.Exists(BackupName))
        {
            Log.Info($"HEROES: no {FileName} yet; the first hero starts at level 1.");
            return HeroProgress.Default();
        }
        if (TryText(folder, FileName) is { } text) return Parse(text, FileName);
        bool present = folder.Exists(FileName);
        var aside = present ? PlayerSaveFile.KeepAside(folder, FileName, localNow) : null;
        string why = !present ? "is missing" : aside is null ? "cannot be read" : $"cannot be read (kept as {aside})";
        if (TryText(folder, BackupName) is { } backup)
        {
            Log.Warning($"HEROES: {FileName} {why}; the backup is used.");
            return Parse(backup, BackupName);
        }
        Log.Warning($"HEROES: {FileName} {why}; the first hero starts at level 1.");
        return HeroProgress.Default();
    }

    private static string? TryText(IDataFolder folder, string name)
    {
        try
        {
            if (!folder.Exists(name) || folder.Length(name) > MaxBytes) return null;
            var text = TheEncryptionManager.DecryptData(Encoding.Latin1.GetString(folder.ReadAllBytes(name)));
            return text.Contains('=') ? text : null;
        }
        catch (Exception ex) when (ex is FormatException or System.Security.Cryptography.CryptographicException or ArgumentException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Reads what the text holds; fields it lacks or spells wrongly keep their defaults, named in one log line.</summary>
    public static HeroProgress Parse(string text, string source)
    {
        var progress = HeroProgress.Default();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var mended = new List<string>();
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (line.Length == 0) continue;
            int eq = line.IndexOf('=');
            if (eq <= 0)
            {
                mended.Add($"line '{Clip(line)}'");
                continue;
            }
            var key = line[..eq];
            var value = line[(eq + 1)..];
            if (!Apply(progress, key, value)) mended.Add(key);
            else seen.Add(key);
        }
        foreach (var key in Keys()) if (!seen.Contains(key) && !mended.Contains(key)) mended.Add(key + " (missing)");
        var open = progress.Of(progress.Chosen);
        if (!open.Unlocked)
        {
            mended.Add("chosen (a hero not yet unlocked)");
            progress.Chosen = HeroId.knight;
        }
        progress.Heroes[0].Unlocked = true;
        if (mended.Count > 0) Log.Warning($"HEROES: {source} repaired, defaults used for: {string.Join(", ", mended)}.");
        return progress;
    }

    private static IEnumerable<string> Keys()
    {
        yield return "chosen";
        foreach (var kind in Kinds.HeroKinds.All)
        {
            yield return kind.Id + ".unlocked";
            yield return kind.Id + ".level";
            yield return kind.Id + ".xp";
        }
    }

    private static bool Apply(HeroProgress progress, string key, string value)
    {
        if (key == "chosen")
        {
            if (Kinds.HeroKinds.Parse(value) is not { } id) return false;
            progress.Chosen = id;
            return true;
        }
        int dot = key.IndexOf('.');
        if (dot <= 0 || Kinds.HeroKinds.Parse(key[..dot]) is not { } hero) return false;
        var r = progress.Of(hero);
        bool number = int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n);
        switch (key[(dot + 1)..])
        {
            case "unlocked" when number && n is 0 or 1: r.Unlocked = n == 1; return true;
            case "level" when number && n is >= 1 and <= HeroCatalog.MaxLevel: r.Level = n; return true;
            case "xp" when number: r.Experience = n; return true;
            default: return false;
        }
    }

    private static string Clip(string s) => s.Length <= 24 ? s : s[..24] + "...";
}
