using Varnholt.Game;
using Varnholt.Game.Authoring;
using static TheEnumManager;

namespace Integration.Tests;

/// <summary>
/// The reason to replay: a battle won by the building bot earns stars, the upgrade tree spends them on a
/// tower upgrade (tapped like a player), and the next run of the game builds that tower for fewer coins.
/// </summary>
public sealed class EarnSpendSeeTests : IDisposable
{
    private const float Dt = 1f / 60f;
    private static readonly string ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");
    private readonly MemoryDataFolder _folder = new();

    public void Dispose() => GameStatics.ResetAll();

    /// <summary>A run of the game on the shared data folder: booted, its profile loaded from the last run's save.</summary>
    private World Run(int seed)
    {
        GameStatics.ResetAll();
        var world = new World(new PlatformServices { ContentRoot = ContentRoot, DataFolder = _folder, Headless = true }, seed);
        GameBoot.Install(world);
        return world;
    }

    private static void Battle(World world, string? bot)
    {
        TheDataManager.THE_PLAYER_DATA.iCurrentLevel = 0;
        TheDataManager.THE_PLAYER_DATA.GAME_DIFFICUFT = DIFFICUFT.Normal;
        if (bot is not null) world.Scenes.Arguments["bot"] = bot;
        world.Scenes.LoadNow(BattleAuthoring.SceneName);
        world.Run(40, Dt); // waves built, the menu set up
    }

    /// <summary>Builds an archer on the first spot through the build menu; returns the coins it cost and the price its button showed.</summary>
    private static (int Spent, string Shown) BuyArcher()
    {
        var level = TheLevel.Instance!;
        var button = TheButtonTower.Instance!.LIST_BUY_TOWER_UI.Single(b => b.eTowerKind == TOWER.tower_archer);
        button.ShowInfo();
        string shown = button.buButtonBuyTower!.Object.GetChild(0).GetComponentInChildren<UiText>()!.Text;
        TheButtonTower.OBJ_BUILD_POS = level.Object.FindChild("TowerPos")!.GetChild(0);
        int before = level.iOriginalCoin;
        button.BuyTower();
        return (before - level.iOriginalCoin, shown);
    }

    private static void Tap(World world, Component widget)
    {
        var at = widget.Object.GetComponent<RectWidget>()!.WorldRect.Center / new System.Numerics.Vector2(1920f, 1080f);
        world.Input.SetPointer(at, true);
        world.Step(Dt);
        world.Input.SetPointer(at, false);
        world.Step(Dt);
    }

    [Fact]
    public void Stars_won_in_a_battle_buy_a_tower_upgrade_that_the_next_battle_charges_less_for()
    {
        // Before any upgrade: what an archer costs on level 1.
        var world = Run(seed: 3);
        Battle(world, bot: null);
        var (plainCost, plainShown) = BuyArcher();
        Assert.True(plainCost > 0);
        Assert.Equal(plainCost.ToString(System.Globalization.CultureInfo.InvariantCulture), plainShown);

        // Earn: the bot wins level 1, and the victory popup records the stars.
        world.DestroyAll();
        world = Run(seed: 3);
        Battle(world, bot: "build");
        for (int i = 0; i < 60 * 60 * 10 && TheGameStatusManager.CURRENT_STATUS != TheGameStatusManager.GAME_STATUS.Victory; i++)
        {
            world.Step(Dt);
            Assert.NotEqual(TheGameStatusManager.GAME_STATUS.Gameover, TheGameStatusManager.CURRENT_STATUS);
        }
        world.Run(200, Dt); // the victory popup opens two seconds later and rates the battle
        int stars = TheDataManager.THE_PLAYER_DATA.GetTotalStar(DIFFICUFT.Normal);
        Assert.InRange(stars, 1, 3);

        // Spend: on the upgrade tree, pick the archer's cheaper building and press upgrade.
        // Through the scene loader, as the map's button goes: the curtain, the change, every popup closed.
        ThePopupManager.Instance!.SCENE_MANAGER.LoadScene(SCENE.Upgrade, false);
        world.Run(60, Dt);
        Assert.Equal(UpgradeSceneAuthoring.SceneName, world.Scenes.Current);
        var buttons = new List<ButtonUpgrade>();
        foreach (var root in world.Roots) root.GetComponentsInChildren(buttons);
        Tap(world, buttons.Single(b => b.eUpgrade == UPGRADE.TowerArcher_ReducePriceToBuild).GetButton()!);
        Tap(world, MainCode_Upgrade.Instance!.buUpgrade!);
        var upgrade = TheDataManager.Instance!.UPGRADE_DATA_MANAGER!.Get(UPGRADE.TowerArcher_ReducePriceToBuild)!;
        Assert.True(upgrade.ACTIVED);
        Assert.Equal(stars - upgrade.iStarPrice, MainCode_Upgrade.AvailableStars(STAR_TYPE.white));
        world.DestroyAll();

        // See: the next run of the game loads the saved upgrade, and the archer costs less to build.
        world = Run(seed: 3);
        Assert.True(TheDataManager.THE_PLAYER_DATA.GetActiveOfUpgradeSystem(nameof(UPGRADE.TowerArcher_ReducePriceToBuild)));
        Battle(world, bot: null);
        var (cheaperCost, cheaperShown) = BuyArcher();
        Assert.True(cheaperCost < plainCost, $"{cheaperCost} is not below {plainCost}");
        Assert.Equal((int)upgrade.GetResuftValueConfig_Percent(plainCost), cheaperCost);
        Assert.Equal(cheaperCost.ToString(System.Globalization.CultureInfo.InvariantCulture), cheaperShown);
        world.DestroyAll();
    }
}
