namespace Varnholt.Game.Framework.Options;

/// <summary>The settings for eyes and hands.</summary>
public enum GameOption
{
    UiScale, LargeText, ColourBlind, ReduceFlashes, SellConfirm, SlowSpeed,
}
