namespace Varnholt.Desktop.Host;

/// <summary>
/// The folder Raylib's own F12 capture writes into (the working directory it sees at start-up), emptied
/// so F12 leaves one picture, the game's own. Inside the data folder, reused, so a killed game leaves
/// nothing elsewhere; in the temporary folder when the data folder takes no folder (read-only, a file);
/// none at all when neither does, and then the window opens in the working directory as it is.
/// </summary>
internal static class CaptureScratch
{
    public static string? Make(string dataDir)
    {
        foreach (var place in new[] { Path.Combine(dataDir, ".window-capture"), Path.Combine(Path.GetTempPath(), $"varnholt-capture-{Environment.ProcessId}") })
        {
            try
            {
                var full = Path.GetFullPath(place);
                Directory.CreateDirectory(full);
                return full;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Info($"No capture folder at {place}: {ex.Message}");
            }
        }
        return null;
    }

    public static void Empty(string? folder)
    {
        if (folder is null) return;
        try
        {
            foreach (var file in Directory.EnumerateFiles(folder)) File.Delete(file);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    public static void Remove(string? folder)
    {
        if (folder is null) return;
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
