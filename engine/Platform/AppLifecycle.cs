namespace Varnholt.Engine.Platform;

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
