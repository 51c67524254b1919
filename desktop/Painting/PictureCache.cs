using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Varnholt.Desktop.Painting;

/// <summary>
/// Baked pictures kept between runs in the data folder, so a start does not paint what the last one did.
/// Everything sits in a folder named by a key made of the painters' build and the content they paint
/// from: a new build or a changed level file gives a new key and the pictures are painted afresh (and the
/// old folders go). A file that is missing, cut short or damaged is painted again; a cache that cannot be
/// written just makes the next start paint again. Nothing here ever stops the game.
/// </summary>
internal sealed class PictureCache
{
    private const uint Magic = 0x31435056; // "VPC1"
    private const int HeaderSize = 4 + 4 + 4 + 4 + 8;
    public const string FolderName = "picture-cache";

    private readonly string? _dir;
    private readonly List<Task> _writes = new();

    private PictureCache(string? dir) => _dir = dir;

    /// <summary>A cache that keeps nothing (no data folder to keep it in).</summary>
    public static PictureCache None { get; } = new(null);

    public string Key { get; private init; } = "";

    /// <summary>The cache under <paramref name="dataDir"/> for the painters' build and the given content.</summary>
    public static PictureCache Open(string? dataDir, string? contentRoot, int supersample)
    {
        if (dataDir is null) return None;
        string key = MakeKey(contentRoot, supersample);
        var root = Path.Combine(dataDir, FolderName);
        var dir = Path.Combine(root, key);
        try
        {
            Directory.CreateDirectory(dir);
            // Folders of other builds or other content can never be used again.
            foreach (var old in Directory.EnumerateDirectories(root))
                if (!string.Equals(Path.GetFileName(old), key, StringComparison.Ordinal)) Directory.Delete(old, recursive: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Picture cache: cannot use {dir} ({ex.Message}); pictures are painted at every start.");
            return None;
        }
        return new PictureCache(dir) { Key = key };
    }

    /// <summary>The painters' build (its module version id) and every level and catalog file, hashed.</summary>
    public static string MakeKey(string? contentRoot, int supersample)
    {
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        sha.AppendData(typeof(PictureCache).Assembly.ManifestModule.ModuleVersionId.ToByteArray());
        sha.AppendData(BitConverter.GetBytes(supersample));
        if (contentRoot is not null)
        {
            foreach (var sub in new[] { "levels", "data" })
            {
                var folder = Path.Combine(contentRoot, sub);
                if (!Directory.Exists(folder)) continue;
                var files = Directory.GetFiles(folder, "*.json", SearchOption.AllDirectories);
                Array.Sort(files, StringComparer.Ordinal);
                foreach (var f in files)
                {
                    sha.AppendData(Encoding.UTF8.GetBytes(Path.GetRelativePath(contentRoot, f)));
                    sha.AppendData(File.ReadAllBytes(f));
                }
            }
        }
        return Convert.ToHexString(sha.GetHashAndReset(), 0, 12).ToLowerInvariant();
    }

    /// <summary>Keeps a picture off the main thread; <see cref="Flush"/> waits for what is still being written.</summary>
    public void SaveLater(Action write)
    {
        if (_dir is null) return;
        lock (_writes) _writes.Add(Task.Run(write));
    }

    /// <summary>Waits a little for pictures still being written, so quitting soon after a cold start keeps them.</summary>
    public void Flush(TimeSpan timeout)
    {
        Task[] pending;
        lock (_writes) pending = _writes.ToArray();
        if (pending.Length > 0 && !Task.WaitAll(pending, timeout)) Log.Warning("Picture cache: still writing at exit; the next start may paint again.");
    }

    /// <summary>Reads a picture kept under <paramref name="name"/>; false when there is none or it is damaged
    /// (said in the log unless <paramref name="reportDamage"/> is false, for a caller that says it itself).</summary>
    public bool TryLoad(string name, out byte[] bytes, out int width, out int height, bool reportDamage = true)
    {
        bytes = [];
        width = height = 0;
        var path = PathOf(name);
        if (path is null || !File.Exists(path)) return false;
        try
        {
            // Header first, then the body straight into its own array: a page is 16 MB, so no second copy.
            using var f = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
            Span<byte> header = stackalloc byte[HeaderSize];
            if (f.Length < HeaderSize || f.ReadAtLeast(header, HeaderSize, throwOnEndOfStream: false) != HeaderSize
                || BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic)
                return reportDamage ? Damaged(name) : false;
            width = BinaryPrimitives.ReadInt32LittleEndian(header[4..]);
            height = BinaryPrimitives.ReadInt32LittleEndian(header[8..]);
            int length = BinaryPrimitives.ReadInt32LittleEndian(header[12..]);
            ulong sum = BinaryPrimitives.ReadUInt64LittleEndian(header[16..]);
            if (length < 0 || f.Length != HeaderSize + (long)length || width < 0 || height < 0) return reportDamage ? Damaged(name) : false;
            var body = GC.AllocateUninitializedArray<byte>(length);
            if (f.ReadAtLeast(body, length, throwOnEndOfStream: false) != length || Checksum(body) != sum) return reportDamage ? Damaged(name) : false;
            bytes = body;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return reportDamage ? Damaged(name) : false;
        }
    }

    /// <summary>
    /// Whether a kept picture of <paramref name="bodyLength"/> bytes is there at its full length, without
    /// reading it (its sum is checked when it is read); a short or missing one is reported like a damaged one.
    /// </summary>
    public bool LooksWhole(string name, long bodyLength)
    {
        var path = PathOf(name);
        if (path is null) return false;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return false;
            return info.Length == HeaderSize + bodyLength || Damaged(name);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return Damaged(name);
        }
    }

    /// <summary>Forgets a kept picture, so the next start paints it again.</summary>
    public void Forget(string name)
    {
        var path = PathOf(name);
        if (path is null) return;
        try { File.Delete(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>Keeps a picture for the next start: written beside its place and moved in, so a crash leaves no half file.</summary>
    public void Save(string name, ReadOnlySpan<byte> bytes, int width, int height)
    {
        var path = PathOf(name);
        if (path is null) return;
        var temp = path + ".tmp";
        try
        {
            using (var f = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                Span<byte> header = stackalloc byte[HeaderSize];
                BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
                BinaryPrimitives.WriteInt32LittleEndian(header[4..], width);
                BinaryPrimitives.WriteInt32LittleEndian(header[8..], height);
                BinaryPrimitives.WriteInt32LittleEndian(header[12..], bytes.Length);
                BinaryPrimitives.WriteUInt64LittleEndian(header[16..], Checksum(bytes));
                f.Write(header);
                f.Write(bytes);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Picture cache: could not keep '{name}' ({ex.Message}).");
            try { File.Delete(temp); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    private string? PathOf(string name)
    {
        if (_dir is null) return null;
        var safe = new StringBuilder(name.Length);
        foreach (char c in name) safe.Append(char.IsAsciiLetterOrDigit(c) || c is '-' or '_' ? c : '_');
        return Path.Combine(_dir, safe + ".bin");
    }

    private static bool Damaged(string name)
    {
        Log.Warning($"Picture cache: '{name}' is damaged; painting it again.");
        return false;
    }

    /// <summary>A fast 64-bit sum of the bytes, to tell a damaged file from a good one (four lanes, so the
    /// multiplications of one lane do not wait on each other).</summary>
    internal static ulong Checksum(ReadOnlySpan<byte> bytes)
    {
        const ulong Prime = 0x100000001B3UL;
        ulong h0 = 0x9E3779B97F4A7C15UL ^ (ulong)bytes.Length, h1 = 0xC2B2AE3D27D4EB4FUL, h2 = 0x165667B19E3779F9UL, h3 = 0x27D4EB2F165667C5UL;
        var words = MemoryMarshal.Cast<byte, ulong>(bytes);
        int i = 0;
        for (; i + 4 <= words.Length; i += 4)
        {
            h0 = (BitOperations.RotateLeft(h0, 5) ^ words[i]) * Prime;
            h1 = (BitOperations.RotateLeft(h1, 5) ^ words[i + 1]) * Prime;
            h2 = (BitOperations.RotateLeft(h2, 5) ^ words[i + 2]) * Prime;
            h3 = (BitOperations.RotateLeft(h3, 5) ^ words[i + 3]) * Prime;
        }
        for (; i < words.Length; i++) h0 = (BitOperations.RotateLeft(h0, 5) ^ words[i]) * Prime;
        for (int b = words.Length * 8; b < bytes.Length; b++) h1 = (h1 ^ bytes[b]) * Prime;
        return h0 ^ BitOperations.RotateLeft(h1, 17) ^ BitOperations.RotateLeft(h2, 31) ^ BitOperations.RotateLeft(h3, 47);
    }
}
