using Game.Tests.Battle;
using Game.Tests.Popups;
using static TheEnumManager;
using static ThePopupManager;

namespace Game.Tests.Between;

public sealed class ShopTests
{
    private static Shop TheShop => Shop.Instane!;
    private static ThePlayerData Profile => TheDataManager.THE_PLAYER_DATA;

    private static void Open(World world, Shop.PANEL panel)
    {
        Instance!.Show(POP_UP.Shop);
        TheShop.ShowPanel(panel);
        world.Run(2);
    }

    /// <summary>Makes the running build one whose store sells cash products (a phone build's record).</summary>
    private static void WithCashStore() => ThePlatformManager.Instance!.eStorePlatform = PLATFORM.android;

    private static bool NoteShows(Note.NOTE note) => Instance!.Get(POP_UP.Note)!.IS_SHOWING && Note.eNote == note;

    private static BattleWorld Battle()
    {
        var b = new BattleWorld(TestLevels.Make());
        b.Frames(2);
        return b;
    }

    [Theory]
    // what is bought, its price in gems, gems held, gems left (-1: refused with the not-enough-gem note)
    [InlineData("skill", 10f, 10, 0)]
    [InlineData("skill", 3.5f, 3, -1)]  // 3.5 is more than 3
    [InlineData("skill", 2.5f, 3, 1)]   // the price is truncated when it is taken
    [InlineData("skill", 11f, 10, -1)]
    [InlineData("coin", 40f, 40, 0)]
    [InlineData("coin", 41f, 40, -1)]
    [InlineData("tower", 90f, 90, 0)]
    [InlineData("tower", 91f, 90, -1)]
    public void A_sale_takes_exactly_the_price_or_is_refused_with_the_gem_note(string what, float price, int gems, int left)
    {
        using var b = Battle();
        Profile.GEM = gems;
        int coins = b.Level.iOriginalCoin;
        int charges = Profile.GetNumberOfSkill(POWER_UP.freeze);
        var store = TheDataManager.Instance!;
        switch (what)
        {
            case "skill":
                store.SELLING_SKILL_MANAGER!.Get(POWER_UP.freeze)!._priceGem = price;
                Open(b.World, Shop.PANEL.PowerUps);
                PopupWorld.TapAt(b.World, TheShop.POWERUP_UI_MANAGER.MY_LIST.Single(r => r.eSkill == POWER_UP.freeze).buBuy!);
                break;
            case "coin":
                store.SELLING_COINPACK_MANAGER!.Get(COIN_PACK.coinpack_2)!._priceGem = (int)price;
                Open(b.World, Shop.PANEL.Coins);
                PopupWorld.TapAt(b.World, TheShop.COINPACK_UI_MANAGER.MY_LIST.Single(r => r.eCoinPack == COIN_PACK.coinpack_2).buBuy!);
                break;
            default:
                store.SELLING_TOWER_MANAGER!.Get(TOWER.tower_thunder)!._priceGem = (int)price;
                Open(b.World, Shop.PANEL.Towers);
                PopupWorld.TapAt(b.World, TheShop.TOWER_UI_MANAGER.MY_LIST.Single(r => r.eTower == TOWER.tower_thunder).buBuy!);
                PopupWorld.TapAt(b.World, TheShop.TOWER_UI_MANAGER.BUYING_POPUP.buBuyWithGem!);
                break;
        }

        bool sold = left >= 0;
        Assert.Equal(sold ? left : gems, Profile.GEM);
        Assert.Equal(Profile.GEM, PlayerFile(b).GEM);
        Assert.Equal(!sold, NoteShows(Note.NOTE.NotEnoughtGem));
        int pack = store.SELLING_SKILL_MANAGER!.Get(POWER_UP.freeze)!.iValueToAdd;
        Assert.Equal(what == "skill" && sold ? charges + pack : charges, Profile.GetNumberOfSkill(POWER_UP.freeze));
        // The battle's skill board counts the bought charges while the shop is still open.
        var board = TheSkillManager.Instance!.POWER_UI_MANAGER.MY_LIST.Single(p => p.ePowerUp == POWER_UP.freeze);
        Assert.Equal(StoreText.Whole(Profile.GetNumberOfSkill(POWER_UP.freeze)), board.txtCurrentValue!.Text);
        Assert.Equal(what == "coin" && sold ? coins + store.SELLING_COINPACK_MANAGER!.Get(COIN_PACK.coinpack_2)!.iValueToAdd : coins, b.Level.iOriginalCoin);
        Assert.Equal(what == "tower" && sold, Profile.CheckUnlockTower(TOWER.tower_thunder));
    }

    private static ThePlayerData PlayerFile(BattleWorld b) => Varnholt.Game.Progression.PlayerSaveFile.TryRead(b.World.Services.DataFolder, out _)!;

    [Fact]
    public void Ok_on_the_gem_note_opens_the_gems_panel_and_closes_the_note()
    {
        using var b = Battle();
        Profile.GEM = 0;
        Open(b.World, Shop.PANEL.PowerUps);
        PopupWorld.TapAt(b.World, TheShop.POWERUP_UI_MANAGER.MY_LIST[0].buBuy!);
        Assert.True(NoteShows(Note.NOTE.NotEnoughtGem));
        Assert.Equal("Woop! Not enghout gem! \n Do you wan't more?", Note.Instance!.txtContent!.Text);

        PopupWorld.TapAt(b.World, Note.Instance.buOk!);

        Assert.False(Instance!.Get(POP_UP.Note)!.IS_SHOWING);
        Assert.Equal(Shop.PANEL.Gems, TheShop.CurrentPanel);
        Assert.True(TheShop.PANEL_MANAGER.Get(0)!.objPanel!.ActiveSelf);
    }

    [Fact]
    public void Coins_are_offered_in_the_battle_only_and_never_taken_for_outside_it()
    {
        using (var b = Battle())
        {
            Open(b.World, Shop.PANEL.Coins);
            Assert.True(TheShop.PANEL_MANAGER.Get((int)Shop.PANEL.Coins)!.buButton!.Object.ActiveSelf);
            Assert.True(TheShop.objBoardCoin!.ActiveSelf);
            Assert.False(TheShop.buFreeGem!.Object.ActiveSelf);
            TheShop.ShowPanel(Shop.PANEL.Gems);
            Assert.False(TheShop.objBoardCoin.ActiveSelf);
            Assert.True(TheShop.buFreeGem.Object.ActiveSelf);
        }

        using var w = new ScreenWorld(Varnholt.Game.Screens.Upgrade.UpgradeSceneAuthoring.SceneName);
        Open(w.World, Shop.PANEL.PowerUps);
        Assert.False(TheShop.PANEL_MANAGER.Get((int)Shop.PANEL.Coins)!.buButton!.Object.ActiveSelf);
        // Even when the panel is forced open, a coin pack outside a battle takes no gem.
        int gems = Profile.GEM;
        TheShop.ShowPanel(Shop.PANEL.Coins);
        TheShop.COINPACK_UI_MANAGER.MY_LIST[0].Buy();
        Assert.Equal(gems, Profile.GEM);
        Assert.Contains("ui_can_not", w.Sounds);
    }

    [Fact]
    public void Rows_show_the_catalog_names_amounts_and_prices()
    {
        using var w = new ScreenWorld(Varnholt.Game.Screens.Upgrade.UpgradeSceneAuthoring.SceneName);
        WithCashStore();
        Open(w.World, Shop.PANEL.PowerUps);
        var store = TheDataManager.Instance!;
        foreach (var row in TheShop.GEMPACK_UI_MANAGER.MY_LIST)
        {
            var d = store.SELLING_GEMPACK_MANAGER!.Get(row.eGemPack)!;
            Assert.Equal((d.strName, StoreText.Whole(d.iValueToAdd), StoreText.Number(d.fPrice) + " $"), (row.txtName!.Text, row.txtValueToAdd!.Text, row.txtPrice!.Text));
        }
        foreach (var row in TheShop.POWERUP_UI_MANAGER.MY_LIST)
        {
            var d = store.SELLING_SKILL_MANAGER!.Get(row.eSkill)!;
            Assert.Equal((d.strName, StoreText.Whole(Profile.GetNumberOfSkill(row.eSkill)), "+" + StoreText.Whole(d.iValueToAdd), StoreText.Number(d.fPriceGem)),
                (row.txtName!.Text, row.txtCurrentValue!.Text, row.txtValueToAdd!.Text, row.txtPrice!.Text));
        }
        foreach (var row in TheShop.COINPACK_UI_MANAGER.MY_LIST)
            Assert.Equal(StoreText.Whole(store.SELLING_COINPACK_MANAGER!.Get(row.eCoinPack)!.fPriceGem), row.txtPrice!.Text);
        foreach (var row in TheShop.TOWER_UI_MANAGER.MY_LIST)
            Assert.Equal("UNLOCK AT LEVEL: " + StoreText.Whole(store.TOWER_DATA_MANAGER!.Get(row.eTower)!.iLevelToUnlock), row.txtContent!.Text);
    }

    [Fact]
    public void A_gem_pack_row_grants_its_gems_at_once_where_a_store_sells_them()
    {
        using var w = new ScreenWorld(Varnholt.Game.Screens.Upgrade.UpgradeSceneAuthoring.SceneName);
        WithCashStore();
        Open(w.World, Shop.PANEL.Gems);
        int gems = Profile.GEM;
        var row = TheShop.GEMPACK_UI_MANAGER.MY_LIST[2];
        w.Tap(row.buBuy!);
        Assert.Equal(gems + row.thisGemPackData!.iValueToAdd, Profile.GEM);
        Assert.Equal(Profile.GEM, w.Game.FileProfile().GEM);
    }

    [Fact]
    public void The_desktop_sells_nothing_for_money_and_says_where_gems_and_unlocks_come_from()
    {
        using var w = new ScreenWorld(Varnholt.Game.Screens.Upgrade.UpgradeSceneAuthoring.SceneName);
        Assert.False(ThePlatformManager.SellsCashProducts);
        Profile.GEM = 500;
        Open(w.World, Shop.PANEL.Gems);
        foreach (var row in TheShop.GEMPACK_UI_MANAGER.MY_LIST)
        {
            Assert.Equal("EARN IN PLAY", row.txtPrice!.Text);
            w.Tap(row.buBuy!);
            Assert.Equal(500, Profile.GEM);
            Assert.Equal("Gems are earned in play:\nvictories, the daily gift and the free card.\nNothing is sold for money here.", Note.m_strContent);
            Instance!.Hide(POP_UP.Note);
            w.World.Run(2);
        }

        TheShop.ShowPanel(Shop.PANEL.Towers);
        w.World.Run(2);
        var board = TheShop.TOWER_UI_MANAGER.BUYING_POPUP;
        var thunder = TheShop.TOWER_UI_MANAGER.MY_LIST.Single(r => r.eTower == TOWER.tower_thunder);
        w.Tap(thunder.buBuy!);
        var cash = board.buBuyWithCash!.Object.GetComponentInChildren<UiText>()!.Text;
        Assert.Equal("LEVEL " + StoreText.Whole(thunder.thisTowerData!.iLevelToUnlock), cash);
        Assert.DoesNotContain("$", cash);
        w.Tap(board.buBuyWithCash!);
        Assert.False(thunder.thisTowerData.IsUnlocked);
        Assert.False(w.Game.FileProfile().UnlockTower_Thunder);
        Assert.Equal(500, Profile.GEM);
        Assert.Contains("level " + StoreText.Whole(thunder.thisTowerData.iLevelToUnlock), Note.m_strContent);
    }

    [Fact]
    public void A_tower_is_unlocked_by_either_board_button_and_an_unlocked_one_only_says_so()
    {
        using var w = new ScreenWorld(Varnholt.Game.Screens.Upgrade.UpgradeSceneAuthoring.SceneName);
        WithCashStore();
        Profile.GEM = 500;
        Open(w.World, Shop.PANEL.Towers);
        var board = TheShop.TOWER_UI_MANAGER.BUYING_POPUP;
        var poison = TheShop.TOWER_UI_MANAGER.MY_LIST.Single(r => r.eTower == TOWER.tower_poison);
        var thunder = TheShop.TOWER_UI_MANAGER.MY_LIST.Single(r => r.eTower == TOWER.tower_thunder);
        Assert.False(poison.imaReadyMask!.ActiveSelf);

        // By the price-text button: no gems taken.
        w.Tap(poison.buBuy!);
        Assert.True(board.IsOpen);
        Assert.Equal(StoreText.Whole(poison.thisSellingTowerData!.fPriceGem), board.buBuyWithGem!.Object.GetComponentInChildren<UiText>()!.Text);
        var cashLabel = board.buBuyWithCash!.Object.GetComponentInChildren<UiText>()!.Text;
        Assert.Matches(@"^\d+(\.\d+)?$", cashLabel); // a decimal number and nothing else
        Assert.Equal(poison.thisSellingTowerData.fPriceCash, float.Parse(cashLabel, System.Globalization.CultureInfo.InvariantCulture));
        w.Tap(board.buBuyWithCash!);
        Assert.False(board.IsOpen);
        Assert.True(poison.imaReadyMask.ActiveSelf);
        Assert.True(w.Game.FileProfile().UnlockTower_Poison);
        Assert.Equal(500, Profile.GEM);

        // By gems: the selling record's price, saved.
        w.Tap(thunder.buBuy!);
        w.Tap(board.buBuyWithGem!);
        Assert.False(board.IsOpen);
        Assert.True(thunder.imaReadyMask!.ActiveSelf);
        Assert.Equal(500 - thunder.thisSellingTowerData!.fPriceGem, Profile.GEM);
        Assert.Equal(Profile.GEM, w.Game.FileProfile().GEM);
        Assert.True(w.Game.FileProfile().UnlockTower_Thunder);

        // Buy on a ready tower: the ready note, the board stays shut. (The mask covers the button, so press it directly.)
        thunder.Buy();
        Assert.True(NoteShows(Note.NOTE.TowerIsReady));
        Assert.False(board.IsOpen);
    }

    [Fact]
    public void The_battle_hud_buttons_open_the_shop_on_coins_and_on_gems()
    {
        using var b = Battle();
        var hud = UIGameplay.Instance!;
        PopupWorld.TapAt(b.World, hud.buAddCoin!);
        Assert.True(TheShop.IS_SHOWING);
        Assert.Equal(Shop.PANEL.Coins, TheShop.CurrentPanel);
        Assert.Equal(0f, b.World.Clock.TimeScale); // the battle waits while the shop is open
        Instance!.Hide(POP_UP.Shop);

        var gemButton = hud.Object.FindChild("Gems")!.FindChild("AddGem")!.GetComponent<UiButton>()!;
        PopupWorld.TapAt(b.World, gemButton);
        Assert.Equal(Shop.PANEL.Gems, TheShop.CurrentPanel);
        Assert.True(TheShop.IS_SHOWING);
    }
}
