using Varnholt.Game.Replays;
using static TheEnumManager;

namespace Game.Tests.Replays;

public sealed class ReplayFileTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "varnholt-replayfile-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    private static Replay Sample(int level = 4, DIFFICUFT mode = DIFFICUFT.Hard, bool won = true, int stars = 2, int hearts = 14, long endedAt = 1_700_000_000) => new()
    {
        RulesVersion = BattleRules.Version,
        ContentHash = 0xABCDEF0123456789UL,
        Level = level,
        Profile = new ReplayProfile { LevelIndex = level - 1, Mode = mode, Gems = 321, UnlockBits = 0b1010110, Charges = [2, 0, 5, 1, 3], Upgrades = ["Damage_Archer_1", "Range_Magic_2"] },
        RandomState = (1u, 2u, 3u, 0xFFFFFFFFu),
        Steps = [new StepRun(600, 1f / 60f, 1f), new StepRun(20, 1f / 60f, 0f), new StepRun(3000, 2f / 60f, 2f)],
        Commands =
        [
            new ReplayCommand(10, ReplayPhase.Interface, ReplayCommandKind.Build, (int)TOWER.tower_archer, 0, -3.25f, 1.5f),
            new ReplayCommand(10, ReplayPhase.Map, ReplayCommandKind.CallWave, 1, 0, 0f, 0f),
            new ReplayCommand(900, ReplayPhase.Keys, ReplayCommandKind.Upgrade, 0, 0, -3.25f, 1.5f),
            new ReplayCommand(1500, ReplayPhase.Map, ReplayCommandKind.CastSkill, (int)POWER_UP.freeze, 0, 4f, -2f),
            new ReplayCommand(2000, ReplayPhase.Bot, ReplayCommandKind.AddCharges, (int)POWER_UP.poison, 3, 0f, 0f),
        ],
        Won = won,
        HeartsLeft = hearts,
        Stars = stars,
        GameSeconds = 210.5f,
        EndedAt = endedAt,
        EndChecksum = 0x1122334455667788UL,
    };

    [Fact]
    public void A_replay_reads_back_as_written_and_stays_a_few_hundred_bytes()
    {
        // Without a hero and with one (its id, starting experience and level, and its commands).
        foreach (var replay in (Replay[])[Sample(), Sample() with
        {
            Hero = new ReplayHero(Varnholt.Game.Heroes.HeroId.ranger, 1234, 4),
            Commands = [.. Sample().Commands,
                new(3600, ReplayPhase.Interface, ReplayCommandKind.HeroSelect, 1, 0, 0f, 0f),
                new(3601, ReplayPhase.Map, ReplayCommandKind.HeroWalk, 0, 0, -3.25f, 1.5f),
                new(3602, ReplayPhase.Bot, ReplayCommandKind.HeroAbility, 0, 0, 2f, -0.75f)],
        }])
        {
            var bytes = ReplayFile.Write(replay);
            Assert.InRange(bytes.Length, 1, 400);
            var read = ReplayFile.Read(bytes);
            Assert.Null(read.Failure);
            var back = read.Replay!;
            Assert.Equal(replay.Hero, back.Hero);
            Assert.Equal(replay.Commands, back.Commands);
            Assert.Equal(replay.Steps, back.Steps);
            Assert.Equal(replay.Profile.Upgrades, back.Profile.Upgrades);
            Assert.Equal(replay.Profile.Charges, back.Profile.Charges);
            Assert.Equal(replay with { Commands = back.Commands, Steps = back.Steps, Profile = back.Profile }, back);
            Assert.Equal(ReplayFile.Write(back), bytes);
        }
    }

    [Fact]
    public void Damaged_and_hostile_files_are_refused_with_a_reason_and_never_throw()
    {
        var good = ReplayFile.Write(Sample());
        var random = new Random(5);
        for (int i = 0; i < 4000; i++)
        {
            var bytes = (byte[])good.Clone();
            switch (i % 4)
            {
                case 0: bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8)); break;
                case 1: bytes = bytes[..random.Next(bytes.Length)]; break;
                case 2: bytes = [.. bytes[..random.Next(bytes.Length)], .. Enumerable.Repeat((byte)0xFF, random.Next(1, 40)), .. bytes[random.Next(bytes.Length)..]]; break;
                default: random.NextBytes(bytes.AsSpan(random.Next(bytes.Length))); break;
            }
            var read = ReplayFile.Read(bytes);
            Assert.True(read.Replay is null ^ read.Failure is null);
            if (read.Replay is null) Assert.False(string.IsNullOrWhiteSpace(read.Failure));
        }
        // Hostile: a well-formed checksum over lies. Each must be refused by what it says, not by the checksum.
        var payload = ReplayFile.Unpack(good)!;
        (string Why, byte[] File)[] hostile =
        [
            ("format", Resealed([.. good[..4], 9, .. good[5..]])),
            ("replay format 3", Resealed([.. good[..4], 3, .. good[5..]])),                          // the format before heroes
            ("not a hero", ReplayFile.Write(Sample() with { Hero = new ReplayHero((Varnholt.Game.Heroes.HeroId)7, 0, 1) })),
            ("no level", ReplayFile.Write(Sample() with { Hero = new ReplayHero(Varnholt.Game.Heroes.HeroId.knight, 0, 0) })),
            ("larger than", ReplayFile.Pack(Splice(payload, 0, [0xFF, 0xFF, 0xFF, 0xFF, 0x7F]))),   // rules version past an int
            ("too long", ReplayFile.Pack(Splice(payload, 0, [0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x01]))),
            ("ends before", ReplayFile.Pack(payload[..20])),
            ("after its end", ReplayFile.Pack([.. payload, 0])),
            ("does not unpack", ReplayFile.Pack(new byte[ReplayFile.MaxInflated + 1])),                // a packed bomb
            ("does not unpack", Resealed([.. good[..5], 0xFF, 0xFF, .. good[5..]])),
        ];
        foreach (var (why, file) in hostile)
        {
            var read = ReplayFile.Read(file);
            Assert.Null(read.Replay);
            Assert.Contains(why, read.Failure);
        }
        Assert.Contains("not a replay", ReplayFile.Read("PlayerData"u8.ToArray()).Failure);
        Assert.Contains("more than a replay", ReplayFile.Read(new byte[ReplayFile.MaxBytes + 1]).Failure);
        // Commands must stay inside the battle and name things the game has.
        foreach (var bad in (ReplayCommand[])[
            new(999_999, ReplayPhase.Map, ReplayCommandKind.CallWave, 0, 0, 0f, 0f),
            new(5, ReplayPhase.Map, ReplayCommandKind.Build, 77, 0, 0f, 0f),
            new(5, ReplayPhase.Map, ReplayCommandKind.CastSkill, (int)POWER_UP.freeze, 0, float.NaN, 0f),
            new(5, (ReplayPhase)9, ReplayCommandKind.Sell, 0, 0, 0f, 0f),
            new(5, ReplayPhase.Map, ReplayCommandKind.HeroSelect, 2, 0, 0f, 0f),
            new(5, ReplayPhase.Map, ReplayCommandKind.HeroWalk, 0, 0, 2000f, 0f)])
            Assert.NotNull(ReplayFile.Read(ReplayFile.Write(Sample() with { Commands = [bad] })).Failure);
    }

    private static byte[] Splice(byte[] b, int at, byte[] insert) => [.. b[..at], .. insert, .. b[at..]];

    /// <summary>The bytes with a file checksum that fits them again, as a hostile writer would make.</summary>
    private static byte[] Resealed(byte[] bytes)
    {
        var body = bytes.Length >= 8 ? bytes[..^8] : bytes;
        var fnv = new Fnv64();
        fnv.Add(body);
        return [.. body, .. BitConverter.GetBytes(fnv.Value)];
    }

    [Fact]
    public void A_file_the_game_cannot_read_gives_one_log_line_and_is_left_as_it_is()
    {
        Directory.CreateDirectory(_dir);
        var path = Path.Combine(_dir, "broken" + ReplayStore.Extension);
        File.WriteAllBytes(path, [1, 2, 3]);
        var lines = new MemoryLogSink();
        Log.AddSink(lines);
        try { Assert.Null(ReplayStore.Load(path)); }
        finally { Log.RemoveSink(lines); }
        Assert.Single(lines.Messages, l => l.Contains(path, StringComparison.Ordinal));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(path));
    }

    [Fact]
    public void The_folder_keeps_the_last_twenty_and_the_best_win_of_each_level_and_mode()
    {
        var data = new DiskDataFolder(_dir);
        // An old three-star win of level 2 Hard, an old one-star win of level 3, then 24 later battles of level 1.
        var best = ReplayStore.Save(data, Sample(level: 2, stars: 3, hearts: 20, endedAt: 1000));
        var lesser = ReplayStore.Save(data, Sample(level: 2, stars: 2, hearts: 20, endedAt: 1001));
        var onlyWin = ReplayStore.Save(data, Sample(level: 3, mode: DIFFICUFT.Normal, stars: 1, endedAt: 1002));
        var lost = ReplayStore.Save(data, Sample(level: 3, mode: DIFFICUFT.Normal, won: false, stars: 0, endedAt: 1003));
        for (int i = 0; i < 24; i++) ReplayStore.Save(data, Sample(level: 1, won: i % 3 != 0, stars: 1 + i % 2, hearts: i, endedAt: 2000 + i));
        File.WriteAllBytes(Path.Combine(_dir, ReplayStore.FolderName, "stranger" + ReplayStore.Extension), [9, 9]);

        var kept = ReplayStore.List(data);
        Assert.Equal(22, kept.Count); // twenty newest (all level 1) and the two older best wins
        Assert.Contains(kept, e => e.Path == best);
        Assert.Contains(kept, e => e.Path == onlyWin);
        Assert.DoesNotContain(kept, e => e.Path == lesser || e.Path == lost);
        Assert.True(File.Exists(Path.Combine(_dir, ReplayStore.FolderName, "stranger" + ReplayStore.Extension)));
        Assert.Equal(2023, kept[0].Replay.EndedAt);
    }
}
