/*
 * Drives the data root through start-up, saving, quitting, resetting and failing writes, and
 * checks the outcome in the log, the recorded catalog calls and the bytes in the folder. xUnit
 * builds a new instance of the class for each test, so the world in _t is fresh each time. A test
 * seeds a file if it needs one, calls Start, then acts on the static live profile
 * TheDataManager.THE_PLAYER_DATA. Seeding has to come first, because start-up either loads the
 * file it finds or writes a default one. Results are read back through FileProfile, which decodes
 * the file without asking the manager.
 */
using System.Globalization;
using Varnholt.Game;
using Varnholt.Game.Authoring;
using Varnholt.Game.Progression;

namespace Game.Tests.Progression;

public class TheDataManagerTests : IDisposable
{
    /// <summary>
    /// Building a world resets the game's statics. Tests that need another folder build a second
    /// world and leave this one unstarted, so the two never compete for the live profile.
    /// </summary>
    private readonly SaveTestWorld _t = new();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void First_run_through_the_boot_creates_the_default_file()
    {
        // The boot is used instead of _t.Start, so the recording catalogs are not wired in and the
        // upgrade catalog really writes its ids into the profile.
        GameBoot.Install(_t.World);

        Assert.NotNull(TheDataManager.Instance);
        // The default profile is written, then the upgrade catalog records every upgrade id (all off) and saves.
        Assert.Equal(2, _t.Folder.Writes);
        var onDisk = _t.FileProfile();
        var expected = new ThePlayerData();
        foreach (var upgrade in Enum.GetValues<TheEnumManager.UPGRADE>()) expected.SetActiveOfUpgradeSystem(upgrade.ToString(), false);
        Assert.Equal(ProfileSamples.Xml(expected), ProfileSamples.Xml(onDisk));
        Assert.Equal(80, onDisk.GEM);
        Assert.Equal(["SERIALZER: SAVE DONE!!!!", "SERIALZER: SAVE DONE!!!!"], _t.Lines.Messages);
    }

    [Fact]
    public void A_profile_the_writer_refuses_is_a_logged_failed_save_and_keeps_the_old_file()
    {
        var manager = _t.Start();
        // Start found an empty folder and wrote the default profile, so there is an old file to
        // lose.
        var before = _t.FileBytes();
        TheDataManager.THE_PLAYER_DATA.GAME_DIFFICUFT = (TheEnumManager.DIFFICUFT)7; // no name to write

        // The call has to return normally: the refusal shows up as a log line, not as an
        // exception.
        manager.SerialzerPlayerData();

        Assert.Contains(_t.Lines.Messages, m => m.StartsWith("SERIALZER: SAVE FAILED", StringComparison.Ordinal));
        Assert.Equal(before, _t.FileBytes());
    }

    [Fact]
    public void Start_up_loads_the_file_without_writing_it_then_inits_upgrades_before_towers()
    {
        var played = ProfileSamples.Played();
        var bytes = PlayerSaveFile.Encode(played);
        // Seed writes to the inner folder, past the counter, so the zero writes asserted below
        // speak for the game alone.
        _t.Seed(PlayerSaveFile.FileName, bytes);

        _t.Start();
        _t.World.Run(3);

        Assert.Equal(ProfileSamples.Xml(played), ProfileSamples.Xml(TheDataManager.THE_PLAYER_DATA));
        Assert.Equal(0, _t.Folder.Writes);
        Assert.Equal(0, _t.Folder.Moves);
        Assert.Equal(bytes, _t.FileBytes());
        Assert.Equal(["SERIALZER: GET PLAYER DATA DONE!"], _t.Lines.Messages);
        Assert.Equal(["upgrades.Init", "towers.Init"], _t.Calls);
        // The recorder starts at -1, so seeing the sample's gem balance proves the profile was
        // loaded before the tower catalog's Init ran.
        Assert.Equal(123456, _t.Towers.GemsSeenAtInit);
    }

    [Fact]
    public void Loading_leaves_a_disk_file_byte_for_byte_and_time_for_time()
    {
        var dir = Directory.CreateTempSubdirectory("varnholt-load-");
        try
        {
            // Declared inside the try, so the world is disposed before the finally block deletes
            // its directory.
            using var t = new SaveTestWorld(new DiskDataFolder(dir.FullName));
            var path = Path.Combine(dir.FullName, PlayerSaveFile.FileName);
            var bytes = PlayerSaveFile.Encode(ProfileSamples.Played());
            File.WriteAllBytes(path, bytes);
            // A stamp far in the past exposes a rewrite even when the bytes written are identical.
            var stamp = new DateTime(2020, 1, 2, 3, 4, 5, DateTimeKind.Utc);
            File.SetLastWriteTimeUtc(path, stamp);

            t.Start();
            t.World.Run(2);

            Assert.Equal(bytes, File.ReadAllBytes(path));
            Assert.Equal(stamp, File.GetLastWriteTimeUtc(path));
            // No backup or temporary file may be left beside the save either.
            Assert.Equal([PlayerSaveFile.FileName], dir.GetFiles().Select(f => f.Name));
            Assert.Equal(dir.FullName + "/PlayerData.xml", t.Manager!.PATH_OF_PLAYER_DATA_XML);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void Gem_and_charge_changes_of_the_live_profile_are_saved_at_once()
    {
        _t.Start();
        var live = TheDataManager.THE_PLAYER_DATA;
        // Start-up has already written the default file, so later counts are taken relative to
        // this number.
        int writes = _t.Folder.Writes;

        // A new profile holds 80 gems, so 80 - 30 leaves the 50 expected in the file.
        live.GEM -= 30;
        Assert.Equal(50, _t.FileProfile().GEM);
        live.SetNumberOfSkill(TheEnumManager.POWER_UP.freeze, 5);
        Assert.Equal(5, _t.FileProfile().iSkillFreeze);
        live.SetNumberOfSkill(TheEnumManager.POWER_UP.Null, 9); // changes nothing, still saves
        Assert.Equal(writes + 3, _t.Folder.Writes);

        new ThePlayerData().GEM = 999; // a detached copy never touches the file
        Assert.Equal(writes + 3, _t.Folder.Writes);
        Assert.Equal(50, _t.FileProfile().GEM);
    }

    [Fact]
    public void Quitting_saves_changes_that_do_not_save_themselves()
    {
        _t.Start();
        TheDataManager.THE_PLAYER_DATA.SetStar(0, 3, TheEnumManager.DIFFICUFT.Normal);
        TheDataManager.THE_PLAYER_DATA.iCurrentLevel = 6;

        // Neither change above is expected to write by itself; the quit event is what carries them
        // to the file.
        _t.World.Services.Lifecycle.RaiseQuit();

        var onDisk = _t.FileProfile();
        Assert.Equal([3], onDisk.LIST_STAR_NORMAL);
        Assert.Equal(6, onDisk.iCurrentLevel);
    }

    [Fact]
    public void The_manager_outlives_scene_changes_and_a_duplicate_removes_itself()
    {
        var first = _t.Start();
        _t.World.Scenes.Register("Elsewhere", w => w.CreateObject("scenery"));
        _t.World.Scenes.LoadNow("Elsewhere");
        Assert.False(first.Object.IsDestroyed);

        DataManagerAuthoring.Register(_t.World);
        var second = DataManagerAuthoring.Create(_t.World)!;
        // The frame gives the duplicate its chance to start and remove itself before the checks.
        _t.World.Step(1 / 60f);

        Assert.Same(first, TheDataManager.Instance);
        Assert.True(second.Object.IsDestroyed);
        Assert.Single(_t.Lines.Messages, m => m.StartsWith("SERIALZER", StringComparison.Ordinal)); // no second start-up
        // Had the duplicate stayed subscribed to the quit event, it would save as well and the
        // count would be 3.
        _t.World.Services.Lifecycle.RaiseQuit();
        Assert.Equal(2, _t.Folder.Writes); // start-up and one quit save, not two
    }

    [Fact]
    public void ResetGame_erases_progress_resets_catalogs_then_reinits_and_goes_to_the_menu()
    {
        _t.Seed(PlayerSaveFile.FileName, PlayerSaveFile.Encode(ProfileSamples.Played()));
        bool menuBuilt = false;
        _t.World.Scenes.Register("Menu", _ => menuBuilt = true);
        var manager = _t.Start();
        // Drops the two Init calls recorded by Start, so the list checked below holds only what
        // the reset caused.
        _t.Calls.Clear();

        manager.ResetGame();
        _t.World.Step(1 / 60f);

        var fresh = ProfileSamples.Xml(new ThePlayerData());
        Assert.Equal(fresh, ProfileSamples.Xml(TheDataManager.THE_PLAYER_DATA));
        Assert.Equal(fresh, ProfileSamples.Xml(_t.FileProfile()));
        Assert.Equal(["upgrades.Reset", "towers.Reset", "upgrades.Init", "towers.Init"], _t.Calls);
        // Start left 123456 here; 80 shows the second Init ran after the fresh profile was in
        // place.
        Assert.Equal(80, _t.Towers.GemsSeenAtInit);
        Assert.True(menuBuilt);
    }

    [Fact]
    public void ResetGame_without_a_file_does_nothing()
    {
        var manager = _t.Start();
        // The 3 exists only in memory, as a mark that would vanish if the reset replaced the live
        // profile.
        TheDataManager.THE_PLAYER_DATA.iCurrentLevel = 3;
        _t.Folder.Inner.Delete(PlayerSaveFile.FileName);
        _t.Calls.Clear();

        manager.ResetGame();

        Assert.Equal(3, TheDataManager.THE_PLAYER_DATA.iCurrentLevel);
        Assert.False(_t.Folder.Exists(PlayerSaveFile.FileName));
        Assert.Empty(_t.Calls);
    }

    [Fact]
    public void A_failing_disk_is_logged_and_told_once_and_retried_until_it_works_again()
    {
        var folder = new FullDiskFolder();
        using var t = new SaveTestWorld(folder);
        var told = new List<bool>();
        // Subscribed before Start, because the first failure is already the start-up save of the
        // default profile.
        TheDataManager.SaveFailingChanged += told.Add;
        var manager = t.Start();
        TheDataManager.THE_PLAYER_DATA.GEM = 10; // must not throw into the purchase that set it
        TheDataManager.THE_PLAYER_DATA.GEM = 11;

        Assert.Equal(11, TheDataManager.THE_PLAYER_DATA.GEM);
        // Three saves have failed by now (start-up, 10 and 11 gems), yet only the first one is
        // logged.
        Assert.Equal(1, t.Lines.Messages.Count(m => m.StartsWith("SERIALZER: SAVE FAILED", StringComparison.Ordinal)));
        Assert.True(manager.SaveFailing);
        Assert.StartsWith("Progress cannot be saved", Varnholt.Game.Framework.Interface.ScreenNotice.Of(t.World)?.Current);
        Assert.DoesNotContain(t.Lines.Lines, l => l.Message.StartsWith("Exception", StringComparison.Ordinal));

        folder.Full = false;
        // There is no timer to wait for: the next change triggers the next save, and its success
        // ends the failing state.
        TheDataManager.THE_PLAYER_DATA.GEM = 12;

        Assert.False(manager.SaveFailing);
        // The event marks changes of state, not attempts: one true for three failures, then one
        // false.
        Assert.Equal([true, false], told);
        Assert.Equal(12, PlayerSaveFile.Decode(folder.ReadAllBytes(PlayerSaveFile.FileName)).GEM);
        Assert.Contains(t.Lines.Messages, m => m.Contains("works again", StringComparison.Ordinal));
    }

    /// <summary>
    /// Text that is not a number in point notation, such as "1,5" or an empty string, gives 0
    /// instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("1.5", 1.5f)]
    [InlineData("-0.25", -0.25f)]
    [InlineData(" 3 ", 3f)]
    [InlineData("1e2", 100f)]
    [InlineData("1,5", 0f)]
    [InlineData("", 0f)]
    public void ConvertStringToFloat_reads_a_point_whatever_the_language(string text, float expected)
    {
        var manager = _t.Start();
        var before = CultureInfo.CurrentCulture;
        // German uses the comma for decimals and the point for grouping, so a parse following the
        // current culture would read "1.5" as 15 and "1,5" as 1.5.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        // The culture is put back even when the assertion fails, so it cannot leak into other
        // tests.
        try { Assert.Equal(expected, manager.ConvertStringToFloat(text)); }
        finally { CultureInfo.CurrentCulture = before; }
    }

    /// <summary>A folder whose writes all fail, like a full or read-only disk.</summary>
    private sealed class FullDiskFolder : IDataFolder
    {
        private readonly MemoryDataFolder _memory = new();
        public string? Root => null;
        public bool Exists(string name) => _memory.Exists(name);
        public long Length(string name) => _memory.Length(name);
        public byte[] ReadAllBytes(string name) => _memory.ReadAllBytes(name);
        /// <summary>
        /// Starts out full so that even the start-up save fails; the test clears it to let the disk
        /// recover.
        /// </summary>
        public bool Full { get; set; } = true;

        public void WriteAllBytes(string name, ReadOnlySpan<byte> bytes)
        {
            // Thrown before the memory folder is touched, so a failed write leaves the earlier
            // content as it was.
            if (Full) throw new IOException("No space left on device");
            _memory.WriteAllBytes(name, bytes);
        }
        /// <summary>
        /// Deleting and moving still work while Full is set; only writing new bytes fails.
        /// </summary>
        public void Delete(string name) => _memory.Delete(name);
        public void Move(string name, string newName) => _memory.Move(name, newName);
    }
}
