using System.Globalization;

namespace SHOP;

/// <summary>A row of the Towers panel: the kind, the level it opens at, its card, and the way to unlock it early.</summary>
public sealed class TowerTrackUI : TrackUI
{
    public TheEnumManager.TOWER eTower;
    public SceneObject? imaReadyMask;
    public UiText? txtContent;
    public UiButton? buContent;
    public SellingTowerData? thisSellingTowerData;
    public TowerData? thisTowerData;

    public void Init()
    {
        txtName = TextChild("Text_Name");
        txtContent = TextChild("Text_Content");
        buContent = ButtonChild("Button_ShowInfo");
        FindBuy(Buy);
        if (buContent is not null) buContent.OnClick += ShowTowerInfo;
        thisSellingTowerData = TheDataManager.Instance?.SELLING_TOWER_MANAGER?.Get(eTower);
        thisTowerData = TheDataManager.Instance?.TOWER_DATA_MANAGER?.Get(eTower);
        if (Missing(thisSellingTowerData, eTower.ToString())) return;
        txtName?.Show(thisSellingTowerData!.NameTerm);
        if (txtContent is not null && thisTowerData is not null)
            txtContent.Show("shop.unlock_at_level", thisTowerData.iLevelToUnlock);
        UpdateUIState();
    }

    public void UpdateUIState() => imaReadyMask?.SetActive(thisTowerData?.IsUnlocked == true);

    public void Buy()
    {
        if (thisTowerData is null) Log.Info("thisTowerData==null");
        if (thisTowerData?.IsUnlocked == true)
        {
            Note.Open(Note.NOTE.TowerIsReady);
            return;
        }
        TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_click_next);
        if (thisSellingTowerData is null)
        {
            Log.Info("thisSellingTowerData==null");
            return; // nothing to put on the board
        }
        Shop.Instane?.TOWER_UI_MANAGER.BUYING_POPUP.SetInfo(thisSellingTowerData);
    }

    public void ShowTowerInfo()
    {
        if (thisSellingTowerData is null) return;
        if (thisSellingTowerData.InfoTerm() is { } card) Note.Open(card);
        else Note.Open("");
    }
}
