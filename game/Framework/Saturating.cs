namespace Varnholt.Game.Framework;

/// <summary>
/// Arithmetic for balances (gems, coins): a sum past the ends of int stops at the end instead of wrapping
/// round, so no amount of winning turns a full purse into a debt.
/// </summary>
public static class Saturating
{
    public static int Add(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);
}
