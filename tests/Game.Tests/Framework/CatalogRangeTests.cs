using System.Text.Json;
using System.Text.Json.Nodes;
using DATA_CONFIG;
using Varnholt.Game.Framework;
using Varnholt.Game.Progression;

namespace Game.Tests.Framework;

/// <summary>
/// A catalog value outside what the game can carry (a negative price, range or damage, a shot of a
/// hundred thousand bullets, hit points or a gift at the end of int, an enemy that cannot move) costs
/// that record, with one log line naming the file, the record and the field; the rest of the file loads.
/// </summary>
public sealed class CatalogRangeTests : IDisposable
{
    private static readonly string ShippedData = Path.Combine(AppContext.BaseDirectory, "content", "data");
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("varnholt-catalog-");
    private readonly MemoryLogSink _lines = new();

    public CatalogRangeTests()
    {
        Directory.CreateDirectory(Path.Combine(_root.FullName, "data"));
        Log.AddSink(_lines);
    }

    public void Dispose()
    {
        Log.RemoveSink(_lines);
        _root.Delete(recursive: true);
    }

    /// <summary>Each catalog's loader, giving how many records it kept; the data fuzz uses them too.</summary>
    internal static readonly Dictionary<string, Func<string, int>> Loaders = new()
    {
        ["towers.json"] = root => TowerDataManager.Load(root).MY_LIST.Count,
        ["enemies.json"] = root => EnemyDataManager.Load(root).MY_LIST.Count,
        ["upgrades.json"] = root => UpgradeDataManager.Load(root).MY_LIST.Count,
        ["gifts.json"] = root => GiftCatalog.Load(root).Count,
        ["platforms.json"] = root => PlatformRecords(root),
        ["store_gempacks.json"] = root => SellingGempack.Load(root).MY_LIST.Count,
        ["store_coinpacks.json"] = root => SellingCoinpack.Load(root).MY_LIST.Count,
        ["store_skills.json"] = root => SellingSkill.Load(root).MY_LIST.Count,
        ["store_towers.json"] = root => SellingTower.Load(root).MY_LIST.Count,
        ["tips.json"] = root => TipManager.Load(root).LIST_TIPS.Count,
        ["heroes.json"] = root => Varnholt.Game.Heroes.HeroCatalog.Load(root).MY_LIST.Count,
    };

    private static int PlatformRecords(string root) =>
        CatalogFile.Read<InfoGame>(Path.Combine(root, "data", "platforms.json"), key: i => i.ePlatform).Count;

    private JsonArray Shipped(string file) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(ShippedData, file)), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!.AsArray();

    private void Write(string file, JsonArray records) => File.WriteAllText(Path.Combine(_root.FullName, "data", file), records.ToJsonString());

    public static TheoryData<string> Keyed => ["towers.json", "enemies.json", "upgrades.json", "gifts.json", "platforms.json",
        "store_gempacks.json", "store_coinpacks.json", "store_skills.json", "store_towers.json", "heroes.json"];

    [Theory]
    [MemberData(nameof(Keyed))]
    public void A_record_repeating_a_key_is_left_out_with_one_line_and_the_first_wins(string file)
    {
        int shipped = Loaders[file](Path.Combine(AppContext.BaseDirectory, "content"));
        _lines.Clear();
        var records = Shipped(file);
        records.Add(records[0]!.DeepClone());
        Write(file, records);

        Assert.Equal(shipped, Loaders[file](_root.FullName));
        var line = Assert.Single(_lines.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains(file, line.Message, StringComparison.Ordinal);
        Assert.Contains("first", line.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_later_check_names_the_record_by_its_place_in_the_file()
    {
        var records = Shipped("towers.json");
        records[1]!.AsObject()["eTower"] = 7; // not a kind: left out by the reader
        records[2]!.AsObject()["LIST_DAMAGE"] = new JsonArray(1); // short tables: left out by the catalog's own check
        Write("towers.json", records);

        TowerDataManager.Load(_root.FullName);

        Assert.Contains(_lines.Lines, l => l.Message.StartsWith("CATALOG towers.json: record 1:", StringComparison.Ordinal));
        Assert.Contains(_lines.Lines, l => l.Message.StartsWith("CATALOG towers.json: record 2 (", StringComparison.Ordinal));
    }

    [Fact]
    public void A_tower_catalog_without_the_archer_says_so()
    {
        var records = new JsonArray([.. Shipped("towers.json").Where(r => (string?)r!["eTower"] != "tower_archer").Select(r => r!.DeepClone())]);
        Write("towers.json", records);

        TowerDataManager.Load(_root.FullName);

        Assert.Contains(_lines.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("no tower_archer", StringComparison.Ordinal));
    }

    [Theory]
    // file, field, value given to the first record (an entry of a per-level list is set at every level)
    [InlineData("towers.json", "iBasePriceToBuild", -50)]
    [InlineData("towers.json", "LIST_RANGE", -1)]
    [InlineData("towers.json", "LIST_DAMAGE", -10)]
    [InlineData("towers.json", "NUMBER_OF_BULLET", 100_000)]
    [InlineData("towers.json", "LIST_FIRE_RATE", 0)]
    [InlineData("towers.json", "iPriceToUnlock_gem", -1)]
    [InlineData("enemies.json", "iConfig_BaseHp", int.MaxValue)]
    [InlineData("enemies.json", "fConfig_MoveSpeed", 0)]
    [InlineData("enemies.json", "iConfigCoin", -5)]
    [InlineData("enemies.json", "iHeart", -1)]
    [InlineData("upgrades.json", "iStarPrice", -3)]
    [InlineData("gifts.json", "iValue", int.MaxValue)]
    [InlineData("heroes.json", "iHp", 0)]
    [InlineData("heroes.json", "fAbilityCooldown", 0)]
    [InlineData("heroes.json", "LIST_XP", -1)]
    public void A_value_out_of_range_drops_its_record_with_one_line_naming_file_record_and_field(string file, string field, double value)
    {
        int shipped = Loaders[file](Path.Combine(AppContext.BaseDirectory, "content"));
        var records = JsonNode.Parse(File.ReadAllText(Path.Combine(ShippedData, file)), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!.AsArray();
        var first = records[0]!.AsObject();
        first[field] = first[field] is JsonArray levels ? new JsonArray(levels.Select(_ => (JsonNode?)JsonValue.Create(value)).ToArray()) : JsonValue.Create(value);
        File.WriteAllText(Path.Combine(_root.FullName, "data", file), records.ToJsonString());

        int loaded = Loaders[file](_root.FullName);

        // the gift table stops at its first missing gift, which is now the first one
        Assert.Equal(file == "gifts.json" ? 0 : shipped - 1, loaded);
        var line = Assert.Single(_lines.Lines, l => l.Level == LogLevel.Error && l.Message.Contains($"field '{field}'", StringComparison.Ordinal));
        Assert.StartsWith($"CATALOG {file}: record 0 (", line.Message);
    }

    [Theory]
    [InlineData("towers.json")]
    [InlineData("enemies.json")]
    [InlineData("upgrades.json")]
    [InlineData("heroes.json")]
    public void An_empty_catalog_is_reported(string file)
    {
        File.WriteAllText(Path.Combine(_root.FullName, "data", file), "[]");

        Assert.Equal(0, Loaders[file](_root.FullName));
        Assert.Contains(_lines.Lines, l => l.Level == LogLevel.Error && l.Message == $"CATALOG {file}: the file lists no records; the game has none of them.");
    }

    [Fact]
    public void The_shipped_catalogs_are_inside_their_ranges()
    {
        foreach (var (file, load) in Loaders) load(Path.Combine(AppContext.BaseDirectory, "content"));
        Assert.DoesNotContain(_lines.Lines, l => l.Level != LogLevel.Info);
    }
}
