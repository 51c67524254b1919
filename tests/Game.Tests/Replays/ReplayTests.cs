using Varnholt.Game;
using Varnholt.Game.Battle;
using Varnholt.Game.Replays;
using Game.Tests.Levels;
using static TheEnumManager;

namespace Game.Tests.Replays;

public sealed class ReplayTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "varnholt-replays-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        GameStatics.ResetAll();
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    /// <summary>Level 7 played by the build bot with a player's hand beside it (sell, skills, speed, pause, early calls).</summary>
    private Replay RecordBattle(string? folder = null, bool surpriseWaves = false)
    {
        using var sim = new BattleSim(new BattleSimOptions
        {
            Level = 7, Mode = DIFFICUFT.Normal, Seed = 11, Bot = "build", RecordFolder = folder ?? _dir, ContentRoot = ShippedLevels.ContentRoot,
        });
        // Read when the waves are built, half a second into the battle.
        if (surpriseWaves) sim.World.Services.Preferences.SetString(TheLevel.SurpriseWavesKey, "on");
        var hand = new ScriptedHand(sim.World);
        while (!sim.IsOver && sim.Steps < 200_000)
        {
            hand.Before(sim.Steps);
            sim.Step();
        }
        BattleRecorder.Instance!.FinishIfOver();
        return BattleRecorder.Instance.Finished!;
    }

    [Fact]
    public void A_battle_with_every_kind_of_input_replays_from_its_file_to_the_same_end_and_only_with_every_command()
    {
        var recorded = RecordBattle();
        var kinds = recorded.Commands.Select(c => c.Kind).ToHashSet();
        foreach (var kind in (ReplayCommandKind[])[ReplayCommandKind.Build, ReplayCommandKind.Upgrade, ReplayCommandKind.Sell, ReplayCommandKind.CallWave, ReplayCommandKind.CastSkill, ReplayCommandKind.Ability])
            Assert.Contains(kind, kinds);
        Assert.Contains(recorded.Commands, c => c.Phase == ReplayPhase.Interface); // the sell button
        Assert.Contains(recorded.Commands, c => c.Phase == ReplayPhase.Map);       // the skills' taps
        Assert.Contains(recorded.Commands, c => c.Phase == ReplayPhase.Keys);      // Space
        Assert.Contains(recorded.Commands, c => c.Phase == ReplayPhase.Bot);
        var scales = recorded.Steps.Select(r => r.TimeScale).ToHashSet();
        Assert.Superset(new HashSet<float> { 0f, 1f, 2f }, scales);
        Assert.Contains(0f, scales);
        Assert.Contains(2f, scales);

        var entry = Assert.Single(ReplayStore.List(new DiskDataFolder(_dir)));
        var fromFile = entry.Replay;
        Assert.Equal(recorded.EndChecksum, fromFile.EndChecksum);
        Assert.Equal(recorded.Commands, fromFile.Commands);

        var played = ReplayRun.Play(fromFile, ShippedLevels.ContentRoot);
        Assert.Null(played.Refusal);
        Assert.Equal(recorded.EndChecksum, played.Checksum);
        Assert.True(played.Matches);

        // One step short, or without the sale, is another battle.
        Assert.NotEqual(recorded.EndChecksum, ReplayRun.Play(fromFile, ShippedLevels.ContentRoot, fromFile.StepCount - 1).Checksum);
        var unsold = fromFile with { Commands = fromFile.Commands.Where(c => c.Kind != ReplayCommandKind.Sell).ToArray() };
        Assert.False(ReplayRun.Play(unsold, ShippedLevels.ContentRoot).Matches);
    }

    [Fact]
    public void A_battle_with_surprise_waves_is_watched_with_its_own_waves_whatever_the_watchers_setting()
    {
        var recorded = RecordBattle(surpriseWaves: true);
        var fromFile = Assert.Single(ReplayStore.List(new DiskDataFolder(_dir))).Replay;
        Assert.True(fromFile.SurpriseWaves);
        // The watching world has the setting off, as a fresh profile does.
        Assert.True(ReplayRun.Play(fromFile, ShippedLevels.ContentRoot).Matches);
        // Told the level's own waves instead, the battle goes another way.
        Assert.False(ReplayRun.Play(fromFile with { SurpriseWaves = false }, ShippedLevels.ContentRoot).Matches);
        Assert.Equal(recorded.EndChecksum, fromFile.EndChecksum);
    }

    [Fact]
    public void A_battle_with_a_hero_replays_to_the_same_end_with_its_hero_and_not_with_another()
    {
        var heroes = new DiskDataFolder(_dir);
        using (var sim = new BattleSim(new BattleSimOptions
        {
            Level = 3, Mode = DIFFICUFT.Normal, Seed = 4, Bot = "build", Hero = "knight", RecordFolder = _dir, ContentRoot = ShippedLevels.ContentRoot,
        }))
        {
            while (!sim.IsOver && sim.Steps < 200_000) sim.Step();
            BattleRecorder.Instance!.FinishIfOver();
            Varnholt.Game.Heroes.HeroField.Instance!.Keep();
        }
        var fromFile = Assert.Single(ReplayStore.List(heroes)).Replay;
        var hero = Assert.IsType<ReplayHero>(fromFile.Hero);
        Assert.Equal(Varnholt.Game.Heroes.HeroId.knight, hero.Id);
        Assert.True(hero.Level >= 1);
        Assert.Contains(fromFile.Commands, c => c.Kind == ReplayCommandKind.HeroWalk && c.Phase == ReplayPhase.Bot);
        Assert.Contains(fromFile.Commands, c => c.Kind == ReplayCommandKind.HeroAbility);

        // Watched beside the heroes' file the battle wrote (the knight now past its starting experience), the
        // replay still brings the knight as it began, and leaves the file as it was.
        var heroesFile = Directory.GetFiles(_dir, "Heroes.dat*", SearchOption.AllDirectories).ToDictionary(f => f, File.ReadAllBytes);
        Assert.NotEmpty(heroesFile);
        var progress = Varnholt.Game.Heroes.HeroFile.Load(heroes, DateTime.Now);
        Assert.True(progress.Of(hero.Id).Experience > hero.Experience);
        var played = ReplayRun.Play(fromFile, ShippedLevels.ContentRoot, dataFolder: heroes);
        Assert.Null(played.Refusal);
        Assert.Equal(fromFile.EndChecksum, played.Checksum);
        Assert.True(played.Matches);
        foreach (var (path, bytes) in heroesFile) Assert.Equal(bytes, File.ReadAllBytes(path));

        // Another hero, the same hero at another experience, or none: another battle.
        foreach (var other in (ReplayHero?[])[hero with { Id = Varnholt.Game.Heroes.HeroId.mage }, hero with { Experience = hero.Experience + 100_000 }, null])
            Assert.False(ReplayRun.Play(fromFile with { Hero = other }, ShippedLevels.ContentRoot).Matches, $"hero {other}");
    }

    [Fact]
    public void A_replay_of_other_rules_or_other_authored_numbers_is_refused_and_not_played()
    {
        var recorded = RecordBattle();
        var otherRules = recorded with { RulesVersion = BattleRules.Version - 1 };
        var refused = ReplayRun.Play(otherRules, ShippedLevels.ContentRoot);
        Assert.False(refused.Matches);
        Assert.Contains("battle rules", refused.Refusal);
        Assert.Equal(0, refused.Steps);

        // The same files with the tower catalog touched: not the numbers the battle read.
        var content = Path.Combine(_dir, "content");
        CopyTree(ShippedLevels.ContentRoot, content);
        var towers = Path.Combine(content, "data", "towers.json");
        File.AppendAllText(towers, " ");
        var retuned = ReplayRun.Play(recorded, content);
        Assert.Contains("changed since it was recorded", retuned.Refusal);
        Assert.Equal(0, retuned.Steps);
        // The level's own file counts too, and only the level played.
        File.Copy(Path.Combine(ShippedLevels.ContentRoot, "data", "towers.json"), towers, overwrite: true);
        Assert.Null(ReplayTheater.Refusal(recorded, content));
        File.AppendAllText(Path.Combine(content, "levels", "LEVEL_6.json"), " ");
        Assert.Null(ReplayTheater.Refusal(recorded, content));
        File.AppendAllText(Path.Combine(content, "levels", "LEVEL_7.json"), " ");
        Assert.NotNull(ReplayTheater.Refusal(recorded, content));
    }

    /// <summary>
    /// The rules' version follows the pinned battle: a change of code that re-pins the scripted battle makes
    /// old replays play differently, so it must raise <see cref="BattleRules.Version"/> and add its pair here.
    /// </summary>
    [Fact]
    public void The_rules_version_is_raised_whenever_the_pinned_battle_is_re_pinned()
    {
        var versionOfPinnedHash = new Dictionary<ulong, int>
        {
            [0x2DE578EC3E760121UL] = 1,
            [0x483C6190AE15033CUL] = 2, // waves drawn from the level-and-mode seed, enemies' health retuned
        };
        Assert.True(versionOfPinnedHash.TryGetValue(Game.Tests.Battle.PinnedBattleTests.PinnedHash, out int version),
            $"the pinned battle is now {Game.Tests.Battle.PinnedBattleTests.PinnedHash:X16}: raise BattleRules.Version and add the pair here");
        Assert.Equal(BattleRules.Version, version);
    }

    private static void CopyTree(string from, string to)
    {
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories)) Directory.CreateDirectory(dir.Replace(from, to, StringComparison.Ordinal));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories)) File.Copy(file, file.Replace(from, to, StringComparison.Ordinal));
    }
}
