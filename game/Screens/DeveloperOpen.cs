using static TheEnumManager;

namespace Varnholt.Game.Screens;

/// <summary>
/// For screenshots and tools: opens what a command asked for a second after the scene starts ("popup" =
/// "Shop" with "panel" = "Towers", "board" = a tower kind for the buying board, "info" = a tower kind for its card, "card" = "1" for a rewarded
/// card, "tab" = "1" and "tips" = "1" on the encyclopedia, "select" = an upgrade).
/// </summary>
public sealed class DeveloperOpen : Component
{
    public string? Popup, Panel, Board, Info, Card, Tab, Tips, Select;

    /// <summary>Takes the arguments meant for this scene (each is used once); none when nothing was asked.</summary>
    public static DeveloperOpen? FromArguments(World world)
    {
        var args = world.Scenes.Arguments;
        var open = new DeveloperOpen();
        args.Remove("popup", out open.Popup);
        args.Remove("panel", out open.Panel);
        args.Remove("board", out open.Board);
        args.Remove("info", out open.Info);
        args.Remove("card", out open.Card);
        args.Remove("tab", out open.Tab);
        args.Remove("tips", out open.Tips);
        args.Remove("select", out open.Select);
        return (open.Popup ?? open.Panel ?? open.Card ?? open.Tab ?? open.Tips ?? open.Select ?? open.Board ?? open.Info) is null ? null : open;
    }

    protected override void Start() => StartRoutine(OpenSoon());

    private IEnumerator<Wait> OpenSoon()
    {
        yield return Wait.ForRealSeconds(1f);
        var manager = ThePopupManager.Instance;
        if (Popup is not null)
        {
            if (Enum.TryParse<ThePopupManager.POP_UP>(Popup, out var popup)) manager?.Show(popup);
            else Log.Warning($"Unknown popup '{Popup}'.");
        }
        if (Panel is not null && Enum.TryParse<Shop.PANEL>(Panel, out var panel)) Shop.Instane?.ShowPanel(panel);
        if (Board is not null && Enum.TryParse<TOWER>(Board, out var tower) && Shop.Instane is { } shop)
            foreach (var row in shop.TOWER_UI_MANAGER.MY_LIST)
                if (row.eTower == tower) row.Buy();
        if (Info is not null && Enum.TryParse<TOWER>(Info, out var shown) && Shop.Instane is { } infoShop)
            foreach (var row in infoShop.TOWER_UI_MANAGER.MY_LIST)
                if (row.eTower == shown) row.ShowTowerInfo();
        if (Select is not null && Enum.TryParse<UPGRADE>(Select, out var upgrade))
            foreach (var root in World.Roots)
            {
                var buttons = new List<ButtonUpgrade>();
                root.GetComponentsInChildren(buttons);
                foreach (var button in buttons)
                    if (button.eUpgrade == upgrade) button.ThisButton();
            }
        if (Tab is not null && int.TryParse(Tab, out var tab)) MainCode_Encyclopedia.Instance?.ShowPanel(tab);
        if (Tips == "1") MainCode_Encyclopedia.Instance?.ShowTipsScreen(true);
        if (Card == "1") Popups.RewardedAds.Show(_ => { });
    }
}
