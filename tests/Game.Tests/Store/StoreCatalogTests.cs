using DATA_CONFIG;
using Game.Tests.Progression;
using static TheEnumManager;

namespace Game.Tests.Store;

public sealed class StoreCatalogTests
{
    private static string ContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

    [Fact]
    public void The_shipped_store_has_every_product_the_shop_rows_ask_for_and_loads_without_a_log_line()
    {
        var lines = new MemoryLogSink();
        Log.AddSink(lines);
        try
        {
            Assert.Equal(Enum.GetValues<GEM_PACK>(), SellingGempack.Load(ContentRoot).MY_LIST.Select(r => r.ePack));
            Assert.Equal(Enum.GetValues<COIN_PACK>(), SellingCoinpack.Load(ContentRoot).MY_LIST.Select(r => r.eCoin));
            Assert.Equal(Enum.GetValues<POWER_UP>().Where(p => p != POWER_UP.Null), SellingSkill.Load(ContentRoot).MY_LIST.Select(r => r.eSkill));
            // Every kind the campaign unlocks later than level 1 can be bought early.
            var towers = TowerDataManager.Load(ContentRoot).MY_LIST.Where(t => t.iLevelToUnlock > 1 && t.iLevelToUnlock < 100).Select(t => t.eTower);
            Assert.Equal(towers.Order(), SellingTower.Load(ContentRoot).MY_LIST.Select(r => r.eTower).Order());
            Assert.True(TipManager.Load(ContentRoot).iTotal >= 5);
            Assert.Empty(lines.Lines);
        }
        finally { Log.RemoveSink(lines); }
    }

    public static TheoryData<string, string, string> BrokenRecords => new()
    {
        // file, one bad record, what the log line names
        { SellingGempack.FileName, """{"ePack": "gempack_2", "strName": "Bag", "strContent": "", "iValueToAdd": 0, "fPrice": 1}""", "record 1 (gempack_2): field 'iValueToAdd' must be above 0" },
        { SellingGempack.FileName, """{"ePack": "gempack_9", "strName": "Bag", "strContent": "", "iValueToAdd": 5, "fPrice": 1}""", "record 1: field 'ePack' is not one of" },
        { SellingCoinpack.FileName, """{"eCoin": "coinpack_2", "strName": "Purse", "strContent": "", "iValueToAdd": 5, "fPriceGem": -3}""", "record 1 (coinpack_2): field 'fPriceGem' must not be below 0" },
        { SellingSkill.FileName, """{"eSkill": "Null", "strName": "None", "strContent": "", "iValueToAdd": 5, "fPriceGem": 3}""", "record 1 (Null): field 'eSkill' must name one of the five power-ups" },
        { SellingSkill.FileName, """{"eSkill": "freeze", "strName": " ", "strContent": "", "iValueToAdd": 5, "fPriceGem": 3}""", "record 1 (freeze): field 'strName' is empty" },
        { SellingTower.FileName, """{"eTower": "tower_thunder", "strName": "Spire", "strContent": "", "fPriceCash": 1, "fPriceGem": "ten"}""", "record 1: field 'fPriceGem' is not a whole number" },
    };

    [Theory]
    [MemberData(nameof(BrokenRecords))]
    public void A_broken_store_record_is_left_out_with_one_line_naming_file_record_and_field(string file, string bad, string named)
    {
        var dir = Directory.CreateTempSubdirectory("varnholt-store-");
        var lines = new MemoryLogSink();
        Log.AddSink(lines);
        try
        {
            Directory.CreateDirectory(Path.Combine(dir.FullName, "data"));
            var good = File.ReadAllText(Path.Combine(ContentRoot, "data", file));
            // The shipped file's first record, then the bad one.
            var first = System.Text.Json.Nodes.JsonNode.Parse(good, documentOptions: new() { CommentHandling = System.Text.Json.JsonCommentHandling.Skip })!.AsArray()[0]!.ToJsonString();
            File.WriteAllText(Path.Combine(dir.FullName, "data", file), $"[{first}, {bad}]");

            int loaded = file switch
            {
                SellingGempack.FileName => SellingGempack.Load(dir.FullName).MY_LIST.Count,
                SellingCoinpack.FileName => SellingCoinpack.Load(dir.FullName).MY_LIST.Count,
                SellingSkill.FileName => SellingSkill.Load(dir.FullName).MY_LIST.Count,
                _ => SellingTower.Load(dir.FullName).MY_LIST.Count,
            };

            Assert.Equal(1, loaded);
            var line = Assert.Single(lines.Messages);
            Assert.Contains(file, line);
            Assert.Contains(named, line);
        }
        finally
        {
            Log.RemoveSink(lines);
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void Lookups_return_the_first_record_of_a_key_and_none_for_a_missing_one()
    {
        var skills = new SellingSkill();
        skills.MY_LIST.Add(new SellingSkillData { eSkill = POWER_UP.freeze, _name = "first" });
        skills.MY_LIST.Add(new SellingSkillData { eSkill = POWER_UP.freeze, _name = "second" });
        Assert.Equal("first", skills.Get(POWER_UP.freeze)!.strName);
        Assert.Null(skills.Get(POWER_UP.poison));
        Assert.Null(new SellingGempack().Get(GEM_PACK.gempack_1));
    }

    [Fact]
    public void Gem_and_skill_grants_go_to_the_profile_and_are_saved_at_once()
    {
        using var w = new BootedWorld();
        var profile = BootedWorld.Profile;
        profile.GEM = 20;
        profile.SetNumberOfSkill(POWER_UP.freeze, 3);
        int boards = 0;
        TheEventManager.OnUpdateBoardInfo += () => boards++;

        new GempackData { _valueToAdd = 100 }.Get();
        Assert.Equal(120, profile.GEM);
        Assert.Equal(1, boards);
        Assert.Equal(120, w.FileProfile().GEM);
        Assert.Contains("ui_coin", w.Sounds);

        new SellingSkillData { eSkill = POWER_UP.freeze, _valueToAdd = 5 }.Get();
        Assert.Equal(8, profile.GetNumberOfSkill(POWER_UP.freeze));
        Assert.Equal(8, w.FileProfile().GetNumberOfSkill(POWER_UP.freeze));

        // A key that is none of the five changes no count but still saves.
        int saves = w.Folder.Saves.Count;
        new SellingSkillData { eSkill = POWER_UP.Null, _valueToAdd = 5 }.Get();
        Assert.Equal(saves + 1, w.Folder.Saves.Count);
        Assert.Equal(1, boards);
    }

    [Fact]
    public void A_tower_grant_unlocks_the_kind_saves_and_announces_it()
    {
        using var w = new BootedWorld();
        int unlocks = 0;
        TheEventManager.OnUnlockTower += () => unlocks++;
        Assert.False(BootedWorld.Profile.CheckUnlockTower(TOWER.tower_thunder));

        TheDataManager.Instance!.SELLING_TOWER_MANAGER!.Get(TOWER.tower_thunder)!.Get();

        Assert.True(BootedWorld.Profile.CheckUnlockTower(TOWER.tower_thunder));
        Assert.True(w.FileProfile().UnlockTower_Thunder);
        Assert.Equal(1, unlocks);
    }

    [Fact]
    public void A_coin_pack_grant_without_a_battle_gives_nothing_and_does_not_fail()
    {
        using var w = new BootedWorld();
        new CoinpackData { _valueToAdd = 100 }.Get();
        Assert.Null(TheLevel.Instance);
    }

    [Fact]
    public void The_tower_card_reads_the_tower_record_line_by_line()
    {
        using var w = new BootedWorld();
        var towers = TheDataManager.Instance!.TOWER_DATA_MANAGER!;
        towers.MY_LIST.Insert(0, new TowerData
        {
            eTower = TOWER.tower_thunder, strTowerName = "Spire", strContent = "Zaps.",
            LIST_DAMAGE = [10, 10, 10, 10], LIST_FIRE_RATE = [1.5f, 1, 1, 1], LIST_RANGE = [2.5f, 3, 3, 3], NUMBER_OF_BULLET = [1, 1, 1, 1],
            iPriceToUnlock_gem = 300, iLevelToUnlock = 5,
        });
        var info = new SellingTowerData { eTower = TOWER.tower_thunder, _priceGem = 7 }.GetInfo();
        Assert.Equal(
            "Spire\n______________________ \nZaps.\n* DAMAGE: 10 \n* RELOAD: 1.5s \n* RANGE: 2.5m \n______________________________ \nPRICE: 300 GEMS \nOR FREE FROM LEVEL 5.",
            info);
    }

    [Theory]
    // index asked, tip given (of three)
    [InlineData(0, "a")]
    [InlineData(2, "c")]
    [InlineData(3, "c")]
    [InlineData(99, "c")]
    public void A_tip_past_the_end_is_the_last_one(int index, string tip)
    {
        var tips = new TipManager { LIST_TIPS = ["a", "b", "c"] };
        Assert.Equal(tip, tips.GetTips(index));
    }
}
