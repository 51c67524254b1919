using System.Text;
using Varnholt.Game.Framework.Interface;
using Varnholt.Game.Progression;
using Xunit.Abstractions;
using static Game.Tests.Progression.FailingDataFolder;

namespace Game.Tests.Progression;

/// <summary>
/// The save file and its backup through every way a start can find them, with a fault put at each step of
/// the start, a gem change and the quit-time save in turn, then a clean restart: the profile the player
/// had (151 gems) is never less after it, and a file nobody could read is never gone from the folder.
/// </summary>
public sealed class SaveSequenceFaultTests(ITestOutputHelper output)
{
    private const int Gems = 151;
    private const string OwnKey = "a-key-of-my-own-choosing";
    private static readonly byte[] Garbage = Encoding.ASCII.GetBytes("not a save file at all");

    // How the folder looks when the game starts, and the gems a clean restart must give at least.
    public static TheoryData<string> Starts => ["both good", "main missing", "main unreadable", "both unreadable", "written under the built-in key"];

    private static int Least(string start) => start == "both unreadable" ? 80 : Gems;

    private static MemoryDataFolder Seeded(string start)
    {
        var good = PlayerSaveFile.Encode(new ThePlayerData { iPlayerGem = Gems, LIST_STAR_NORMAL = [3], LIST_STAR_HARD = [0], LIST_STAR_NIGHTMATE = [0] });
        var folder = new MemoryDataFolder();
        switch (start)
        {
            case "main missing": folder.WriteAllBytes(PlayerSaveFile.BackupName, good); break;
            case "main unreadable":
                folder.WriteAllBytes(PlayerSaveFile.FileName, Garbage);
                folder.WriteAllBytes(PlayerSaveFile.BackupName, good);
                break;
            case "both unreadable":
                folder.WriteAllBytes(PlayerSaveFile.FileName, Garbage);
                folder.WriteAllBytes(PlayerSaveFile.BackupName, Garbage);
                break;
            default:
                folder.WriteAllBytes(PlayerSaveFile.FileName, good);
                folder.WriteAllBytes(PlayerSaveFile.BackupName, good);
                break;
        }
        return folder;
    }

    // One run of the game: start, ten gems won (saved at once), quit (saved again).
    private static void Play(IDataFolder folder, string start)
    {
        using var t = new SaveTestWorld(folder);
        if (start == "written under the built-in key") TheEncryptionManager.KEY_FOR_ENCRYPTION = OwnKey;
        try
        {
            t.Start();
            TheDataManager.THE_PLAYER_DATA.GEM += 10;
            t.World.Services.Lifecycle.RaiseQuit();
        }
        catch (KilledException)
        {
            // The process ends here; the restart sees the folder as the kill left it.
        }
    }

    // A clean start after the faulty run: the gems it loads.
    private static int Restart(MemoryDataFolder folder, string start)
    {
        using var t = new SaveTestWorld(folder);
        if (start == "written under the built-in key") TheEncryptionManager.KEY_FOR_ENCRYPTION = OwnKey;
        t.Start();
        return TheDataManager.THE_PLAYER_DATA.GEM;
    }

    [Theory]
    [MemberData(nameof(Starts))]
    public void A_fault_at_any_step_loses_nothing(string start)
    {
        var clean = new FailingDataFolder(Seeded(start), 0, FaultKind.Fail);
        Play(clean, start);
        output.WriteLine($"{start}: {clean.Steps.Count} steps");
        foreach (var kind in Enum.GetValues<FaultKind>())
        {
            for (int n = 1; n <= clean.Steps.Count; n++)
            {
                var disk = Seeded(start);
                var faulty = new FailingDataFolder(disk, n, kind);
                Play(faulty, start);
                int gems = Restart(disk, start);
                output.WriteLine($"  {kind} at {n,2} ({faulty.FailedStep}): {gems} gems after restart; files: {string.Join(", ", disk.Names.Order())}");
                Assert.True(gems >= Least(start), $"{kind} at step {n} ({faulty.FailedStep}): {gems} gems, fewer than {Least(start)}");
                if (start.Contains("unreadable", StringComparison.Ordinal))
                    Assert.Contains(disk.Names, name => disk.ReadAllBytes(name).SequenceEqual(Garbage));
            }
        }
    }

    [Fact]
    public void A_missing_save_file_is_restored_from_the_backup_and_the_player_told()
    {
        var disk = Seeded("main missing");
        using var t = new SaveTestWorld(disk);
        t.Start();

        Assert.Equal(Gems, TheDataManager.THE_PLAYER_DATA.GEM);
        Assert.Equal(Gems, t.FileProfile().GEM);
        Assert.Contains(t.Lines.Messages, m => m.Contains("PlayerData.xml is missing; the backup of the last save is used", StringComparison.Ordinal));
        Assert.NotNull(ScreenNotice.Of(t.World)?.Current);
    }

    [Fact]
    public void A_kill_between_the_move_aside_and_the_next_save_leaves_the_backup_to_start_from()
    {
        var disk = Seeded("main missing");
        disk.WriteAllBytes(SaveTestWorld.BadName, Garbage);

        Assert.Equal(Gems, Restart(disk, "main missing"));
        Assert.Equal(Garbage, disk.ReadAllBytes(SaveTestWorld.BadName));
    }

    [Fact]
    public void Two_unreadable_files_are_both_kept_aside_and_neither_written_over()
    {
        var disk = Seeded("both unreadable");
        using var t = new SaveTestWorld(disk);
        t.Start();

        Assert.Equal(80, TheDataManager.THE_PLAYER_DATA.GEM);
        Assert.Equal(Garbage, disk.ReadAllBytes(SaveTestWorld.BadName));
        Assert.Equal(Garbage, disk.ReadAllBytes(PlayerSaveFile.BackupName + ".bad-20261222-181500"));
        Assert.Contains(t.Lines.Messages, m => m.Contains("the backup is unreadable too", StringComparison.Ordinal));
    }

    [Fact]
    public void Copies_kept_aside_stop_at_the_newest_ten_of_each_kind()
    {
        var disk = new MemoryDataFolder();
        for (int start = 0; start < 24; start++)
        {
            // a game restarted in a loop, over a file it cannot read, then over one it must repair
            disk.WriteAllBytes(PlayerSaveFile.FileName, start % 2 == 0 ? Garbage : PlayerSaveFile.Encode(new ThePlayerData { iPlayerGem = -5 }));
            using var t = new SaveTestWorld(disk);
            t.Start();
        }

        var bad = disk.NamesStartingWith(PlayerSaveFile.FileName + ".bad-");
        Assert.Equal(PlayerSaveFile.KeptCopies, bad.Count);
        Assert.Equal(PlayerSaveFile.KeptCopies, disk.NamesStartingWith(PlayerSaveFile.FileName + ".repaired-").Count);
        // the newest are kept (the same clock each start, so the counter tells them apart, 2 to 12)
        Assert.Contains(SaveTestWorld.BadName + "-12", bad);
        Assert.Contains(SaveTestWorld.BadName + "-3", bad);
        Assert.DoesNotContain(SaveTestWorld.BadName + "-2", bad);
        Assert.DoesNotContain(SaveTestWorld.BadName, bad);
    }

    [Fact]
    public void A_key_set_on_an_old_profile_reads_it_with_the_built_in_key_and_saves_under_the_new_one()
    {
        var disk = Seeded("both good");
        using var t = new SaveTestWorld(disk);
        TheEncryptionManager.KEY_FOR_ENCRYPTION = OwnKey;
        t.Start();
        TheDataManager.THE_PLAYER_DATA.GEM += 1;

        Assert.Equal(Gems + 1, t.FileProfile().GEM);
        Assert.Empty(disk.NamesStartingWith(PlayerSaveFile.FileName + ".bad-"));
        Assert.Contains(t.Lines.Messages, m => m.Contains("written under the built-in key", StringComparison.Ordinal));
    }
}
