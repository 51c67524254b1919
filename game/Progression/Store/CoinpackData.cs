namespace Varnholt.Game.Progression.Store;

/// <summary>A pack of coins for the running battle, sold for gems.</summary>
public sealed class CoinpackData : SellingProduct
{
    public TheEnumManager.COIN_PACK eCoin;
    /// <summary>The price in gems, a whole number despite the prefix.</summary>
    public int _priceGem;

    public int fPriceGem => _priceGem;

    /// <summary>The coins go to the running battle's purse only; nothing is saved. Without a battle nothing is granted.</summary>
    public override void Get()
    {
        if (TheLevel.Instance is not { } level) return;
        level.iOriginalCoin = Saturating.Add(level.iOriginalCoin, iValueToAdd);
        Varnholt.Game.Replays.ReplayHooks.Took(Varnholt.Game.Replays.ReplayCommandKind.AddCoins, iValueToAdd);
        TheEventManager.PostGameEvent_OnUpdateBoardInfo();
        TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_coin);
    }
}
