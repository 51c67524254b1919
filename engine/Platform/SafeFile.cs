namespace Varnholt.Engine.Platform;

/// <summary>Whole-file writes that a crash cannot tear: temporary file, flush to disk, one rename.</summary>
public static class SafeFile
{
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full)!;
        Directory.CreateDirectory(dir);
        var temp = Path.Combine(dir, TempNameFor(Path.GetFileName(full), Environment.ProcessId, Guid.NewGuid()));
        try
        {
            using (var fs = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 4096, FileOptions.WriteThrough))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            File.Move(temp, full, overwrite: true);
        }
        finally
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
    }

    /// <summary>The temporary file a write of <paramref name="fileName"/> goes through: ".&lt;name&gt;.&lt;pid&gt;.&lt;32 hex digits&gt;.tmp".</summary>
    public static string TempNameFor(string fileName, int processId, Guid id) => $".{fileName}.{processId}.{id:N}.tmp";

    /// <summary>
    /// The process id in a name of <see cref="TempNameFor"/>'s making, or none for any other name: a file
    /// someone else put there ("notes.2024.tmp") is never ours to remove.
    /// </summary>
    public static int? TempOwner(string fileName)
    {
        if (!fileName.StartsWith('.') || !fileName.EndsWith(".tmp", StringComparison.Ordinal)) return null;
        var parts = fileName[1..^4].Split('.');
        // <name parts...>.<pid>.<guid>: the guid has exactly 32 hex digits, the pid is a positive number.
        if (parts.Length < 3 || parts[..^2].Any(p => p.Length == 0)) return null;
        var guid = parts[^1];
        if (guid.Length != 32 || !guid.All(Uri.IsHexDigit)) return null;
        return int.TryParse(parts[^2], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int pid) && pid > 0 ? pid : null;
    }

    /// <summary>
    /// Removes temporary files that a killed process left in <paramref name="dir"/> by <see cref="WriteAllBytes"/>,
    /// and only those. A file of a process that is still running is left alone: it may be in the middle of its write.
    /// </summary>
    public static int CleanStaleTemps(string dir)
    {
        int removed = 0;
        if (!Directory.Exists(dir)) return 0;
        foreach (var path in Directory.EnumerateFiles(dir, ".*.tmp"))
        {
            if (TempOwner(Path.GetFileName(path)) is not { } pid || IsRunning(pid)) continue;
            try
            {
                File.Delete(path);
                removed++;
            }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
        return removed;
    }

    private static bool IsRunning(int pid)
    {
        if (pid == Environment.ProcessId) return true;
        try
        {
            using var p = System.Diagnostics.Process.GetProcessById(pid);
            return !p.HasExited;
        }
        catch (ArgumentException) { return false; }
        catch (InvalidOperationException) { return false; }
    }
}
