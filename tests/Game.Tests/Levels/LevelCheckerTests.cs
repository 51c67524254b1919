using Varnholt.Game.Authoring;
using Varnholt.Game.Battle.LevelFiles;

namespace Game.Tests.Levels;

public sealed class LevelCheckerTests : IDisposable
{
    private readonly LevelTestKit _kit = new();

    public void Dispose() => _kit.Dispose();

    private LevelCheckReport CheckFixtures(params (int Number, string Text)[] levels)
    {
        var content = _kit.Content(levels);
        var world = LevelTestKit.Boot(content);
        _kit.Log_.Clear();
        return LevelChecker.Run(world, Path.Combine(content, "levels"));
    }

    [Fact]
    public void A_sound_level_passes_with_the_tools_lines_in_order()
    {
        var report = CheckFixtures((1, File.ReadAllText(LevelTestKit.SmallLevel)));

        Assert.True(report.Ok, string.Join("\n", report.Errors));
        Assert.Equal(1, report.LevelCount);
        var lines = _kit.Log_.Messages.ToList();
        Assert.Equal(["CHECKING...", "CHECK 2: DONE", " DONE"], lines.Take(3));
        // every kind no level uses is listed, bosses included; the two used kinds are not
        var unused = lines.Where(l => l.StartsWith(" LIST_ENEMY_WAS_DESIGN: ", StringComparison.Ordinal)).ToList();
        Assert.Equal(50 - 2, unused.Count);
        Assert.Contains(" LIST_ENEMY_WAS_DESIGN: boss_bear", unused);
        Assert.DoesNotContain(" LIST_ENEMY_WAS_DESIGN: enemy_wofl_gray", unused);
        Assert.Equal("LEVELS: 1, ERRORS: 0", lines[^1]);
    }

    [Theory]
    [InlineData("marks_mismatch", "ERROR: Road != MarkRoak: LEVEL1")]
    [InlineData("no_towerpos", "NOT TOWERPOS AT LEVEL: 1")]
    [InlineData("boss_in_list", "ERROR: LEVEL1: LIST_CONFIG_ENEMY_FOR_LEVEL holds the boss boss_spide_red")]
    [InlineData("boss_not_boss", "ERROR: LEVEL1: boss enemy_red_bull is not a boss kind")]
    [InlineData("no_enemies", "ERROR: LEVEL1: LIST_CONFIG_ENEMY_FOR_LEVEL is empty")]
    [InlineData("no_roads", "ERROR: LEVEL1: ROADS holds no road")]
    [InlineData("mark_far", "ERROR: LEVEL1: mark 0 at (-5, 2) is 5 from the start of road Road_0 (needs less than 5)")]
    [InlineData("mark_stolen", "ERROR: LEVEL1: mark 1 is nearer the start of road Road_0 than its own mark 0")]
    [InlineData("mark_off_screen", "ERROR: LEVEL1: mark 1 at (3, 5.6) is off screen")]
    [InlineData("spot_on_road", "ERROR: LEVEL1: build spot 0 at (-1, 0.9) is 0.22 from the middle of road Road_0 (needs more than 0.9)")]
    [InlineData("waypoint_leaves", "ERROR: LEVEL1: road Road_0 way point 2 at (-5, 5.5) leaves the playfield in the middle of the road")]
    [InlineData("same_road_names", "ERROR: LEVEL1: two of its roads are named Road_0")]
    [InlineData("no_build_spots", "ERROR: LEVEL1: towerPos holds no build spot: no tower can be built")]
    [InlineData("no_towers", "ERROR: LEVEL1: towers lists no tower kind: no tower can be built")]
    [InlineData("spot_under_top_bar", "ERROR: LEVEL1: build spot 1 at (1.5, 3) puts its tower under the top bar (highest 2.58)")]
    [InlineData("mark_under_top_bar", "ERROR: LEVEL1: mark 1 at (3, 4.3) reaches under the top bar (highest 3.55)")]
    [InlineData("scenery_on_road", "ERROR: LEVEL1: tree 0 at (-6, 2.3) stands on road Road_0 (0.3 from its middle, needs 0.75)")]
    public void Each_broken_level_gives_its_one_error_line(string fixture, string line)
    {
        var report = CheckFixtures((1, File.ReadAllText(LevelTestKit.Broken(fixture))));

        Assert.False(report.Ok);
        Assert.True(report.Errors.Count == 1, string.Join("\n", report.Errors));
        Assert.Contains(line, _kit.Log_.Messages);
        Assert.Equal(1, report.LevelCount);
    }

    [Fact]
    public void Stray_files_in_the_level_folder_are_each_reported()
    {
        var content = _kit.Content((1, File.ReadAllText(LevelTestKit.SmallLevel)));
        var folder = Path.Combine(content, "levels");
        foreach (var stray in (string[])["LEVEL_1.json.bak", "level_2.json", "notes.txt"]) File.WriteAllText(Path.Combine(folder, stray), "{}");
        Directory.CreateDirectory(Path.Combine(folder, "old"));
        var world = LevelTestKit.Boot(content);
        _kit.Log_.Clear();

        var report = LevelChecker.Run(world, folder);

        Assert.Equal(
            ["LEVEL_1.json.bak", "level_2.json", "notes.txt", "old"],
            report.Errors.Select(e => e.Split(' ')[0]).Order(StringComparer.Ordinal));
        Assert.All(report.Errors, e => Assert.EndsWith("is a stray file in the level folder: only LEVEL_<n>.json files are read", e));
    }

    [Fact]
    public void A_first_wave_the_starting_purse_cannot_hold_is_refused_naming_the_level_and_the_wave()
    {
        var good = File.ReadAllText(LevelTestKit.SmallLevel);
        // Twenty red bulls against the 105 coins of three waves at 25: one tower.
        var wall = good.Replace("Fixture Crossing", "Bull Run")
            .Replace("\"enemy_bandit_with_knife\", \"enemy_wofl_gray\", \"enemy_bandit_with_knife\"", "\"enemy_wofl_gray\", \"enemy_red_bull\"");
        // The same bulls with a purse of 22 waves at 40 coins are held.
        var rich = wall.Replace("Bull Run", "Rich Run").Replace("\"iMAX_WAVE_CONFIG\": 3", "\"iMAX_WAVE_CONFIG\": 22")
            .Replace("\"iBasePriceForTowerPos\": 25", "\"iBasePriceForTowerPos\": 40");
        var content = _kit.Content((1, good), (2, wall), (3, rich));
        var world = LevelTestKit.Boot(content);
        _kit.Log_.Clear();

        var report = LevelChecker.Run(world, Path.Combine(content, "levels"));

        var error = Assert.Single(report.Errors);
        Assert.StartsWith("LEVEL2: wave 1 cannot be held: 20 enemy_red_bull of ", error);
        Assert.Contains("from the starting 105 coins (1 tower_magic) and skills", error);
    }

    [Fact]
    public void Files_the_game_would_drop_are_errors_and_the_count_stops_at_the_gap()
    {
        var good = File.ReadAllText(LevelTestKit.SmallLevel);
        var report = CheckFixtures((1, good), (2, good.Replace("Fixture Crossing", "Second")), (3, "{"), (4, good.Replace("Fixture Crossing", "Fourth")),
            (6, good.Replace("Fixture Crossing", "Sixth")));

        Assert.Equal(2, report.LevelCount);
        var lines = _kit.Log_.Messages.ToList();
        Assert.Contains("CHECK 3: DONE", lines);
        Assert.Contains("ERROR: LEVEL_3.json did not load (its log line above says why)", lines);
        // the game plays level 4 (level 3 is locked), but the checks stopped at 3; level 6 is past the gap
        Assert.Contains("ERROR: LEVEL_4.json was not checked: the checks stop at LEVEL_3.json, which did not load", lines);
        Assert.Contains("ERROR: LEVEL_6.json comes after the missing LEVEL_5.json: the campaign ends at level 4 and never plays it", lines);
        Assert.Equal(3, report.Errors.Count);
    }

    [Fact]
    public void Two_levels_with_one_title_are_reported()
    {
        var good = File.ReadAllText(LevelTestKit.SmallLevel);
        var report = CheckFixtures((1, good), (2, good));
        Assert.Equal(["title \"Fixture Crossing\" is also the title of LEVEL1"], report.Errors.Select(e => e[(e.IndexOf(':') + 2)..]));
    }

    [Fact]
    public void No_level_at_all_fails()
    {
        var report = CheckFixtures();
        Assert.False(report.Ok);
        Assert.Contains("CHECK 1: DONE", _kit.Log_.Messages);
    }

    [Fact]
    public void SetEnemyForAllLevel_draws_five_kinds_per_level_and_never_a_boss()
    {
        var good = File.ReadAllText(LevelTestKit.SmallLevel);
        var content = _kit.Content((1, good), (2, good), (3, good));
        var world = LevelTestKit.Boot(content);
        _kit.Log_.Clear();

        var first = LevelTools.SetEnemyForAllLevel(world, new GameRandom(5));
        var again = LevelTools.SetEnemyForAllLevel(world, new GameRandom(5));

        Assert.Equal([1, 2, 3], first.Keys);
        Assert.All(first.Values, list =>
        {
            Assert.Equal(5, list.Count);
            Assert.DoesNotContain(list, LevelTools.IsBoss);
        });
        Assert.Equal(first.Values.SelectMany(l => l), again.Values.SelectMany(l => l));
        Assert.Equal(["SET LEVEL...", " DONE", "SET LEVEL...", " DONE"], _kit.Log_.Messages);
    }

    [Fact]
    public void Writing_an_enemy_list_changes_only_that_field()
    {
        var text = File.ReadAllText(LevelTestKit.SmallLevel);
        TheEnumManager.ENEMY[] kinds = [TheEnumManager.ENEMY.enemy_bone, TheEnumManager.ENEMY.enemy_airship];

        var edited = LevelFileEditor.ReplaceEnemyList(text, kinds);

        Assert.NotNull(edited);
        var level = LevelFile.Parse(edited, 1, "LEVEL_1.json");
        Assert.Equal(kinds, level!.LIST_CONFIG_ENEMY_FOR_LEVEL);
        int start = text.IndexOf("\"LIST_CONFIG", StringComparison.Ordinal);
        Assert.Equal(text[..start], edited[..start]);
        Assert.EndsWith(text[text.IndexOf("  \"boss\"", StringComparison.Ordinal)..], edited, StringComparison.Ordinal);
        Assert.Null(LevelFileEditor.ReplaceEnemyList("{ \"roads\": [] }", kinds));
    }

    [Fact]
    public void UpdateListEnemy_lists_every_kind_that_is_not_a_boss_in_kind_order()
    {
        var world = LevelTestKit.Boot(_kit.Content());
        // The battle registers every enemy template; leave only one so the listing shows which exist.
        foreach (var path in world.Templates.Paths.Where(p => p.StartsWith("ENEMY-PREFAB/", StringComparison.Ordinal)).ToList())
            world.Templates.Unregister(path);
        world.Templates.Register("ENEMY-PREFAB/enemy_bone", _ => { });
        _kit.Log_.Clear();

        var list = LevelTools.UpdateListEnemy(world);

        Assert.Equal(Enumerable.Range(0, 33), list.Select(e => (int)e.eEnemy));
        Assert.Equal("ENEMY-PREFAB/enemy_snail", list[14].TemplatePath);
        Assert.Equal(["enemy_bone"], list.Where(e => e.TemplateExists).Select(e => e.strNameEnemy));
        Assert.Equal(["====UPDATE ENEMY: DONE====="], _kit.Log_.Messages);
    }
}
