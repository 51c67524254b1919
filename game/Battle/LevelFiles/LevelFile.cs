using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Varnholt.Game.Battle.LevelFiles;

/// <summary>
/// Reads one LEVEL_n.json. Every field is checked for its type and range; the first problem gives one
/// log line naming the file and the field, and the level is treated as missing. Nothing here throws.
/// </summary>
public static class LevelFile
{
    /// <summary>Keys a level file may hold; anything else is a typo worth hearing about.</summary>
    private static readonly HashSet<string> RootKeys = new(StringComparer.Ordinal)
    {
        "title", "eKindOfMap", "iOriginalHeart", "iMAX_WAVE_CONFIG", "iBasePriceForTowerPos",
        "LIST_CONFIG_ENEMY_FOR_LEVEL", "boss", "towers", "roads", "marks", "towerPos", "decorations",
    };

    private static readonly HashSet<string> RoadKeys = new(StringComparer.Ordinal) { "name", "points" };
    private static readonly HashSet<string> DecorationKeys = new(StringComparer.Ordinal) { "kind", "at", "scale", "variant" };

    /// <summary>Coordinates beyond this are certainly a slip of the keyboard, not a road far off screen.</summary>
    public const float CoordinateLimit = 50f;
    public const int MaxWaves = 200;
    public const int MaxHearts = 999;
    public const int MaxBasePrice = 10000;

    /// <summary>A real level file is a few kilobytes; one past this is not read at all, so a huge file
    /// cannot hold up the start.</summary>
    public const long MaxFileBytes = 1024 * 1024;
    /// <summary>The most entries any one list of a level may hold (decorations, points, roads, spots).</summary>
    public const int MaxListEntries = 5000;

    /// <summary>The file name of level n: "LEVEL_3.json".</summary>
    public static string FileNameOf(int number) => $"LEVEL_{number.ToString(CultureInfo.InvariantCulture)}.json";

    /// <summary>The level number of a file name such as "LEVEL_12.json", or none for any other name.</summary>
    public static int? NumberOf(string fileName)
    {
        const string prefix = "LEVEL_", suffix = ".json";
        if (!fileName.StartsWith(prefix, StringComparison.Ordinal) || !fileName.EndsWith(suffix, StringComparison.Ordinal)) return null;
        var digits = fileName.AsSpan(prefix.Length, fileName.Length - prefix.Length - suffix.Length);
        if (digits.Length is 0 or > 3 || digits[0] == '0') return null;
        foreach (var c in digits) if (c is < '0' or > '9') return null;
        return int.Parse(digits, NumberStyles.None, CultureInfo.InvariantCulture);
    }

    /// <summary>Reads and checks a level file; none (after one log line) when it cannot be read or is malformed.</summary>
    public static LevelData? Read(string path, int number)
    {
        var fileName = Path.GetFileName(path);
        string text;
        try
        {
            long length = new FileInfo(path).Length;
            if (length > MaxFileBytes)
            {
                Log.Error($"Level file {fileName}: {length} bytes, more than a level file can be ({MaxFileBytes}); the level is left out.");
                return null;
            }
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Level file {fileName}: cannot be read ({ex.Message}); the level is left out.");
            return null;
        }
        return Parse(text, number, fileName);
    }

    /// <summary>Checks the JSON text of level <paramref name="number"/>; none (after one log line) when malformed.</summary>
    public static LevelData? Parse(string json, int number, string fileName)
    {
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            return Build(doc.RootElement, number, fileName);
        }
        catch (JsonException ex)
        {
            Log.Error($"Level file {fileName}: not valid JSON (line {(ex.LineNumber ?? 0) + 1}): {FirstSentence(ex.Message)}; the level is left out.");
        }
        catch (LevelFieldException ex)
        {
            Log.Error($"Level file {fileName}: field '{ex.Field}' {ex.Problem}; the level is left out.");
        }
        return null;
    }

    private static LevelData Build(JsonElement root, int number, string fileName)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new LevelFieldException("(root)", "must be an object");
        CheckKeys(root, RootKeys, "");

        var roads = new List<RoadData>();
        int r = 0;
        foreach (var road in RequiredArray(root, "roads").EnumerateArray()) roads.Add(ReadRoad(road, $"roads[{r++}]"));

        return new LevelData
        {
            Number = number,
            FileName = fileName,
            Title = root.TryGetProperty("title", out var title) ? String(title, "title", allowEmpty: true) : "",
            eKindOfMap = EnumValue<TheEnumManager.KIND_OF_MAPS>(Required(root, "eKindOfMap"), "eKindOfMap"),
            iOriginalHeart = OptionalInt(root, "iOriginalHeart", LevelDefaults.Heart, 1, MaxHearts),
            iMAX_WAVE_CONFIG = Int(Required(root, "iMAX_WAVE_CONFIG"), "iMAX_WAVE_CONFIG", 1, MaxWaves),
            iBasePriceForTowerPos = OptionalInt(root, "iBasePriceForTowerPos", LevelDefaults.BasePriceForTowerPos, 0, MaxBasePrice),
            LIST_CONFIG_ENEMY_FOR_LEVEL = EnumList<TheEnumManager.ENEMY>(RequiredArray(root, "LIST_CONFIG_ENEMY_FOR_LEVEL"), "LIST_CONFIG_ENEMY_FOR_LEVEL"),
            Boss = root.TryGetProperty("boss", out var boss) && boss.ValueKind != JsonValueKind.Null
                ? EnumValue<TheEnumManager.ENEMY>(boss, "boss")
                : null,
            Towers = root.TryGetProperty("towers", out var towers)
                ? EnumList<TheEnumManager.TOWER>(Array(towers, "towers"), "towers")
                : LevelDefaults.Towers,
            Roads = roads,
            Marks = PointList(RequiredArray(root, "marks"), "marks"),
            TowerPos = root.TryGetProperty("towerPos", out var spots) ? PointList(Array(spots, "towerPos"), "towerPos") : null,
            Decorations = root.TryGetProperty("decorations", out var decorations) ? ReadDecorations(Array(decorations, "decorations")) : [],
        };
    }

    private static RoadData ReadRoad(JsonElement e, string field)
    {
        if (e.ValueKind != JsonValueKind.Object) throw new LevelFieldException(field, "must be an object with a name and points");
        CheckKeys(e, RoadKeys, field + ".");
        var name = String(Required(e, "name", field + ".name"), field + ".name", allowEmpty: false);
        var pointsField = field + ".points";
        var points = PointList(Array(Required(e, "points", pointsField), pointsField), pointsField);
        return new RoadData(name, points);
    }

    private static List<DecorationData> ReadDecorations(JsonElement array)
    {
        var list = new List<DecorationData>(array.GetArrayLength());
        int i = 0;
        foreach (var e in array.EnumerateArray())
        {
            var field = $"decorations[{i++}]";
            if (e.ValueKind != JsonValueKind.Object) throw new LevelFieldException(field, "must be an object");
            CheckKeys(e, DecorationKeys, field + ".");
            var kind = EnumValue<DecorationKind>(Required(e, "kind", field + ".kind"), field + ".kind");
            var at = Point(Required(e, "at", field + ".at"), field + ".at");
            float scale = e.TryGetProperty("scale", out var s) ? Float(s, field + ".scale", 0.1f, 5f) : 1f;
            int variant = e.TryGetProperty("variant", out var v) ? Int(v, field + ".variant", 0, 99) : 0;
            list.Add(new DecorationData(kind, at, scale, variant));
        }
        return list;
    }

    // Field readers --------------------------------------------------------------------------------

    private static void CheckKeys(JsonElement obj, HashSet<string> known, string prefix)
    {
        foreach (var p in obj.EnumerateObject())
            if (!known.Contains(p.Name)) throw new LevelFieldException(prefix + LogText.Short(p.Name), "is not a known field");
    }

    private static JsonElement Required(JsonElement obj, string key, string? field = null) =>
        obj.TryGetProperty(key, out var v) ? v : throw new LevelFieldException(field ?? key, "is missing");

    private static JsonElement RequiredArray(JsonElement obj, string key) => Array(Required(obj, key), key);

    // Indexing a parsed list walks it from the start each time: lists are read by enumeration, and
    // capped, so reading stays linear and bounded whatever a file holds.
    private static JsonElement Array(JsonElement e, string field)
    {
        if (e.ValueKind != JsonValueKind.Array) throw new LevelFieldException(field, "must be a list");
        int n = e.GetArrayLength();
        return n <= MaxListEntries ? e : throw new LevelFieldException(field, $"has {n} entries, more than the {MaxListEntries} a level may hold");
    }

    private static int OptionalInt(JsonElement obj, string key, int fallback, int min, int max) =>
        obj.TryGetProperty(key, out var v) ? Int(v, key, min, max) : fallback;

    private static int Int(JsonElement e, string field, int min, int max)
    {
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetInt32(out var value))
            throw new LevelFieldException(field, "must be a whole number");
        if (value < min || value > max)
            throw new LevelFieldException(field, $"must be from {min} to {max} (found {value})");
        return value;
    }

    private static float Float(JsonElement e, string field, float min, float max)
    {
        if (e.ValueKind != JsonValueKind.Number) throw new LevelFieldException(field, "must be a number");
        var value = (float)e.GetDouble();
        if (!float.IsFinite(value) || value < min || value > max)
            throw new LevelFieldException(field, $"must be from {Fmt(min)} to {Fmt(max)} (found {LogText.Short(e.GetRawText())})");
        return value;
    }

    private static string String(JsonElement e, string field, bool allowEmpty)
    {
        if (e.ValueKind != JsonValueKind.String) throw new LevelFieldException(field, "must be a text");
        var s = e.GetString()!;
        if (!allowEmpty && s.Trim().Length == 0) throw new LevelFieldException(field, "must not be empty");
        return s;
    }

    private static T EnumValue<T>(JsonElement e, string field) where T : struct, Enum
    {
        if (e.ValueKind != JsonValueKind.String) throw new LevelFieldException(field, $"must be the name of a {typeof(T).Name} member");
        var name = e.GetString()!;
        // Names only, exactly as spelled: "3" or "glassmap" would parse as an enum but are not what an author meant.
        foreach (var value in Enum.GetValues<T>())
            if (string.Equals(value.ToString(), name, StringComparison.Ordinal)) return value;
        throw new LevelFieldException(field, $"names no {typeof(T).Name} member (found \"{LogText.Short(name)}\")");
    }

    private static List<T> EnumList<T>(JsonElement array, string field) where T : struct, Enum
    {
        var list = new List<T>(array.GetArrayLength());
        foreach (var e in array.EnumerateArray()) list.Add(EnumValue<T>(e, $"{field}[{list.Count}]"));
        return list;
    }

    private static List<Vector2> PointList(JsonElement array, string field)
    {
        var list = new List<Vector2>(array.GetArrayLength());
        foreach (var e in array.EnumerateArray()) list.Add(Point(e, $"{field}[{list.Count}]"));
        return list;
    }

    private static Vector2 Point(JsonElement e, string field)
    {
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != 2
            || e[0].ValueKind != JsonValueKind.Number || e[1].ValueKind != JsonValueKind.Number)
            throw new LevelFieldException(field, "must be a pair of numbers [x, y]");
        var x = (float)e[0].GetDouble();
        var y = (float)e[1].GetDouble();
        if (!float.IsFinite(x) || !float.IsFinite(y) || MathF.Abs(x) > CoordinateLimit || MathF.Abs(y) > CoordinateLimit)
            throw new LevelFieldException(field, $"must lie within {Fmt(CoordinateLimit)} units of the centre (found {LogText.Short(e.GetRawText())})");
        return new Vector2(x, y);
    }

    private static string Fmt(float f) => f.ToString(CultureInfo.InvariantCulture);

    private static string FirstSentence(string message)
    {
        int dot = message.IndexOf(". ", StringComparison.Ordinal);
        return dot > 0 ? message[..dot] : message.TrimEnd('.');
    }

    /// <summary>Carries the first bad field out of the nested readers; never leaves this class.</summary>
    private sealed class LevelFieldException(string field, string problem) : Exception($"{field} {problem}")
    {
        public string Field { get; } = field;
        public string Problem { get; } = problem;
    }
}
