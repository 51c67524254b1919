using Game.Tests.Levels;
using Varnholt.Game.Battle;

namespace Game.Tests.Towers.Barracks;

/// <summary>The build bot with barracks and abilities, over whole shipped battles, as the sim line counts them.</summary>
public sealed class BarracksBotTests : IDisposable
{
    public void Dispose() => Varnholt.Game.GameStatics.ResetAll();

    private static BattleSimResult Play(int level)
    {
        using var sim = new BattleSim(new BattleSimOptions { Level = level, Mode = TheEnumManager.DIFFICUFT.Normal, Seed = 1, Bot = "build", ContentRoot = ShippedLevels.ContentRoot });
        return sim.Run();
    }

    [Fact]
    public void The_bot_builds_barracks_moves_their_flags_and_buys_abilities_but_builds_no_barracks_where_the_level_does_not_list_them()
    {
        // Level 8 lists the barracks; level 1 does not.
        var listed = Play(8);
        Assert.Equal("Victory", listed.Result);
        Assert.True(listed.Bot is { BarracksBuilt: > 0, RallyMoves: > 0, AbilitiesBought: > 0 }, listed.ToJson());
        Assert.Contains("\"barracksBuilt\":", listed.ToJson());

        var plain = Play(1);
        Assert.Equal(0, plain.Bot!.BarracksBuilt);
        Assert.Equal(0, plain.Bot.RallyMoves);
    }
}
