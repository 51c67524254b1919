using Game.Tests.Popups;
using Game.Tests.Progression;
using Varnholt.Game.Heroes;
using Varnholt.Game.Screens.HeroRoom;
using static ThePopupManager;

namespace Game.Tests.Heroes;

/// <summary>
/// Heroes for gems: the sale is written into the heroes' file before a gem is taken, refused whole when
/// the gems are short or the file cannot be written, and raises the buy event only when it happened; the
/// hero room sends a closed hero to the shop and chooses an open one.
/// </summary>
public sealed class HeroPurchaseTests
{
    private static readonly DateTime Now = new(2026, 5, 1, 12, 0, 0);

    private static HeroData Ranger(int price) => new() { eHero = HeroId.ranger, iPriceGem = price, iLevelToUnlock = 5, LIST_XP = [1, 2, 3, 4, 5, 6, 7, 8, 9] };

    [Theory]
    // gems held, price, already open, folder refuses writing, result, gems left
    [InlineData(150, 150, false, false, HeroPurchase.RESULT.Bought, 0)]
    [InlineData(400, 150, false, false, HeroPurchase.RESULT.Bought, 250)]
    [InlineData(149, 150, false, false, HeroPurchase.RESULT.NotEnoughGems, 149)]
    [InlineData(400, 150, true, false, HeroPurchase.RESULT.AlreadyOpen, 400)]
    [InlineData(400, 0, false, false, HeroPurchase.RESULT.NotForSale, 400)]
    [InlineData(400, 150, false, true, HeroPurchase.RESULT.NotWritten, 400)]   // a full disk costs nothing
    public void A_hero_sale_is_written_before_its_gems_are_taken_or_takes_nothing(int gems, int price, bool open, bool refuses, HeroPurchase.RESULT expected, int left)
    {
        var memory = new MemoryDataFolder();
        IDataFolder folder = refuses ? new FailingDataFolder(memory, failAt: 1, FailingDataFolder.FaultKind.Fail) : memory;
        var progress = HeroProgress.Default();
        progress.Of(HeroId.ranger).Unlocked = open;
        var profile = new ThePlayerData { GEM = gems };
        int raised = 0;
        TheEventManager.GameEvent count = () => raised++;
        TheEventManager.OnBuyHeroes += count;
        try
        {
            Assert.Equal(expected, HeroPurchase.Buy(folder, progress, Ranger(price), profile));
        }
        finally
        {
            TheEventManager.OnBuyHeroes -= count;
        }

        bool bought = expected == HeroPurchase.RESULT.Bought;
        Assert.Equal(left, profile.GEM);
        Assert.Equal(bought ? 1 : 0, raised);
        Assert.Equal(bought || open, progress.Of(HeroId.ranger).Unlocked);
        Assert.Equal(bought, memory.Exists(HeroFile.FileName) && HeroFile.Load(memory, Now).Of(HeroId.ranger).Unlocked);
    }

    [Fact]
    public void The_hero_room_sends_a_closed_hero_to_the_shop_where_gems_open_it_and_then_chooses_it()
    {
        using var w = new PopupWorld();
        Assert.True(w.World.Scenes.LoadNow(HeroRoomScreen.SceneName));
        w.Frames(2);
        var room = HeroRoomScreen.Instance!;
        var ranger = room.Cards.Single(c => c.eHero == HeroId.ranger);
        var mage = room.Cards.Single(c => c.eHero == HeroId.mage);
        Assert.True(room.Cards.Single(c => c.eHero == HeroId.knight).objChosen!.ActiveSelf);
        Assert.False(ranger.buChoose!.Object.ActiveSelf);
        TheDataManager.THE_PLAYER_DATA.GEM = 200;

        w.Tap(ranger.buBuy!);
        var shop = Shop.Instane!;
        Assert.True(w.Manager.Get(POP_UP.Shop)!.IS_SHOWING);
        Assert.Equal(Shop.PANEL.Heroes, shop.CurrentPanel);
        w.Tap(shop.HERO_UI_MANAGER.MY_LIST.Single(r => r.eHero == HeroId.ranger).buBuy!);
        Assert.Equal(200 - ranger.Price, TheDataManager.THE_PLAYER_DATA.GEM);
        Assert.True(HeroFile.Load(w.World.Services.DataFolder, Now).Of(HeroId.ranger).Unlocked);
        w.Tap(shop.HERO_UI_MANAGER.MY_LIST.Single(r => r.eHero == HeroId.mage).buBuy!);
        Assert.Equal(200 - ranger.Price, TheDataManager.THE_PLAYER_DATA.GEM);  // short of the mage's price
        Assert.True(w.Manager.Get(POP_UP.Note)!.IS_SHOWING);
        Assert.False(HeroFile.Load(w.World.Services.DataFolder, Now).Of(HeroId.mage).Unlocked);
        Assert.False(mage.buChoose!.Object.ActiveSelf);
        w.Back();
        w.Back();
        w.Frames(2);

        Assert.True(ranger.buChoose!.Object.ActiveSelf, "the room shows the bought hero as open");
        w.Tap(ranger.buChoose);
        Assert.Equal(HeroId.ranger, HeroFile.Load(w.World.Services.DataFolder, Now).Chosen);
        Assert.True(ranger.objChosen!.ActiveSelf);
        Assert.Equal(HeroRoomScreen.SceneName, w.World.Scenes.Current);
    }
}
