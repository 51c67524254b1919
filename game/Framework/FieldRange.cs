using System.Globalization;

namespace Varnholt.Game.Framework;

/// <summary>
/// The sound values of one authored number field of a catalog record (of every entry, for a per-level
/// list). A catalog declares its ranges once, next to its record type; <see cref="CatalogFile"/> leaves out
/// a record with a value outside them, with one log line naming the file, the record and the field. The
/// bounds say what the game's arithmetic and rules can carry: no negative price or range, no speed of 0
/// (an enemy that never arrives makes a battle that never ends), no hit points that wrap round.
/// </summary>
public sealed record FieldRange(string Field, double Min, double Max)
{
    /// <summary>True when <see cref="Min"/> itself is refused (a speed must be above 0).</summary>
    public bool MinExcluded { get; init; }

    public static FieldRange Between(string field, double min, double max) => new(field, min, max);

    public static FieldRange Above(string field, double min, double max) => new(field, min, max) { MinExcluded = true };

    /// <summary>None when <paramref name="value"/> is sound, otherwise what is wrong with it.</summary>
    public string? Check(double value)
    {
        if (MinExcluded ? value <= Min : value < Min) return $"{Show(value)} is {(MinExcluded ? "not above" : "below")} {Show(Min)}";
        if (value > Max) return $"{Show(value)} is above {Show(Max)}";
        return null;
    }

    private static string Show(double v) => v.ToString("0.###", CultureInfo.InvariantCulture);
}
