using System.Text.Json.Nodes;
using Varnholt.Game.Battle.LevelFiles;

namespace Game.Tests.Levels;

public sealed class LevelFileTests : IDisposable
{
    private readonly LevelTestKit _kit = new();

    public void Dispose() => _kit.Dispose();

    [Fact]
    public void A_clean_file_reads_every_field_in_authored_order()
    {
        var level = LevelFile.Read(LevelTestKit.SmallLevel, 1);

        Assert.NotNull(level);
        Assert.Equal(TheEnumManager.KIND_OF_MAPS.GlassMap, level.eKindOfMap);
        Assert.Equal((12, 3, 25), (level.iOriginalHeart, level.iMAX_WAVE_CONFIG, level.iBasePriceForTowerPos));
        Assert.Equal([TheEnumManager.ENEMY.enemy_bandit_with_knife, TheEnumManager.ENEMY.enemy_wofl_gray, TheEnumManager.ENEMY.enemy_bandit_with_knife],
            level.LIST_CONFIG_ENEMY_FOR_LEVEL);
        Assert.Equal(TheEnumManager.ENEMY.boss_bear, level.Boss);
        Assert.Equal([TheEnumManager.TOWER.tower_archer, TheEnumManager.TOWER.tower_magic], level.Towers);
        Assert.Equal(["Road_0", "Road_1"], level.Roads.Select(r => r.Name));
        Assert.Equal(new(0, -1), level.Roads[0].Points[2]);
        Assert.Equal(new(3, 3.5f), level.Marks[1]);
        Assert.Equal(3, level.TowerPos!.Count);
        Assert.Equal(new DecorationData(DecorationKind.tree, new(-6, -3), 1.2f, 2), level.Decorations[0]);
        Assert.Equal(new DecorationData(DecorationKind.water, new(6, 3.5f)), level.Decorations[1]); // scale 1, variant 0 by default
        Assert.Empty(_kit.Log_.Lines);
    }

    [Fact]
    public void Optional_fields_take_their_defaults()
    {
        var level = LevelFile.Parse("""
            { "eKindOfMap": "SnowLand", "iMAX_WAVE_CONFIG": 4, "LIST_CONFIG_ENEMY_FOR_LEVEL": ["enemy_bone"],
              "roads": [ { "name": "R", "points": [[-10, 0], [10, 0]] } ], "marks": [[-8, 0]] }
            """, 7, "LEVEL_7.json");

        Assert.NotNull(level);
        Assert.Equal((10, 25, ""), (level.iOriginalHeart, level.iBasePriceForTowerPos, level.Title));
        Assert.Null(level.Boss);
        Assert.Null(level.TowerPos); // no group at all, which the designer's check reports
        Assert.Equal(LevelDefaults.Towers, level.Towers);
        Assert.Empty(level.Decorations);
    }

    public static TheoryData<string, Action<JsonObject>, string> BrokenFields => new()
    {
        { "eKindOfMap", o => o["eKindOfMap"] = "Glassmap", "names no KIND_OF_MAPS member" },
        { "eKindOfMap", o => o["eKindOfMap"] = 0, "must be the name of a KIND_OF_MAPS member" },
        { "iMAX_WAVE_CONFIG", o => o["iMAX_WAVE_CONFIG"] = "6", "must be a whole number" },
        { "iMAX_WAVE_CONFIG", o => o["iMAX_WAVE_CONFIG"] = 0, "must be from 1 to 200" },
        { "iMAX_WAVE_CONFIG", o => o.Remove("iMAX_WAVE_CONFIG"), "is missing" },
        { "iOriginalHeart", o => o["iOriginalHeart"] = 2.5, "must be a whole number" },
        { "iBasePriceForTowerPos", o => o["iBasePriceForTowerPos"] = -1, "must be from 0 to 10000" },
        { "LIST_CONFIG_ENEMY_FOR_LEVEL[1]", o => o["LIST_CONFIG_ENEMY_FOR_LEVEL"]![1] = "enemy_wolf", "names no ENEMY member" },
        { "LIST_CONFIG_ENEMY_FOR_LEVEL", o => o["LIST_CONFIG_ENEMY_FOR_LEVEL"] = "enemy_bone", "must be a list" },
        { "boss", o => o["boss"] = "boss_dragon", "names no ENEMY member" },
        { "towers[0]", o => o["towers"]![0] = "tower_laser", "names no TOWER member" },
        { "roads[0].points[1]", o => o["roads"]![0]!["points"]![1] = new JsonArray(1), "must be a pair of numbers" },
        { "roads[0].points[3]", o => o["roads"]![0]!["points"]![3] = new JsonArray(1e6, 0), "must lie within 50 units" },
        { "roads[1].name", o => o["roads"]![1]!["name"] = " ", "must not be empty" },
        { "roads[0].speed", o => o["roads"]![0]!["speed"] = 2, "is not a known field" },
        { "marks", o => o.Remove("marks"), "is missing" },
        { "towerPos[2]", o => o["towerPos"]![2] = "here", "must be a pair of numbers" },
        { "decorations[0].kind", o => o["decorations"]![0]!["kind"] = "volcano", "names no DecorationKind member" },
        { "decorations[1].scale", o => o["decorations"]![1]!["scale"] = 9, "must be from 0.1 to 5" },
        { "decorations[0].variant", o => o["decorations"]![0]!["variant"] = 1.5, "must be a whole number" },
        { "wavez", o => o["wavez"] = 3, "is not a known field" },
        { "decorations", o => o["decorations"] = Many(LevelFile.MaxListEntries + 1, () => new JsonObject { ["kind"] = "tree", ["at"] = new JsonArray(0, 0) }), "more than the 5000" },
        { "marks", o => o["marks"] = Many(LevelFile.MaxListEntries + 1, () => new JsonArray(0, 0)), "more than the 5000" },
    };

    private static JsonArray Many(int count, Func<JsonNode> entry) => new([.. Enumerable.Range(0, count).Select(_ => entry())]);

    [Fact]
    public void A_file_larger_than_any_level_is_not_read_at_all()
    {
        var dir = Directory.CreateTempSubdirectory("varnholt-big-level-");
        try
        {
            var path = Path.Combine(dir.FullName, "LEVEL_1.json");
            using (var file = File.Create(path)) file.SetLength(LevelFile.MaxFileBytes + 1);

            Assert.Null(LevelFile.Read(path, 1));
            var line = Assert.Single(_kit.Log_.Messages);
            Assert.Contains("LEVEL_1.json", line, StringComparison.Ordinal);
            Assert.Contains("more than a level file can be", line, StringComparison.Ordinal);
        }
        finally { dir.Delete(recursive: true); }
    }

    [Theory]
    [MemberData(nameof(BrokenFields))]
    public void A_bad_field_gives_one_line_naming_file_and_field_and_no_level(string field, Action<JsonObject> breakIt, string problem)
    {
        var json = JsonNode.Parse(File.ReadAllText(LevelTestKit.SmallLevel))!.AsObject();
        breakIt(json);

        var level = LevelFile.Parse(json.ToJsonString(), 4, "LEVEL_4.json");

        Assert.Null(level);
        var line = Assert.Single(_kit.Log_.Messages);
        Assert.StartsWith($"Level file LEVEL_4.json: field '{field}' ", line, StringComparison.Ordinal);
        Assert.Contains(problem, line, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("{ \"eKindOfMap\": \"GlassMap\", ", "not valid JSON")]
    [InlineData("[1, 2]", "field '(root)' must be an object")]
    [InlineData("", "not valid JSON")]
    public void Text_that_is_no_level_object_gives_one_line(string text, string problem)
    {
        Assert.Null(LevelFile.Parse(text, 2, "LEVEL_2.json"));
        var line = Assert.Single(_kit.Log_.Messages);
        Assert.Contains("LEVEL_2.json", line, StringComparison.Ordinal);
        Assert.Contains(problem, line, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("LEVEL_1.json", 1)]
    [InlineData("LEVEL_20.json", 20)]
    [InlineData("LEVEL_999.json", 999)]
    [InlineData("LEVEL_1000.json", null)]
    [InlineData("LEVEL_01.json", null)]
    [InlineData("LEVEL_0.json", null)]
    [InlineData("LEVEL_x.json", null)]
    [InlineData("LEVEL_3.json.bak", null)]
    [InlineData("level_3.json", null)]
    public void Only_LEVEL_n_json_names_a_level(string fileName, int? number) =>
        Assert.Equal(number, LevelFile.NumberOf(fileName));

    [Fact]
    public void The_catalog_leaves_out_a_malformed_file_and_keeps_the_rest()
    {
        var good = File.ReadAllText(LevelTestKit.SmallLevel);
        var content = _kit.Content((1, good), (2, good.Replace("\"iMAX_WAVE_CONFIG\": 3", "\"iMAX_WAVE_CONFIG\": true")), (3, good));

        var catalog = LevelCatalog.Load(content);

        Assert.Equal([1, 3], catalog.Levels.Select(l => l.Number));
        Assert.Null(catalog.TryLoad(2));
        Assert.Equal(1, catalog.CountInOrder());
        var line = Assert.Single(_kit.Log_.Messages);
        Assert.Contains("LEVEL_2.json: field 'iMAX_WAVE_CONFIG'", line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_level_folder_gives_an_empty_catalog()
    {
        var catalog = LevelCatalog.Load(Path.Combine(Path.GetTempPath(), "no-such-varnholt-content"));
        Assert.Empty(catalog.Levels);
        Assert.Single(_kit.Log_.Messages);
    }
}
