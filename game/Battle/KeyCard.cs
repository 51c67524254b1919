using Varnholt.Game.Framework.Controls;

namespace Varnholt.Game.Battle;

/// <summary>The card of every battle key and mouse action, opened and closed with F1 (or closed by Escape or right-click).</summary>
public sealed class KeyCard : Component
{
    public static KeyCard? Instance => Singleton<KeyCard>.Instance;

    /// <summary>Each row with the game's own keys, as the card is first laid out.</summary>
    public static (string Keys, string Does)[] Rows => RowsFor(null);

    /// <summary>
    /// Each row: what to press, and what it does, with the player's bindings; while the pad is in use its
    /// buttons are named instead of the keys.
    /// </summary>
    public static (string Keys, string Does)[] RowsFor(World? world)
    {
        bool pad = world?.Input.PadInUse == true;
        string L(GameAction a) => world is null ? BindingText.KeyName(ActionTable.Row(a).DefaultKey) : BattleKeys.Label(world, a);
        string buy = L(GameAction.Buy1) + " - " + L(GameAction.Buy7);
        return
        [
            (pad ? "A" : "Left click", "build spot: tower ring; tower: upgrade or sell"),
            (pad ? "Left stick / D-pad" : "Hover", pad ? "move the cursor; it settles on what it nears" : "what a button or a wave mark does, its range"),
            (pad ? "B" : "Right click / Esc", "close the ring or this card"),
            (pad ? "A on the ring" : buy, "buy the tower with that number (ring open)"),
            (pad ? "LB, then A" : L(ActionTable.Skill(0)) + " - " + L(ActionTable.Skill(4)), "arm that skill (ring closed); again: put it away"),
            (L(GameAction.Upgrade) + " / " + L(GameAction.Sell), "upgrade / sell the selected tower"),
            (L(GameAction.CallWave), "call the next wave (early calls pay coins)"),
            (L(GameAction.Speed), "switch the speed"),
            (L(GameAction.Pause) + (pad ? "" : " / Esc"), "pause menu"),
            (pad ? L(GameAction.SkillBoard) : "F11 / F12", pad ? "open the skill board" : "fullscreen / screenshot"),
            (L(GameAction.Hero) + " / " + L(GameAction.HeroAbility) + " / " + L(GameAction.HeroAbility2), "choose the hero / its abilities (2nd from LV 5)"),
            (L(GameAction.KeyCard), "show or hide this card"),
        ];
    }

    /// <summary>The card itself; this component sits on its always-active holder.</summary>
    public SceneObject? m_card;

    public bool IsOpen => m_card is { ActiveSelf: true };

    protected override void Awake() => Singleton<KeyCard>.Claim(this, SingletonLifetime.Scene);

    protected override void OnDestroy()
    {
        Singleton<KeyCard>.Release(this);
    }

    public void Toggle()
    {
        if (m_card is null) return;
        if (!IsOpen) Refresh();
        m_card.SetActive(!IsOpen);
    }

    /// <summary>Writes the current bindings into the card's key column.</summary>
    private void Refresh()
    {
        var rows = RowsFor(World);
        for (int i = 0; i < rows.Length; i++)
            if (m_card!.FindChild("Keys" + i)?.GetComponent<UiText>() is { } text) text.Text = rows[i].Keys;
    }

    /// <summary>Closes the card; false when it was not open.</summary>
    public bool Close()
    {
        if (!IsOpen) return false;
        m_card!.SetActive(false);
        return true;
    }

}
