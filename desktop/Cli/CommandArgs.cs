using System.Globalization;

namespace Varnholt.Desktop.Cli;

/// <summary>The words after the command name: "--name value" options, "--flag" switches and positionals.</summary>
public sealed class CommandArgs
{
    private readonly Dictionary<string, string> _options = new(StringComparer.Ordinal);
    private readonly HashSet<string> _flags = new(StringComparer.Ordinal);

    public CommandArgs(IEnumerable<string> words, IReadOnlySet<string>? knownFlags = null)
    {
        var list = words.ToList();
        for (int i = 0; i < list.Count; i++)
        {
            var w = list[i];
            if (w.StartsWith("--", StringComparison.Ordinal))
            {
                var name = w[2..];
                int eq = name.IndexOf('=');
                if (eq >= 0) { _options[name[..eq]] = name[(eq + 1)..]; continue; }
                bool isFlag = knownFlags?.Contains(name) == true || i + 1 >= list.Count || list[i + 1].StartsWith("--", StringComparison.Ordinal);
                if (isFlag) _flags.Add(name);
                else _options[name] = list[++i];
            }
            else Positionals.Add(w);
        }
    }

    public List<string> Positionals { get; } = new();
    public IReadOnlyDictionary<string, string> Options => _options;

    public string? Get(string name) => _options.TryGetValue(name, out var v) ? v : null;
    public bool Has(string name) => _flags.Contains(name) || _options.ContainsKey(name);

    public int GetInt(string name, int fallback) =>
        int.TryParse(Get(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : fallback;

    public float GetFloat(string name, float fallback) =>
        float.TryParse(Get(name), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : fallback;
}
