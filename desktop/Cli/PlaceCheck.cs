namespace Varnholt.Desktop.Cli;

/// <summary>
/// Checks of the places a command writes to, made before any work starts and without creating anything:
/// a refused command leaves no folder behind. Each gives the reason a place is refused, or none.
/// </summary>
public static class PlaceCheck
{
    /// <summary>The data folder: a folder or a place one can be made. It need not be writable, since the
    /// game plays on and says so when it cannot save.</summary>
    public static string? DataFolder(string path) => Resolve(path, out var full) ?? (File.Exists(full) ? "is a file, not a folder" : BlockedBy(full));

    /// <summary>A folder the command writes files into: existing or possible, and writable.</summary>
    public static string? OutputFolder(string path)
    {
        if (Resolve(path, out var full) is { } bad) return bad;
        if (File.Exists(full)) return "is a file, not a folder";
        return BlockedBy(full) ?? Writable(full);
    }

    /// <summary>A file the command writes: not a folder, in a folder that exists or can be made, writable.</summary>
    public static string? OutputFile(string path)
    {
        if (Resolve(path, out var full) is { } bad) return bad;
        if (Directory.Exists(full) || Path.EndsInDirectorySeparator(path)) return "is a folder, not a file";
        var parent = Path.GetDirectoryName(full)!;
        if (File.Exists(parent)) return $"cannot be made: {parent} is a file, not a folder";
        return BlockedBy(parent) ?? Writable(parent);
    }

    private static string? Resolve(string path, out string full)
    {
        full = "";
        if (string.IsNullOrWhiteSpace(path)) return "is empty";
        try
        {
            full = Path.GetFullPath(path);
            return null;
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"is not a usable path ({ex.Message})";
        }
    }

    // A folder that does not exist yet can be made only if no file stands where one of its parents would.
    private static string? BlockedBy(string full)
    {
        for (var dir = Path.GetDirectoryName(full); dir is not null; dir = Path.GetDirectoryName(dir))
        {
            if (Directory.Exists(dir)) return null;
            if (File.Exists(dir)) return $"cannot be made: {dir} is a file, not a folder";
        }
        return null;
    }

    // The nearest folder that exists must take a file: a probe file, removed at once, is the only test
    // that also answers for a read-only mount (permission bits say nothing to root).
    private static string? Writable(string full)
    {
        var dir = full;
        while (!Directory.Exists(dir)) dir = Path.GetDirectoryName(dir) ?? "/";
        try
        {
            using var probe = new FileStream(Path.Combine(dir, $".varnholt-probe-{Guid.NewGuid():N}"), FileMode.CreateNew,
                FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $"cannot be written ({ex.Message})";
        }
    }
}
