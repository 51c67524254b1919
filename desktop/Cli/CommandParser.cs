namespace Varnholt.Desktop.Cli;

/// <summary>
/// Reads the words after a command against its declaration. Options are "--name value", "--name=value" or
/// a bare "--switch"; "-h" or "--help" anywhere asks for help. Anything not declared, a value of the wrong
/// kind or out of range, a missing value and a stray word are refused with one line that names them.
/// </summary>
public static class CommandParser
{
    public sealed record Result(CommandArgs? Args, string? Error, bool HelpAsked)
    {
        public static Result Help { get; } = new(null, null, true);
        public static Result Fail(string error) => new(null, error, false);
    }

    public static bool IsHelp(string word) => word is "-h" or "--help";

    public static Result Parse(CommandDefinition command, IReadOnlyList<string> words)
    {
        if (words.Any(IsHelp)) return Result.Help;
        var options = new Dictionary<string, string>(StringComparer.Ordinal);
        var flags = new HashSet<string>(StringComparer.Ordinal);
        var plain = new List<string>();
        for (int i = 0; i < words.Count; i++)
        {
            var word = words[i];
            if (!word.StartsWith('-') || word.Length == 1)
            {
                plain.Add(word);
                continue;
            }
            if (!word.StartsWith("--", StringComparison.Ordinal)) return Result.Fail($"unknown option {word}{Suggest(command, word.TrimStart('-'))}");
            var name = word[2..];
            string? inline = null;
            int eq = name.IndexOf('=');
            if (eq >= 0) (name, inline) = (name[..eq], name[(eq + 1)..]);
            var option = command.Find(name);
            if (option is null) return Result.Fail($"unknown option --{name}{Suggest(command, name)}");
            if (options.ContainsKey(name) || flags.Contains(name)) return Result.Fail($"--{name} is given twice");
            if (option.Kind == OptionKind.Flag)
            {
                if (inline is not null) return Result.Fail($"--{name} takes no value");
                flags.Add(name);
                continue;
            }
            var value = inline ?? (i + 1 < words.Count && !words[i + 1].StartsWith("--", StringComparison.Ordinal) ? words[++i] : null);
            if (string.IsNullOrEmpty(value)) return Result.Fail($"--{name} needs a value: {option.Accepted}");
            if (option.Check(value) is { } why)
                return Result.Fail(option.Kind == OptionKind.Text ? $"--{name} '{value}' {why}" : $"--{name} '{value}' {why}; accepted: {option.Accepted}");
            options[name] = value;
        }
        for (int w = 0; w < command.Words.Count; w++)
        {
            var shape = command.Words[w];
            if (w >= plain.Count)
            {
                if (shape.Required) return Result.Fail($"missing {shape.Shape}");
                continue;
            }
            if (shape.Choices.Count > 0 && !shape.Choices.Contains(plain[w], StringComparer.Ordinal))
                return Result.Fail($"unknown {shape.Name} '{plain[w]}'; accepted: {string.Join(", ", shape.Choices)}");
            if (shape.Extra?.Invoke(plain[w]) is { } why) return Result.Fail($"{shape.Name} '{plain[w]}' {why}");
        }
        if (plain.Count > command.Words.Count)
        {
            var stray = plain[command.Words.Count];
            // "--level 3 sim": the command was given after the options.
            var hint = CommandLine.Find(stray) is not null ? $" (a command comes first: varnholt {stray} [options])" : "";
            return Result.Fail($"unexpected word '{stray}'{hint}");
        }
        return new Result(new CommandArgs(options, flags, plain), null, false);
    }

    /// <summary>" (did you mean --level?)" for a near miss such as "--levle", otherwise nothing.</summary>
    private static string Suggest(CommandDefinition command, string name)
    {
        var best = command.Options.Select(o => (o.Name, Distance: Distance(o.Name, name))).OrderBy(c => c.Distance).FirstOrDefault();
        return best.Name is not null && best.Distance <= Math.Max(1, name.Length / 3) ? $" (did you mean --{best.Name}?)" : "";
    }

    /// <summary>Edit distance with swaps of neighbours counted as one step.</summary>
    private static int Distance(string a, string b)
    {
        var d = new int[a.Length + 1, b.Length + 1];
        for (int i = 0; i <= a.Length; i++) d[i, 0] = i;
        for (int j = 0; j <= b.Length; j++) d[0, j] = j;
        for (int i = 1; i <= a.Length; i++)
            for (int j = 1; j <= b.Length; j++)
            {
                int cost = a[i - 1] == b[j - 1] ? 0 : 1;
                d[i, j] = Math.Min(Math.Min(d[i - 1, j] + 1, d[i, j - 1] + 1), d[i - 1, j - 1] + cost);
                if (i > 1 && j > 1 && a[i - 1] == b[j - 2] && a[i - 2] == b[j - 1]) d[i, j] = Math.Min(d[i, j], d[i - 2, j - 2] + 1);
            }
        return d[a.Length, b.Length];
    }
}
