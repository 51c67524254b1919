namespace SHOP;

/// <summary>A row of the PowerUps panel: charges held, charges in the pack, price in gems.</summary>
public sealed class PowerUpTrackUI : TrackUI
{
    public TheEnumManager.POWER_UP eSkill;
    public UiText? txtCurrentValue;
    public UiText? txtContent;
    public UiText? txtValueToAdd;
    public SellingSkillData? thisData;

    public void Init()
    {
        thisData = TheDataManager.Instance?.SELLING_SKILL_MANAGER?.Get(eSkill);
        txtName = TextChild("Text_Name");
        txtCurrentValue = TextChild("Text_Number");
        txtContent = TextChild("Text_Content");
        txtValueToAdd = TextChild("Text_NumberToAdd");
        FindBuy(Buy);
        if (Missing(thisData, eSkill.ToString())) return;
        UpdateUIStatus();
    }

    public void UpdateUIStatus()
    {
        if (thisData is not { } data) return;
        txtName?.Show(data.NameTerm);
        if (txtCurrentValue is not null) txtCurrentValue.Text = StoreText.Whole(TheDataManager.THE_PLAYER_DATA.GetNumberOfSkill(eSkill));
        txtContent?.Show(data.ContentTerm);
        if (txtValueToAdd is not null) txtValueToAdd.Text = "+" + StoreText.Whole(data.iValueToAdd);
        if (txtPrice is not null) txtPrice.Text = StoreText.Number(data.fPriceGem);
    }

    public void Buy()
    {
        if (thisData is not { } data) return;
        if (!GemPayment.TryPay(data.fPriceGem)) return;
        data.Get();
        UpdateUIStatus();
        TheEventManager.PostGameEvent_OnUpdateBoardInfo();
        // A battle's skill board counts the new charges at once, behind the shop.
        TheEventManager.PostGameEvent_OnUpdateSkillBoard();
        TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_buy_something);
    }
}
