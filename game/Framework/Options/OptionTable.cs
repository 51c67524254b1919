namespace Varnholt.Game.Framework.Options;

/// <summary>The one table of settings for eyes and hands; every list, page row and command-line value comes from it.</summary>
public static class OptionTable
{
    public static readonly OptionRow[] Rows =
    [
        new(GameOption.UiScale, "ui_scale", "options.interface_size", ["100", "125", "150"], ["100%", "125%", "150%"]),
        new(GameOption.LargeText, "large_text", "options.larger_text", ["off", "on"], ["options.off", "options.on"]),
        new(GameOption.ColourBlind, "colour_blind", "options.colour_blind_safe", ["off", "on"], ["options.off", "options.on"]),
        new(GameOption.ReduceFlashes, "reduce_flashes", "options.fewer_flashes", ["off", "on"], ["options.off", "options.on"]),
        new(GameOption.SellConfirm, "sell_confirm", "options.selling_asks", ["off", "again"], ["options.no", "options.press_again"]),
        new(GameOption.SlowSpeed, "slow_speed", "options.speed_x0_5_too", ["off", "on"], ["options.off", "options.on"]),
    ];

    public static OptionRow Row(GameOption option) => Rows[(int)option];
}
