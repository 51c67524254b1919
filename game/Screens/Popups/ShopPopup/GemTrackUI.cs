namespace SHOP;

/// <summary>A row of the Gems panel: name, amount and price; its buy button grants the pack.</summary>
public sealed class GemTrackUI : TrackUI
{
    public TheEnumManager.GEM_PACK eGemPack;
    public UiText? txtValueToAdd;
    public GempackData? thisGemPackData;

    public void Init()
    {
        txtName = TextChild("Text_Name");
        txtValueToAdd = TextChild("Text_Gem");
        thisGemPackData = TheDataManager.Instance?.SELLING_GEMPACK_MANAGER?.Get(eGemPack);
        FindBuy(() => thisGemPackData?.Get());
        if (Missing(thisGemPackData, eGemPack.ToString())) return;
        var data = thisGemPackData!;
        if (txtName is not null) txtName.Text = data.strName;
        if (txtValueToAdd is not null) txtValueToAdd.Text = StoreText.Whole(data.iValueToAdd);
        if (txtPrice is not null) txtPrice.Text = StoreText.Number(data.fPrice) + " $";
    }
}
