using System.Numerics;
using Varnholt.Engine.Input;
using Varnholt.Game;
using Varnholt.Game.Battle;
using Varnholt.Game.Replays;
using Game.Tests.Levels;

namespace Game.Tests.Replays;

public sealed class ReplayTheaterTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "varnholt-theater-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        GameStatics.ResetAll();
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// Watched in the same world right after the battle, with the player clicking the map and pressing the
    /// battle's keys all along, the replay reaches the recorded end; leaving gives the player's own profile
    /// back and the save file never changed.
    /// </summary>
    [Fact]
    public void Watching_in_the_played_world_ignores_the_players_hand_reaches_the_recorded_end_and_leaves_the_save_alone()
    {
        using var sim = new BattleSim(new BattleSimOptions
        {
            Level = 3, Mode = TheEnumManager.DIFFICUFT.Normal, Seed = 4, Bot = "build", RecordFolder = _dir, ContentRoot = ShippedLevels.ContentRoot,
        });
        sim.Run();
        var replay = BattleRecorder.Instance!.Finished!;
        var world = sim.World;
        var own = TheDataManager.THE_PLAYER_DATA;
        var save = File.ReadAllBytes(Path.Combine(_dir, "PlayerData.xml"));
        int gems = own.GEM;
        int earned = Varnholt.Game.Achievements.AchievementWatch.Instance!.EarnedNow.Count;

        Assert.True(ReplayTheater.Watch(world, replay));
        var theater = ReplayTheater.Current!;
        theater.Speed = 8;
        var random = new Random(3);
        for (int frame = 0; !theater.Over && frame < 100_000; frame++)
        {
            // The player's hand: taps anywhere on the map and the battle's keys, a frame down, a frame up.
            bool down = frame % 2 == 0;
            if (down) world.Input.SetPointer(new Vector2(random.NextSingle(), random.NextSingle() * 0.8f), true);
            else world.Input.SetPointer(world.Input.PointerNormalized, false);
            foreach (var key in (Key[])[Key.D1, Key.U, Key.S, Key.F]) world.Input.SetKey(key, down && frame % 14 == 0);
            world.Frame(1f / 60f);
        }
        Assert.True(theater.Over);
        Assert.NotSame(own, TheDataManager.THE_PLAYER_DATA); // the replay's values stood in
        Assert.Equal(replay.EndChecksum, BattleChecksum.Of(world));
        Assert.Null(BattleRecorder.Instance); // a watched battle is not recorded again

        for (int i = 0; i < 300; i++) world.Frame(1f / 60f); // the result popup opens and rewards the stand-in profile
        theater.End();
        Assert.Same(own, TheDataManager.THE_PLAYER_DATA);
        Assert.Equal(gems, own.GEM);
        Assert.Equal(earned, Varnholt.Game.Achievements.AchievementWatch.Instance!.EarnedNow.Count); // watching earns nothing
        Assert.Equal(save, File.ReadAllBytes(Path.Combine(_dir, "PlayerData.xml")));
        Assert.Null(world.Driver);
        Assert.Single(ReplayStore.List(new DiskDataFolder(_dir)));
    }
}
