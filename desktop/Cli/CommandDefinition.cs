namespace Varnholt.Desktop.Cli;

/// <summary>
/// One command of the executable: its name, what it does, the options it takes and the plain words that
/// may follow it. Adding an option is adding one entry to <see cref="Options"/>.
/// </summary>
public sealed record CommandDefinition(string Name, string Summary, Func<CommandArgs, int> Run)
{
    public IReadOnlyList<OptionDefinition> Options { get; init; } = [];
    public IReadOnlyList<WordDefinition> Words { get; init; } = [];

    public OptionDefinition? Find(string name) => Options.FirstOrDefault(o => o.Name == name);

    public string Usage =>
        string.Join(' ', new[] { Name }
            .Concat(Words.Select(w => w.Required ? w.Shape : $"[{w.Shape}]"))
            .Concat(Options.Count > 0 ? ["[options]"] : []));

    /// <summary>A plain word after the command: a sub-command from a fixed list, or a free value such as a folder.</summary>
    public sealed record WordDefinition(string Name, bool Required = false)
    {
        public IReadOnlyList<string> Choices { get; init; } = [];
        /// <summary>A further check of a free word (a folder that must be writable), as an option's.</summary>
        public Func<string, string?>? Extra { get; init; }
        public string Shape => Choices.Count > 0 ? string.Join('|', Choices) : Name;
    }
}
