using System.Globalization;
using Varnholt.Game.Framework.Controls;

namespace Varnholt.Game.Battle;

/// <summary>
/// The battle's keys and right-click for a desktop player. Right-click closes the open tower board or key
/// card; Space calls the next wave while its mark shows; P pauses; F switches the speed; F1 shows the key
/// card (each of them as the player has bound it, on a key or a pad button). While a tower board is open its buttons answer to their keys: the digits buy on the ring, U
/// upgrades and S sells. Escape is the back key and stays with the HUD (popup, then board, then pause).
/// The digits act only while the ring is open, so the skill board may use them at other times.
/// </summary>
public sealed class BattleKeys : Component
{
    /// <summary>The name of the action's key, or of its pad button while the pad is in use; empty when it has none.</summary>
    public static string Label(World world, GameAction action)
    {
        var b = Bindings.Instance?.Of(action) ?? new Binding(ActionTable.Row(action).DefaultKey, ActionTable.Row(action).DefaultPad);
        string text = world.Input.PadInUse && b.Pad is not null ? BindingText.PadName(b.Pad) : BindingText.KeyName(b.Key);
        return text == "-" ? "" : text;
    }

    /// <summary>The label of the ring's button at the index (the first seven have an action).</summary>
    public static string BuyLabel(World world, int index) => index is >= 0 and < ActionTable.BuyCount ? Label(world, ActionTable.Buy(index)) : "";

    protected override void Update()
    {
        if (Replays.ReplayHooks.PlayInstead(Replays.ReplayPhase.Keys)) return;
        using var phase = Replays.ReplayHooks.In(Replays.ReplayPhase.Keys);
        var input = World.Input;
        if (ThePopupManager.Instance?.IsShowing == true)
        {
            // P gives the battle back from the pause menu it opened.
            if (Bindings.Pressed(World, GameAction.Pause) && ThePopupManager.Instance.TopShowing()?.ePOPUP == ThePopupManager.POP_UP.Setting)
                ThePopupManager.Instance.HandleBackKey();
            return;
        }
        var menu = TheButtonTower.Instance;
        if (input.SecondaryDown)
        {
            if (menu?.CloseBoards() == true) Log.Info(LogLines.RightClickBoardsClosed);
            else if (KeyCard.Instance?.Close() == true) Log.Info(LogLines.RightClickKeyCardClosed);
        }
        if (menu is not null && menu.IsShowing()) MenuKeys(World, menu);
        if (Bindings.Pressed(World, GameAction.CallWave) && CallNextWave()) Log.Info(LogLines.CallWave(Label(World, GameAction.CallWave)));
        if (Bindings.Pressed(World, GameAction.Speed) && UIGameplay.Instance is { buFaster: { } faster } hud)
        {
            hud.SetButton(faster);
            Log.Info(LogLines.Speed(Label(World, GameAction.Speed), World.Clock.TimeScale));
        }
        if (Bindings.Pressed(World, GameAction.Pause) && UIGameplay.Instance is { buSetting: { } setting } hud2)
        {
            hud2.SetButton(setting);
            Log.Info(LogLines.Pause(Label(World, GameAction.Pause)));
        }
        if (Bindings.Pressed(World, GameAction.SkillBoard) && UIGameplay.Instance is { buShowBoardSkill: { } board } hud3
            && TheGameStatusManager.CURRENT_STATUS == TheGameStatusManager.GAME_STATUS.Playing)
        {
            hud3.SetButton(board);
            Log.Info($"KEY: {Label(World, GameAction.SkillBoard)} skill board");
        }
        if (Bindings.Pressed(World, GameAction.KeyCard)) KeyCard.Instance?.Toggle();
    }

    private static void MenuKeys(World world, TheButtonTower menu)
    {
        if (menu.objBoardBuyTower is { ActiveSelf: true })
        {
            for (int i = 0; i < menu.LIST_BUY_TOWER_UI.Count && i < ActionTable.BuyCount; i++)
                if (Bindings.Pressed(world, ActionTable.Buy(i)))
                {
                    menu.LIST_BUY_TOWER_UI[i].buButtonBuyTower?.Click();
                    return;
                }
        }
        else if (menu.objBoardUpradeTower is { ActiveSelf: true })
        {
            if (Bindings.Pressed(world, GameAction.Upgrade)) menu.buUpgradeTower?.Click();
            else if (Bindings.Pressed(world, GameAction.Sell)) menu.buSellTower?.Click();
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
