using Game.Tests.Levels;
using Varnholt.Game.Battle;

namespace Game.Tests.Towers.Barracks;

/// <summary>The build bot with barracks and abilities, over whole shipped battles, as the sim line counts them.</summary>
public sealed class BarracksBotTests : IDisposable
{
    public void Dispose() => Varnholt.Game.GameStatics.ResetAll();

    private static BattleSimResult Play(int level, bool barracks = true)
    {
        using var sim = new BattleSim(new BattleSimOptions { Level = level, Mode = TheEnumManager.DIFFICUFT.Normal, Seed = 1, Bot = "build", Barracks = barracks, ContentRoot = ShippedLevels.ContentRoot });
        return sim.Run();
    }

    [Fact]
    public void A_battle_with_rally_moves_and_abilities_replays_to_its_recorded_end()
    {
        var dir = Path.Combine(Path.GetTempPath(), "varnholt-barracks-replay-" + Guid.NewGuid().ToString("N"));
        try
        {
            Varnholt.Game.Replays.Replay recorded;
            using (var sim = new BattleSim(new BattleSimOptions { Level = 9, Mode = TheEnumManager.DIFFICUFT.Normal, Seed = 1, Bot = "build", RecordFolder = dir, ContentRoot = ShippedLevels.ContentRoot }))
            {
                sim.Run();
                Varnholt.Game.Replays.BattleRecorder.Instance!.FinishIfOver();
                recorded = Varnholt.Game.Replays.BattleRecorder.Instance.Finished!;
            }
            Assert.Contains(recorded.Commands, c => c.Kind == Varnholt.Game.Replays.ReplayCommandKind.Rally);
            Assert.Contains(recorded.Commands, c => c.Kind == Varnholt.Game.Replays.ReplayCommandKind.Ability);
            Varnholt.Game.GameStatics.ResetAll();
            var played = Varnholt.Game.Replays.ReplayRun.Play(recorded, ShippedLevels.ContentRoot);
            Assert.True(played.Matches, played.Refusal);
        }
        finally
        {
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }

    [Fact]
    public void The_bot_builds_barracks_moves_their_flags_and_buys_abilities_but_builds_no_barracks_where_the_level_does_not_list_them()
    {
        // Level 9 lists the barracks and is walked (the bot builds one at its bend); level 1 does not list it.
        var listed = Play(9);
        Assert.Equal("Victory", listed.Result);
        Assert.True(listed.Bot is { BarracksBuilt: > 0, RallyMoves: > 0, AbilitiesBought: > 0 }, listed.ToJson());
        Assert.Contains("\"barracksBuilt\":", listed.ToJson());

        var unlisted = Play(1);
        Assert.Equal(0, unlisted.Bot!.BarracksBuilt);
        Assert.Equal(0, unlisted.Bot.RallyMoves);

        // The bot the balance measures them against leaves both alone on the same level.
        var plain = Play(9, barracks: false);
        Assert.True(plain.Bot is { BarracksBuilt: 0, RallyMoves: 0, AbilitiesBought: 0 }, plain.ToJson());
    }
}
