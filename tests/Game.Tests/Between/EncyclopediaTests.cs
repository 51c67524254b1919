using static TheEnumManager;

namespace Game.Tests.Between;

public sealed class EncyclopediaTests
{
    private const string Scene = Varnholt.Game.Screens.Encyclopedia.EncyclopediaSceneAuthoring.SceneName;
    private static MainCode_Encyclopedia Book => MainCode_Encyclopedia.Instance!;

    private static string[] Stats() =>
        [Book.txtDamage!.Text, Book.txtAttackSpeed!.Text, Book.txtRange!.Text, Book.txtMoveSpeed!.Text, Book.txtDefense!.Text, Book.txtHP!.Text];

    [Fact]
    public void Every_tower_level_shows_the_catalogs_numbers_after_the_players_upgrades()
    {
        var saved = new ThePlayerData();
        saved.SetActiveOfUpgradeSystem(nameof(UPGRADE.TowerArcher_MoreDamage), true);
        saved.SetActiveOfUpgradeSystem(nameof(UPGRADE.Other_MoreAttackSpeedForAllTower), true);
        using var w = new ScreenWorld(Scene, saved);
        var towers = TheDataManager.Instance!.TOWER_DATA_MANAGER!;
        Assert.Equal(Varnholt.Game.Kinds.TowerKinds.Buildable.Count * 4, Book.LIST_IMAGE_BUTTON_TOWERS.Count);
        foreach (var button in Book.LIST_IMAGE_BUTTON_TOWERS)
        {
            var info = button.GetComponent<TowerInfo>()!;
            w.Tap(button);
            var t = towers.Get(info.eTower)!;
            Assert.Equal(t.strTowerName.ToUpperInvariant(), Book.txtName!.Text);
            Assert.Equal(
                [StoreText.Whole(t.GetDamage(info.eTowerLevel)), StoreText.Number(t.GetFireRate(info.eTowerLevel)) + " s", StoreText.Number(t.GetRange(info.eTowerLevel)) + " m", " ...", "...", "..."],
                Stats());
            Assert.Equal(MainCode_Encyclopedia.Chosen, button.GetComponent<UiImage>()!.Color);
        }
        // The upgrade is in the figure: the archer's first level hits harder than its catalog line.
        var archer = towers.Get(TOWER.tower_archer)!;
        Assert.True(archer.GetDamage(TOWER_LEVEL.level_1) > archer.LIST_DAMAGE[0]);
    }

    [Fact]
    public void Every_enemy_kind_shows_its_catalog_record_and_surplus_buttons_hide()
    {
        using var w = new ScreenWorld(Scene);
        w.Tap(Book.LIST_BUTTON_GROUP[1]);
        var enemies = TheDataManager.Instance!.ENEMY_DATA_MANAGER!;
        var shown = Book.LIST_IMAGE_BUTTON_ENEMIES.Where(b => b.Object.ActiveSelf).ToList();
        Assert.Equal(Enum.GetValues<ENEMY>().Length, shown.Count);
        foreach (var button in shown)
        {
            // Through the button, as a tap would (the list scrolls, so not every button is on screen).
            button.Click();
            var e = enemies.Get((ENEMY)button.GetComponent<EnemyInfo>()!.iIndex)!;
            Assert.Equal(e.strName.ToUpperInvariant(), Book.txtName!.Text);
            Assert.Equal(e.strContent, Book.txtContent!.Text);
            Assert.Equal(
                [StoreText.Whole(e.iConfig_Damage), StoreText.Number(e.fConfig_AttackSpeed) + " s", StoreText.Number(e.fConfig_RangeToAttack) + " m", StoreText.Number(e.GetSpeed()), "...", StoreText.Whole(e.iConfig_BaseHp)],
                Stats());
        }
        // A button numbered past the last kind hides itself.
        var extra = w.World.CreateObject("Extra").AddComponent(new EnemyInfo { iIndex = 50 });
        extra.Init();
        Assert.False(extra.Object.ActiveSelf);
    }

    [Theory]
    // unlock level, bullets at the level shown, the description's ending
    [InlineData(5, 1, " - Unlock at level 5")]
    [InlineData(5, 2, " With 2 bullets - Unlock at level 5")]
    [InlineData(0, 1, " - Unlocked")]
    [InlineData(0, 3, " With 3 bullets - Unlocked")]
    public void A_tower_description_ends_with_its_bullets_and_its_unlock(int unlockLevel, int bullets, string ending)
    {
        using var w = new ScreenWorld(Scene);
        var tower = new TowerData
        {
            eTower = TOWER.tower_archer, strTowerName = "Test", strContent = "Shoots.", iLevelToUnlock = unlockLevel,
            LIST_DAMAGE = [1, 1, 1, 1], LIST_FIRE_RATE = [1, 1, 1, 1], LIST_RANGE = [1, 1, 1, 1], NUMBER_OF_BULLET = [bullets, 1, 1, 1],
        };
        Book.ShowTowerInfo(tower, TOWER_LEVEL.level_1, Book.LIST_IMAGE_BUTTON_TOWERS[0]);
        Assert.Equal("Shoots." + ending, Book.txtContent!.Text);
    }

    [Fact]
    public void The_skills_tab_hides_the_stat_board_and_shows_the_store_texts()
    {
        using var w = new ScreenWorld(Scene);
        w.Tap(Book.LIST_BUTTON_GROUP[2]);
        Assert.False(Book.objBoardInfo!.ActiveSelf);
        Assert.All(Stats(), s => Assert.Equal("...", s));
        var freeze = TheDataManager.Instance!.SELLING_SKILL_MANAGER!.Get(POWER_UP.freeze)!;
        w.Tap(Book.LIST_IMAGE_BUTTON_SKILL[(int)POWER_UP.freeze]);
        Assert.Equal((freeze.strName, freeze.strContent), (Book.txtName!.Text, Book.txtContent!.Text));
        w.Tap(Book.LIST_BUTTON_GROUP[0]);
        Assert.True(Book.objBoardInfo.ActiveSelf);
    }

    [Theory]
    // tips in the list, presses (n next, b back) after opening, tip shown
    [InlineData(3, "", "a")]
    [InlineData(3, "b", "c")]   // back from the first is the last
    [InlineData(3, "nnn", "a")] // next from the last is the first
    [InlineData(3, "nb", "a")]
    [InlineData(1, "n", "a")]
    [InlineData(1, "b", "a")]
    public void The_tips_screen_starts_at_the_first_tip_and_wraps_both_ways(int count, string presses, string shown)
    {
        using var w = new ScreenWorld(Scene);
        TheDataManager.Instance!.TIP_MANAGER!.LIST_TIPS = new List<string> { "a", "b", "c" }.GetRange(0, count);
        w.Tap(Book.buScreenTips!);
        foreach (char p in presses) w.Tap(p == 'n' ? Book.buNextTips! : Book.buBackTips!);
        Assert.Equal("TIP: " + shown, Book.txtTipsContent!.Text);
        w.Tap(Book.buGotIt!);
        Assert.False(Book.objTipsScreen!.ActiveSelf);
    }

    [Fact]
    public void The_wheel_scrolls_the_enemy_list_under_the_mouse_and_a_rested_pointer_names_the_button()
    {
        using var w = new ScreenWorld(Scene);
        w.Tap(Book.LIST_BUTTON_GROUP[1]);
        var view = Book.GROUP_ENEMY_INFO_DATA!.Parent!.GetComponent<UiScrollView>()!;
        var first = Book.LIST_IMAGE_BUTTON_ENEMIES[0];
        var at = first.Object.GetComponent<RectWidget>()!.WorldRect.Center / new System.Numerics.Vector2(1920f, 1080f);
        w.World.Input.MovePointer(at);

        w.World.Input.AddWheel(-2f); // two notches toward the player: down the list
        w.Frames(1);
        Assert.True(view.Offset.Y > 0f);
        float down = view.Offset.Y;
        w.World.Input.AddWheel(5f);
        w.Frames(1);
        Assert.Equal(0f, view.Offset.Y); // clamped at the top
        Assert.True(down <= 2 * UiSystem.WheelStep);

        // Resting on a button shows its name in the hover box.
        w.World.Input.MovePointer(at);
        w.Frames(2);
        var tip = Book.Object.GetComponentInChildren<Varnholt.Game.Framework.Interface.HoverTip>()!;
        Assert.Equal(TheDataManager.Instance!.ENEMY_DATA_MANAGER!.Get((ENEMY)0)!.strName, tip.Showing);
        w.World.Input.MovePointer(new System.Numerics.Vector2(0.02f, 0.98f));
        w.Frames(2);
        Assert.Null(tip.Showing);
    }
}
