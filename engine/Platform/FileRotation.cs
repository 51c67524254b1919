namespace Varnholt.Engine.Platform;

/// <summary>Keeps a folder from filling up with files the game writes again and again (screenshots).</summary>
public static class FileRotation
{
    /// <summary>
    /// Deletes the files of <paramref name="dir"/> matching <paramref name="pattern"/> except the
    /// <paramref name="keep"/> newest (by name, which carries the date and time); gives how many went.
    /// </summary>
    public static int KeepNewest(string dir, string pattern, int keep)
    {
        if (!Directory.Exists(dir)) return 0;
        var files = Directory.GetFiles(dir, pattern);
        Array.Sort(files, StringComparer.Ordinal);
        int removed = 0;
        foreach (var path in files.Take(Math.Max(0, files.Length - keep)))
        {
            try
            {
                File.Delete(path);
                removed++;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
        }
        return removed;
    }
}
