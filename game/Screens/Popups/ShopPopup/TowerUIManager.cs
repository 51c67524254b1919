namespace SHOP;

/// <summary>The rows of the Towers panel and the board that asks how to pay for the chosen tower.</summary>
public sealed class TowerUIManager : TheGeneric<TowerTrackUI>
{
    public BuyingPopup BUYING_POPUP = new();

    private readonly TheEventManager.GameEvent _unlock;

    public TowerUIManager() => _unlock = HandleUnlockTower;

    public void Init()
    {
        BUYING_POPUP.Init();
        for (int i = 0; i < MY_LIST.Count; i++) MY_LIST[i].Init();
    }

    public void Listen(bool on)
    {
        if (on) TheEventManager.OnUnlockTower += _unlock;
        else TheEventManager.OnUnlockTower -= _unlock;
    }

    public void HandleUnlockTower()
    {
        BUYING_POPUP.Active(false);
        for (int i = 0; i < MY_LIST.Count; i++) MY_LIST[i].UpdateUIState();
    }

    /// <summary>The tower buying board: pay in gems, or take the unlock by the price-text button.</summary>
    public sealed class BuyingPopup
    {
        public SceneObject? objBoardToBuy;
        public UiButton? buBuyWithCash;
        public UiButton? buBuyWithGem;
        public UiButton? buClose;
        /// <summary>The tower chosen last; an empty record until a row is chosen.</summary>
        public SellingTowerData CHOOSING_TOWER = new();
        /// <summary>The chosen tower's name and picture on the board.</summary>
        public UiText? txtName;
        public UiImage? imaTower;

        public bool IsOpen => objBoardToBuy?.ActiveSelf == true;

        public void Init()
        {
            CHOOSING_TOWER = new SellingTowerData();
            foreach (var button in new[] { buBuyWithCash, buBuyWithGem, buClose })
                if (button is not null) button.OnClick += () => SetButton(button);
        }

        public void SetInfo(SellingTowerData _record)
        {
            CHOOSING_TOWER = _record;
            if (Label(buBuyWithGem) is { } gem) gem.Text = StoreText.Whole(_record.fPriceGem);
            if (Label(buBuyWithCash) is { } cash)
            {
                if (ThePlatformManager.SellsCashProducts) cash.Text = StoreText.Number(_record.fPriceCash); // the price as a plain decimal number
                else cash.Show(EarnedLabel(_record));
            }
            TrackUI.Dim(buBuyWithCash, !ThePlatformManager.SellsCashProducts);
            txtName?.Show(_record.NameTerm.InCapitals());
            if (imaTower is not null) imaTower.Sprite = Varnholt.Game.Towers.TowerSprites.Body(_record.eTower, 3);
            objBoardToBuy?.SetActive(true);
        }

        /// <summary>Where no store sells the unlock, the second button names the level that opens the tower in play.</summary>
        public static Term EarnedLabel(SellingTowerData record, bool lower = false) =>
            TheDataManager.Instance?.TOWER_DATA_MANAGER?.Get(record.eTower) is { } tower
                ? new Term(lower ? "shop.at_level_lower" : "shop.at_level", StoreText.Whole(tower.iLevelToUnlock))
                : new Term(lower ? "shop.in_play_lower" : "shop.in_play");

        /// <summary>What pressing the second button says where the unlock is not sold.</summary>
        public static Term EarnedNote(SellingTowerData record) =>
            new("shop.tower_earned_note", record.NameTerm, EarnedLabel(record, lower: true), StoreText.Whole(record.fPriceGem));

        public void SetButton(UiButton _button)
        {
            if (_button == buClose)
            {
                TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_click_back);
                Active(false);
            }
            else if (_button == buBuyWithCash)
            {
                if (!ThePlatformManager.SellsCashProducts)
                {
                    Note.Open(EarnedNote(CHOOSING_TOWER));
                    return;
                }
                CHOOSING_TOWER.Get();
                Active(false); // the unlock event closes it too, while the shop listens
            }
            else if (_button == buBuyWithGem)
            {
                Active(false);
                if (!GemPayment.TryPay(CHOOSING_TOWER.fPriceGem)) return;
                CHOOSING_TOWER.Get();
                TheDataManager.Instance?.SerialzerPlayerData();
                TheEventManager.PostGameEvent_OnUpdateBoardInfo();
                TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_buy_something);
            }
        }

        public void Active(bool _active) => objBoardToBuy?.SetActive(_active);

        private static UiText? Label(UiButton? button) => button?.Object.GetComponentInChildren<UiText>();
    }
}
