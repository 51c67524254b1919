namespace Varnholt.Engine.Platform;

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
