using Varnholt.Game;
using Varnholt.Game.Battle;
using Varnholt.Game.Battle.LevelFiles;

namespace Integration.Tests;

/// <summary>
/// The whole campaign in Normal, played by the build bot on one seed: every level must be won. The full
/// matrix of modes and seeds is the balance command's; this is the guard that keeps a level from becoming
/// a wall. The battles share the game's statics, so they take turns (about a second each).
/// </summary>
public sealed class CampaignTests : IDisposable
{
    private static readonly string ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");

    public void Dispose() => GameStatics.ResetAll();

    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        foreach (var level in LevelCatalog.Load(ContentRoot).Levels) data.Add(level.Number);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_build_bot_wins_every_level_in_normal(int level)
    {
        using var sim = new BattleSim(new BattleSimOptions { Level = level, Seed = 1, Bot = "build", ContentRoot = ContentRoot });
        var r = sim.Run();

        Assert.True(r.Result == "Victory",
            $"level {level}: {r.Result} in wave {r.WavesStarted} with {r.Hearts} hearts and {r.Coins} coins left after {r.GameSeconds:0} s");
        Assert.Equal(level, r.Level);
        Assert.InRange(r.Hearts, 1, int.MaxValue);
    }
}
