namespace SHOP;

/// <summary>A row of the Coins panel: coins for the running battle, sold for gems.</summary>
public sealed class CoinTrackUI : TrackUI
{
    public TheEnumManager.COIN_PACK eCoinPack;
    public UiText? txtValueToAdd;
    public CoinpackData? thisCoinPackData;

    public void Init()
    {
        txtName = TextChild("Text_Name");
        txtValueToAdd = TextChild("Text_Coin");
        thisCoinPackData = TheDataManager.Instance?.SELLING_COINPACK_MANAGER?.Get(eCoinPack);
        FindBuy(Buy);
        if (Missing(thisCoinPackData, eCoinPack.ToString())) return;
        var data = thisCoinPackData!;
        txtName?.Show(data.NameTerm);
        if (txtValueToAdd is not null) txtValueToAdd.Text = StoreText.Whole(data.iValueToAdd);
        if (txtPrice is not null) txtPrice.Text = StoreText.Whole(data.fPriceGem);
    }

    public void Buy()
    {
        if (thisCoinPackData is not { } data) return;
        // Coins belong to a running battle: without one, no gem is taken for coins that would go nowhere.
        if (TheLevel.Instance is null)
        {
            TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_can_not);
            return;
        }
        if (!GemPayment.TryPay(data.fPriceGem)) return;
        data.Get();
    }
}
