using Varnholt.Game.Framework;
using System.Globalization;

namespace Varnholt.Game.Battle;

/// <summary>
/// The battle's keys and right-click for a desktop player. Right-click closes the open tower board or key
/// card; Space calls the next wave while its mark shows; P pauses; F switches the speed; F1 shows the key
/// card. While a tower board is open its buttons answer to their keys: the digits buy on the ring, U
/// upgrades and S sells. Escape is the back key and stays with the HUD (popup, then board, then pause).
/// The digits act only while the ring is open, so the skill board may use them at other times.
/// </summary>
public sealed class BattleKeys : Component
{
    public const Key CallWave = Key.Space;
    public const Key Pause = Key.P;
    public const Key Speed = Key.F;
    public const Key Upgrade = Key.U;
    public const Key Sell = Key.S;
    public const Key Card = Key.F1;

    /// <summary>The key of the ring's button at the index (1 to 9), or none past the ninth.</summary>
    public static Key? BuyKey(int index) => index is >= 0 and < 9 ? Key.D1 + index : null;

    public static string KeyName(Key key) => key switch
    {
        Key.Space => "Space",
        Key.Back => "Esc",
        >= Key.D0 and <= Key.D9 => ((int)(key - Key.D0)).ToString(CultureInfo.InvariantCulture),
        _ => key.ToString(),
    };

    public static string KeyName(Key? key) => key is { } k ? KeyName(k) : "";

    protected override void Update()
    {
        var input = World.Input;
        if (ThePopupManager.Instance?.IsShowing == true)
        {
            // P gives the battle back from the pause menu it opened.
            if (input.KeyPressed(Pause) && ThePopupManager.Instance.TopShowing()?.ePOPUP == ThePopupManager.POP_UP.Setting)
                ThePopupManager.Instance.HandleBackKey();
            return;
        }
        var menu = TheButtonTower.Instance;
        if (input.SecondaryDown)
        {
            if (menu?.CloseBoards() == true) Log.Info(LogLines.RightClickBoardsClosed);
            else if (KeyCard.Instance?.Close() == true) Log.Info(LogLines.RightClickKeyCardClosed);
        }
        if (menu is not null && menu.IsShowing()) MenuKeys(input, menu);
        if (input.KeyPressed(CallWave) && CallNextWave()) Log.Info(LogLines.CallWaveKey);
        if (input.KeyPressed(Speed) && UIGameplay.Instance is { buFaster: { } faster } hud)
        {
            hud.SetButton(faster);
            Log.Info(LogLines.Speed(World.Clock.TimeScale));
        }
        if (input.KeyPressed(Pause) && UIGameplay.Instance is { buSetting: { } setting } hud2)
        {
            hud2.SetButton(setting);
            Log.Info(LogLines.PauseKey);
        }
        if (input.KeyPressed(Card)) KeyCard.Instance?.Toggle();
    }

    private static void MenuKeys(InputState input, TheButtonTower menu)
    {
        if (menu.objBoardBuyTower is { ActiveSelf: true })
        {
            for (int i = 0; i < menu.LIST_BUY_TOWER_UI.Count; i++)
                if (BuyKey(i) is { } key && input.KeyPressed(key))
                {
                    menu.LIST_BUY_TOWER_UI[i].buButtonBuyTower?.Click();
                    return;
                }
        }
        else if (menu.objBoardUpradeTower is { ActiveSelf: true })
        {
            if (input.KeyPressed(Upgrade)) menu.buUpgradeTower?.Click();
            else if (input.KeyPressed(Sell)) menu.buSellTower?.Click();
        }
    }

    /// <summary>Calls the wave as a tap on its first shown mark would; nothing while no mark shows.</summary>
    public static bool CallNextWave()
    {
        if (TheLevel.Instance is not { } level) return false;
        foreach (var mark in level.LIST_STARTING_MARK)
        {
            if (!mark.Object.ActiveInHierarchy) continue;
            mark.OnTapped();
            return true;
        }
        return false;
    }
}
