using Game.Tests.Battle;
using Varnholt.Game.Battle.LevelRules;
using Varnholt.Game.Battle.LevelFiles;
using Game.Tests.Levels;

namespace Game.Tests.Comforts;

/// <summary>On every shipped level nothing lies under the top bar: marks, spots, the towers on them, and the boards over them.</summary>
public sealed class TopBarShippedLevelsTests
{
    private static readonly string ContentRoot = ShippedLevels.ContentRoot;

    [Theory]
    [MemberData(nameof(ShippedLevels.Numbers), MemberType = typeof(ShippedLevels))]
    public void Marks_spots_towers_and_boards_stay_below_the_top_bar(int number)
    {
        var level = LevelCatalog.Load(ContentRoot).TryLoad(number)!;
        var problems = new List<string>();
        problems.AddRange(new NothingUnderTheTopBar().Check(new LevelRuleContext(level) { HasCatalogRecord = _ => true, HasBossTemplate = _ => true }).Select(p => p.Text));
        Assert.Empty(problems);

        using var b = new BattleWorld(level, levelIndex: number - 1);
        b.Seconds(0.2f);
        var menu = TheButtonTower.Instance!;
        foreach (var spot in level.TowerPos!)
        {
            Assert.True(spot.Y + NothingUnderTheTopBar.TowerReach <= NothingUnderTheTopBar.BandBottom);
            b.Tap(spot);
            Assert.True(menu.objBoardBuyTower!.ActiveSelf, $"no ring at {spot}");
            var buttons = menu.LIST_BUY_TOWER_UI.Select(u => u.buButtonBuyTower!.Object.GetComponent<RectWidget>()!.WorldRect);
            Assert.All(buttons, r => Assert.True(r.Y >= UIGameplay.TopBarHeight && r.Y + r.Height <= 1080f, $"level {number}: a button of the ring at {spot} at {r}"));
            menu.CloseBoards();
        }
    }
}
