/*
 * Tests the rules for what the engine leaves on disk: which file names are allowed, which
 * abandoned temporary files are removed, how logs and screenshots are rotated, and how failed
 * preference saves are reported. Tests that need real files create their own temporary directory
 * or file and delete it in a finally block, so a failed assertion does not leave them behind.
 */
namespace Engine.Tests;

/// <summary>
/// Tests in one collection run one after another, which the preference test relies on because Log's
/// sinks are shared across the process. AssemblyInfo turns parallel runs off for the whole assembly
/// as well.
/// </summary>
[Collection(nameof(DataFolderTests))]
public sealed class DataFolderTests
{
    [Theory]
    [InlineData("../escape.xml")]
    [InlineData("sub/file.xml")]
    [InlineData("/etc/passwd")]
    [InlineData("..")]
    [InlineData("")]
    public void Names_with_a_folder_part_are_refused(string name)
    {
        var folder = new MemoryDataFolder();
        // Assert.Throws accepts exactly ArgumentException; a derived type such as
        // ArgumentNullException would fail the test.
        Assert.Throws<ArgumentException>(() => folder.WriteAllBytes(name, [1]));
    }

    [Fact]
    public void Temporary_files_of_dead_processes_are_cleaned_and_live_ones_kept()
    {
        var dir = Directory.CreateTempSubdirectory("varnholt-folder-");
        try
        {
            // The layout is a dot, the file name, a process id, 32 hex digits and .tmp. An id this
            // close to int.MaxValue is taken to belong to no running process.
            var dead = Path.Combine(dir.FullName, $".PlayerData.xml.{int.MaxValue - 7}.{Guid.NewGuid():N}.tmp");
            var mine = Path.Combine(dir.FullName, $".PlayerData.xml.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp");
            File.WriteAllText(dead, "half");
            File.WriteAllText(mine, "busy");
            var folder = new DiskDataFolder(dir.FullName);
            folder.WriteAllBytes("PlayerData.xml", [42]);
            Assert.False(File.Exists(dead));
            Assert.True(File.Exists(mine));
            Assert.Equal([42], folder.ReadAllBytes("PlayerData.xml"));
            // The two are the live temporary file and PlayerData.xml, so the write must not leave
            // a temporary file of its own.
            Assert.Equal(2, Directory.GetFiles(dir.FullName).Length);
        }
        finally { dir.Delete(recursive: true); }
    }

    [Fact]
    public void The_cleaner_spares_files_it_did_not_write_and_cleans_the_preference_folder_too()
    {
        var dir = Directory.CreateTempSubdirectory("varnholt-foreign-");
        try
        {
            int deadPid = int.MaxValue - 7;
            // Each name departs from the layout of a temporary file. Five of them carry the dead
            // process id, so a cleaner that went by the id alone would delete them and fail here.
            string[] foreign =
            [
                ".notes.2024.tmp",                                        // a number, but no id of ours
                $".PlayerData.xml.{deadPid}.tmp",                          // no id at all
                $".PlayerData.xml.{deadPid}.0123456789abcdef0123456789abcdeg.tmp", // not hex
                $".PlayerData.xml.{deadPid}.0123456789abcdef.tmp",         // too short
                $"..{deadPid}.{Guid.NewGuid():N}.tmp",                     // no file name
                $".PlayerData.xml.-5.{Guid.NewGuid():N}.tmp",              // no process id
                $"PlayerData.xml.{deadPid}.{Guid.NewGuid():N}.tmp",        // not hidden
            ];
            foreach (var name in foreign) File.WriteAllText(Path.Combine(dir.FullName, name), "someone else's");
            var ours = SafeFile.TempNameFor("preferences.cfg", deadPid, Guid.NewGuid());
            File.WriteAllText(Path.Combine(dir.FullName, ours), "half");

            // Constructing the store is enough to trigger the clean-up; nothing is read or saved
            // through it.
            _ = new FilePreferenceStore(Path.Combine(dir.FullName, "preferences.cfg"));

            Assert.False(File.Exists(Path.Combine(dir.FullName, ours)));
            Assert.All(foreign, name => Assert.True(File.Exists(Path.Combine(dir.FullName, name)), name));
            Assert.Equal(deadPid, SafeFile.TempOwner(SafeFile.TempNameFor("PlayerData.xml", deadPid, Guid.NewGuid())));
        }
        finally { dir.Delete(recursive: true); }
    }

    [Fact]
    public void The_previous_log_is_kept_beside_the_new_one()
    {
        var dir = Directory.CreateTempSubdirectory("varnholt-log-");
        try
        {
            var path = Path.Combine(dir.FullName, "varnholt.log");
            // Each sink is disposed before the next step, so the first log is closed when the
            // second sink moves it aside, and both are closed when they are read.
            using (var first = new FileLogSink(path)) first.Write(LogLevel.Error, "the run that crashed");
            using (var second = new FileLogSink(path)) second.Write(LogLevel.Info, "the next run");

            Assert.Contains("the run that crashed", File.ReadAllText(path + ".1"));
            Assert.DoesNotContain("the run that crashed", File.ReadAllText(path));
        }
        finally { dir.Delete(recursive: true); }
    }

    [Fact]
    public void Screenshots_beyond_the_newest_twenty_are_removed_and_other_files_stay()
    {
        var dir = Directory.CreateTempSubdirectory("varnholt-shots-");
        try
        {
            // The files are created in name order, so the oldest by name is also the oldest by
            // write time. Two-digit numbers keep the ordinal sort below in numeric order.
            for (int i = 0; i < 25; i++) File.WriteAllText(Path.Combine(dir.FullName, $"screenshot-20261225-0000{i:00}.png"), "");
            File.WriteAllText(Path.Combine(dir.FullName, "PlayerData.xml"), "");

            Assert.Equal(5, FileRotation.KeepNewest(dir.FullName, "screenshot-*.png", 20));

            var left = dir.GetFiles("screenshot-*.png").Select(f => f.Name).Order(StringComparer.Ordinal).ToList();
            Assert.Equal(20, left.Count);
            Assert.Equal("screenshot-20261225-000005.png", left[0]); // the oldest five went
            Assert.True(File.Exists(Path.Combine(dir.FullName, "PlayerData.xml")));
        }
        finally { dir.Delete(recursive: true); }
    }

    [Fact]
    public void Preferences_that_cannot_be_saved_are_reported_once_while_it_lasts()
    {
        var file = Path.GetTempFileName();
        var lines = new MemoryLogSink();
        Log.AddSink(lines);
        try
        {
            var store = new FilePreferenceStore(Path.Combine(file, "preferences.cfg")); // under a file: no folder can be made
            store.SetString("a", "1");
            store.Save();
            // This second failure is the one under test: it must not add another message.
            store.Save();

            Assert.Single(lines.Messages, m => m.StartsWith("Preferences could not be saved", StringComparison.Ordinal));
        }
        finally
        {
            // Log outlives the test, so the sink has to come off even when the assertion fails.
            Log.RemoveSink(lines);
            File.Delete(file);
        }
    }
}
