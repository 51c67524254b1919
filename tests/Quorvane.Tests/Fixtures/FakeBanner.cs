/*
 * Stands in for a banner view whose load is answered before LoadAd returns, with Loaded or
 * LoadFailed as fills was set at creation. Handlers therefore have to be attached before LoadAd,
 * or they miss the answer.
 */
using Quorvane.Ads.Sdk;

namespace Quorvane.Tests.Fixtures;

internal sealed class FakeBanner(string unitId, AdSize size, AdPosition position, bool fills) : IBannerView
{
    public event Action? Loaded;
    public event Action<AdError>? LoadFailed;
    /// <summary>
    /// This event and the four below accept handlers and drop them, since the fake has no way to
    /// raise them.
    /// </summary>
    public event Action<AdValue>? Paid { add { } remove { } }
    public event Action? ImpressionRecorded { add { } remove { } }
    public event Action? Clicked { add { } remove { } }
    public event Action? FullScreenContentOpened { add { } remove { } }
    public event Action? FullScreenContentClosed { add { } remove { } }

    public string UnitId => unitId;
    public AdSize Size => size;
    public AdPosition Position => position;
    public AdRequest? Request { get; private set; }
    public bool Shown { get; private set; }
    public bool Destroyed { get; private set; }

    public void LoadAd(AdRequest request)
    {
        Request = request;
        if (fills) Loaded?.Invoke();
        else LoadFailed?.Invoke(new AdError("no fill"));
    }

    public void Show() => Shown = true;
    public void Hide() => Shown = false;
    public void Destroy() => Destroyed = true;
    /// <summary>
    /// A shown banner 90 high reports 180. Destroy leaves Shown as it was, so both flags are
    /// checked.
    /// </summary>
    public float GetHeightInPixels() => Shown && !Destroyed ? size.Height * 2 : 0;
    public ResponseInfo? GetResponseInfo() => new("banner response");
}
