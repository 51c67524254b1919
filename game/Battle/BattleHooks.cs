using Varnholt.Engine;

namespace Varnholt.Game.Battle;

/// <summary>
/// The battle's calls into parts that live elsewhere (popups, HUD, tower menu, tutorial). Each owner points its hook at itself when it is wired in; until then a hook does nothing,
/// so the battle runs on its own headless.
/// </summary>
public static class BattleHooks
{
    /// <summary>True while any popup is open: the map and the wave marks ignore taps.</summary>
    public static Func<bool> IsPopupShowing = () => false;
    /// <summary>The HUD's "last wave" banner.</summary>
    public static Action ShowLastWaveText = () => { };
    /// <summary>Hands the battle camera to the popup layer.</summary>
    public static Action<Camera> SetPopupCamera = _ => { };
    /// <summary>Opens the tutorial popup after the given seconds.</summary>
    public static Action<float> ShowTutorial = _ => { };

    // Tower menu and information board.
    /// <summary>A build spot was tapped: remember it and open the buy board.</summary>
    public static Action<SceneObject> ShowBuyBoard = _ => { };
    /// <summary>A tower was tapped: remember it, show its range and open the upgrade-or-sell board and its information.</summary>
    public static Action<SceneObject> ShowTowerBoards = _ => { };
    /// <summary>Closes the tower menus.</summary>
    public static Action HideTowerBoards = () => { };
    public static Action HideInfoBoard = () => { };

    public static void ResetAll()
    {
        IsPopupShowing = () => false;
        ShowLastWaveText = () => { };
        SetPopupCamera = _ => { };
        ShowTutorial = _ => { };
        ShowBuyBoard = _ => { };
        ShowTowerBoards = _ => { };
        HideTowerBoards = () => { };
        HideInfoBoard = () => { };
    }
}
