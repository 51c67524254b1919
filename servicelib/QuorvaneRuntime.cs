using Quorvane.Ads.Sdk;
using Quorvane.Consent;
using Quorvane.Ui;

namespace Quorvane;

/// <summary>
/// What the library's static entry points (<c>AdsManager.Instance</c>, <c>LocalizationManager.Instance</c>,
/// the orientation tracker) work on: the running world and the outside services behind ads, consent and
/// the device's orientation. The game binds them once at boot; tests bind scripted ones.
/// </summary>
public static class QuorvaneRuntime
{
    // Its statics go back to their start state with every other static of the run.
    static QuorvaneRuntime() => StaticReset.Register(nameof(QuorvaneRuntime), Reset);

    private static IMobileAdsSdk? _ads;
    private static IConsentSdk? _consent;
    private static IDeviceOrientationSource? _device;

    public static World? World { get; private set; }

    /// <summary>
    /// Binds the world and the services; any service not given gets the desktop one, which serves no
    /// advertisement, needs no consent and reads the orientation from the window's shape.
    /// </summary>
    public static void Bind(World world, IMobileAdsSdk? ads = null, IConsentSdk? consent = null, IDeviceOrientationSource? device = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        World = world;
        _ads = ads ?? new DesktopAdsSdk(world.Services.Lifecycle, world.Services.Screen);
        _consent = consent ?? new DesktopConsentSdk();
        _device = device ?? new ScreenOrientationSource(world.Services.Screen);
    }

    public static IMobileAdsSdk Ads => _ads ?? throw NotBound();
    public static IConsentSdk Consent => _consent ?? throw NotBound();
    public static IDeviceOrientationSource Device => _device ?? throw NotBound();

    /// <summary>The bound world; a call before <see cref="Bind"/> is a wiring mistake of the program.</summary>
    public static World RequireWorld() => World ?? throw NotBound();

    public static void Reset()
    {
        World = null;
        _ads = null;
        _consent = null;
        _device = null;
    }

    private static InvalidOperationException NotBound() =>
        new("The service library has no world: call QuorvaneRuntime.Bind(world) at boot.");
}
