using System.Security.Cryptography;
using System.Text;
using System.Xml;

namespace Varnholt.Game.Progression;

/// <summary>The save file in the data folder: encoding, safe reading, and keeping an unreadable file aside.</summary>
public static class PlayerSaveFile
{
    public const string FileName = "PlayerData.xml";

    /// <summary>A copy of the last save, read when the save file itself cannot be.</summary>
    public const string BackupName = "PlayerData.xml.backup";

    /// <summary>What reading one file gave: the profile or why not, what had to be mended in its text (a
    /// missing field, a value of the wrong kind), and its bytes.</summary>
    public sealed record ReadResult(ThePlayerData? Data, string? Failure, IReadOnlyList<string> Mended, byte[]? Bytes)
    {
        /// <summary>True when only the built-in key opened the file: it was written before the player set their own.</summary>
        public bool OldKey { get; init; }

        /// <summary>True when the disk refused to give the bytes: the file may be sound, so it is neither kept
        /// aside nor written over.</summary>
        public bool Refused { get; init; }
    }

    /// <summary>A real profile is a few kilobytes; anything this large is not ours and is not read at all.</summary>
    public const long MaxBytes = 4L * 1024 * 1024;

    /// <summary>The file's bytes: the Base64 text as ASCII, no byte-order mark, no line break.</summary>
    public static byte[] Encode(ThePlayerData data) =>
        Encoding.ASCII.GetBytes(TheEncryptionManager.EncryptData(PlayerDataXml.Write(data)));

    /// <summary>The profile in the file's bytes. Throws for anything that is not a save file (see <see cref="TryRead"/>).</summary>
    public static ThePlayerData Decode(byte[] bytes) => PlayerDataXml.Read(DecodeXml(bytes));

    // Latin-1 maps every byte to a character, so stray bytes reach the Base64 check instead of vanishing.
    private static string DecodeXml(byte[] bytes) => TheEncryptionManager.DecryptData(Encoding.Latin1.GetString(bytes));

    /// <summary>
    /// Reads the file without ever writing it. Gives the profile, or none with a short reason when the
    /// file is too large, unreadable, or cannot be decoded, decrypted or parsed. Never throws.
    /// </summary>
    public static ThePlayerData? TryRead(IDataFolder folder, out string? failure)
    {
        var result = Read(folder, FileName);
        failure = result.Failure;
        return result.Data;
    }

    /// <summary>
    /// Reads one file of the folder without ever writing it: the profile with the names of the fields the
    /// file lacked, or none with a short reason when the file is too large, unreadable, or cannot be
    /// decoded, decrypted or parsed. Never throws.
    /// </summary>
    public static ReadResult Read(IDataFolder folder, string name)
    {
        byte[]? bytes = null;
        try
        {
            long length = folder.Length(name);
            if (length > MaxBytes) return new ReadResult(null, $"{length} bytes, more than a save file can be", [], null);
            bytes = folder.ReadAllBytes(name);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return new ReadResult(null, Describe(ex), [], null) { Refused = true };
        }
        var read = Read(bytes, TheEncryptionManager.KEY_FOR_ENCRYPTION);
        // A player who sets their own key keeps every save written before it: the built-in key is tried
        // when theirs fails, and the next save is written under theirs.
        if (read.Data is null && TheEncryptionManager.KEY_FOR_ENCRYPTION != TheEncryptionManager.BuiltInKey
            && Read(bytes, TheEncryptionManager.BuiltInKey) is { Data: not null } old)
            return old with { OldKey = true };
        return read;
    }

    private static ReadResult Read(byte[] bytes, string pass)
    {
        try
        {
            var xml = TheEncryptionManager.DecryptData(Encoding.Latin1.GetString(bytes), pass);
            // The common case, a file the game wrote, is checked in one streaming pass; only a file that
            // needs mending is built into a document, mended and listed again.
            var present = new HashSet<string>(StringComparer.Ordinal);
            bool sound = PlayerDataXml.NeedsNoMending(xml, present);
            var (mended, notes) = sound ? (xml, new List<string>()) : PlayerDataXml.Mend(xml);
            var data = PlayerDataXml.Read(mended);
            var missing = sound ? PlayerDataXml.FieldNames.Where(f => !present.Contains(f)) : PlayerDataXml.MissingFields(xml);
            notes.InsertRange(0, missing.Select(f => $"{f} is missing; the default is used"));
            return new ReadResult(data, null, notes, bytes);
        }
        catch (Exception ex) when (IsUnreadable(ex))
        {
            return new ReadResult(null, Describe(ex), [], bytes);
        }
    }

    /// <summary>
    /// Writes a copy of a file's bytes as "&lt;name&gt;.&lt;tag&gt;-yyyyMMdd-HHmmss" (a counter added if taken);
    /// gives the copy's name, or none when it could not be written.
    /// </summary>
    public static string? CopyAside(IDataFolder folder, string name, byte[] bytes, string tag, DateTime localNow)
    {
        var copy = FreeName(folder, $"{name}.{tag}-{localNow:yyyyMMdd-HHmmss}");
        try
        {
            folder.WriteAllBytes(copy, bytes);
            Prune(folder, $"{name}.{tag}-");
            return copy;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>How many copies of one kind (".bad-", ".repaired-") of one file are kept: the newest.</summary>
    public const int KeptCopies = 10;

    // A game restarted in a loop over a damaged file would otherwise fill the folder with copies; the
    // newest ones hold everything the older ones did, or more.
    private static void Prune(IDataFolder folder, string prefix)
    {
        var copies = folder.NamesStartingWith(prefix).OrderBy(n => CopyAge(n, prefix)).ToList();
        foreach (var old in copies.Take(Math.Max(0, copies.Count - KeptCopies)))
        {
            try { folder.Delete(old); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return; }
        }
    }

    // "yyyyMMdd-HHmmss" then an optional "-n" counter: the stamp sorts as text, the counter as a number.
    private static (string Stamp, long Counter) CopyAge(string name, string prefix)
    {
        var rest = name[prefix.Length..];
        const int stampLength = 15;
        if (rest.Length <= stampLength) return (rest, 1);
        return long.TryParse(rest[(stampLength + 1)..], out long n) ? (rest[..stampLength], n) : (rest, 1);
    }

    // A taken name gets the counter after the highest in use, never a gap a pruned copy left: the
    // newest copy must sort as the newest.
    private static string FreeName(IDataFolder folder, string stem)
    {
        long highest = folder.Exists(stem) ? 1 : 0;
        foreach (var name in folder.NamesStartingWith(stem + "-"))
            if (long.TryParse(name.AsSpan(stem.Length + 1), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out long n))
                highest = Math.Max(highest, n);
        // A folder that cannot list shows no counters: walk past any name that is taken all the same.
        var free = highest == 0 ? stem : $"{stem}-{highest + 1}";
        for (long next = highest + 2; folder.Exists(free); next++) free = $"{stem}-{next}";
        return free;
    }

    /// <summary>
    /// Renames the file to "PlayerData.xml.bad-yyyyMMdd-HHmmss" (local time, a counter added if that name
    /// is taken) so nothing the player had is lost; gives the new name, or none when the rename failed.
    /// </summary>
    public static string? KeepAside(IDataFolder folder, DateTime localNow) => KeepAside(folder, FileName, localNow);

    /// <summary>Renames <paramref name="file"/> to "&lt;file&gt;.bad-yyyyMMdd-HHmmss" (see the other overload).</summary>
    public static string? KeepAside(IDataFolder folder, string file, DateTime localNow)
    {
        var name = FreeName(folder, $"{file}.bad-{localNow:yyyyMMdd-HHmmss}");
        try
        {
            folder.Move(file, name);
            Prune(folder, $"{file}.bad-");
            return name;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static bool IsUnreadable(Exception ex) =>
        ex is FormatException             // not Base64
            or CryptographicException      // wrong key, bad padding, length not a whole block
            or ArgumentException           // decrypted bytes are not UTF-8
            or XmlException
            or InvalidOperationException   // the serializer's wrapper for any parse error
            or IOException
            or UnauthorizedAccessException;

    private static string Describe(Exception ex)
    {
        // The serializer wraps the real cause ("There is an error in XML document (3, 5)"): show both.
        var message = ex.InnerException is { } inner ? $"{ex.Message} {inner.Message}" : ex.Message;
        return $"{ex.GetType().Name}: {message.ReplaceLineEndings(" ")}";
    }
}
