using System.Numerics;
using Varnholt.Game.Authoring;
using Varnholt.Game.Battle.LevelFiles;

namespace Game.Tests.Levels;

public sealed class LevelTemplateTests : IDisposable
{
    private readonly LevelTestKit _kit = new();

    public void Dispose() => _kit.Dispose();

    private static List<Vector2> Points(SceneObject group) =>
        Enumerable.Range(0, group.ChildCount).Select(i => group.GetChild(i).Transform.Position).Select(p => new Vector2(p.X, p.Y)).ToList();

    private static List<string> Names(SceneObject group) =>
        Enumerable.Range(0, group.ChildCount).Select(i => group.GetChild(i).Name).ToList();

    [Fact]
    public void The_template_holds_roads_with_way_points_then_marks_then_build_spots()
    {
        var world = LevelTestKit.Boot(Path.Combine(LevelTestKit.Fixtures, "small"));
        // The fixture folder has levels only; the battle refuses a level whose kinds have no catalog record.
        TheDataManager.Instance!.ENEMY_DATA_MANAGER = DATA_CONFIG.EnemyDataManager.Load(Path.Combine(AppContext.BaseDirectory, "content"));

        var level = world.Templates.Create("Levels/LEVEL_1");

        Assert.NotNull(level);
        Assert.Equal("LEVEL_1", level.Name);
        Assert.Equal(["ROADS", "MARK_GROUP", "TowerPos"], Names(level));
        var roads = level.FindChild("ROADS")!;
        Assert.Equal(["Road_0", "Road_1"], Names(roads));
        Assert.Equal([new(-10, 2), new(-2, 2), new(0, -1), new(10, -1)], Points(roads.GetChild(0)));
        Assert.Equal([new(3, 6), new(3, 1), new(10, 1)], Points(roads.GetChild(1)));
        Assert.Equal([new(-8.5f, 2), new(3, 3.5f)], Points(level.FindChild("MARK_GROUP")!));
        Assert.Equal([new(-2, 0), new(1.5f, 2.5f), new(6, -2.5f)], Points(level.FindChild("TowerPos")!));
        var data = level.GetComponent<LevelSource>()!.Data!;
        Assert.Equal((1, 3, TheEnumManager.ENEMY.boss_bear), (data.Number, data.iMAX_WAVE_CONFIG, data.Boss));
        Assert.True(level.ActiveInHierarchy);
    }

    [Fact]
    public void A_level_without_build_spots_has_no_TowerPos_group_and_attach_sees_every_built_tree()
    {
        var content = _kit.Content((2, File.ReadAllText(LevelTestKit.Broken("no_towerpos"))));
        var world = new World(new PlatformServices { ContentRoot = content }, 1);
        var attached = new List<(string, int, int)>();
        LevelAuthoring.Register(world, (root, data) => attached.Add((root.Name, data.Number, root.ChildCount)));

        var level = world.Templates.Create("Levels/LEVEL_2")!;

        Assert.Equal(["ROADS", "MARK_GROUP"], Names(level));
        Assert.Equal([("LEVEL_2", 2, 2)], attached); // the tree is complete when the battle's behaviours go on
    }

    [Theory]
    // files present (n, broken?), count before, expected count
    [InlineData("1 2 3 4 5", 0, 5)]
    [InlineData("1 2 4", 0, 2)]            // a gap ends the count
    [InlineData("1 2x 3", 0, 3)]           // a malformed level is one unplayable level, not the end of the campaign
    [InlineData("2 3", 7, 7)]              // with no level 1 the count keeps its value
    [InlineData("", 0, 0)]
    public void CountTotalLevel_counts_levels_up_to_the_first_missing_one(string files, int before, int expected)
    {
        var good = File.ReadAllText(LevelTestKit.SmallLevel);
        var levels = files.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(f => f.EndsWith('x') ? (int.Parse(f[..^1]), "{ broken") : (int.Parse(f), good)).ToArray();
        var world = LevelTestKit.Boot(_kit.Content(levels));
        var manager = world.CreateObject("Platform").AddComponent<ThePlatformManager>();
        manager.TOTAL_LEVEL_IN_GAME = before;

        manager.CountTotalLevel();

        Assert.Equal(expected, manager.TOTAL_LEVEL_IN_GAME);
    }

    [Fact]
    public void A_broken_level_is_locked_on_the_map_with_its_reason_and_the_levels_after_it_stay()
    {
        var good = File.ReadAllText(LevelTestKit.SmallLevel);
        var world = LevelTestKit.Boot(_kit.Content((1, good), (2, "{ broken"), (3, good)));
        var profile = TheDataManager.THE_PLAYER_DATA;
        profile.SetStar(0, 3, TheEnumManager.DIFFICUFT.Normal);
        profile.SetStar(1, 2, TheEnumManager.DIFFICUFT.Normal); // won before the file broke
        world.Scenes.LoadNow("LevelSelection");
        world.Run(30, 1f / 60f);

        var buttons = MainCode_LevelSelection.Instance!.Buttons;
        Assert.Null(buttons[0].strUnplayable);
        Assert.True(buttons[1].bLocked);
        Assert.Equal("Level 2 cannot be played: its level file is missing or damaged.", buttons[1].strUnplayable);
        Assert.False(buttons[2].bLocked); // the level after the broken one is reached and open
        Assert.Equal(3, ThePlatformManager.Instance!.TOTAL_LEVEL_IN_GAME);

        buttons[1].ButtonClick();

        Assert.Equal(buttons[1].strUnplayable, Varnholt.Game.Framework.Interface.ScreenNotice.Of(world)?.Current);
        Assert.False(ThePopupManager.Instance!.IsShowing); // no battle start popup for it
    }

    [Theory]
    // what the level file lacks, the reason the map gives
    [InlineData("\"towers\": [\"tower_archer\", \"tower_magic\"]", "\"towers\": []", "towers lists no tower kind")]
    [InlineData("\"towerPos\": [[-2, 0], [1.5, 2.5], [6, -2.5]]", "\"towerPos\": []", "towerPos holds no build spot")]
    public void A_level_the_battle_cannot_play_is_locked_on_the_map_with_its_reason(string find, string replace, string reason)
    {
        var good = File.ReadAllText(LevelTestKit.SmallLevel);
        var unplayable = good.Replace(find, replace, StringComparison.Ordinal);
        Assert.NotEqual(good, unplayable);
        var world = LevelTestKit.Boot(_kit.Content((1, good), (2, unplayable)));
        TheDataManager.THE_PLAYER_DATA.SetStar(0, 3, TheEnumManager.DIFFICUFT.Normal);
        world.Scenes.LoadNow("LevelSelection");
        world.Run(30, 1f / 60f);

        var button = MainCode_LevelSelection.Instance!.Buttons[1];
        Assert.True(button.bLocked);
        Assert.StartsWith($"Level 2 cannot be played: {reason}", button.strUnplayable, StringComparison.Ordinal);
    }

    [Fact]
    public void A_gap_in_the_level_files_is_logged_naming_the_files_never_played()
    {
        var good = File.ReadAllText(LevelTestKit.SmallLevel);
        LevelTestKit.Boot(_kit.Content((1, good), (2, good), (4, good)));

        Assert.Contains(_kit.Log_.Messages, m => m.Contains("LEVEL_3.json is missing, so the campaign ends at level 2; LEVEL_4.json is never played", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("small", "spot/grass")]
    [InlineData("snow", "spot/snow")]
    public void LevelPreview_shows_terrain_spots_and_marks_of_the_asked_level(string fixture, string spotSprite)
    {
        var text = File.ReadAllText(LevelTestKit.SmallLevel);
        if (fixture == "snow") text = text.Replace("\"GlassMap\"", "\"SnowLand\"");
        var world = LevelTestKit.Boot(_kit.Content((1, text), (2, text)));
        world.Scenes.Arguments["level"] = "2";

        Assert.True(world.Scenes.LoadNow("LevelPreview"));

        var cameras = world.Rendering.Cameras;
        Assert.Equal(1, cameras.Count);
        Assert.Equal(5.4f, cameras[0].OrthographicSize);
        var sprites = Enumerable.Range(0, world.Rendering.Sprites.Count).Select(i => world.Rendering.Sprites[i].Sprite).ToList();
        Assert.Equal(1, sprites.Count(s => s == "level/2/terrain"));
        Assert.Equal(3, sprites.Count(s => s == spotSprite));
        Assert.Equal(2, sprites.Count(s => s == "mark/skull"));
    }
}
