using Varnholt.Game;

namespace Varnholt.Desktop.Host;

/// <summary>Builds the services and the world a command runs on, with the log going to the console and a file.</summary>
public static class HostBoot
{
    private static FileLogSink? _fileLog;
    private static ConsoleLogSink? _console;

    /// <summary>The log file gets every line; the console those of <see cref="HostOptions.ConsoleLevel"/> and up.</summary>
    public static void StartLog(HostOptions options, bool console = true)
    {
        Log.ClearSinks();
        _console = console ? new ConsoleLogSink { Minimum = options.ConsoleLevel } : null;
        if (_console is not null) Log.AddSink(_console);
        try
        {
            _fileLog = new FileLogSink(Path.Combine(options.DataDir, "varnholt.log"));
            Log.AddSink(_fileLog);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"No log file in {options.DataDir}: {ex.Message}");
        }
    }

    public static World CreateWorld(HostOptions options, IAudioOutput audio, IScreenInfo screen, bool headless)
    {
        var services = new PlatformServices
        {
            Audio = audio,
            Preferences = new FilePreferenceStore(options.PreferencesPath),
            DataFolder = new DiskDataFolder(options.DataDir),
            Links = new SystemLinkOpener(),
            LocalClock = new SystemLocalClock(),
            Screen = screen,
            AppVersion = typeof(HostBoot).Assembly.GetName().Version?.ToString(3) ?? "1.0.0",
            Headless = headless,
        };
        var startUp = $"Varnholt {services.AppVersion}: data in {options.DataDir}, seed {options.Seed}";
        Log.Info(startUp);
        _console?.WriteAlways(startUp);
        var world = new World(services, options.Seed);
        GameBoot.Install(world);
        return world;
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
        if (_fileLog is null) return;
        Log.RemoveSink(_fileLog);
        _fileLog.Dispose();
        _fileLog = null;
    }
}
