using System.Buffers.Binary;

namespace Varnholt.Synth;

/// <summary>
/// Music loops kept as WAV files between runs, so a start streams them from disk instead of making them
/// again and holding minutes of sound in memory. The folder is named by the synthesiser's build: a new
/// build makes its loops afresh and the folders of other builds go. A file whose header does not match its
/// length is made again; a folder that cannot be written leaves the loops in memory. Nothing here ever
/// stops the game.
/// </summary>
public sealed class MusicFolder
{
    public const string FolderName = "sound-cache";
    private readonly string _dir;

    private MusicFolder(string dir) => _dir = dir;

    /// <summary>The folder under <paramref name="dataDir"/> for this build; none when it cannot be made.</summary>
    public static MusicFolder? Open(string dataDir, Action<string>? warn = null)
    {
        string key = typeof(MusicFolder).Assembly.ManifestModule.ModuleVersionId.ToString("N")[..12];
        var root = Path.Combine(dataDir, FolderName);
        var dir = Path.Combine(root, key);
        try
        {
            Directory.CreateDirectory(dir);
            foreach (var old in Directory.EnumerateDirectories(root))
                if (!string.Equals(Path.GetFileName(old), key, StringComparison.Ordinal)) Directory.Delete(old, recursive: true);
            return new MusicFolder(dir);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            warn?.Invoke($"Audio: cannot keep music in {dir} ({ex.Message}); loops stay in memory.");
            return null;
        }
    }

    public string PathOf(string loop) => Path.Combine(_dir, loop.Replace('/', '_') + ".wav");

    /// <summary>True when the loop's file is there and whole: a WAV header whose sizes match the file's length.</summary>
    public bool Holds(string loop)
    {
        try
        {
            using var file = File.OpenRead(PathOf(loop));
            Span<byte> header = stackalloc byte[Wav.HeaderSize];
            if (file.Read(header) != Wav.HeaderSize) return false;
            return header[..4].SequenceEqual("RIFF"u8) && header[8..12].SequenceEqual("WAVE"u8)
                && Wav.HeaderSize + (long)BinaryPrimitives.ReadInt32LittleEndian(header[40..]) == file.Length
                && BinaryPrimitives.ReadInt32LittleEndian(header[4..]) == file.Length - 8;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Writes the loop's file beside its final name and moves it there, so a crash leaves no half file.</summary>
    public bool TryWrite(string loop, ReadOnlySpan<byte> wav, out string? error)
    {
        error = null;
        var path = PathOf(loop);
        var temp = path + ".tmp";
        try
        {
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
                file.Write(wav);
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = ex.Message;
            try { File.Delete(temp); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            return false;
        }
    }
}
