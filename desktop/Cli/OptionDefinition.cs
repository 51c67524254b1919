using System.Globalization;

namespace Varnholt.Desktop.Cli;

/// <summary>
/// One declared option of a command: its name, what its value may be and a line of help. <see cref="Check"/>
/// turns a given value into the error text the player sees, or none when the value is accepted.
/// </summary>
public sealed record OptionDefinition(string Name, OptionKind Kind, string Help)
{
    public double Min { get; init; } = double.MinValue;
    public Func<double> Max { get; init; } = () => double.MaxValue;
    public IReadOnlyList<string> Choices { get; init; } = [];
    /// <summary>A further check of a text value (a folder that must be usable, a pattern that must compile).</summary>
    public Func<string, string?>? Extra { get; init; }
    /// <summary>How the value shows in the usage line ("N", "DIR").</summary>
    public string ValueName { get; init; } = "VALUE";

    public static OptionDefinition Flag(string name, string help) => new(name, OptionKind.Flag, help);

    public static OptionDefinition Whole(string name, long min, long max, string help, string valueName = "N") =>
        new(name, OptionKind.Whole, help) { Min = min, Max = () => max, ValueName = valueName };

    /// <summary>A whole number whose upper bound is only known when the command runs (the level count).</summary>
    public static OptionDefinition Whole(string name, long min, Func<long> max, string help, string valueName = "N") =>
        new(name, OptionKind.Whole, help) { Min = min, Max = () => max(), ValueName = valueName };

    public static OptionDefinition Number(string name, double min, double max, string help, string valueName = "X") =>
        new(name, OptionKind.Number, help) { Min = min, Max = () => max, ValueName = valueName };

    public static OptionDefinition Choice(string name, IReadOnlyList<string> choices, string help) =>
        new(name, OptionKind.Choice, help) { Choices = choices, ValueName = string.Join('|', choices) };

    public static OptionDefinition Text(string name, string valueName, string help, Func<string, string?>? extra = null) =>
        new(name, OptionKind.Text, help) { ValueName = valueName, Extra = extra };

    /// <summary>The values this option accepts, in words, for help and errors.</summary>
    public string Accepted => Kind switch
    {
        OptionKind.Flag => "no value",
        OptionKind.Whole => $"a whole number from {Show(Min)} to {Show(Max())}",
        OptionKind.Number => $"a number from {Show(Min)} to {Show(Max())}",
        OptionKind.Choice => "one of " + string.Join(", ", Choices),
        _ => ValueName,
    };

    /// <summary>None when <paramref name="value"/> is accepted, otherwise why not.</summary>
    public string? Check(string value)
    {
        switch (Kind)
        {
            case OptionKind.Whole:
                // A whole number too long for any count is out of range, not a word.
                if (!long.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var whole))
                    return System.Numerics.BigInteger.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _) ? "is out of range" : "is not a whole number";
                return whole < Min || whole > Max() ? "is out of range" : null;
            case OptionKind.Number:
                if (!double.TryParse(value, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var number)
                    || !double.IsFinite(number)) return "is not a number";
                return number < Min || number > Max() ? "is out of range" : null;
            case OptionKind.Choice:
                return Choices.Contains(value, StringComparer.Ordinal) ? null : "is not one of the choices";
            case OptionKind.Text:
                if (value.Length == 0) return "is empty";
                return Extra?.Invoke(value);
            default:
                return null;
        }
    }

    private static string Show(double v) => v switch
    {
        <= int.MinValue => int.MinValue.ToString(CultureInfo.InvariantCulture),
        >= int.MaxValue => int.MaxValue.ToString(CultureInfo.InvariantCulture),
        _ => v.ToString(CultureInfo.InvariantCulture),
    };
}
