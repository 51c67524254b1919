using Varnholt.Game.Battle;
using Varnholt.Game.Battle.LevelFiles;
using Game.Tests.Levels;

namespace Integration.Tests;

/// <summary>
/// Every level played with hearts to spare and no towers, each wave called at once: the battle must run to
/// its last wave and count every enemy out. Every level's battle runs on its own thread, all side by side.
/// </summary>
[Collection(nameof(EveryWaveTests))]
public sealed class EveryWaveTests(EveryWaveTests.HeartsToSpareBattles battles) : IClassFixture<EveryWaveTests.HeartsToSpareBattles>
{
    private static readonly string ContentRoot = ShippedLevels.ContentRoot;

    public sealed class HeartsToSpareBattles() : EveryLevelBattles(level => new BattleSimOptions { Level = level, Seed = level, Hearts = 100000 });

    [Theory]
    [MemberData(nameof(ShippedLevels.Numbers), MemberType = typeof(ShippedLevels))]
    public async Task With_hearts_to_spare_every_level_is_won_after_all_waves_and_every_enemy_is_counted_out(int number)
    {
        var level = LevelCatalog.Load(ContentRoot).TryLoad(number)!;
        var r = await battles.Of(number);
        Assert.Equal("Victory", r.Result);
        Assert.Equal(number, r.Level);
        Assert.Equal(level.iMAX_WAVE_CONFIG, r.WavesStarted);
        int expected = Enumerable.Range(0, level.iMAX_WAVE_CONFIG).Sum(w =>
        {
            var (roads, groups, perGroup) = TheLevel.WaveShape(w);
            return roads * groups * perGroup;
        }) + (level.Boss is null ? 0 : 1);
        Assert.Equal(expected, r.EnemiesBorn);
        Assert.Equal(r.EnemiesBorn, r.Destroyed + r.Arrived);
        Assert.Equal(level.iMAX_WAVE_CONFIG * (level.iBasePriceForTowerPos + 30), r.Coins); // each wave called early
    }
}
