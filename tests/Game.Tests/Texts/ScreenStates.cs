using Varnholt.Game.Authoring;
using Varnholt.Game.Screens.Popups.ShopPopup;

namespace Game.Tests.Texts;

/// <summary>
/// The pages of a screen beyond the one it opens on, for the text checks: every encyclopedia entry and
/// tip, every upgrade of the tree, every shop panel and tower card, the battle's boards and key card. Each
/// step changes what shows and names it.
/// </summary>
internal static class ScreenStates
{
    public static IEnumerable<(string Name, Action Show)> Of(string scene, World world) => scene switch
    {
        "Encyclopedia" => Encyclopedia(),
        "Upgrade" => Upgrades(world),
        "LevelSelection" => ShopPages(),
        "Gameplay" => BattleBoards(world),
        _ => [],
    };

    private static IEnumerable<(string, Action)> BattleBoards(World world)
    {
        var menu = TheButtonTower.Instance!;
        yield return ("build ring", () =>
        {
            TheButtonTower.OBJ_BUILD_POS = world.CreateObject("Spot");
            menu.ShowBoard(TheButtonTower.Board.BuyTower);
        });
        yield return ("tower board", () =>
        {
            var tower = world.Templates.Create(TowerAuthoring.PathOf(TheEnumManager.TOWER.tower_archer), null, System.Numerics.Vector3.Zero)!;
            TheButtonTower.SELECTED_TOWER = tower.GetComponent<Tower>();
            menu.ShowBoard(TheButtonTower.Board.UpgradeOfSell);
        });
        yield return ("skill board", () =>
        {
            menu.ShowBoard(TheButtonTower.Board.HideAll);
            UIGameplay.Instance?.buShowBoardSkill?.Click();
        });
        yield return ("key card", () => KeyCard.Instance!.Toggle());
    }

    private static IEnumerable<(string, Action)> Encyclopedia()
    {
        var book = MainCode_Encyclopedia.Instance!;
        var lists = new[] { book.LIST_IMAGE_BUTTON_TOWERS, book.LIST_IMAGE_BUTTON_ENEMIES, book.LIST_IMAGE_BUTTON_SKILL };
        for (int tab = 0; tab < lists.Length; tab++)
        {
            int t = tab;
            yield return ($"tab {t}", () => book.ShowPanel(t));
            for (int i = 0; i < lists[t].Count; i++)
            {
                var entry = lists[t][i];
                yield return ($"tab {t} entry {i}", entry.Click);
            }
        }
        yield return ("tips", () => book.ShowTipsScreen(true));
        for (int i = 0; i < 20; i++) yield return ($"tip {i + 2}", () => book.buNextTips?.Click());
    }

    private static IEnumerable<(string, Action)> Upgrades(World world)
    {
        var buttons = new List<ButtonUpgrade>();
        foreach (var root in world.Roots) root.GetComponentsInChildren(buttons);
        foreach (var button in buttons) yield return ($"upgrade {button.eUpgrade}", button.ThisButton);
    }

    private static IEnumerable<(string, Action)> ShopPages()
    {
        yield return ("shop", () => ThePopupManager.Instance!.Show(ThePopupManager.POP_UP.Shop));
        foreach (var panel in Enum.GetValues<Shop.PANEL>()) yield return ($"shop {panel}", () => Shop.Instane!.ShowPanel(panel));
        foreach (var row in Shop.Instane!.TOWER_UI_MANAGER.MY_LIST)
        {
            yield return ($"shop card {row.eTower}", row.ShowTowerInfo);
            yield return ($"shop board {row.eTower}", row.Buy);
        }
    }
}
