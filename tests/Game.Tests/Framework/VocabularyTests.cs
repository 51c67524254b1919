using static TheEnumManager;

namespace Game.Tests.Framework;

[Collection(nameof(VocabularyTests))]
public sealed class VocabularyTests
{
    [Theory]
    [InlineData("freeze", POWER_UP.freeze)]
    [InlineData("guardian", POWER_UP.guardian)]
    [InlineData("mine_on_road", POWER_UP.mine_on_road)]
    [InlineData("Freeze", POWER_UP.Null)] // case matters
    [InlineData("", POWER_UP.Null)]
    [InlineData("boss", POWER_UP.Null)]
    [InlineData("Null", POWER_UP.Null)]   // matches the last member itself
    [InlineData(" freeze", POWER_UP.Null)]
    public void ConverStringToEnum_Skill_matches_member_names_exactly(string id, POWER_UP expected) =>
        Assert.Equal(expected, ConverStringToEnum_Skill(id));

    [Fact]
    public void Bosses_are_exactly_the_kinds_from_33_whose_names_contain_boss()
    {
        foreach (var kind in Enum.GetValues<ENEMY>())
            Assert.Equal((int)kind >= 33, kind.ToString().Contains("boss", StringComparison.Ordinal));
        Assert.Equal(50, Enum.GetValues<ENEMY>().Length);
        Assert.Equal(35, Enum.GetValues<UPGRADE>().Length);
        Assert.Equal(17, (int)ITEMS_POOLING.EffEnemyText);
    }

    [Fact]
    public void TheGeneric_gets_inside_the_list_and_sets_or_appends()
    {
        var g = new TheGeneric<string>();
        Assert.Null(g.Get(0));
        g.Set("a", 5);   // outside: appended, index ignored
        g.Set("b", -1);
        g.Set("c", 0);   // inside: replaced
        Assert.Equal(["c", "b"], g.MY_LIST);
        Assert.Equal("b", g.Get(1));
        Assert.Null(g.Get(2));
        Assert.Null(g.Get(-1));
    }
}
