using static TheEnumManager;

namespace Game.Tests.Between;

public sealed class UpgradeTreeTests
{
    private static ButtonUpgrade ButtonOf(World world, UPGRADE upgrade)
    {
        var found = new List<ButtonUpgrade>();
        foreach (var root in world.Roots) root.GetComponentsInChildren(found);
        return found.Single(b => b.eUpgrade == upgrade);
    }

    private static MainCode_Upgrade Screen => MainCode_Upgrade.Instance!;

    private static UpgradeConfig Record(UPGRADE u) => TheDataManager.Instance!.UPGRADE_DATA_MANAGER!.Get(u)!;

    /// <summary>Selects an upgrade by its button and presses upgrade or reset, as a player does.</summary>
    private static void Press(ScreenWorld w, UPGRADE upgrade, bool on)
    {
        w.Tap(ButtonOf(w.World, upgrade).GetButton()!);
        w.Tap(on ? Screen.buUpgrade! : Screen.buReset!);
    }

    private static string Board(ScreenWorld w, BOARD_INFO kind)
    {
        var boards = new List<TheBoardInfo>();
        foreach (var root in w.World.Roots) root.GetComponentsInChildren(boards);
        return boards.Single(b => b.eBoardInfo == kind).txtValue!.Text;
    }

    [Fact]
    public void Stars_are_counted_per_colour_as_upgrades_go_on_and_off_and_the_boards_and_file_agree()
    {
        // 10 white stars, 5 blue, 3 yellow.
        using var w = new ScreenWorld(Varnholt.Game.Screens.Upgrade.UpgradeSceneAuthoring.SceneName, ScreenWorld.WithStars([3, 3, 3, 1], [3, 2, 0, 0], [3, 0, 0, 0]));
        // Archer damage and range are white (1 each), magic damage white (2), gunner damage blue (2), thunder damage yellow (3).
        Press(w, UPGRADE.TowerArcher_MoreDamage, on: true);
        Press(w, UPGRADE.TowerMagic_MoreDamage, on: true);
        Press(w, UPGRADE.TowerGunmen_MoreDamage, on: true);
        Press(w, UPGRADE.TowerThunder_MoreDamage, on: true);

        Assert.Equal(7, MainCode_Upgrade.AvailableStars(STAR_TYPE.white));
        Assert.Equal(3, MainCode_Upgrade.AvailableStars(STAR_TYPE.blue));
        Assert.Equal(0, MainCode_Upgrade.AvailableStars(STAR_TYPE.yellow));
        Assert.Equal("3/10", Board(w, BOARD_INFO.StarToUpgradeBoard_Normal));
        Assert.Equal("2/5", Board(w, BOARD_INFO.StarToUpgradeBoard_Hard));
        Assert.Equal("3/3", Board(w, BOARD_INFO.StarToUpgradeBoard_Nightmate));

        // Reset gives the stars back at once, in their own colour only.
        Press(w, UPGRADE.TowerMagic_MoreDamage, on: false);
        Assert.Equal(9, MainCode_Upgrade.AvailableStars(STAR_TYPE.white));
        Assert.Equal(3, MainCode_Upgrade.AvailableStars(STAR_TYPE.blue));
        Assert.Equal("1/10", Board(w, BOARD_INFO.StarToUpgradeBoard_Normal));
        Assert.Contains("ui_upgrade_reset", w.Sounds);

        var file = w.Game.FileProfile();
        Assert.True(file.GetActiveOfUpgradeSystem(nameof(UPGRADE.TowerArcher_MoreDamage)));
        Assert.False(file.GetActiveOfUpgradeSystem(nameof(UPGRADE.TowerMagic_MoreDamage)));
        Assert.True(file.GetActiveOfUpgradeSystem(nameof(UPGRADE.TowerThunder_MoreDamage)));
        Assert.Equal(10, file.GetTotalStar(DIFFICUFT.Normal)); // stars are never taken from the profile
    }

    [Theory]
    // white stars earned, price of the upgrade asked for (its record is set to it), switched on?
    [InlineData(4, 4, true)]   // exactly enough
    [InlineData(3, 4, false)]  // one short: refused, nothing saved
    [InlineData(0, 0, true)]   // a free upgrade always goes on
    public void An_upgrade_goes_on_only_when_its_colour_has_the_stars(int earned, int price, bool accepted)
    {
        // A level holds three stars at most: spread the earned ones over levels.
        var levels = Enumerable.Range(0, (earned + 2) / 3).Select(i => Math.Min(3, earned - 3 * i)).ToArray();
        using var w = new ScreenWorld(Varnholt.Game.Screens.Upgrade.UpgradeSceneAuthoring.SceneName, ScreenWorld.WithStars(levels));
        Record(UPGRADE.TowerArcher_MoreRange).iStarPrice = price;
        int saves = w.Game.Folder.Saves.Count;

        Press(w, UPGRADE.TowerArcher_MoreRange, on: true);

        Assert.Equal(accepted, Record(UPGRADE.TowerArcher_MoreRange).ACTIVED);
        Assert.Equal(accepted, w.Game.FileProfile().GetActiveOfUpgradeSystem(nameof(UPGRADE.TowerArcher_MoreRange)));
        Assert.Equal(accepted ? "ui_upgrade_upgrade" : "ui_can_not", w.Sounds.Last(s => s.StartsWith("ui_upgrade", StringComparison.Ordinal) || s == "ui_can_not"));
        if (!accepted) Assert.Equal(saves, w.Game.Folder.Saves.Count);
    }

    [Fact]
    public void White_upgrades_never_spend_blue_stars_and_reset_on_an_inactive_upgrade_does_nothing()
    {
        using var w = new ScreenWorld(Varnholt.Game.Screens.Upgrade.UpgradeSceneAuthoring.SceneName, ScreenWorld.WithStars([0], [3]));
        Press(w, UPGRADE.TowerArcher_MoreDamage, on: true); // white, price 1, no white stars
        Assert.False(Record(UPGRADE.TowerArcher_MoreDamage).ACTIVED);
        Assert.Equal(3, MainCode_Upgrade.AvailableStars(STAR_TYPE.blue));

        int sounds = w.Sounds.Count(s => s == "ui_upgrade_reset");
        Press(w, UPGRADE.TowerArcher_MoreDamage, on: false);
        Assert.Equal(sounds, w.Sounds.Count(s => s == "ui_upgrade_reset"));
    }

    [Fact]
    public void The_screen_opens_on_the_first_upgrade_with_its_name_price_and_tinted_buttons()
    {
        using var w = new ScreenWorld(Varnholt.Game.Screens.Upgrade.UpgradeSceneAuthoring.SceneName);
        var first = Record(UPGRADE.Skill_MoreRangeForFireFromSky);
        Assert.Equal(UPGRADE.Skill_MoreRangeForFireFromSky, Screen.m_ButtonUpgrade!.eUpgrade);
        Assert.Equal(first.strName.ToUpperInvariant(), Screen.txtName!.Text);
        Assert.Equal(first.iStarPrice.ToString(System.Globalization.CultureInfo.InvariantCulture), Screen.imaPriceStar!.Object.GetComponentInChildren<UiText>()!.Text);
        Assert.Equal(MainCode_Upgrade.Lit, Screen.buUpgrade!.GetComponent<UiImage>()!.Color);
        Assert.Equal(MainCode_Upgrade.Dim, Screen.buReset!.GetComponent<UiImage>()!.Color);
        // One button per upgrade, none missing.
        foreach (var u in Enum.GetValues<UPGRADE>()) Assert.True(ButtonOf(w.World, u).Object.ActiveSelf, u.ToString());
    }
}
