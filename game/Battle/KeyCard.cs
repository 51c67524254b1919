namespace Varnholt.Game.Battle;

/// <summary>The card of every battle key and mouse action, opened and closed with F1 (or closed by Escape or right-click).</summary>
public sealed class KeyCard : Component
{
    public static KeyCard? Instance => Singleton<KeyCard>.Instance;

    /// <summary>Each row: what to press, and what it does.</summary>
    public static readonly (string Keys, string Does)[] Rows =
    [
        ("Left click", "build spot: tower ring; tower: upgrade or sell"),
        ("Hover", "what a button or a wave mark does, its range"),
        ("Right click / Esc", "close the ring or this card"),
        ("1 - 7", "buy the tower with that number (ring open)"),
        ("1 - 5", "arm that skill (ring closed); again: put it away"),
        (BattleKeys.KeyName(BattleKeys.Upgrade) + " / " + BattleKeys.KeyName(BattleKeys.Sell), "upgrade / sell the selected tower"),
        (BattleKeys.KeyName(BattleKeys.CallWave), "call the next wave (early calls pay coins)"),
        (BattleKeys.KeyName(BattleKeys.Speed), "switch speed x1 / x2"),
        (BattleKeys.KeyName(BattleKeys.Pause) + " / Esc", "pause menu"),
        ("F11 / F12", "fullscreen / screenshot"),
        (BattleKeys.KeyName(BattleKeys.Card), "show or hide this card"),
    ];

    /// <summary>The card itself; this component sits on its always-active holder.</summary>
    public SceneObject? m_card;

    public bool IsOpen => m_card is { ActiveSelf: true };

    protected override void Awake() => Singleton<KeyCard>.Claim(this, SingletonLifetime.Scene);

    protected override void OnDestroy()
    {
        Singleton<KeyCard>.Release(this);
    }

    public void Toggle() => m_card?.SetActive(!IsOpen);

    /// <summary>Closes the card; false when it was not open.</summary>
    public bool Close()
    {
        if (!IsOpen) return false;
        m_card!.SetActive(false);
        return true;
    }

}
