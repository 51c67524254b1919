using Varnholt.Game.Battle;
using Game.Tests.Levels;

namespace Integration.Tests;

/// <summary>
/// The whole campaign in Normal, played by the build bot on one seed: every level must be won, each with
/// the profile a player brings who has come that far (most of the stars so far spent on the tree, the last
/// level's gems spent on charges, one charge of each skill left). The full matrix of bots, modes and seeds
/// is the balance command's; this is the guard that keeps a level from becoming a wall. Every level's
/// battle runs on its own thread, all side by side.
/// </summary>
[Collection(nameof(CampaignTests))]
public sealed class CampaignTests(CampaignTests.BuildBotBattles battles) : IClassFixture<CampaignTests.BuildBotBattles>
{
    public sealed class BuildBotBattles() : EveryLevelBattles(level => BuildBotOptions(level));

    /// <summary>The build bot on seed 1 with the profile a player who has come to the level brings.</summary>
    public static BattleSimOptions BuildBotOptions(int level) => new()
    {
        Level = level, Seed = 1, Bot = "build", Campaign = new CampaignProgress((level - 1) * 27 / 10, 64, [1, 1, 1, 1, 1]),
    };

    [Theory]
    [MemberData(nameof(ShippedLevels.Numbers), MemberType = typeof(ShippedLevels))]
    public async Task The_build_bot_wins_every_level_in_normal(int level)
    {
        var r = await battles.Of(level);

        Assert.True(r.Result == "Victory",
            $"level {level}: {r.Result} in wave {r.WavesStarted} with {r.Hearts} hearts and {r.Coins} coins left after {r.GameSeconds:0} s");
        Assert.Equal(level, r.Level);
        Assert.Equal("Normal", r.Mode);
        Assert.InRange(r.Hearts, 1, int.MaxValue);
    }
}
