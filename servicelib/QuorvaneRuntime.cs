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
    // The current world's binding.
    private sealed class Held
    {
        public World? World;
        public IMobileAdsSdk? Ads;
        public IConsentSdk? Consent;
        public IDeviceOrientationSource? Device;
    }

    private static Held Bound => WorldState.Current.Get<Held>();

    public static World? World => Bound.World;

    /// <summary>
    /// Binds the world and the services; any service not given gets the desktop one, which serves no
    /// advertisement, needs no consent and reads the orientation from the window's shape.
    /// </summary>
    public static void Bind(World world, IMobileAdsSdk? ads = null, IConsentSdk? consent = null, IDeviceOrientationSource? device = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        var bound = world.State.Get<Held>();
        bound.World = world;
        bound.Ads = ads ?? new DesktopAdsSdk(world.Services.Lifecycle, world.Services.Screen);
        bound.Consent = consent ?? new DesktopConsentSdk();
        bound.Device = device ?? new ScreenOrientationSource(world.Services.Screen);
    }

    public static IMobileAdsSdk Ads => Bound.Ads ?? throw NotBound();
    public static IConsentSdk Consent => Bound.Consent ?? throw NotBound();
    public static IDeviceOrientationSource Device => Bound.Device ?? throw NotBound();

    /// <summary>The bound world; a call before <see cref="Bind"/> is a wiring mistake of the program.</summary>
    public static World RequireWorld() => World ?? throw NotBound();

    public static void Reset()
    {
        var bound = Bound;
        bound.World = null;
        bound.Ads = null;
        bound.Consent = null;
        bound.Device = null;
    }

    private static InvalidOperationException NotBound() =>
        new("The service library has no world: call QuorvaneRuntime.Bind(world) at boot.");
}
