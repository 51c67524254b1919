namespace Varnholt.Game.Towers;

/// <summary>
/// The towers' calls into parts that live elsewhere. The note popup's owner points
/// <see cref="ShowNotEnoughCoin"/> at the "not enough coins" note; until then the tower menu shows its
/// own short hint over the board.
/// </summary>
public static class TowerHooks
{
    public static Action? ShowNotEnoughCoin;

    /// <summary>Tells the player the purse is too light for what they pressed.</summary>
    public static void NotEnoughCoin()
    {
        if (ShowNotEnoughCoin is { } show) show();
        else TheButtonTower.Instance?.ShowNotEnoughCoinHint();
    }

    public static void ResetAll()
    {
        ShowNotEnoughCoin = null;
    }
}
