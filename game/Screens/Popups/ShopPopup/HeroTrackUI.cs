using Varnholt.Game.Heroes;

namespace SHOP;

/// <summary>A card of the Heroes panel: the hero, how it joins in the campaign, and the way to open it now for gems.</summary>
public sealed class HeroTrackUI : TrackUI
{
    public HeroId eHero;
    public SceneObject? imaReadyMask;
    public UiText? txtContent;
    public HeroData? DATA;

    public void Init(HeroCatalog catalog)
    {
        txtName = TextChild("Text_Name");
        txtContent = TextChild("Text_Content");
        FindBuy(Buy);
        var data = catalog.Get(eHero) is { iPriceGem: > 0 } sold ? sold : null;
        DATA = data;
        if (Missing(data, eHero.ToString()) || data is null) return;
        txtName?.Show(data.NameTerm);
        txtContent?.Show("shop.joins_after_level", data.iLevelToUnlock);
        if (txtPrice is not null) txtPrice.Text = StoreText.Whole(data.iPriceGem);
    }

    public void UpdateUIState(HeroProgress progress) => imaReadyMask?.SetActive(progress.Of(eHero).Unlocked);

    public void Buy()
    {
        if (DATA is null || Shop.Instane is not { } shop) return;
        var world = shop.World;
        var progress = HeroUIManager.Progress(world);
        switch (HeroPurchase.Buy(world.Services.DataFolder, progress, DATA, TheDataManager.THE_PLAYER_DATA))
        {
            case HeroPurchase.RESULT.Bought:
                TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_buy_something);
                TheEventManager.PostGameEvent_OnUpdateBoardInfo();
                break;
            case HeroPurchase.RESULT.NotEnoughGems:
                Note.Open(Note.NOTE.NotEnoughtGem);
                break;
            case HeroPurchase.RESULT.NotWritten:
                Note.Open(new Term("shop.hero_not_kept"));
                break;
            default:
                TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_can_not);
                break;
        }
        shop.HERO_UI_MANAGER.UpdateUIState(progress);
    }
}
