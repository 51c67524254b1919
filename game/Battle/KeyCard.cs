using Varnholt.Game.Framework.Controls;

namespace Varnholt.Game.Battle;

/// <summary>The card of every battle key and mouse action, opened and closed with F1 (or closed by Escape or right-click).</summary>
public sealed class KeyCard : Component
{
    public static KeyCard? Instance => Singleton<KeyCard>.Instance;

    /// <summary>Each row with the game's own keys, as the card is first laid out.</summary>
    public static (string Keys, string Does)[] Rows => RowsFor(null);

    /// <summary>
    /// Each row: what to press (in the player's language), and the key of what it does, with the player's
    /// bindings; while the pad is in use its buttons are named instead of the keys.
    /// </summary>
    public static (string Keys, string Does)[] RowsFor(World? world)
    {
        bool pad = world?.Input.PadInUse == true;
        string L(GameAction a) => world is null ? BindingText.KeyName(ActionTable.Row(a).DefaultKey) : BattleKeys.Label(world, a);
        string esc = BindingText.KeyName(Key.Back);
        return
        [
            (pad ? "A" : Words.Of("keycard.left_click"), "keycard.does_build"),
            (pad ? Words.Of("keycard.left_stick") : Words.Of("keycard.hover"), pad ? "keycard.does_cursor" : "keycard.does_hover"),
            (pad ? "B" : Words.Format("keycard.right_click_or", esc), "keycard.does_close"),
            (pad ? Words.Of("keycard.a_on_the_ring") : Words.Format("keycard.from_to", L(GameAction.Buy1), L(GameAction.Buy7)), "keycard.does_buy"),
            (pad ? Words.Of("keycard.lb_then_a") : Words.Format("keycard.from_to", L(ActionTable.Skill(0)), L(ActionTable.Skill(4))), "keycard.does_arm"),
            (L(GameAction.Upgrade) + " / " + L(GameAction.Sell), "keycard.does_upgrade_sell"),
            (L(GameAction.CallWave), "keycard.does_call"),
            (L(GameAction.Speed), "keycard.does_speed"),
            (L(GameAction.Pause) + (pad ? "" : " / " + esc), "keycard.does_pause"),
            (pad ? L(GameAction.SkillBoard) : "F11 / F12", pad ? "keycard.does_skill_board" : "keycard.does_fullscreen"),
            (L(GameAction.Hero) + " / " + L(GameAction.HeroAbility) + " / " + L(GameAction.HeroAbility2), "keycard.does_hero"),
            (L(GameAction.KeyCard), "keycard.does_card"),
        ];
    }

    /// <summary>The card itself; this component sits on its always-active holder.</summary>
    public SceneObject? m_card;

    public bool IsOpen => m_card is { ActiveSelf: true };

    protected override void Awake()
    {
        Singleton<KeyCard>.Claim(this, SingletonLifetime.Scene);
        Quorvane.Scripts.Localization.LocalizationManager.OnLanguageChanged += Refresh;
    }

    protected override void OnDestroy()
    {
        Quorvane.Scripts.Localization.LocalizationManager.OnLanguageChanged -= Refresh;
        Singleton<KeyCard>.Release(this);
    }

    public void Toggle()
    {
        if (m_card is null) return;
        if (!IsOpen) Refresh();
        m_card.SetActive(!IsOpen);
    }

    /// <summary>Writes the current bindings into the card's key column, and what each does beside it.</summary>
    public void Refresh()
    {
        if (m_card is null) return;
        var rows = RowsFor(World);
        for (int i = 0; i < rows.Length; i++)
        {
            if (m_card.FindChild("Keys" + i)?.GetComponent<UiText>() is { } keys) keys.Text = rows[i].Keys;
            m_card.FindChild("Does" + i)?.GetComponent<UiText>()?.Show(rows[i].Does);
        }
    }

    /// <summary>Closes the card; false when it was not open.</summary>
    public bool Close()
    {
        if (!IsOpen) return false;
        m_card!.SetActive(false);
        return true;
    }

}
