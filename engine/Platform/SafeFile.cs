namespace Varnholt.Engine.Platform;

/// <summary>Whole-file writes that a crash cannot tear: temporary file, flush to disk, one rename.</summary>
public static class SafeFile
{
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full)!;
        Directory.CreateDirectory(dir);
        var temp = Path.Combine(dir, $".{Path.GetFileName(full)}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp");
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

    /// <summary>
    /// Removes temporary files that a killed process left in <paramref name="dir"/>. A file of a process that
    /// is still running is left alone: it may be in the middle of its write.
    /// </summary>
    public static int CleanStaleTemps(string dir)
    {
        int removed = 0;
        if (!Directory.Exists(dir)) return 0;
        foreach (var path in Directory.EnumerateFiles(dir, ".*.tmp"))
        {
            var parts = Path.GetFileName(path).Split('.');
            // ".<name>.<ext>.<pid>.<guid>.tmp": the process id stands third from the end.
            if (parts.Length < 4 || !int.TryParse(parts[^3], out int pid) || IsRunning(pid)) continue;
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
