namespace SHOP;

/// <summary>
/// A row of the Gems panel: name, amount and price; its buy button grants the pack where a store sells it.
/// Where nothing is sold for money (the desktop) the button says where gems come from instead.
/// </summary>
public sealed class GemTrackUI : TrackUI
{
    /// <summary>The buy button's text where gems are not sold.</summary>
    public const string EarnedLabelKey = "shop.earn_in_play";
    /// <summary>What the button says when pressed where gems are not sold.</summary>
    public const string EarnedNoteKey = "shop.gems_earned_note";

    public TheEnumManager.GEM_PACK eGemPack;
    public UiText? txtValueToAdd;
    public GempackData? thisGemPackData;

    public void Init()
    {
        txtName = TextChild("Text_Name");
        txtValueToAdd = TextChild("Text_Gem");
        thisGemPackData = TheDataManager.Instance?.SELLING_GEMPACK_MANAGER?.Get(eGemPack);
        FindBuy(Buy);
        if (Missing(thisGemPackData, eGemPack.ToString())) return;
        var data = thisGemPackData!;
        txtName?.Show(data.NameTerm);
        if (txtValueToAdd is not null) txtValueToAdd.Text = StoreText.Whole(data.iValueToAdd);
        ShowTerms();
    }

    /// <summary>The price where the pack is sold, the way to earn gems where it is not.</summary>
    public void ShowTerms()
    {
        if (thisGemPackData is null || txtPrice is null) return;
        bool sold = ThePlatformManager.SellsCashProducts;
        if (sold) txtPrice.Show("shop.price_in_dollars", StoreText.Number(thisGemPackData.fPrice));
        else txtPrice.Show(EarnedLabelKey);
        txtPrice.FontSize = sold ? PriceFontSize : PriceFontSize * 0.7f;
        Dim(buBuy, !sold);
    }

    public void Buy()
    {
        if (ThePlatformManager.SellsCashProducts) thisGemPackData?.Get();
        else Note.Open(new Term(EarnedNoteKey));
    }
}
