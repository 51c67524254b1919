namespace Varnholt.Game.Framework.Texts;

/// <summary>
/// A piece of text handed to <see cref="Words.Format"/> as a value: a key (with values of its own) that is
/// looked up in the language of the moment the whole text is written, so a tower's name inside
/// "Build {0}" follows a language change too. An empty key stands for no text.
/// </summary>
public sealed class Term(string key, params object?[] args)
{
    public string Key { get; } = key;
    public object?[] Args { get; } = args;
    /// <summary>Written in capitals, as titles are.</summary>
    public bool Upper { get; init; }
    /// <summary>
    /// A catalog row's own text: the English one, shown as it stands in English (so the catalog file is the
    /// English source), and wherever the language table lacks the key.
    /// </summary>
    public string? Authored { get; init; }

    /// <summary>The same text, in capitals.</summary>
    public Term InCapitals() => new(Key, Args) { Upper = true, Authored = Authored };

    public static readonly Term None = new("");

    public override string ToString()
    {
        if (Key.Length == 0) return "";
        var text = Authored is null ? Words.Format(Key, Args) : Words.FormatCatalog(Key, Authored, Args);
        // German writes a sharp s in capitals as SS ("WEISS"); the invariant capitals keep the small letter.
        return Upper ? text.ToUpperInvariant().Replace("ß", "SS", StringComparison.Ordinal) : text;
    }
}
