using System.Numerics;

namespace Varnholt.Game.Battle;

/// <summary>A skill acting at a point, as the skill manager announces it to every enemy on the field.</summary>
public delegate void UsedSkill(TheEnumManager.POWER_UP _powerUp, Vector2 _pos);

/// <summary>
/// The battle's calls into parts that live elsewhere (popups, HUD, tower menu, skills, tutorial). Each owner points its hook at itself when it is wired in; until then a hook does nothing
/// (or, for the skill event, uses a plain stand-in event), so the battle runs on its own headless.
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
    /// <summary>A soldier was tapped: record it as the selected one.</summary>
    public static Action<SceneObject> SelectHero = _ => { };

    /// <summary>Casts the armed skill at the tapped point.</summary>
    public static Action<Vector2> CastArmedSkill = _ => { };

    public static Action<UsedSkill> SubscribeUsedPower = h => StandInUsedPower += h;
    public static Action<UsedSkill> UnsubscribeUsedPower = h => StandInUsedPower -= h;

    /// <summary>The skill event enemies hear while no skill manager has taken it over.</summary>
    public static event UsedSkill? StandInUsedPower;

    public static void PostStandInUsedPower(TheEnumManager.POWER_UP power, Vector2 pos) => StandInUsedPower?.Invoke(power, pos);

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
        SelectHero = _ => { };
        CastArmedSkill = _ => { };
        StandInUsedPower = null;
        SubscribeUsedPower = h => StandInUsedPower += h;
        UnsubscribeUsedPower = h => StandInUsedPower -= h;
    }
}
