/*
 * Carries one load from request to answer, making the advertisement only when it is filled.
 */
using Quorvane.Ads.Sdk;

namespace Quorvane.Tests.Fixtures;

/// <summary>A load the test answers later.</summary>
internal sealed class HeldLoad(ScriptedAdsSdk sdk, AdKind kind, Action<FakeAd?, AdError?> onLoaded)
{
    public AdKind Kind => kind;

    public FakeAd Fill()
    {
        // Leaves the list before the callback runs, so a callback that loads again finds only open
        // loads there.
        sdk.Held.Remove(this);
        var ad = sdk.Create(kind);
        onLoaded(ad, null);
        return ad;
    }

    public void Refuse(string message)
    {
        sdk.Held.Remove(this);
        onLoaded(null, new AdError(message));
    }
}
