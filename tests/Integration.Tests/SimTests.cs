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
        Assert.Equal(a.ToJson(), b.ToJson());
        var c = Play(2, seed: 6, hearts: 100000, mode: DIFFICUFT.Hard) with { WallMs = 0 };
        Assert.NotEqual(a.GameSeconds, c.GameSeconds);
    }

    /// <summary>Every wave's parts as drawn, kind and road, after the battle built its waves.</summary>
    private static string Waves(int level, int seed, DIFFICUFT mode, bool surprise = false)
    {
        using var sim = new BattleSim(new BattleSimOptions { Level = level, Mode = mode, Seed = seed, ContentRoot = ContentRoot });
        if (surprise) sim.World.Services.Preferences.SetString(TheLevel.SurpriseWavesKey, "on");
        for (int i = 0; i < 60; i++) sim.Step();
        var battle = TheLevel.Instance!;
        Assert.NotEmpty(battle.LIST_WAVE);
        return string.Join(" / ", battle.LIST_WAVE.Select(w =>
            string.Join(", ", w.LIST_UNIT_WAVE.Select(u => $"{u.eEnemy}@{battle.LIST_THE_ROAD.IndexOf(u.m_TheRoad!)}"))));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void A_retry_meets_the_same_waves_whatever_the_run_s_seed_unless_the_player_asks_for_surprises(int level)
    {
        var first = Waves(level, 1, DIFFICUFT.Normal);
        Assert.Equal(first, Waves(level, 9, DIFFICUFT.Normal));
        Assert.NotEqual(first, Waves(level, 1, DIFFICUFT.Hard)); // each mode has waves of its own
        Assert.NotEqual(Waves(level, 1, DIFFICUFT.Normal, surprise: true), Waves(level, 9, DIFFICUFT.Normal, surprise: true));
        // The rest of the battle keeps the run's seed.
        Assert.NotEqual(Play(level, seed: 1, hearts: 100000).GameSeconds, Play(level, seed: 9, hearts: 100000).GameSeconds);
    }

    [Fact]
    public void The_summary_is_one_json_line_with_every_figure()
    {
        var json = Play(1).ToJson();
        Assert.DoesNotContain('\n', json);
        foreach (var key in new[] { "level", "mode", "seed", "result", "hearts", "coins", "wavesStarted", "enemiesBorn", "destroyed", "arrived", "bornByKind", "gameSeconds", "wallMs" })
            Assert.Contains($"\"{key}\":", json);
    }
}
