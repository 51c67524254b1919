using Varnholt.Game;
using Varnholt.Game.Battle;
using Varnholt.Game.Battle.LevelFiles;
using Varnholt.Tests.Levels;

namespace Integration.Tests;

/// <summary>
/// The whole campaign in Normal, played by the build bot on one seed: every level must be won. The full
/// matrix of modes and seeds is the balance command's; this is the guard that keeps a level from becoming
/// a wall. The battles share the game's statics, so they take turns (about a second each).
/// </summary>
public sealed class CampaignTests : IDisposable
{
    private static readonly string ContentRoot = ShippedLevels.ContentRoot;

    public void Dispose() => GameStatics.ResetAll();

    [Theory]
    [MemberData(nameof(ShippedLevels.Numbers), MemberType = typeof(ShippedLevels))]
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
