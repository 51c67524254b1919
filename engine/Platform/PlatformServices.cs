namespace Varnholt.Engine.Platform;

public enum ScreenOrientation { Landscape, Portrait }

/// <summary>The window or device screen: size in pixels and the orientation its shape implies.</summary>
public interface IScreenInfo
{
    int Width { get; }
    int Height { get; }
    ScreenOrientation Orientation => Width >= Height ? ScreenOrientation.Landscape : ScreenOrientation.Portrait;
}

public sealed class FixedScreen(int width, int height) : IScreenInfo
{
    public int Width { get; set; } = width;
    public int Height { get; set; } = height;
}

/// <summary>The local date and time; tests set a fixed one.</summary>
public interface ILocalClock
{
    DateTime Now { get; }
}

public sealed class SystemLocalClock : ILocalClock
{
    public DateTime Now => DateTime.Now;
}

public sealed class FixedLocalClock(DateTime now) : ILocalClock
{
    public DateTime Now { get; set; } = now;
}

/// <summary>App lifecycle notices: going to the background, coming back, quitting.</summary>
public sealed class AppLifecycle
{
    public event Action? Paused;
    public event Action? Resumed;
    public event Action? Quitting;
    public bool IsPaused { get; private set; }
    public bool QuitRequested { get; private set; }

    public void RaisePause()
    {
        if (IsPaused) return;
        IsPaused = true;
        Raise(Paused, "pause");
    }

    public void RaiseResume()
    {
        if (!IsPaused) return;
        IsPaused = false;
        Raise(Resumed, "resume");
    }

    public void RaiseQuit() => Raise(Quitting, "quit");

    /// <summary>The game asks to close the app; the host ends its loop.</summary>
    public void RequestQuit() => QuitRequested = true;

    private static void Raise(Action? handlers, string what)
    {
        if (handlers is null) return;
        foreach (var h in handlers.GetInvocationList())
        {
            try { ((Action)h)(); }
            catch (Exception ex) { Log.Exception(ex, $"app {what} handler"); }
        }
    }
}

/// <summary>Everything the platform serves to the game. The engine has headless defaults; the host passes real ones.</summary>
public sealed class PlatformServices
{
    public IAudioOutput Audio { get; init; } = new HeadlessAudioOutput();
    public IPreferenceStore Preferences { get; init; } = new MemoryPreferenceStore();
    public IDataFolder DataFolder { get; init; } = new MemoryDataFolder();
    public ILinkOpener Links { get; init; } = new HeadlessLinkOpener();
    public ILocalClock LocalClock { get; init; } = new SystemLocalClock();
    public IScreenInfo Screen { get; init; } = new FixedScreen(1920, 1080);
    public AppLifecycle Lifecycle { get; init; } = new();
    public string AppVersion { get; init; } = "1.0.0";
    /// <summary>Where authored data lives (levels, catalogs, fonts).</summary>
    public string ContentRoot { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");
    /// <summary>True when no window draws (sim, tests): the game may skip purely visual work.</summary>
    public bool Headless { get; init; } = true;
}
