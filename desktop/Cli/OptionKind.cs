namespace Varnholt.Desktop.Cli;

/// <summary>What an option's value may be.</summary>
public enum OptionKind
{
    /// <summary>A switch with no value.</summary>
    Flag,
    Whole,
    Number,
    Choice,
    Text,
}
