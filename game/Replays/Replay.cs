namespace Varnholt.Game.Replays;

/// <summary>
/// One battle as it was played: where it started (level, mode, the random source's state, the profile
/// values it read, the rules and authored data it ran on), the length and speed of every step, the
/// commands with the step each took effect in, and how it ended, with a checksum of the end state.
/// </summary>
public sealed record Replay
{
    /// <summary>The rules the battle ran on (<see cref="BattleRules.Version"/>).</summary>
    public int RulesVersion { get; init; }
    /// <summary>The hash of the level file and the catalogs the battle read.</summary>
    public ulong ContentHash { get; init; }
    /// <summary>The level number on the field (1 for the first).</summary>
    public int Level { get; init; }
    public ReplayProfile Profile { get; init; } = new();
    /// <summary>The random source's state as the battle scene began.</summary>
    public (uint, uint, uint, uint) RandomState { get; init; }
    /// <summary>Hearts that replaced the level's own at the start, or 0 for the level's.</summary>
    public int HeartsOverride { get; init; }
    /// <summary>Whether the battle drew its waves from the run's source ("Surprise waves") instead of the level's own.</summary>
    public bool SurpriseWaves { get; init; }
    /// <summary>The hero that fought beside the towers, with the experience and level it started with, or none.</summary>
    public ReplayHero? Hero { get; init; }
    public IReadOnlyList<StepRun> Steps { get; init; } = [];
    public IReadOnlyList<ReplayCommand> Commands { get; init; } = [];
    public bool Won { get; init; }
    public int HeartsLeft { get; init; }
    public int Stars { get; init; }
    public float GameSeconds { get; init; }
    /// <summary>When the battle ended, in seconds since 1970 (UTC).</summary>
    public long EndedAt { get; init; }
    public ulong EndChecksum { get; init; }

    public TheEnumManager.DIFFICUFT Mode => Profile.Mode;

    public int StepCount
    {
        get
        {
            long n = 0;
            foreach (var run in Steps) n += run.Count;
            return (int)Math.Min(n, int.MaxValue);
        }
    }
}

/// <summary>A battle's hero as it began: which one, its experience and the level that experience gave.</summary>
public sealed record ReplayHero(Heroes.HeroId Id, int Experience, int Level);
