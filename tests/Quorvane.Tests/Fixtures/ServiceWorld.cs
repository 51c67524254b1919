using Quorvane.Ads;
using Quorvane.Scripts.Localization;

namespace Quorvane.Tests.Fixtures;

/// <summary>
/// A headless world with the service library bound to scripted services, the "AdsManager" template
/// authored with test unit ids, preferences and a local clock the test can read and move, and the log
/// in memory.
/// </summary>
internal sealed class ServiceWorld : IDisposable
{
    public const float Frame = 1f / 60f;

    public static AdsConfig TestConfig => new()
    {
        BannerAdId = "banner", InterstitialAdId = "interstitial", RewardedAdId = "rewarded", OpenAppAdId = "app-open",
        DebugBannerAdId = "debug-banner", DebugInterstitialAdId = "debug-interstitial",
        DebugRewardedAdId = "debug-rewarded", DebugOpenAppAdId = "debug-app-open",
    };

    public ServiceWorld(MemoryPreferenceStore? prefs = null, Action<AdsManager>? authorAds = null, int width = 1920, int height = 1080)
    {
        ResetStatics();
        Prefs = prefs ?? new MemoryPreferenceStore();
        Screen = new FixedScreen(width, height);
        World = new World(new PlatformServices { Preferences = Prefs, LocalClock = LocalClock, Screen = Screen, AppVersion = "9.8.7" }, seed: 3);
        QuorvaneRuntime.Bind(World, Ads, Consent, Device);
        World.Templates.Register(AdsManager.TemplatePath, root =>
        {
            var manager = root.AddComponent(new AdsManager { _androidConfig = TestConfig });
            authorAds?.Invoke(manager);
        });
        Log.AddSink(LogLines);
    }

    public World World { get; }
    public MemoryPreferenceStore Prefs { get; }
    public FixedScreen Screen { get; }
    public FixedLocalClock LocalClock { get; } = new(new DateTime(2024, 5, 1, 12, 0, 0));
    public ScriptedAdsSdk Ads { get; } = new();
    public ScriptedConsentSdk Consent { get; } = new();
    public FakeDevice Device { get; } = new();
    public MemoryLogSink LogLines { get; } = new();

    /// <summary>The library's statics and managers back to their start state, through the one reset point.</summary>
    public static void ResetStatics() => StaticReset.ResetAll();

    /// <summary>Authors the "LocalizationManager" template with this language list and table.</summary>
    public void AuthorLocalization(IEnumerable<string> languages, IEnumerable<LocaleData> locales) =>
        World.Templates.Register(LocalizationManager.TemplatePath, root => root.AddComponent(new LocalizationManager
        {
            _availableLanguages = [.. languages],
            _locales = [.. locales],
        }));

    public void Frames(int count) => World.Run(count, Frame);

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void Seconds(double seconds)
    {
        double end = World.Clock.RealTime + seconds - 1e-6;
        while (World.Clock.RealTime < end) World.Step(Frame);
    }

    public int CountLog(string text) => LogLines.Messages.Count(m => m.Contains(text, StringComparison.Ordinal));

    public IEnumerable<string> Errors => LogLines.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public void Dispose()
    {
        Log.RemoveSink(LogLines);
        ResetStatics();
    }
}
