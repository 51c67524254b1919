using System.Numerics;
using System.Text.Json.Nodes;
using Game.Tests.Battle;
using Varnholt.Game.Battle.LevelFiles;
using Varnholt.Game.Battle.LevelRules;
using static TheEnumManager;

namespace Game.Tests.Levels;

public sealed class LevelRuleTests : IDisposable
{
    private readonly LevelTestKit _kit = new();

    public void Dispose() => _kit.Dispose();

    private static LevelRuleContext Context(LevelData data, params LevelData[] earlier) => new(data)
    {
        HasCatalogRecord = kind => kind != ENEMY.enemy_snail,
        HasBossTemplate = boss => boss != ENEMY.boss_spide_red,
        EarlierLevels = earlier,
    };

    /// <summary>A level file whose second road has a single way point: it reads and plays, but the checker reports it.</summary>
    private static LevelData OnePointRoad()
    {
        var json = JsonNode.Parse(File.ReadAllText(LevelTestKit.SmallLevel))!.AsObject();
        json["roads"]![1]!["points"] = new JsonArray(new JsonArray(3, 6));
        return LevelFile.Parse(json.ToJsonString(), 4, "LEVEL_4.json")!;
    }

    public static TheoryData<string, Func<LevelData>, string, bool> Breaches => new()
    {
        // case, the level, the one finding, whether the battle refuses the level for it
        { "one-point road from a file", OnePointRoad, "road Road_1 has 1 way points (needs 2 or more)", false },
        { "kind without a record", () => TestLevels.Make(kinds: [ENEMY.enemy_bone, ENEMY.enemy_snail]), "enemy kind 'enemy_snail' has no catalog record", true },
        { "boss without a template", () => TestLevels.Make(boss: ENEMY.boss_spide_red), "boss boss_spide_red has no template", true },
        { "no waves", () => TestLevels.Make(waves: 0), "it has no waves", true },
        { "road's start far from every mark", () => TestLevels.Make(marks: [new Vector2(5f, 0f)]),
            "mark 0 at (5, 0) is 15 from the start of road Road_0 (needs less than 5)", true },
        { "a road's start nearer another road's mark", () => TestLevels.Make(roads: 2, marks: [new Vector2(-7f, 0f), new Vector2(-9f, 1f)]),
            "mark 1 is nearer the start of road Road_0 than its own mark 0", false },
        { "spot in the middle of the road", () => TestLevels.Make() with { TowerPos = [new Vector2(1f, 0.2f)] },
            "build spot 0 at (1, 0.2) is 0.2 from the middle of road Road_0 (needs more than 0.9)", false },
    };

    [Theory]
    [MemberData(nameof(Breaches))]
    public void Each_breach_is_found_once_and_only_a_fatal_one_refuses_the_battle(string what, Func<LevelData> level, string finding, bool fatal)
    {
        var context = Context(level());
        var found = LevelRuleBook.CheckAll(context).Select(p => p.Text).ToList();
        Assert.True(found.Count == 1 && found[0] == finding, $"{what}: {string.Join(" | ", found)}");
        Assert.Equal(fatal ? finding : null, LevelRuleBook.FirstFatal(context)?.Text);
    }

    [Fact]
    public void A_title_is_checked_against_the_levels_before_it()
    {
        var first = TestLevels.Make(number: 1) with { Title = "Ford" };
        var second = TestLevels.Make(number: 2) with { Title = "Ford" };
        Assert.Empty(LevelRuleBook.CheckAll(Context(first)));
        Assert.Equal(["title \"Ford\" is also the title of LEVEL1"], LevelRuleBook.CheckAll(Context(second, first)).Select(p => p.Text));
    }
}
