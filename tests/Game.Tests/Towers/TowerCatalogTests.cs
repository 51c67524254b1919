using System.Text.Json.Nodes;
using DATA_CONFIG;
using Varnholt.Game.Battle.LevelFiles;
using Varnholt.Game;
using static TheEnumManager;

namespace Game.Tests.Towers;

/// <summary>The tower records' stats, prices and unlocks, over the real data root and upgrade tree.</summary>
public sealed class TowerCatalogTests : IDisposable
{
    private static readonly string ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");
    private readonly World _world;
    private readonly MemoryLogSink _lines = new();

    public TowerCatalogTests()
    {
        GameStatics.ResetAll();
        _world = new World(new PlatformServices(), 1);
        GameBoot.Install(_world);
        Log.AddSink(_lines);
    }

    public void Dispose()
    {
        Log.RemoveSink(_lines);
        _world.DestroyAll();
        GameStatics.ResetAll();
    }

    private static UpgradeConfig Upgrade(UPGRADE id) => TheDataManager.Instance!.UPGRADE_DATA_MANAGER!.Get(id)!;

    /// <summary>Switches an upgrade record on with a given percentage, without going through the save.</summary>
    private static void Switch(UPGRADE id, FACTOR_TYPE factor, int percent, bool active = true)
    {
        var r = Upgrade(id);
        r.eFactorType = factor;
        r.fValueConfig = percent;
        r.bActived = active;
    }

    /// <summary>A record with the same stats at every level (or the given lists).</summary>
    private static TowerData Record(TOWER kind = TOWER.tower_archer, float range = 2.3f, int damage = 12, int bullets = 1, float rate = 1.2f, int basePrice = 60) => new()
    {
        eTower = kind,
        LIST_RANGE = [range, range, range, range],
        LIST_DAMAGE = [damage, damage, damage, damage],
        NUMBER_OF_BULLET = [bullets, bullets, bullets, bullets],
        LIST_FIRE_RATE = [rate, rate, rate, rate],
        iBasePriceToBuild = basePrice,
    };

    [Theory]
    // range, damage, bullets, reload, base, the kind's build discount (percent, switched on), the all-tower discount, price
    [InlineData(2.3f, 12, 1, 1.2f, 60, 0, false, 0, 122)]   // 34 + 12 + 16 = 62, plus the base
    [InlineData(2.3f, 12, 1, 1.2f, 60, 10, true, 0, 115)]   // truncate(0.9 x 62) = 55
    [InlineData(2.3f, 12, 1, 1.2f, 60, 10, true, 5, 112)]   // then truncate(0.95 x 55) = 52; the base is never reduced
    [InlineData(2.3f, 12, 1, 1.2f, 60, 0, false, 5, 118)]   // truncate(0.95 x 62) = 58
    [InlineData(2.3f, 12, 1, 1.2f, 60, 10, false, 0, 122)]  // a switched-off record changes nothing, whatever its value
    [InlineData(3.0f, 10, 3, 0.5f, 0, 0, false, 0, 115)]    // 45 + 30 (three projectiles) + 40
    [InlineData(2.6f, 7, 1, 0.7f, 0, 0, false, 0, 74)]      // 39 + 7 + truncate(28.57)
    public void Build_price_weighs_range_damage_and_rate_then_applies_discounts_in_order(
        float range, int damage, int bullets, float rate, int basePrice, int ownPercent, bool ownOn, int allPercent, int expected)
    {
        Switch(UPGRADE.TowerArcher_ReducePriceToBuild, FACTOR_TYPE.down, ownPercent, active: ownOn);
        Switch(UPGRADE.Other_ReducePriceTowerToBuildForAllTower, FACTOR_TYPE.down, allPercent, active: allPercent > 0);
        var record = Record(range: range, damage: damage, bullets: bullets, rate: rate, basePrice: basePrice);
        Assert.Equal(expected, record.GetPriceToBuild(TOWER_LEVEL.level_1));
    }

    [Theory]
    // level, upgrade price, sell price: each from that level's own build price (122, 130, 140, 150)
    [InlineData(TOWER_LEVEL.level_1, 109, 54)]   // 0.9 x 122, 0.45 x 122
    [InlineData(TOWER_LEVEL.level_2, 195, 58)]   // 1.5 x 130
    [InlineData(TOWER_LEVEL.level_3, 280, 63)]   // 2.0 x 140
    [InlineData(TOWER_LEVEL.level_4, 180, 67)]   // any other level: 1.2 x 150
    public void Upgrade_and_sell_prices_use_the_current_level_s_build_price(TOWER_LEVEL level, int upgrade, int sell)
    {
        // more damage at each level makes the four build prices 122, 130, 140 and 150
        var record = Record();
        record.LIST_DAMAGE = [12, 20, 30, 40];
        Assert.Equal(new[] { 122, 130, 140, 150 }, Enum.GetValues<TOWER_LEVEL>().Select(record.GetPriceToBuild));
        Assert.Equal(upgrade, record.GetPriceToUpgrade(level));
        Assert.Equal(sell, record.GetPriceToSell(level));
    }

    [Fact]
    public void Stat_upgrades_follow_the_percent_rule_only_while_switched_on()
    {
        var record = Record(range: 2.5f, damage: 12, bullets: 2, rate: 1.0f);
        record.iHp = 100;
        Assert.Equal((12, 2.5f, 1.0f, 2, 100), (record.GetDamage(TOWER_LEVEL.level_2), record.GetRange(TOWER_LEVEL.level_2), record.GetFireRate(TOWER_LEVEL.level_2), record.GetNumberOfBullet(TOWER_LEVEL.level_2), record.GetHp()));

        Switch(UPGRADE.TowerArcher_MoreDamage, FACTOR_TYPE.up, 20);
        Switch(UPGRADE.TowerArcher_MoreRange, FACTOR_TYPE.up, 10);
        Switch(UPGRADE.Other_MoreAttackSpeedForAllTower, FACTOR_TYPE.down, 10);
        Switch(UPGRADE.Reinforcement_MoreHp, FACTOR_TYPE.up, 33);
        Assert.Equal(14, record.GetDamage(TOWER_LEVEL.level_2));          // 14.4 truncated
        Assert.Equal(1.1f * 2.5f, record.GetRange(TOWER_LEVEL.level_2));  // not truncated
        Assert.Equal(0.9f * 1.0f, record.GetFireRate(TOWER_LEVEL.level_2));
        Assert.Equal(2, record.GetNumberOfBullet(TOWER_LEVEL.level_2));   // never upgraded
        Assert.Equal(133, record.GetHp());
        Assert.Equal(122, Record().GetPriceToBuild(TOWER_LEVEL.level_1)); // stat upgrades do not make a tower dearer

        // Another kind's records leave this kind alone; the soldier kinds have none of their own.
        var magic = Record(TOWER.tower_magic, damage: 12);
        Assert.Equal(12, magic.GetDamage(TOWER_LEVEL.level_1));
        var soldier = Record(TOWER.soldier, damage: 12);
        Assert.Null(soldier.GetUpgradeConfig_Damage());
        Assert.Equal((12, 2.3f), (soldier.GetDamage(TOWER_LEVEL.level_1), soldier.GetRange(TOWER_LEVEL.level_1)));

        Upgrade(UPGRADE.TowerArcher_MoreDamage).bActived = false;
        Assert.Equal(12, record.GetDamage(TOWER_LEVEL.level_2));
    }

    [Fact]
    public void A_kind_unlocks_once_its_level_is_reached_saving_and_telling_the_boards_once()
    {
        var record = Record();
        record.iLevelToUnlock = 4;
        int posts = 0;
        TheEventManager.OnUpdateBoardInfo += () => posts++;
        int Saves() => _lines.Messages.Count(l => l.Contains("SAVE DONE", StringComparison.Ordinal));
        int saves = Saves();

        record.SetUnlockWithLevel(3);
        Assert.False(record.bUNLOCK);
        Assert.Equal((0, saves), (posts, Saves()));

        record.SetUnlockWithLevel(4);
        Assert.True(TheDataManager.THE_PLAYER_DATA.UnlockTower_Archer);
        Assert.Equal((1, saves + 1), (posts, Saves()));

        record.SetUnlockWithLevel(9);
        Assert.Equal((1, saves + 1), (posts, Saves()));

        // The soldier kinds have no flag: they read as locked whatever is written, and the write still
        // saves and tells the boards.
        var soldier = Record(TOWER.tower_soldier);
        soldier.bUNLOCK = true;
        Assert.False(soldier.bUNLOCK);
        Assert.Equal((2, saves + 2), (posts, Saves()));
    }

    [Fact]
    public void Init_and_reset_follow_the_profile()
    {
        var catalog = TheDataManager.Instance!.TOWER_DATA_MANAGER!;
        var profile = TheDataManager.THE_PLAYER_DATA;
        // Three Normal wins: the kinds whose unlock level is at most 3 open at start-up.
        profile.LIST_STAR_NORMAL.AddRange([3, 2, 3]);
        catalog.Init();
        foreach (var r in catalog.MY_LIST.Where(r => r.eTower is not (TOWER.tower_soldier or TOWER.soldier)))
        {
            Assert.Equal(r.iLevelToUnlock <= 3, r.bUNLOCK);
            Assert.Equal((1, 15, 20), (r._unitPrice_Damage, r._unitPrice_Range, r._unitPrice_FireRate));
        }
        catalog.Reset();
        Assert.All(catalog.MY_LIST, r => Assert.False(r.bUNLOCK));
    }

    [Fact]
    public void The_shipped_catalog_reads_cleanly_with_a_record_for_every_kind()
    {
        var lines = new MemoryLogSink();
        Log.AddSink(lines);
        try
        {
            var catalog = TowerDataManager.Load(ContentRoot);
            Assert.Empty(lines.Lines);
            Assert.Equal(Enum.GetValues<TOWER>().Order(), catalog.MY_LIST.Select(r => r.eTower).Order());
            foreach (var r in catalog.MY_LIST)
            {
                Assert.True(r.strTowerName.Length > 0 && r.strContent.Length > 0 && r.sprIcon.Length > 0, r.eTower.ToString());
                Assert.All(r.LIST_FIRE_RATE, f => Assert.True(f > 0f));
            }
            foreach (var kind in Varnholt.Game.Kinds.TowerKinds.Buildable)
            {
                var r = catalog.Get(kind)!;
                var prices = Enum.GetValues<TOWER_LEVEL>().Select(r.GetPriceToBuild).ToArray();
                Assert.True(prices.Zip(prices.Skip(1)).All(p => p.First < p.Second), $"{kind}: every level is dearer than the last");
                Assert.True(r.GetRange(TOWER_LEVEL.level_4) > r.GetRange(TOWER_LEVEL.level_1), $"{kind}: reach grows");
            }
            // The first level's purse buys one of each kind a new player has.
            var first = LevelCatalog.Load(ContentRoot).TryLoad(1)!;
            var starters = catalog.MY_LIST.Where(r => r.iLevelToUnlock <= 1 && r.eTower is not (TOWER.tower_soldier or TOWER.soldier)).ToList();
            Assert.True(starters.Count >= 3);
            Assert.True(first.iMAX_WAVE_CONFIG * first.iBasePriceForTowerPos >= starters.Sum(r => r.GetPriceToBuild(TOWER_LEVEL.level_1)));
        }
        finally
        {
            Log.RemoveSink(lines);
        }
    }

    public static TheoryData<string, string> BadFiles => new()
    {
        { "{ not json", "not valid JSON" },
        { """[{"eTower": "tower_archer"}]""", "is missing" },
        { Archer(r => r["LIST_DAMAGE"] = new JsonArray(12, 18, 17)), "'LIST_DAMAGE' has fewer than 4 levels" },
        { Archer(r => r["LIST_FIRE_RATE"]![1] = 0), "'LIST_FIRE_RATE' entry 1: 0 is not above 0" },
        { Archer(r => r["LIST_RANGE"]![2] = "far"), "'LIST_RANGE' is not a list of numbers" },
    };

    [Theory]
    [InlineData("[10, 9, 8]", "has fewer than 4 levels")]           // a level without a time
    [InlineData("[10, 0, 8, 7]", "entry 1: 0 is not above 0")]        // a soldier back at once
    [InlineData("[10, 9, 8, 1000]", "entry 3: 1000 is not above 0")]  // a barracks left empty for a whole wave
    public void A_bad_retraining_time_gives_one_log_line_and_the_barracks_keeps_its_record_with_the_default_times(string times, string problem)
    {
        var all = JsonNode.Parse(File.ReadAllText(Path.Combine(ContentRoot, "data", TowerDataManager.FileName)))!.AsArray();
        all.First(r => (string?)r!["eTower"] == "tower_soldier")!["LIST_RETRAIN_TIME"] = JsonNode.Parse(times);
        var dir = Directory.CreateTempSubdirectory("varnholt-retrain-");
        var lines = new MemoryLogSink();
        Log.AddSink(lines);
        try
        {
            Directory.CreateDirectory(Path.Combine(dir.FullName, "data"));
            File.WriteAllText(Path.Combine(dir.FullName, "data", TowerDataManager.FileName), all.ToJsonString());
            var barracks = TowerDataManager.Load(dir.FullName).Get(TOWER.tower_soldier);

            var line = Assert.Single(lines.Messages);
            Assert.Contains("'LIST_RETRAIN_TIME' " + problem, line);
            Assert.NotNull(barracks);
            Assert.Equal(TowerData.DefaultRetrainTime, barracks.LIST_RETRAIN_TIME);
            Assert.Equal(7f, barracks.GetRetrainTime(TOWER_LEVEL.level_4));
        }
        finally
        {
            Log.RemoveSink(lines);
            dir.Delete(recursive: true);
        }
    }

    /// <summary>The shipped archer record, changed, as a one-record file.</summary>
    private static string Archer(Action<JsonObject> change)
    {
        var all = JsonNode.Parse(File.ReadAllText(Path.Combine(ContentRoot, "data", TowerDataManager.FileName)))!.AsArray();
        var archer = all.First(r => (string?)r!["eTower"] == "tower_archer")!.AsObject();
        change(archer);
        return new JsonArray(archer.DeepClone()).ToJsonString();
    }

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_catalog_file_gives_one_log_line_and_the_battle_still_starts(string text, string problem)
    {
        var dir = Directory.CreateTempSubdirectory("varnholt-towers-");
        try
        {
            Directory.CreateDirectory(Path.Combine(dir.FullName, "data"));
            foreach (var f in Directory.GetFiles(Path.Combine(ContentRoot, "data"))) File.Copy(f, Path.Combine(dir.FullName, "data", Path.GetFileName(f)));
            CopyDirectory(Path.Combine(ContentRoot, "levels"), Path.Combine(dir.FullName, "levels"));
            File.WriteAllText(Path.Combine(dir.FullName, "data", TowerDataManager.FileName), text);

            var lines = new MemoryLogSink();
            Log.AddSink(lines);
            GameStatics.ResetAll();
            var world = new World(new PlatformServices { ContentRoot = dir.FullName }, 1);
            GameBoot.Install(world);
            TheDataManager.THE_PLAYER_DATA.iCurrentLevel = 0;
            world.Scenes.LoadNow(Varnholt.Game.Authoring.BattleAuthoring.SceneName);
            world.Run(60);
            Log.RemoveSink(lines);

            var catalogLines = lines.Messages.Where(l => l.Contains(TowerDataManager.FileName, StringComparison.Ordinal)).ToList();
            Assert.Single(catalogLines);
            Assert.Contains(problem, catalogLines[0]);
            Assert.Empty(TheDataManager.Instance!.TOWER_DATA_MANAGER!.MY_LIST);
            Assert.Equal(TheGameStatusManager.GAME_STATUS.Playing, TheGameStatusManager.CURRENT_STATUS);
            // Nothing to buy, and pressing a button of a kind without a record builds nothing.
            Assert.All(TheButtonTower.Instance!.LIST_BUY_TOWER_UI, b => Assert.Null(b.TOWER_DATA));
            int coins = TheLevel.Instance!.iOriginalCoin;
            TheButtonTower.OBJ_BUILD_POS = TheLevel.Instance.Object.FindChild("TowerPos")!.GetChild(0);
            TheButtonTower.Instance.LIST_BUY_TOWER_UI[0].BuyTower();
            Assert.Equal(coins, TheLevel.Instance.iOriginalCoin);
            Assert.DoesNotContain(lines.Messages, l => l.Contains("Exception", StringComparison.Ordinal));
            world.DestroyAll();
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    private static void CopyDirectory(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var f in Directory.GetFiles(from)) File.Copy(f, Path.Combine(to, Path.GetFileName(f)));
    }
}
