using Varnholt.Game.Battle;
using Game.Tests.Levels;

namespace Integration.Tests;

/// <summary>
/// The whole campaign in Normal with the first hero beside the build bot, on one seed and with the profile
/// of <see cref="CampaignTests"/>: the bot posts the knight where the wave passes its towers, sends it
/// after leaks and uses both its abilities, and every level must still be won. The hero comes at level 1,
/// so it is the guard that a hero never costs the bot a level.
/// </summary>
[Collection(nameof(CampaignTests))]
public sealed class HeroCampaignTests(HeroCampaignTests.KnightBattles battles) : IClassFixture<HeroCampaignTests.KnightBattles>
{
    public sealed class KnightBattles() : EveryLevelBattles(level => CampaignTests.BuildBotOptions(level) with { Hero = "knight" });

    [Theory]
    [MemberData(nameof(ShippedLevels.Numbers), MemberType = typeof(ShippedLevels))]
    public async Task The_build_bot_with_the_knight_wins_every_level_in_normal(int level)
    {
        var r = await battles.Of(level);

        Assert.True(r.Result == "Victory",
            $"level {level}: {r.Result} in wave {r.WavesStarted} with {r.Hearts} hearts left; hero {r.Hero?.Kills} kills, {r.Hero?.Deaths} deaths, {r.Hero?.AbilityUses} ability uses");
        Assert.Equal("knight", r.Hero?.Name);
        Assert.InRange(r.Hero!.AbilityUses, 1, int.MaxValue);
    }
}
