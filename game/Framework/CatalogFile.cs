using System.Reflection;
using System.Text.Json;

namespace Varnholt.Game.Framework;

/// <summary>
/// Reads an authored catalog file (content/data/*.json): a JSON array of records whose keys are the
/// record's public field names. A file that cannot be read gives one log line and no records; a record
/// with a missing, unknown or mistyped field, or a number outside the catalog's declared ranges, gives one
/// log line naming the file, the record and the field, and is left out. A file with no records at all says
/// so. The game always starts.
/// </summary>
public static class CatalogFile
{
    /// <summary>The records read, in file order; with <paramref name="key"/>, a record repeating an earlier one's
    /// key is left out after one log line, so the first wins, as a lookup of the first match would have it.</summary>
    public static List<T> Read<T>(string path, IReadOnlySet<string>? notAuthored = null, IReadOnlyList<FieldRange>? ranges = null,
        Func<T, object>? key = null) where T : class, new()
    {
        var read = ReadIndexed<T>(path, notAuthored, ranges);
        return (key is null ? read : FirstOfEachKey(Path.GetFileName(path), read, key)).Select(r => r.Record).ToList();
    }

    /// <summary>
    /// The records read, each with its own position in the file (counting the records left out), so a later
    /// check's log line names the record an author sees.
    /// </summary>
    public static List<(int Index, T Record)> ReadIndexed<T>(string path, IReadOnlySet<string>? notAuthored = null,
        IReadOnlyList<FieldRange>? ranges = null) where T : class, new() => ReadIndexed<T>(path, out _, notAuthored, ranges);

    /// <summary>The same, with the number of records the file lists, read or left out (0 when it could not be read).</summary>
    public static List<(int Index, T Record)> ReadIndexed<T>(string path, out int inFile, IReadOnlySet<string>? notAuthored = null,
        IReadOnlyList<FieldRange>? ranges = null) where T : class, new()
    {
        inFile = 0;
        var records = new List<(int Index, T Record)>();
        string name = Path.GetFileName(path);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"CATALOG {name}: cannot be read ({ex.Message}); no records loaded.");
            return records;
        }
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException ex)
        {
            Log.Error($"CATALOG {name}: not valid JSON (line {ex.LineNumber + 1}); no records loaded.");
            return records;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Array)
            {
                Log.Error($"CATALOG {name}: the top level must be a list of records; no records loaded.");
                return records;
            }
            var fields = AuthoredFields<T>(notAuthored);
            int index = 0;
            foreach (var element in doc.RootElement.EnumerateArray())
            {
                var record = ReadRecord<T>(element, fields, out var problem);
                if (record is not null && ranges is not null && OutOfRange(record, fields, ranges) is { } range)
                {
                    Log.Error($"CATALOG {name}: record {index} ({KeyOf(record, fields)}): {range}; record skipped.");
                    record = null;
                }
                else if (record is null) Log.Error($"CATALOG {name}: record {index}: {problem}; record skipped.");
                if (record is not null) records.Add((index, record));
                index++;
            }
            if (index == 0) Log.Error($"CATALOG {name}: the file lists no records; the game has none of them.");
            inFile = index;
        }
        return records;
    }

    /// <summary>The records whose key no earlier record has, in order; each repeat gives one log line.</summary>
    public static List<(int Index, T Record)> FirstOfEachKey<T>(string fileName, IEnumerable<(int Index, T Record)> records, Func<T, object> key)
    {
        var seen = new Dictionary<object, int>();
        var kept = new List<(int Index, T Record)>();
        foreach (var (index, record) in records)
        {
            var k = key(record);
            if (seen.TryGetValue(k, out int first))
                Log.Error($"CATALOG {fileName}: record {index} ({k}) repeats record {first}; the first is kept, record skipped.");
            else
            {
                seen[k] = index;
                kept.Add((index, record));
            }
        }
        return kept;
    }

    /// <summary>The first field of the record outside its declared range, in words, or none.</summary>
    private static string? OutOfRange<T>(T record, FieldInfo[] fields, IReadOnlyList<FieldRange> ranges)
    {
        foreach (var range in ranges)
        {
            var field = Array.Find(fields, f => f.Name == range.Field)
                ?? throw new InvalidOperationException($"{typeof(T).Name} has no authored field '{range.Field}' to hold to a range.");
            switch (field.GetValue(record))
            {
                case int i when range.Check(i) is { } why: return $"field '{field.Name}': {why}";
                case float f when range.Check(f) is { } why: return $"field '{field.Name}': {why}";
                case List<int> list:
                    for (int n = 0; n < list.Count; n++)
                        if (range.Check(list[n]) is { } why) return $"field '{field.Name}' entry {n}: {why}";
                    break;
                case List<float> list:
                    for (int n = 0; n < list.Count; n++)
                        if (range.Check(list[n]) is { } why) return $"field '{field.Name}' entry {n}: {why}";
                    break;
            }
        }
        return null;
    }

    /// <summary>The record's key for a log line: its first kind field ("tower_archer").</summary>
    private static string KeyOf<T>(T record, FieldInfo[] fields) =>
        Array.Find(fields, f => f.FieldType.IsEnum)?.GetValue(record)?.ToString() ?? typeof(T).Name;

    private static FieldInfo[] AuthoredFields<T>(IReadOnlySet<string>? notAuthored) =>
        typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => !f.IsInitOnly && !f.Name.StartsWith('_') && notAuthored?.Contains(f.Name) != true)
            .ToArray();

    private static T? ReadRecord<T>(JsonElement element, FieldInfo[] fields, out string problem) where T : class, new()
    {
        problem = "";
        if (element.ValueKind != JsonValueKind.Object)
        {
            problem = "not an object";
            return null;
        }
        foreach (var prop in element.EnumerateObject())
        {
            if (Array.Find(fields, f => f.Name == prop.Name) is null)
            {
                problem = $"unknown field '{LogText.Short(prop.Name)}'";
                return null;
            }
        }
        var record = new T();
        foreach (var field in fields)
        {
            if (!element.TryGetProperty(field.Name, out var value))
            {
                problem = $"field '{field.Name}' is missing";
                return null;
            }
            if (!TryConvert(value, field.FieldType, out var converted))
            {
                problem = $"field '{field.Name}' is not {Describe(field.FieldType)}";
                return null;
            }
            field.SetValue(record, converted);
        }
        return record;
    }

    private static bool TryConvert(JsonElement value, Type type, out object? result)
    {
        result = null;
        if (type == typeof(string))
        {
            if (value.ValueKind != JsonValueKind.String) return false;
            result = value.GetString();
            return true;
        }
        if (type == typeof(int))
        {
            if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var i)) return false;
            result = i;
            return true;
        }
        if (type == typeof(float))
        {
            if (value.ValueKind != JsonValueKind.Number || !value.TryGetSingle(out var f) || !float.IsFinite(f)) return false;
            result = f;
            return true;
        }
        if (type == typeof(bool))
        {
            if (value.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) return false;
            result = value.GetBoolean();
            return true;
        }
        if (type == typeof(List<int>) || type == typeof(List<float>))
        {
            // Per-level tables: a list of numbers, every entry of the element type.
            if (value.ValueKind != JsonValueKind.Array) return false;
            var elementType = type.GetGenericArguments()[0];
            var list = (System.Collections.IList)Activator.CreateInstance(type)!;
            foreach (var item in value.EnumerateArray())
            {
                if (!TryConvert(item, elementType, out var element)) return false;
                list.Add(element);
            }
            result = list;
            return true;
        }
        if (type.IsEnum)
        {
            if (value.ValueKind != JsonValueKind.String) return false;
            var text = value.GetString()!;
            // Member names only, exactly as spelled: a number or a near miss is an authoring mistake.
            if (!Enum.GetNames(type).Contains(text, StringComparer.Ordinal)) return false;
            result = Enum.Parse(type, text);
            return true;
        }
        return false;
    }

    private static string Describe(Type type)
    {
        if (type == typeof(int)) return "a whole number";
        if (type == typeof(float)) return "a number";
        if (type == typeof(bool)) return "true or false";
        if (type == typeof(string)) return "a text";
        if (type == typeof(List<int>)) return "a list of whole numbers";
        if (type == typeof(List<float>)) return "a list of numbers";
        if (type.IsEnum) return "one of " + string.Join(", ", Enum.GetNames(type).Take(4)) + (Enum.GetNames(type).Length > 4 ? ", ..." : "");
        return type.Name;
    }
}
