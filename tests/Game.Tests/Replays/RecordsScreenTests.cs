using Varnholt.Game;
using Varnholt.Game.Battle;
using Varnholt.Game.Replays;
using Varnholt.Game.Screens.Records;
using Game.Tests.Levels;

namespace Game.Tests.Replays;

public sealed class RecordsScreenTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "varnholt-records-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        GameStatics.ResetAll();
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void The_records_screen_offers_a_kept_win_where_its_level_and_mode_meet_and_its_button_watches_it()
    {
        using (var sim = new BattleSim(new BattleSimOptions { Level = 2, Mode = TheEnumManager.DIFFICUFT.Hard, Seed = 2, Bot = "build", RecordFolder = _dir, ContentRoot = ShippedLevels.ContentRoot }))
            Assert.Equal("Victory", sim.Run().Result);
        GameStatics.ResetAll();
        var world = new World(new PlatformServices { ContentRoot = ShippedLevels.ContentRoot, DataFolder = new DiskDataFolder(_dir) });
        try
        {
            GameBoot.Install(world);
            Assert.True(world.Scenes.LoadNow(RecordsScreen.SceneName));
            world.Run(2);
            var all = new List<UiButton>();
            foreach (var root in world.Roots)
            {
                var found = new List<UiButton>();
                root.GetComponentsInChildren(found);
                all.AddRange(found);
            }
            var buttons = all.Where(b => System.Text.RegularExpressions.Regex.IsMatch(b.Object.Name, @"^Watch\d+_\d+$")).ToList();
            var watch = Assert.Single(buttons);
            Assert.Equal("Watch1_1", watch.Object.Name); // level 2 (row 1), Hard (column 1)
            watch.Click();
            Assert.Equal(2, ReplayTheater.Current?.Replay.Level);
            Assert.Equal(TheEnumManager.DIFFICUFT.Hard, ReplayTheater.Current!.Replay.Mode);
        }
        finally
        {
            ReplayTheater.Current?.End();
            world.DestroyAll();
        }
    }
}
