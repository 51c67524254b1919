using Varnholt.Game;

namespace Varnholt.Desktop.Host;

/// <summary>Builds the services and the world a command runs on, with the log going to the console and a file.</summary>
public static class HostBoot
{
    public const string LogName = "varnholt.log";

    private static FileLogSink? _fileLog;
    private static ConsoleLogSink? _console;
    private static MemoryLogSink? _early;
    private static string? _logPath;

    /// <summary>
    /// Starts the log on the console (lines of <see cref="HostOptions.ConsoleLevel"/> and up); the file,
    /// which gets every line, waits for <see cref="OpenLogFile"/>, when the game really starts, so a start
    /// that goes nowhere (no display) does not push the last run's log out. The lines until then are kept
    /// and go to the file first.
    /// </summary>
    public static void StartLog(HostOptions options, bool console = true)
    {
        Log.ClearSinks();
        _console = console ? new ConsoleLogSink { Minimum = options.ConsoleLevel } : null;
        if (_console is not null) Log.AddProcessSink(_console);
        _logPath = Path.Combine(options.DataDir, LogName);
        _early = new MemoryLogSink();
        Log.AddProcessSink(_early);
        // The first line of every log names the build, so a player's log says which game wrote it.
        Log.Info($"Varnholt {AppVersion.Text} ({System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier})");
    }

    /// <summary>The game starts: the previous log becomes "varnholt.log.1" and the file takes every line.</summary>
    public static void OpenLogFile() => OpenFile(rotate: true);

    /// <summary>Nothing starts: the lines so far and <paramref name="why"/> go to the end of the existing log, which is kept whole.</summary>
    public static void LogWithoutStart(string why)
    {
        _early?.Write(LogLevel.Error, why);
        OpenFile(rotate: false);
    }

    private static void OpenFile(bool rotate)
    {
        if (_logPath is null || _fileLog is not null) return;
        try
        {
            _fileLog = new FileLogSink(_logPath, rotate);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"No log file at {_logPath}: {ex.Message}");
            return;
        }
        if (_early is { } early)
        {
            Log.RemoveProcessSink(early);
            foreach (var (level, message) in early.Lines) _fileLog.Write(level, message);
            _early = null;
        }
        Log.AddProcessSink(_fileLog);
    }

    public static World CreateWorld(HostOptions options, IAudioOutput audio, IScreenInfo screen, bool headless)
    {
        CarryOverOldPreferences(options);
        var services = new PlatformServices
        {
            Audio = audio,
            Preferences = new FilePreferenceStore(options.PreferencesPath),
            DataFolder = new DiskDataFolder(options.DataDir),
            Links = new SystemLinkOpener(),
            LocalClock = new SystemLocalClock(),
            Screen = screen,
            AppVersion = Host.AppVersion.Text,
            Headless = headless,
        };
        var startUp = $"Varnholt {services.AppVersion}: data in {options.DataDir}, seed {options.Seed}";
        Log.Info(startUp);
        _console?.WriteAlways(startUp);
        var world = new World(services, options.Seed);
        GameBoot.Install(world);
        return world;
    }

    /// <summary>Earlier builds kept the preferences in the config folder: a player's settings follow them
    /// into the data folder once, and the old file is left as it was.</summary>
    private static void CarryOverOldPreferences(HostOptions options)
    {
        if (options.DataDirGiven || File.Exists(options.PreferencesPath)) return;
        var old = UserDataFolder.OldPreferencesPath();
        if (!File.Exists(old)) return;
        try
        {
            Directory.CreateDirectory(options.DataDir);
            File.Copy(old, options.PreferencesPath);
            Log.Info($"Preferences carried over from {old}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences left in {old}: {ex.Message}");
        }
    }

    /// <summary>The app quits: the game hears it (and saves), then every object goes.</summary>
    public static void Shutdown(World? world)
    {
        if (world is null) return;
        world.Services.Lifecycle.RaiseQuit();
        world.DestroyAll();
    }

    /// <summary>Closes the log file; the last thing a command does.</summary>
    public static void StopLog()
    {
        if (_early is not null) Log.RemoveProcessSink(_early);
        _early = null;
        if (_fileLog is null) return;
        Log.RemoveProcessSink(_fileLog);
        _fileLog.Dispose();
        _fileLog = null;
    }
}
