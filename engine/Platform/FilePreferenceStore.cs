namespace Varnholt.Engine.Platform;

/// <summary>
/// Preferences as "key=value" lines in a file; saved whole through a temporary file so a crash never
/// leaves half a file. Keys and values are escaped so any text round-trips.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    private readonly string _path;
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    private bool _saveFailing;

    public FilePreferenceStore(string path)
    {
        _path = path;
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir is not null && SafeFile.CleanStaleTemps(dir) is > 0 and var stale) Log.Info($"Removed {stale} unfinished temporary file(s) from {dir}");
            if (!File.Exists(path)) return;
            foreach (var line in File.ReadAllLines(path))
            {
                int eq = line.IndexOf('=');
                if (eq <= 0) continue;
                _values[Unescape(line[..eq])] = Unescape(line[(eq + 1)..]);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences at {path} could not be read ({ex.Message}); using defaults.");
        }
    }

    public bool HasKey(string key) => _values.ContainsKey(key);
    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var v) ? v : defaultValue;
    public void SetString(string key, string value) => _values[key] = value;
    public void DeleteKey(string key) => _values.Remove(key);

    public void Save()
    {
        var text = string.Join('\n', _values.Select(kv => $"{Escape(kv.Key)}={Escape(kv.Value)}")) + "\n";
        try
        {
            SafeFile.WriteAllBytes(_path, System.Text.Encoding.UTF8.GetBytes(text));
            _saveFailing = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Said once while it lasts: a folder that refuses one save refuses the next one too.
            if (!_saveFailing) Log.Warning($"Preferences could not be saved to {_path}: {ex.Message}; tried again at every change.");
            _saveFailing = true;
        }
    }

    private static string Escape(string s) => s.Replace("\\", "\\\\").Replace("\n", "\\n").Replace("=", "\\e");
    private static string Unescape(string s) => s.Replace("\\e", "=").Replace("\\n", "\n").Replace("\\\\", "\\");
}
