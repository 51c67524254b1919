using System.Globalization;
using System.Numerics;
using Varnholt.Game.Authoring;
using Varnholt.Game.Towers;
using static TheEnumManager;

namespace Game.Tests.Towers;

/// <summary>Building, upgrading and selling through taps on the map and on the boards, with the coins they move.</summary>
public sealed class TowerMenuTests : IDisposable
{
    private readonly TowerBattle _t;

    public TowerMenuTests()
    {
        _t = new TowerBattle();
    }

    public void Dispose() => _t.Dispose();

    private static string Text(UiButton? b) => TheButtonTower.LabelOf(b);

    private static bool NoteShowsShortCoins() =>
        ThePopupManager.Instance!.Get(ThePopupManager.POP_UP.Note)!.IS_SHOWING && Note.eNote == Note.NOTE.NotEnoughtCoin;

    /// <summary>Taps the first free spot and presses the kind's buy button.</summary>
    private Tower BuyOnSpot(TOWER kind, Vector2 spot)
    {
        _t.TapMap(spot);
        Assert.True(_t.Menu.objBoardBuyTower!.ActiveSelf);
        _t.Tap(_t.BuyButton(kind).buButtonBuyTower!);
        return _t.Towers().Single(t => Vector2.Distance(t.GetCurrentPos(), spot) < 0.01f);
    }

    [Fact]
    public void Buying_with_exactly_the_price_builds_on_the_spot_and_leaves_nothing()
    {
        var spot = TowerBattle.Spots[0];
        int price = TowerBattle.Data(TOWER.tower_archer).GetPriceToBuild(TOWER_LEVEL.level_1);
        _t.Coins = price;
        int refreshes = 0;
        TheEventManager.OnUpdateBoardInfo += () => refreshes++;

        _t.TapMap(spot);
        var button = _t.BuyButton(TOWER.tower_archer);
        Assert.Equal(price.ToString(CultureInfo.InvariantCulture), Text(button.buButtonBuyTower));
        Assert.Equal(Color.White, button.buButtonBuyTower!.Object.GetComponent<UiImage>()!.Color);
        _t.Tap(button.buButtonBuyTower);

        Assert.Equal(0, _t.Coins);
        var tower = Assert.Single(_t.Towers());
        Assert.Equal(TOWER.tower_archer, tower.eTower);
        Assert.Equal(new Vector3(spot.X, spot.Y, spot.Y), tower.Transform.Position); // depth follows height
        Assert.DoesNotContain(_t.FreeSpots(), s => Vector2.Distance(new Vector2(s.Transform.Position.X, s.Transform.Position.Y), spot) < 0.01f);
        Assert.False(_t.Menu.IsShowing());
        Assert.True(TheButtonTower.BACKGROUND_COLLIDER!.ActiveSelf);
        Assert.Equal(Enemy.HiddenPosition, MainCode_Gameplay.Instance!.m_BoardMark!.Transform.Position);
        Assert.Equal(1, _t.Played(TheSound.SOUND_IN_GAME.tower_build));
        Assert.True(refreshes >= 2);
    }

    [Fact]
    public void Short_coins_or_a_locked_kind_build_nothing_and_the_board_stays_open()
    {
        var spot = TowerBattle.Spots[0];
        int price = TowerBattle.Data(TOWER.tower_archer).GetPriceToBuild(TOWER_LEVEL.level_1);
        _t.Coins = price - 1;

        _t.TapMap(spot);
        Assert.False(_t.Menu.m_hint!.Object.ActiveSelf);
        Assert.False(NoteShowsShortCoins());
        _t.Tap(_t.BuyButton(TOWER.tower_archer).buButtonBuyTower!);
        Assert.Equal(price - 1, _t.Coins);
        Assert.True(_t.Menu.m_hint.Object.ActiveSelf);
        Assert.True(NoteShowsShortCoins());
        Assert.Empty(_t.Towers());
        Assert.True(_t.Menu.objBoardBuyTower!.ActiveSelf);

        // The note's OK leads to the coin shop; closing that comes back to the open board.
        _t.Tap(Note.Instance!.buOk!);
        Assert.False(NoteShowsShortCoins());
        Assert.True(ThePopupManager.Instance!.Get(ThePopupManager.POP_UP.Shop)!.IS_SHOWING);
        Assert.Equal(Shop.PANEL.Coins, Shop.Instane!.CurrentPanel);
        ThePopupManager.Instance.Hide(ThePopupManager.POP_UP.Shop);
        _t.Frames(2);
        Assert.True(_t.Menu.objBoardBuyTower!.ActiveSelf);

        // A locked kind: no price, the lock shows, and pressing it only answers with a click.
        TheDataManager.THE_PLAYER_DATA.UnlockTower_Gunner = false;
        _t.Menu.UpdateBuyTowerUiInfo();
        var gunner = _t.BuyButton(TOWER.tower_gunmen);
        Assert.Equal("", Text(gunner.buButtonBuyTower));
        Assert.Equal(Color.White, gunner.buButtonBuyTower!.Object.GetChild(1).GetComponent<UiImage>()!.Color);
        _t.Coins = 10_000;
        int backs = _t.Played(TheSound.SOUND_IN_GAME.ui_click_back); // the HUD put its skill board away with one at start
        _t.Tap(gunner.buButtonBuyTower);
        Assert.Empty(_t.Towers());
        Assert.Equal(10_000, _t.Coins);
        Assert.Equal(backs + 1, _t.Played(TheSound.SOUND_IN_GAME.ui_click_back));
    }

    [Fact]
    public void A_kind_unlocks_when_the_level_played_reaches_its_unlock_level()
    {
        // The battle plays level index 5, that is level 6: kinds that unlock at 6 or before are open.
        foreach (var b in _t.Menu.LIST_BUY_TOWER_UI)
        {
            bool open = b.TOWER_DATA!.iLevelToUnlock <= 6;
            Assert.Equal(open, b.TOWER_DATA.bUNLOCK);
            Assert.Equal(open ? b.TOWER_DATA.GetPriceToBuild(TOWER_LEVEL.level_1).ToString(CultureInfo.InvariantCulture) : "", Text(b.buButtonBuyTower));
        }
        Assert.Equal(TowerMenuAuthoring.CanvasSortingOrder, _t.Menu.Object.GetComponent<Canvas>()!.SortingOrder);
    }

    [Fact]
    public void Upgrading_pays_the_shown_price_to_the_top_level_then_the_button_greys_out()
    {
        _t.Coins = 100_000;
        var data = TowerBattle.Data(TOWER.tower_archer);
        var spot = TowerBattle.Spots[1];
        var tower = BuyOnSpot(TOWER.tower_archer, spot);
        _t.Frames(1);

        _t.TapMap(spot + new Vector2(0f, 0.5f));
        Assert.True(_t.Menu.objBoardUpradeTower!.ActiveSelf);
        Assert.Same(tower, TheButtonTower.SELECTED_TOWER);
        var upgrade = _t.Menu.buUpgradeTower!;
        var sell = _t.Menu.buSellTower!;
        foreach (var level in new[] { TOWER_LEVEL.level_1, TOWER_LEVEL.level_2, TOWER_LEVEL.level_3 })
        {
            Assert.Equal(level, tower.eTowerLevel);
            int price = data.GetPriceToUpgrade(level);
            Assert.Equal(price.ToString(CultureInfo.InvariantCulture), Text(upgrade));
            Assert.Equal(data.GetPriceToSell(level).ToString(CultureInfo.InvariantCulture), Text(sell));
            int before = _t.Coins;
            _t.Tap(upgrade);
            Assert.Equal(before - price, _t.Coins);
            Assert.Equal(level + 1, tower.eTowerLevel);
            Assert.Equal(data.GetRange(level + 1), tower.fCurrentRange);
        }
        Assert.Equal(3, _t.Played(TheSound.SOUND_IN_GAME.tower_upgrade));
        Assert.Equal("", Text(upgrade));
        Assert.Equal(TheButtonTower.Grey, upgrade.Object.GetComponent<UiImage>()!.Color);
        int top = _t.Coins;
        _t.Tap(upgrade);
        Assert.Equal((TOWER_LEVEL.level_4, top), (tower.eTowerLevel, _t.Coins));
    }

    [Fact]
    public void An_upgrade_the_purse_cannot_pay_changes_nothing_but_shows_the_note()
    {
        var data = TowerBattle.Data(TOWER.tower_archer);
        _t.Coins = data.GetPriceToBuild(TOWER_LEVEL.level_1) + data.GetPriceToUpgrade(TOWER_LEVEL.level_1) - 1;
        var spot = TowerBattle.Spots[0];
        var tower = BuyOnSpot(TOWER.tower_archer, spot);
        _t.TapMap(spot + new Vector2(0f, 0.5f));
        Assert.False(_t.Menu.m_hint!.Object.ActiveSelf);
        _t.Tap(_t.Menu.buUpgradeTower!);
        Assert.Equal(TOWER_LEVEL.level_1, tower.eTowerLevel);
        Assert.True(_t.Menu.m_hint.Object.ActiveSelf);
        Assert.True(NoteShowsShortCoins());
        Assert.Equal(Note.TextOf(Note.NOTE.NotEnoughtCoin), Note.Instance!.txtContent!.Text);
        Assert.Equal(data.GetPriceToUpgrade(TOWER_LEVEL.level_1) - 1, _t.Coins);
        Assert.Contains("NOT ENOUGHT COIN", _t.Battle.Lines.Messages);
    }

    [Fact]
    public void Selling_pays_what_the_sell_button_shows_and_puts_a_spot_back()
    {
        _t.Coins = 100_000;
        var spot = TowerBattle.Spots[2];
        var tower = BuyOnSpot(TOWER.tower_archer, spot);
        tower.UpgradeTower();
        tower.UpgradeTower();
        Assert.Equal(TOWER_LEVEL.level_3, tower.eTowerLevel);

        _t.TapMap(spot + new Vector2(0f, 0.5f));
        string shown = Text(_t.Menu.buSellTower);
        int before = _t.Coins;
        _t.Tap(_t.Menu.buSellTower!);

        int refund = TowerBattle.Data(TOWER.tower_archer).GetPriceToSell(TOWER_LEVEL.level_3);
        Assert.Equal(refund.ToString(CultureInfo.InvariantCulture), shown);
        Assert.Equal(before + refund, _t.Coins);
        Assert.Empty(_t.Towers());
        Assert.False(_t.Menu.IsShowing());
        Assert.False(_t.Menu.m_boardInfoTower!.Object.ActiveSelf);
        var back = Assert.Single(_t.FreeSpots(), s => Vector2.Distance(new Vector2(s.Transform.Position.X, s.Transform.Position.Y), spot) < 0.01f);
        Assert.Equal("spot/grass", back.GetComponent<SpriteRenderer>()!.Sprite);

        // The new spot is a build spot like any other.
        _t.TapMap(spot);
        Assert.True(_t.Menu.objBoardBuyTower!.ActiveSelf);
        Assert.Same(back, TheButtonTower.OBJ_BUILD_POS);
    }

    [Fact]
    public void The_information_card_shows_the_level_s_numbers_and_a_volley_counts_every_arrow()
    {
        _t.Coins = 100_000;
        var spot = TowerBattle.Spots[0];
        var tower = BuyOnSpot(TOWER.tower_archer, spot);
        tower.UpgradeTower();
        tower.UpgradeTower();
        var data = TowerBattle.Data(TOWER.tower_archer);
        _t.TapMap(spot + new Vector2(0f, 0.5f));

        var card = _t.Menu.m_boardInfoTower!;
        Assert.True(card.Object.ActiveSelf);
        Assert.Equal(data.strTowerName, card.txtTowerName!.Text);
        Assert.Equal(data.sprIcon, card.iImageIconTower!.Sprite);
        Assert.Equal((data.GetDamage(TOWER_LEVEL.level_3) * data.GetNumberOfBullet(TOWER_LEVEL.level_3)).ToString(CultureInfo.InvariantCulture), card.txtDamage!.Text);
        Assert.Equal(BoardInfoTower.General(data.GetRange(TOWER_LEVEL.level_3)) + " m", card.txtRange!.Text);
        Assert.Equal(BoardInfoTower.General(data.GetFireRate(TOWER_LEVEL.level_3)) + " s", card.txtSpeedAttack!.Text);
        Assert.Equal(TowerSprites.LevelMark(2), card.imaStarLevel!.Sprite);
        Assert.True(data.GetNumberOfBullet(TOWER_LEVEL.level_3) > 1, "the shipped archer fires a volley at level 3");

        // A tap on the map beside the boards closes them and the card.
        _t.TapMap(new Vector2(-7f, 3.5f));
        Assert.False(_t.Menu.IsShowing());
        Assert.False(card.Object.ActiveSelf);
    }

    [Theory]
    [InlineData(2.5f, "2.5")]
    [InlineData(1.08f, "1.08")]
    [InlineData(3f, "3")]
    [InlineData(0.45f, "0.45")]
    public void Numbers_on_the_card_print_in_the_general_format(float value, string text) =>
        Assert.Equal(text, BoardInfoTower.General(value));

    [Fact]
    public void While_a_board_is_open_a_map_tap_only_closes_it()
    {
        var first = TowerBattle.Spots[0];
        _t.TapMap(first);
        Assert.Equal(first.X, TheButtonTower.OBJ_BUILD_POS!.Transform.Position.X);
        // A second spot tapped while the board is open: the blocker takes the tap and closes the board.
        _t.TapMap(TowerBattle.Spots[1]);
        Assert.False(_t.Menu.IsShowing());
        Assert.Equal(first.X, TheButtonTower.OBJ_BUILD_POS.Transform.Position.X);
        _t.TapMap(TowerBattle.Spots[1]);
        Assert.True(_t.Menu.objBoardBuyTower!.ActiveSelf);
        Assert.Equal(TowerBattle.Spots[1].X, TheButtonTower.OBJ_BUILD_POS.Transform.Position.X);
    }
}
