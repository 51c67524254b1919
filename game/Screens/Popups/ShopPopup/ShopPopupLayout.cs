using Varnholt.Game.Screens.Kit;
using System.Numerics;
using SHOP;
using static TheEnumManager;
using static Varnholt.Game.Screens.Kit.UiKit;
using S = Varnholt.Game.Screens.Kit.InterfaceSprites;

namespace Varnholt.Game.Screens.Popups.ShopPopup;

/// <summary>
/// The shop: tabs across the top, the gem counter (and the battle's coins on the Coins panel), the free-gem
/// button, and five panels of products; the Towers panel has the buying board over it.
/// </summary>
public static class ShopPopupLayout
{
    // The panels sit between the tabs and the frame's bottom edge, clear of both.
    private static readonly Vector2 CardSize = new(440f, 280f);

    public static Shop Build(SceneObject canvas)
    {
        var (popup, panel, _) = PopupAuthoring.Shell<Shop>(canvas, ThePopupManager.POP_UP.Shop, S.PanelLarge, new Vector2(1600f, 900f), S.RibbonGold, "shop.shop");
        var root = popup.Object;
        var tip = HoverTipAuthoring.Add(root);
        popup.buClose = Button(panel, "Close", S.RoundClose, TopRight, new Vector2(-44f, 48f), new Vector2(100f, 100f));
        tip.Add(popup.buClose, "shop.close_the_shop_esc");

        var gems = Counter(panel, "Gems", new Vector2(-600f, 150f), S.IconGem, BOARD_INFO.GemBoard);
        var coins = Counter(panel, "Coins", new Vector2(600f, 150f), S.IconCoin, BOARD_INFO.CoinBoard);
        popup.objBoardCoin = coins;
        var free = Button(panel, "FreeGem", S.SmallOrange, Top, new Vector2(600f, 150f), new Vector2(240f, 84f));
        Image(free.Object, "Icon", S.IconVideo, Center, new Vector2(-78f, -4f), new Vector2(70f, 70f));
        var freeText = Text(free.Object, "Label", "+50", 40f, Center, new Vector2(26f, -4f), new Vector2(150f, 70f));
        free.Object.AddComponent(new TheFreeGem { txtValue = freeText, bHideWhenNotReady = false });
        popup.buFreeGem = free;
        tip.Add(free, () => Varnholt.Game.Screens.Popups.RewardedAds.NoCardText() ?? Words.Format("freegems.watch_for_gems", StoreText.Whole(TheDataManager.Instance?.iGemFormWatchingAds ?? 50)));
        _ = gems;

        var (tabs, tabRow) = PopupAuthoring.Row(panel, 150f, spacing: 14f);
        popup.rowTabs = tabRow;
        var gemPanel = PanelRoot(panel, "PanelGems");
        var powerPanel = PanelRoot(panel, "PanelPowerUps");
        var coinPanel = PanelRoot(panel, "PanelCoins");
        var towerPanel = PanelRoot(panel, "PanelTowers");
        var heroPanel = PanelRoot(panel, "PanelHeroes");
        // List order is the panel order; index 2 is the Coins tab, shown in the battle only.
        Tab(popup, tabs, "shop.gems", Shop.PANEL.Gems, gemPanel);
        Tab(popup, tabs, "shop.power_ups", Shop.PANEL.PowerUps, powerPanel);
        Tab(popup, tabs, "shop.coins", Shop.PANEL.Coins, coinPanel);
        Tab(popup, tabs, "shop.towers", Shop.PANEL.Towers, towerPanel);
        Tab(popup, tabs, "shop.heroes", Shop.PANEL.Heroes, heroPanel);
        tabRow.Arrange();

        foreach (var pack in Enum.GetValues<GEM_PACK>())
        {
            var card = ProductCard(gemPanel, pack.ToString(), (int)pack, S.IconGem, "Text_Gem");
            var row = new GemTrackUI { eGemPack = pack, tranTrack = card };
            popup.GEMPACK_UI_MANAGER.MY_LIST.Add(row);
            tip.Add(Buy(card), () => row.thisGemPackData is not { } d ? ""
                : ThePlatformManager.SellsCashProducts ? Words.Format("shop.gem_pack_tip", d.NameTerm, StoreText.Whole(d.iValueToAdd))
                : Words.Of("shop.gems_are_earned_in_play"));
        }
        foreach (var pack in Enum.GetValues<COIN_PACK>())
        {
            var card = ProductCard(coinPanel, pack.ToString(), (int)pack, S.IconCoin, "Text_Coin", priceInGems: true);
            var row = new CoinTrackUI { eCoinPack = pack, tranTrack = card };
            popup.COINPACK_UI_MANAGER.MY_LIST.Add(row);
            tip.Add(Buy(card), () => row.thisCoinPackData is { } d ? Words.Format("shop.coin_pack_tip", d.NameTerm, StoreText.Whole(d.iValueToAdd), StoreText.Whole(d.fPriceGem)) : "");
        }
        for (int i = 0; i < Kinds.SkillKinds.Ids.Count; i++)
        {
            var skill = Kinds.SkillKinds.Ids[i];
            var strip = PowerUpStrip(powerPanel, skill, i);
            var row = new PowerUpTrackUI { eSkill = skill, tranTrack = strip };
            popup.POWERUP_UI_MANAGER.MY_LIST.Add(row);
            tip.Add(Buy(strip), () => row.thisData is { } d ? Words.Format("shop.power_up_tip", d.NameTerm, StoreText.Whole(d.iValueToAdd), StoreText.Number(d.fPriceGem)) : "");
        }
        var sold = Kinds.TowerKinds.SoldForGems;
        for (int t = 0; t < sold.Count; t++)
        {
            var (card, ready) = TowerCard(towerPanel, sold[t], t, sold.Count);
            var row = new TowerTrackUI { eTower = sold[t], tranTrack = card, imaReadyMask = ready };
            popup.TOWER_UI_MANAGER.MY_LIST.Add(row);
            tip.Add(Buy(card), () => row.thisSellingTowerData is { } d ? Words.Format("shop.tower_unlock_tip", d.NameTerm, StoreText.Whole(d.fPriceGem)) : "");
            tip.Add(card.FindChild("Button_ShowInfo")?.GetComponent<UiButton>(), "shop.what_this_tower_does");
        }
        var heroes = Kinds.HeroKinds.All.Skip(1).Select(k => k.Id).ToArray(); // the first hero is free
        for (int h = 0; h < heroes.Length; h++)
        {
            var (card, ready) = HeroCard(heroPanel, heroes[h], h, heroes.Length);
            var row = new HeroTrackUI { eHero = heroes[h], tranTrack = card, imaReadyMask = ready };
            popup.HERO_UI_MANAGER.MY_LIST.Add(row);
            tip.Add(Buy(card), () => row.DATA is { } d ? Words.Format("shop.hero_unlock_tip", d.NameTerm, StoreText.Whole(d.iPriceGem)) : "");
        }
        popup.TOWER_UI_MANAGER.BUYING_POPUP = BuyingBoard(panel, tip);
        return popup;
    }

    private static SceneObject Counter(SceneObject panel, string name, Vector2 at, string icon, BOARD_INFO kind)
    {
        var back = Image(panel, name, S.Pill, Top, at, new Vector2(240f, 78f));
        Image(back.Object, "Icon", icon, Center, new Vector2(-114f, -3f), new Vector2(100f, 100f));
        var value = Text(back.Object, "Value", "0", 46f, Center, new Vector2(24f, -2f), new Vector2(170f, 70f));
        back.Object.AddComponent(new TheBoardInfo { eBoardInfo = kind, txtValue = value });
        return back.Object;
    }

    private static SceneObject PanelRoot(SceneObject panel, string name) =>
        Node(panel, name, Top, new Vector2(0f, 525f), new Vector2(1480f, 610f), active: false);

    private static void Tab(Shop shop, SceneObject row, string caption, Shop.PANEL which, SceneObject panelRoot)
    {
        // Four tabs in a battle still leave the counters at either end clear.
        var button = Button(row, "Tab" + which, S.Tab, Center, Vector2.Zero, new Vector2(200f, 90f));
        Label(button, caption, 34f);
        shop.PANEL_MANAGER.MY_LIST.Add(new PanelElement { ePanel = which, buButton = button, objPanel = panelRoot });
    }

    private static UiButton Buy(SceneObject row) => row.FindChild("ButtonBuy")!.GetComponent<UiButton>()!;

    /// <summary>A product card of a 3 x 2 grid: name, a big icon with the amount, and the buy button with the price.</summary>
    private static SceneObject ProductCard(SceneObject panel, string name, int index, string icon, string amountName, bool priceInGems = false)
    {
        float x = (index % 3 - 1) * 470f, y = index / 3 == 0 ? -148f : 148f;
        var card = Image(panel, name, S.Card, Center, new Vector2(x, y), CardSize).Object;
        var title = InkText(card, "Text_Name", "", 36f, Top, new Vector2(0f, 44f), new Vector2(400f, 50f));
        _ = title;
        Image(card, "Icon", icon, Center, new Vector2(-90f, -6f), new Vector2(110f, 110f));
        InkText(card, amountName, "", 52f, Center, new Vector2(60f, -6f), new Vector2(220f, 70f));
        var buy = Button(card, "ButtonBuy", S.SmallGreen, Bottom, new Vector2(0f, -62f), new Vector2(240f, 84f));
        if (priceInGems)
        {
            Image(buy.Object, "Gem", S.IconGem, Center, new Vector2(-72f, -6f), new Vector2(62f, 62f));
            Label(buy, "", 38f, offsetX: 24f, width: 160f);
        }
        else Label(buy, "", 38f);
        return card;
    }

    /// <summary>A row of the power-up list: icon, name and text, charges held, the pack's amount and the buy button.</summary>
    private static SceneObject PowerUpStrip(SceneObject panel, POWER_UP skill, int index)
    {
        var strip = Image(panel, skill.ToString(), S.Strip, Top, new Vector2(0f, 58f + index * 118f), new Vector2(1440f, 106f)).Object;
        Image(strip, "Icon", S.IconSkill(skill), Center, new Vector2(-650f, -4f), new Vector2(92f, 92f));
        var name = InkText(strip, "Text_Name", "", 36f, Center, new Vector2(-440f, -22f), new Vector2(300f, 46f));
        name.Align = TextAlign.Left;
        var content = InkText(strip, "Text_Content", "", 24f, Center, new Vector2(-230f, 22f), new Vector2(720f, 40f));
        content.Align = TextAlign.Left;
        content.Color = content.Color.WithAlpha(0.8f);
        InkText(strip, "Text_Have", "shop.have", 24f, Center, new Vector2(250f, -24f), new Vector2(120f, 30f)).Color = Ink.WithAlpha(0.7f);
        InkText(strip, "Text_Number", "0", 44f, Center, new Vector2(250f, 14f), new Vector2(120f, 50f));
        var add = Text(strip, "Text_NumberToAdd", "", 46f, Center, new Vector2(400f, -4f), new Vector2(140f, 60f));
        add.Color = new Color(0.55f, 0.95f, 0.45f, 1f);
        var buy = Button(strip, "ButtonBuy", S.SmallGreen, Center, new Vector2(590f, -2f), new Vector2(240f, 84f));
        Image(buy.Object, "Gem", S.IconGem, Center, new Vector2(-72f, -6f), new Vector2(62f, 62f));
        Label(buy, "", 38f, offsetX: 24f, width: 160f);
        return strip;
    }

    /// <summary>A tower card: its top-level picture, name, unlock level, the info button, the buy button and the ready stamp.</summary>
    private static (SceneObject Card, SceneObject Ready) TowerCard(SceneObject panel, TOWER tower, int index, int count)
    {
        var (card, buy, ready) = UnlockCard(panel, tower.ToString(), Towers.TowerSprites.Body(tower, 3), index, count, 26f);
        Button(card, "Button_ShowInfo", S.RoundInfo, TopRight, new Vector2(-44f, 44f), new Vector2(76f, 76f));
        Label(buy, "shop.unlock", 38f);
        return (card, ready);
    }

    /// <summary>A hero card: its portrait, name, the campaign level it joins after, the buy button with its gem price and the ready stamp.</summary>
    private static (SceneObject Card, SceneObject Ready) HeroCard(SceneObject panel, Heroes.HeroId hero, int index, int count)
    {
        var (card, buy, ready) = UnlockCard(panel, hero.ToString(), Heroes.HeroSprites.Idle(hero, 0), index, count, 24f);
        Image(buy.Object, "Gem", S.IconGem, Center, new Vector2(-72f, -6f), new Vector2(62f, 62f));
        Label(buy, "", 38f, offsetX: 24f, width: 160f);
        return (card, ready);
    }

    /// <summary>What the tower and hero cards share: a tall card in a centred row, its picture, name and line, the buy button and the ready stamp over it.</summary>
    private static (SceneObject Card, UiButton Buy, SceneObject Ready) UnlockCard(SceneObject panel, string name, string picture, int index, int count, float lineSize)
    {
        float x = (index - (count - 1) / 2f) * 366f;
        var card = Image(panel, name, S.CardTall, Center, new Vector2(x, 0f), new Vector2(340f, 580f)).Object;
        var image = Image(card, "Picture", picture, Top, new Vector2(0f, 170f), new Vector2(230f, 230f));
        image.PreserveAspect = true;
        InkText(card, "Text_Name", "", 36f, Top, new Vector2(0f, 330f), new Vector2(320f, 50f));
        var content = InkText(card, "Text_Content", "", lineSize, Top, new Vector2(0f, 380f), new Vector2(320f, 40f));
        content.Color = content.Color.WithAlpha(0.75f);
        var buy = Button(card, "ButtonBuy", S.SmallGreen, Bottom, new Vector2(0f, -70f), new Vector2(240f, 84f));
        var ready = Image(card, "ReadyMask", S.Ready, Bottom, new Vector2(0f, -70f), new Vector2(240f, 84f));
        ready.RaycastTarget = true; // covers the buy button once the tower or hero is ready
        Text(ready.Object, "Label", "shop.ready", 38f, Center, new Vector2(14f, -4f), new Vector2(200f, 70f));
        return (card, buy, ready.Object);
    }

    /// <summary>The board over the Towers panel: the chosen tower and the two ways to take it.</summary>
    private static TowerUIManager.BuyingPopup BuyingBoard(SceneObject panel, HoverTip tip)
    {
        // The veil reaches past the screen's edges, so the dimming has no edge of its own.
        var board = Node(panel, "BoardToBuy", Center, Vector2.Zero, new Vector2(2600f, 1600f), active: false);
        var veil = board.AddComponent<UiImage>();
        veil.Color = new Color(0.05f, 0.04f, 0.08f, 0.55f);
        veil.RaycastTarget = true;
        var sheet = Image(board, "Sheet", S.PanelSquare, Center, new Vector2(0f, 30f), new Vector2(800f, 620f)).Object;
        var name = InkText(sheet, "Name", "", 50f, Top, new Vector2(0f, 90f), new Vector2(640f, 64f));
        var picture = Image(sheet, "Picture", null, Top, new Vector2(0f, 270f), new Vector2(250f, 250f));
        picture.PreserveAspect = true;
        var gem = Button(sheet, "BuyWithGem", S.ButtonGreen, Top, new Vector2(-180f, 500f), new Vector2(330f, 124f));
        Image(gem.Object, "Gem", S.IconGem, Center, new Vector2(-96f, -8f), new Vector2(80f, 80f));
        Label(gem, "", 52f, offsetX: 30f, width: 220f);
        var cash = Button(sheet, "BuyWithCash", S.ButtonOrange, Top, new Vector2(180f, 500f), new Vector2(330f, 124f));
        Label(cash, "", 52f);
        var close = Button(sheet, "Close", S.RoundClose, TopRight, new Vector2(-40f, 40f), new Vector2(100f, 100f));
        var buying = new TowerUIManager.BuyingPopup { objBoardToBuy = board, buBuyWithGem = gem, buBuyWithCash = cash, buClose = close, txtName = name, imaTower = picture };
        tip.Add(gem, () => Words.Format("shop.unlock_for_gems", StoreText.Whole(buying.CHOOSING_TOWER.fPriceGem)));
        tip.Add(cash, () => Words.Of(ThePlatformManager.SellsCashProducts ? "shop.unlock_now" : "shop.opens_in_play"));
        tip.Add(close, "shop.back_to_the_towers_esc");
        return buying;
    }
}
