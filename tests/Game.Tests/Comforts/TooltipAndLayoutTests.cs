using System.Numerics;
using Game.Tests.Battle;
using Game.Tests.Towers;
using Varnholt.Game.Authoring;
using Varnholt.Game.Battle;
using Varnholt.Game.Framework.Interface;
using Varnholt.Game.Towers.Menu;
using static TheEnumManager;

namespace Game.Tests.Comforts;

/// <summary>What the pointer shows before a press, and where the boards open.</summary>
public sealed class TooltipAndLayoutTests
{
    private static void Hover(World world, Component widget)
    {
        var at = widget.Object.GetComponent<RectWidget>()!.WorldRect.Center / new Vector2(1920f, 1080f);
        world.Input.SetPointer(at, false);
        world.Run(2, BattleWorld.Dt);
    }

    private static TooltipPanel Panel(World world) =>
        world.FindRoot("BattleHelp")!.GetComponent<BattleTooltips>()!.m_panel!;

    private static SceneObject RangePreview(World world) => world.FindRoot("RangePreview")!;

    public static TheoryData<string, string[]> HudTips => new()
    {
        // what the pointer rests on, texts the tooltip holds
        { "freeze", ["Freeze   [2]", "Freeze every enemy in a wide circle", "3 charges left", "Cooldown"] },
        { "poison", ["Poison Pond   [5]", "No charges left"] },
        { "coins", ["Coins: 777", "Pay for towers and upgrades"] },
        { "hearts", ["Hearts: ", "Each enemy that gets through"] },
        { "wave", ["Waves called: 0 of ", "[Space]"] },
        { "gems", ["Gems: ", "spent in the shop"] },
    };

    private static List<TheBoardInfo> Counters(UIGameplay hud)
    {
        var list = new List<TheBoardInfo>();
        hud.Object.GetComponentsInChildren(list);
        return list;
    }

    [Theory]
    [MemberData(nameof(HudTips))]
    public void Skill_buttons_and_the_counters_explain_themselves(string what, string[] says)
    {
        using var b = new Game.Tests.Skills.SkillBattle();
        b.T.Coins = 777;
        Game.Tests.Skills.SkillBattle.SetCharges(POWER_UP.freeze, 3);
        Game.Tests.Skills.SkillBattle.SetCharges(POWER_UP.poison, 0);
        if (!b.Hud.IsBoardShown) b.T.Tap(b.Hud.buShowBoardSkill!);
        b.T.Seconds(0.5f);
        Component target = what switch
        {
            "freeze" => b.Button(POWER_UP.freeze).buCall!,
            "poison" => b.Button(POWER_UP.poison).buCall!,
            "coins" => b.Hud.txtCoin!.Object.Parent!.GetComponent<RectWidget>()!,
            "hearts" => b.Hud.txtHeart!.Object.Parent!.GetComponent<RectWidget>()!,
            "wave" => b.Hud.txtWave!.Object.Parent!.GetComponent<RectWidget>()!,
            _ => Counters(b.Hud).First(c => c.eBoardInfo == BOARD_INFO.GemBoard).GetComponent<RectWidget>()!,
        };
        Hover(b.World, target);
        var panel = Panel(b.World);
        Assert.True(panel.IsShown, what);
        var text = string.Join("\n", panel.Lines.Select(l => l.Text));
        Assert.All(says, s => Assert.Contains(s, text));
    }

    [Fact]
    public void The_selected_tower_s_card_and_the_open_skill_board_do_not_cover_each_other()
    {
        using var b = new Game.Tests.Skills.SkillBattle();
        b.T.Coins = 10_000;
        var spot = TowerBattle.Spots[0];
        b.T.TapMap(spot);
        b.T.Tap(b.T.BuyButton(TOWER.tower_archer).buButtonBuyTower!);
        b.T.Frames(1);
        if (!b.Hud.IsBoardShown) b.T.Tap(b.Hud.buShowBoardSkill!);
        b.T.Seconds(0.5f);
        b.T.TapMap(spot + new Vector2(0f, 0.5f));
        var card = b.T.Menu.m_boardInfoTower!;
        Assert.True(card.Object.ActiveSelf);
        Assert.True(b.Hud.IsBoardShown);
        var c = card.GetComponent<RectWidget>()!.WorldRect;
        var s = b.Hud.objBoardSkill!.GetComponent<RectWidget>()!.WorldRect;
        bool apart = c.X >= s.X + s.Width || s.X >= c.X + c.Width || c.Y >= s.Y + s.Height || s.Y >= c.Y + c.Height;
        Assert.True(apart, $"card {c} and skill board {s} overlap");
    }

    [Fact]
    public void A_buy_button_shows_name_numbers_and_price_and_draws_the_range_at_the_spot()
    {
        using var t = new TowerBattle();
        var data = TowerBattle.Data(TOWER.tower_archer);
        int price = data.GetPriceToBuild(TOWER_LEVEL.level_1);
        t.Coins = price;
        t.TapMap(TowerBattle.Spots[1]);
        var button = t.BuyButton(TOWER.tower_archer).buButtonBuyTower!;
        Hover(t.World, button);

        var panel = Panel(t.World);
        Assert.True(panel.IsShown);
        var text = string.Join("\n", panel.Lines.Select(l => l.Text));
        Assert.Contains(data.strTowerName, text);
        Assert.Contains("[1]", text); // the key is on the tooltip
        Assert.Contains(TowerFacts.Stats(data, TOWER_LEVEL.level_1), text);
        Assert.Equal(new TooltipLine($"Price {price}", TooltipLine.Title), panel.Lines[^1]);

        var ring = RangePreview(t.World);
        Assert.True(ring.ActiveSelf);
        Assert.Equal(new Vector3(TowerBattle.Spots[1].X, TowerBattle.Spots[1].Y, 0f), ring.Transform.Position);
        Assert.Equal(data.GetRange(TOWER_LEVEL.level_1), ring.Transform.LocalScale.X);

        // The card lies beside the ring, not over its buttons, and on screen.
        var card = panel.m_rect!.WorldRect;
        var board = t.Menu.objBoardBuyTower!.GetComponent<RectWidget>()!.WorldRect;
        Assert.True(card.X >= board.X + board.Width || card.X + card.Width <= board.X);
        Assert.True(card.X >= 0f && card.X + card.Width <= 1920f && card.Y >= UIGameplay.TopBarHeight && card.Y + card.Height <= 1080f);

        // The pointer leaves: the card and the ring go.
        t.World.Input.SetPointer(new Vector2(0.5f, 0.9f), false);
        t.Frames(2);
        Assert.False(panel.IsShown);
        Assert.False(ring.ActiveSelf);
    }

    [Fact]
    public void Short_coins_grey_the_button_with_a_red_price_and_a_locked_kind_says_where_it_opens()
    {
        using var t = new TowerBattle();
        var archer = t.BuyButton(TOWER.tower_archer);
        int price = archer.TOWER_DATA!.GetPriceToBuild(TOWER_LEVEL.level_1);
        t.Coins = price - 1;
        TheEventManager.PostGameEvent_OnUpdateBoardInfo();
        t.TapMap(TowerBattle.Spots[0]);
        var face = archer.buButtonBuyTower!.Object.GetComponent<UiImage>()!;
        var label = archer.buButtonBuyTower.Object.GetChild(0).GetComponentInChildren<UiText>()!;
        Assert.Equal((TheButtonTower.Grey, TheButtonTower.ShortPriceColor, price.ToString()), (face.Color, label.Color, label.Text));
        Hover(t.World, archer.buButtonBuyTower);
        Assert.Equal(new TooltipLine($"Price {price}: 1 coins short", TooltipLine.Short), Panel(t.World).Lines[^1]);

        // A coin more and the same button is white with its price in gold again.
        t.Coins = price;
        TheEventManager.PostGameEvent_OnUpdateBoardInfo();
        Assert.Equal((Color.White, TheButtonTower.PriceColor), (face.Color, label.Color));

        TheDataManager.THE_PLAYER_DATA.UnlockTower_Gunner = false;
        var gunner = t.BuyButton(TOWER.tower_gunmen);
        gunner.TOWER_DATA!.iLevelToUnlock = 9;
        t.Menu.UpdateBuyTowerUiInfo();
        Hover(t.World, gunner.buButtonBuyTower!);
        Assert.Equal("Locked: opens at level 9", Panel(t.World).Lines[1].Text);
        Assert.Equal("Lv 9", gunner.txtOpens!.Text); // on the button too, for a player who does not hover
        Assert.Equal("", archer.txtOpens!.Text);
        Assert.False(RangePreview(t.World).ActiveSelf); // a locked kind draws no range
    }

    [Fact]
    public void Upgrade_previews_the_next_level_and_its_range_and_sell_shows_the_refund()
    {
        using var t = new TowerBattle();
        t.Coins = 5000;
        var tower = t.Build<Tower>(TOWER.tower_cannonner, TowerBattle.Spots[0]);
        t.TapMap(TowerBattle.Spots[0]);
        var data = tower.TOWER_DATA!;

        Hover(t.World, t.Menu.buUpgradeTower!);
        var lines = Panel(t.World).Lines;
        Assert.Equal("Upgrade to level 2   [U]", lines[0].Text);
        Assert.Equal(TowerFacts.Stats(data, TOWER_LEVEL.level_2), lines[1].Text);
        Assert.Equal($"Price {data.GetPriceToUpgrade(TOWER_LEVEL.level_1)}", lines[^1].Text);
        Assert.Equal(data.GetRange(TOWER_LEVEL.level_2), RangePreview(t.World).Transform.LocalScale.X);

        Hover(t.World, t.Menu.buSellTower!);
        Assert.Equal($"Pays back {data.GetPriceToSell(TOWER_LEVEL.level_1)} coins", Panel(t.World).Lines[1].Text);
        var card = Panel(t.World).m_rect!.WorldRect;
        var upgrade = t.Menu.buUpgradeTower!.Object.GetComponent<RectWidget>()!.WorldRect;
        Assert.False(card.Contains(upgrade.Center), "the card covers the other button of the board");

        // The purse runs short while the board is open: the upgrade price turns red.
        var price = t.Menu.buUpgradeTower.Object.GetComponentInChildren<UiText>()!;
        Assert.Equal(TheButtonTower.PriceColor, price.Color);
        t.Coins = 0;
        TheEventManager.PostGameEvent_OnUpdateBoardInfo();
        Assert.Equal(TheButtonTower.ShortPriceColor, price.Color);
    }

    [Fact]
    public void A_wave_mark_lists_the_kinds_and_counts_of_its_wave()
    {
        using var b = new BattleWorld(TestLevels.Make(kinds: [ENEMY.enemy_bandit_with_knife, ENEMY.enemy_wofl_gray]));
        b.UntilWavesBuilt();
        var lines = WavePreview.Lines(b.Level, "Space");
        Assert.Equal("Wave 1/3: call it   [Space]", lines[0].Text);
        var wave = b.Level.GetWave(0)!;
        int listed = lines.Skip(1).Select(l => l.Text.Split(" x ")).Where(p => p.Length == 2).Sum(p => int.Parse(p[0]));
        Assert.Equal(wave.GetTotalZombieInWave(), listed);
        // Each kind comes with its picture, drawn on the card before its line.
        var kinds = lines.Skip(1).Where(l => l.Text.Contains(" x ", StringComparison.Ordinal)).ToList();
        Assert.All(kinds, l => Assert.StartsWith("enemy/", l.Icon ?? ""));

        // Hovering the mark on the map shows the same card.
        var mark = b.ShownMarks.First().Transform.Position;
        b.World.Input.SetPointer(MainCode_Gameplay.Instance!.m_CameraMain!.WorldToViewport(new Vector2(mark.X, mark.Y)), false);
        b.Frames(2);
        Assert.Equal(lines, Panel(b.World).Lines);
        var shown = Panel(b.World).LIST_ICON.Where(i => i.Object.ActiveSelf).Select(i => i.Sprite).ToList();
        Assert.Equal(kinds.Select(l => l.Icon), shown);
    }

    [Fact]
    public void The_top_bar_is_solid_a_press_on_a_counter_never_reaches_the_map()
    {
        using var t = new TowerBattle();
        var coins = UIGameplay.Instance!.txtCoin!.Object.Parent!.GetComponent<RectWidget>()!.WorldRect;
        t.World.Input.SetPointer(coins.Center / new Vector2(1920f, 1080f), true);
        t.Frames(1);
        Assert.True(t.World.Input.PointerTakenByUi);
        Assert.False(t.World.Input.MapPointerDown);
        t.World.Input.SetPointer(coins.Center / new Vector2(1920f, 1080f), false);
        t.Frames(1);
    }

    public static TheoryData<float, float> TopEdgeSpots => new() { { 0f, 4.6f }, { -8.4f, 4.7f }, { 8.4f, 4.4f }, { 2f, 3.4f } };

    [Theory]
    [MemberData(nameof(TopEdgeSpots))]
    public void Boards_over_a_spot_or_tower_near_the_top_open_wholly_below_the_top_bar(float x, float y)
    {
        var spot = new Vector2(x, y);
        using var t = new TowerBattle(beforeScene: null);
        var o = t.World.Templates.Create(TowerAuthoring.PathOf(TOWER.tower_archer), null, new Vector3(spot.X, spot.Y, 0f))!;
        t.Frames(1);
        var builtSpot = t.World.CreateObject("Spot");
        builtSpot.Transform.Position = new Vector3(spot.X - 0.01f, spot.Y, 0f);
        TheButtonTower.OBJ_BUILD_POS = builtSpot;
        t.Menu.ShowBoard(TheButtonTower.Board.BuyTower);
        AllBelowTopBar(t.Menu.objBoardBuyTower!);

        TheButtonTower.SELECTED_TOWER = o.GetComponent<Tower>();
        t.Menu.ShowBoard(TheButtonTower.Board.UpgradeOfSell);
        AllBelowTopBar(t.Menu.objBoardUpradeTower!);
    }

    private static void AllBelowTopBar(SceneObject board)
    {
        var buttons = new List<UiButton>();
        board.GetComponentsInChildren(buttons);
        Assert.NotEmpty(buttons);
        foreach (var b in buttons)
        {
            var r = b.Object.GetComponent<RectWidget>()!.WorldRect;
            Assert.True(r.Y >= UIGameplay.TopBarHeight && r.X >= 0f && r.X + r.Width <= 1920f && r.Y + r.Height <= 1080f,
                $"{b.Object.Name} at {r} reaches outside the screen or into the top bar");
        }
    }
}
