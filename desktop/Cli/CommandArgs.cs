using System.Globalization;

namespace Varnholt.Desktop.Cli;

/// <summary>The checked words after the command name: option values, switches given, and plain words.</summary>
public sealed class CommandArgs
{
    private readonly Dictionary<string, string> _options;
    private readonly HashSet<string> _flags;

    public CommandArgs(IReadOnlyDictionary<string, string> options, IEnumerable<string> flags, IEnumerable<string> positionals)
    {
        _options = new Dictionary<string, string>(options, StringComparer.Ordinal);
        _flags = new HashSet<string>(flags, StringComparer.Ordinal);
        Positionals = positionals.ToList();
    }

    public List<string> Positionals { get; }
    public IReadOnlyDictionary<string, string> Options => _options;

    public string? Get(string name) => _options.TryGetValue(name, out var v) ? v : null;
    public bool Has(string name) => _flags.Contains(name) || _options.ContainsKey(name);

    // Values were checked against their declaration before the command ran, so a parse failure here means
    // the option was not given.
    public int GetInt(string name, int fallback) =>
        int.TryParse(Get(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : fallback;

    public float GetFloat(string name, float fallback) =>
        float.TryParse(Get(name), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : fallback;
}
