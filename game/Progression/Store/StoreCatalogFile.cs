using System.Globalization;

namespace DATA_CONFIG;

/// <summary>
/// Reads one store list (content/data/store_*.json). Each record is read as authored, checked, and turned
/// into its product; a record that fails a check is left out after one log line naming the file, the
/// record and the field, so the shop shows the rest.
/// </summary>
internal static class StoreCatalogFile
{
    /// <summary>The products of the sound records; a record repeating an earlier sound one's key (its
    /// <paramref name="describe"/> text, the pack or kind it sells) is left out too.</summary>
    public static List<TProduct> Read<TRecord, TProduct>(string contentRoot, string fileName,
        Func<TRecord, string> describe, Func<TRecord, string?> problem, Func<TRecord, TProduct> make)
        where TRecord : class, new()
    {
        var sound = new List<(int Index, TRecord Record)>();
        foreach (var (index, record) in CatalogFile.ReadIndexed<TRecord>(Path.Combine(contentRoot, "data", fileName)))
        {
            if (problem(record) is { } why)
                Log.Error($"CATALOG {fileName}: record {index.ToString(CultureInfo.InvariantCulture)} ({describe(record)}): {why}; record skipped.");
            else sound.Add((index, record));
        }
        return CatalogFile.FirstOfEachKey(fileName, sound, describe).Select(r => make(r.Record)).ToList();
    }

    /// <summary>The checks every product shares: a name, an amount above 0 where it grants one, prices not below 0.</summary>
    public static string? Common(string name, int amount, bool needsAmount, params (string Field, float Value)[] prices)
    {
        if (string.IsNullOrWhiteSpace(name)) return "field 'strName' is empty";
        if (needsAmount && amount <= 0) return "field 'iValueToAdd' must be above 0";
        foreach (var (field, value) in prices)
            if (value < 0f) return $"field '{field}' must not be below 0";
        return null;
    }
}
