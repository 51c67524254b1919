/*
 * Covers the upgrade rules at three levels: the percentage arithmetic of one record, the shipped
 * catalog read from disk, and the link between a manager's records and the player's profile. The
 * profile and the log are static, so state is reset around each test and the log sink is taken off
 * again after use.
 */
using DATA_CONFIG;
using Varnholt.Game;
using static TheEnumManager;

namespace Game.Tests.Battle;

public sealed class UpgradeCatalogTests : IDisposable
{
    public UpgradeCatalogTests() => GameStatics.ResetAll();
    public void Dispose() => GameStatics.ResetAll();

    [Theory]
    // factor, percentage, input, expected
    [InlineData(FACTOR_TYPE.down, 25, 8f, 6f)]
    [InlineData(FACTOR_TYPE.down, 100, 8f, 0f)]
    [InlineData(FACTOR_TYPE.up, 50, 4f, 6f)]
    [InlineData(FACTOR_TYPE.up, 30, 2f, 2.6f)]   // (0.3f + 1) x 2 in single precision
    [InlineData(FACTOR_TYPE.up, 0, 7f, 7f)]
    [InlineData(FACTOR_TYPE.down, 10, 0.7f, 0.63f)]
    public void The_percent_rule_raises_or_lowers_in_single_precision(FACTOR_TYPE factor, int percent, float x, float expected)
    {
        var record = new UpgradeConfig { eFactorType = factor, fValueConfig = percent };
        // The signed quotient turns both directions into one formula: 25 down gives -0.25, then
        // 0.75 x 8 = 6; 50 up gives 0.5, then 1.5 x 4 = 6.
        float q = factor == FACTOR_TYPE.up ? percent / 100f : percent / -100f;
        float exact = (q + 1f) * x;
        Assert.Equal(exact, record.GetResuftValueConfig_Percent(x)); // bit for bit the quotient-sum-product order
        Assert.Equal(expected, record.GetResuftValueConfig_Percent(x), 5);
    }

    [Fact]
    public void The_shipped_tree_has_one_clean_record_per_upgrade_in_order()
    {
        // The sink collects what loading logs, so a single logged line fails the test.
        var lines = new MemoryLogSink();
        Log.AddSink(lines);
        try
        {
            var catalog = UpgradeDataManager.Load(Path.Combine(AppContext.BaseDirectory, "content"));
            Assert.Empty(lines.Lines);
            // Comparing whole sequences catches a missing, doubled or misplaced upgrade at once.
            Assert.Equal(Enum.GetValues<UPGRADE>(), catalog.MY_LIST.Select(r => r.eUpgrade));
            Assert.All(catalog.MY_LIST, r => Assert.True(r.strName.Length > 0 && r.strContent.Length > 0 && r.iStarPrice > 0, r.eUpgrade.ToString()));
            // The skills need their base values: freeze seconds and blast radius.
            Assert.True(catalog.Get(UPGRADE.Skill_MoreTimeForFreeze)!.fValueDefaul > 0);
            Assert.True(catalog.Get(UPGRADE.Skill_MoreRangeForFireFromSky)!.fValueDefaul > 0);
        }
        finally
        {
            // Runs even when an assertion throws, so the sink does not stay attached to the shared
            // log for later tests.
            Log.RemoveSink(lines);
        }
    }

    [Fact]
    public void Switching_writes_the_profile_and_stars_used_count_only_active_records_of_the_colour()
    {
        var manager = new UpgradeDataManager();
        manager.MY_LIST.Add(new UpgradeConfig { eUpgrade = UPGRADE.TowerArcher_MoreDamage, eStarType = STAR_TYPE.white, iStarPrice = 3 });
        manager.MY_LIST.Add(new UpgradeConfig { eUpgrade = UPGRADE.TowerArcher_MoreRange, eStarType = STAR_TYPE.white, iStarPrice = 4 });
        manager.MY_LIST.Add(new UpgradeConfig { eUpgrade = UPGRADE.TowerMagic_MoreRange, eStarType = STAR_TYPE.blue, iStarPrice = 5 });
        // Only this id is stored before Init, which must carry the stored flag into its record and
        // leave the other two off.
        TheDataManager.THE_PLAYER_DATA.SetActiveOfUpgradeSystem("TowerArcher_MoreRange", true);

        manager.Init();
        Assert.Equal([false, true, false], manager.MY_LIST.Select(r => r.ACTIVED));
        Assert.Equal(3, TheDataManager.THE_PLAYER_DATA.LIST_ID_OF_UPGRADE_SYSTEM.Count); // missing ids were added

        // Assigning the flag is enough to update the profile; no separate save call is made here.
        manager.MY_LIST[0].ACTIVED = true;
        manager.MY_LIST[2].ACTIVED = true;
        Assert.True(TheDataManager.THE_PLAYER_DATA.GetActiveOfUpgradeSystem("TowerArcher_MoreDamage"));
        // Both white records are active now, 3 + 4 = 7; the blue price of 5 is counted apart, and
        // yellow has no record.
        Assert.Equal(7, manager.GetTotalStarWasUsed(STAR_TYPE.white));
        Assert.Equal(5, manager.GetTotalStarWasUsed(STAR_TYPE.blue));
        Assert.Equal(0, manager.GetTotalStarWasUsed(STAR_TYPE.yellow));

        manager.Reset();
        Assert.Equal(0, manager.GetTotalStarWasUsed(STAR_TYPE.white));
        // Reset must clear the stored flag as well as the record, or the next Init would switch
        // the upgrade on again.
        Assert.False(TheDataManager.THE_PLAYER_DATA.GetActiveOfUpgradeSystem("TowerArcher_MoreRange"));
    }
}
