namespace Varnholt.Game.Framework.Options;

/// <summary>The one table of settings for eyes and hands; every list, page row and command-line value comes from it.</summary>
public static class OptionTable
{
    public static readonly OptionRow[] Rows =
    [
        new(GameOption.UiScale, "ui_scale", "Interface size", ["100", "125", "150"], ["100%", "125%", "150%"]),
        new(GameOption.LargeText, "large_text", "Larger text", ["off", "on"], ["OFF", "ON"]),
        new(GameOption.ColourBlind, "colour_blind", "Colour-blind safe", ["off", "on"], ["OFF", "ON"]),
        new(GameOption.ReduceFlashes, "reduce_flashes", "Fewer flashes", ["off", "on"], ["OFF", "ON"]),
        new(GameOption.SellConfirm, "sell_confirm", "Selling asks", ["off", "again"], ["NO", "PRESS AGAIN"]),
        new(GameOption.SlowSpeed, "slow_speed", "Speed x0.5 too", ["off", "on"], ["OFF", "ON"]),
    ];

    public static OptionRow Row(GameOption option) => Rows[(int)option];
}
