/*
 * Compares two names from left to right, digit runs by their value and other characters by code.
 */
namespace Varnholt.Desktop.Painting;

/// <summary>Orders names with numbers by value ("level/2" before "level/10").</summary>
public sealed class NaturalOrder : IComparer<string>
{
    public static readonly NaturalOrder Instance = new();

    public int Compare(string? a, string? b)
    {
        // A null sorts before any name, and two nulls are equal.
        if (a is null || b is null) return string.CompareOrdinal(a, b);
        int i = 0, j = 0;
        while (i < a.Length && j < b.Length)
        {
            if (char.IsDigit(a[i]) && char.IsDigit(b[j]))
            {
                int si = i, sj = j;
                while (i < a.Length && char.IsDigit(a[i])) i++;
                while (j < b.Length && char.IsDigit(b[j])) j++;
                // Without leading zeros the longer run is the larger number, so nothing is parsed
                // and nothing can overflow: "007" against "12" becomes "7" against "12".
                var na = a[si..i].TrimStart('0'); var nb = b[sj..j].TrimStart('0');
                if (na.Length != nb.Length) return na.Length.CompareTo(nb.Length);
                int c = string.CompareOrdinal(na, nb);
                if (c != 0) return c;
            }
            else
            {
                if (a[i] != b[j]) return a[i].CompareTo(b[j]);
                i++; j++;
            }
        }
        // When one name runs out first, it sorts first.
        return (a.Length - i).CompareTo(b.Length - j);
    }
}
