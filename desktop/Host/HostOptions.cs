using Varnholt.Desktop.Cli;

namespace Varnholt.Desktop.Host;

/// <summary>Options every command shares: where data lives, the seed, the window size.</summary>
public sealed record HostOptions
{
    public string DataDir { get; init; } = DefaultDataDir();
    public bool DataDirGiven { get; init; }
    public int Seed { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    /// <summary>World steps per drawn frame: the whole game runs this many times faster (tests and demos).</summary>
    public int FastForward { get; init; } = 1;
    /// <summary>The least level of the lines the terminal shows (the log file has all of them).</summary>
    public LogLevel ConsoleLevel { get; init; } = LogLevel.Info;

    public const int MaxFastForward = 16;

    public static HostOptions From(CommandArgs args)
    {
        var dir = args.Get("data-dir");
        return new HostOptions
        {
            DataDir = dir is null ? DefaultDataDir() : Path.GetFullPath(dir),
            DataDirGiven = dir is not null,
            Seed = args.GetInt("seed", Environment.TickCount & 0x7FFFFFFF),
            Width = Math.Clamp(args.GetInt("width", 1280), 320, 7680),
            Height = Math.Clamp(args.GetInt("height", 720), 180, 4320),
            FastForward = Math.Clamp(args.GetInt("fast-forward", 1), 1, MaxFastForward),
            ConsoleLevel = args.Get(CommonOptions.ConsoleLog.Name) is { } level ? CommonOptions.ConsoleLevelOf(level) : LogLevel.Info,
        };
    }

    /// <summary>The user's data folder for the game (~/.local/share/Varnholt on Linux).</summary>
    public static string DefaultDataDir() => UserDataFolder.Default();

    /// <summary>Preferences sit beside the save, so one folder holds everything the game writes.</summary>
    public string PreferencesPath => Path.Combine(DataDir, "preferences.cfg");
}
