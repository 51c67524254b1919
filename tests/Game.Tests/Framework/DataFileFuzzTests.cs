using System.Text.Json;
using System.Text.Json.Nodes;
using Varnholt.Game.Battle.LevelFiles;
using Varnholt.Game.Framework;
using Xunit.Abstractions;

namespace Game.Tests.Framework;

/// <summary>
/// Seeded mutations of every shipped catalog and level file go through the game's own loaders: values at
/// and past the ends of their kinds, wrong kinds, fields taken away or added, records doubled, text cut or
/// scrambled. No loader may throw, and whatever a mutation costs (a record or the level) is said in a log
/// line naming the file: nothing is dropped silently.
/// </summary>
public sealed class DataFileFuzzTests : IDisposable
{
    private readonly ITestOutputHelper _output;

    private const int Seed = 2027_0105;
    private static readonly string Content = Path.Combine(AppContext.BaseDirectory, "content");
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("varnholt-fuzz-");
    private readonly MemoryLogSink _lines = new();

    public DataFileFuzzTests(ITestOutputHelper output)
    {
        _output = output;
        Directory.CreateDirectory(Path.Combine(_root.FullName, "data"));
        Directory.CreateDirectory(Path.Combine(_root.FullName, LevelCatalog.FolderName));
        Log.AddSink(_lines);
    }

    public void Dispose()
    {
        Log.RemoveSink(_lines);
        _root.Delete(recursive: true);
    }

    private static Dictionary<string, Func<string, int>> Catalogs => CatalogRangeTests.Loaders;

    public static TheoryData<string> Files()
    {
        var files = new TheoryData<string>();
        foreach (var name in Catalogs.Keys) files.Add("data/" + name);
        foreach (var path in Directory.GetFiles(Path.Combine(Content, LevelCatalog.FolderName), "LEVEL_*.json").Order(StringComparer.Ordinal))
            files.Add(LevelCatalog.FolderName + "/" + Path.GetFileName(path));
        return files;
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void Mutated_data_files_never_crash_a_loader_and_never_lose_a_record_silently(string file)
    {
        int cases = FuzzCount.Or(12);
        var name = Path.GetFileName(file);
        var original = File.ReadAllText(Path.Combine(Content, file));
        int shipped = Load(file, Content);
        var rng = new Random(Seed ^ StringComparer.Ordinal.GetHashCode(file) ^ file.Length);
        int lost = 0, same = 0;
        for (int i = 0; i < cases; i++)
        {
            var mutated = Mutate(rng, original, out var how);
            File.WriteAllText(Path.Combine(_root.FullName, file), mutated);
            _lines.Clear();
            int kept;
            try { kept = Load(file, _root.FullName); }
            catch (Exception ex) { throw new Xunit.Sdk.XunitException($"{file} case {i} ({how}) threw {ex}"); }
            if (kept >= shipped) { same++; continue; }
            lost++;
            Assert.True(_lines.Lines.Any(l => l.Level >= LogLevel.Warning && l.Message.Contains(name, StringComparison.Ordinal)),
                $"{file} case {i} ({how}): {shipped - kept} records lost without a line naming the file");
        }
        _output.WriteLine($"{file}: {cases} cases, {lost} cost records (each logged), {same} kept every record; 0 crashes");
    }

    private static int Load(string file, string root)
    {
        var name = Path.GetFileName(file);
        if (Catalogs.TryGetValue(name, out var load)) return load(root);
        return LevelFile.Read(Path.Combine(root, file), LevelFile.NumberOf(name) ?? 1) is null ? 0 : 1;
    }

    private static readonly JsonNode?[] Odd =
    [
        null, 0, -1, 1, 2147483647, -2147483648, 2147483648L, 1e300, -1e300, 0.5, "", " ", "x", "tower_archer",
        "\n", new string('9', 400), new string('a', 5000), true, false, new JsonArray(), new JsonObject(), new JsonArray(1, 2),
    ];

    // One change to the file: most go through the JSON tree, so the file stays JSON and the loaders' checks
    // are what is tried; some cut or scramble the text itself.
    private static string Mutate(Random rng, string text, out string how)
    {
        int roll = rng.Next(10);
        if (roll == 0)
        {
            int at = rng.Next(text.Length);
            how = $"cut at {at}";
            return text[..at];
        }
        if (roll == 1)
        {
            var chars = text.ToCharArray();
            int at = rng.Next(chars.Length);
            chars[at] = "{}[]\",:0-ex\n\\"[rng.Next(13)];
            how = $"character {at} replaced";
            return new string(chars);
        }
        var root = JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true })!;
        var (parent, key) = PickValue(rng, root);
        how = "";
        switch (rng.Next(5))
        {
            case 0 when parent is JsonObject o:
                o.Remove((string)key);
                how = $"field {key} removed";
                break;
            case 1 when parent is JsonArray a && a.Count > 0:
                a.Add(a[rng.Next(a.Count)]?.DeepClone());
                how = "an entry doubled";
                break;
            case 2 when parent is JsonObject o:
                o["unexpected_" + rng.Next(100)] = 1;
                how = "an unknown field added";
                break;
            default:
                var value = Odd[rng.Next(Odd.Length)]?.DeepClone();
                if (parent is JsonObject obj) obj[(string)key] = value;
                else if (parent is JsonArray arr && arr.Count > 0) arr[(int)key] = value;
                how = $"{key} set to {Short(value)}";
                break;
        }
        return root.ToJsonString();
    }

    // A random value's place in the tree: its parent and its key or index.
    private static (JsonNode Parent, object Key) PickValue(Random rng, JsonNode root)
    {
        var node = root;
        while (true)
        {
            var children = node switch
            {
                JsonObject o => o.Select(p => ((object)p.Key, p.Value)).ToList(),
                JsonArray a => a.Select((v, i) => ((object)i, v)).ToList(),
                _ => [],
            };
            if (children.Count == 0) return (node.Parent ?? root, node.GetPropertyName());
            var (key, child) = children[rng.Next(children.Count)];
            if (child is null or JsonValue || rng.Next(4) == 0) return (node, key);
            node = child;
        }
    }

    private static string Short(JsonNode? v)
    {
        var text = v?.ToJsonString() ?? "null";
        return text.Length <= 20 ? text : text[..20] + "...";
    }
}
