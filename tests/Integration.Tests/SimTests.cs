using Varnholt.Game.Battle.LevelFiles;
using Varnholt.Game;
using Varnholt.Game.Battle;
using static TheEnumManager;
using Game.Tests.Levels;

namespace Integration.Tests;

public sealed class SimTests : IDisposable
{
    private static readonly string ContentRoot = ShippedLevels.ContentRoot;

    public void Dispose() => GameStatics.ResetAll();

    private static BattleSimResult Play(int level, int seed = 1, int? hearts = null, DIFFICUFT mode = DIFFICUFT.Normal)
    {
        using var sim = new BattleSim(new BattleSimOptions { Level = level, Mode = mode, Seed = seed, Hearts = hearts, ContentRoot = ContentRoot });
        return sim.Run();
    }

    [Fact]
    public void Without_towers_level_1_is_lost_to_the_first_wave_s_arrivals()
    {
        var r = Play(1);
        Assert.Equal("Gameover", r.Result);
        Assert.Equal((1, 0, 0), (r.WavesStarted, r.Hearts, r.Destroyed));
        Assert.Equal(20, r.EnemiesBorn);
        Assert.InRange(r.Arrived, 1, 20);
        var level = LevelCatalog.Load(ContentRoot).TryLoad(1)!;
        Assert.Equal(level.iMAX_WAVE_CONFIG * level.iBasePriceForTowerPos + 30, r.Coins); // the early call of wave 0
    }

    [Fact]
    public void The_same_seed_plays_the_same_battle()
    {
        var a = Play(2, seed: 5, hearts: 100000, mode: DIFFICUFT.Hard) with { WallMs = 0 };
        var b = Play(2, seed: 5, hearts: 100000, mode: DIFFICUFT.Hard) with { WallMs = 0 };
        Assert.Equal(a, b);
        var c = Play(2, seed: 6, hearts: 100000, mode: DIFFICUFT.Hard) with { WallMs = 0 };
        Assert.NotEqual(a.GameSeconds, c.GameSeconds);
    }

    [Fact]
    public void The_summary_is_one_json_line_with_every_figure()
    {
        var json = Play(1).ToJson();
        Assert.DoesNotContain('\n', json);
        foreach (var key in new[] { "level", "mode", "seed", "result", "hearts", "coins", "wavesStarted", "enemiesBorn", "destroyed", "arrived", "gameSeconds", "wallMs" })
            Assert.Contains($"\"{key}\":", json);
    }
}
