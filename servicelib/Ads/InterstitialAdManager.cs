using Quorvane.Ads.Sdk;

namespace Quorvane.Ads;

/// <summary>
/// Loads and shows full-screen interstitials, at most one a minute of real time. A finished
/// interstitial, and one that failed to show, both start the pause; the first request after start-up
/// is never held back. A failed load is not retried, so that run shows no more interstitials.
/// </summary>
public sealed class InterstitialAdManager
{
    public const float INTERSTITIALS_PERIOD = 60.0f;

    public enum Status
    {
        None = 0,
        Loading = 1,
        Ready = 2,
        Showing = 3,
        Finished = 4,
    }

    private readonly IMobileAdsSdk _sdk;
    private readonly Func<double> _realTime;
    private readonly string _adUnitId;
    private IInterstitialAd? _interstitialAd;
    private float _lastInterstitialTime;
    private Status _status;
    private Action? _closeCallback;
    private bool _nothingToShowExpected;

    /// <param name="realTime">seconds of real time since the app started</param>
    public InterstitialAdManager(string adUnitId, IMobileAdsSdk sdk, Func<double> realTime)
    {
        _adUnitId = adUnitId;
        _sdk = sdk ?? throw new ArgumentNullException(nameof(sdk));
        _realTime = realTime ?? throw new ArgumentNullException(nameof(realTime));
        _lastInterstitialTime = -INTERSTITIALS_PERIOD;
        LoadAd();
    }

    public Status CurrentStatus => _status;

    public bool CheckIsReady() => _status == Status.Ready;

    public void LoadAd()
    {
        if (_status == Status.Loading) return;
        _status = Status.Loading;
        _interstitialAd?.Destroy();
        _interstitialAd = null;
        _sdk.LoadInterstitialAd(_adUnitId, AdRequests.WithKeyword(), OnLoaded);
    }

    private void OnLoaded(IInterstitialAd? ad, AdError? error)
    {
        if (ad is null || error is not null)
        {
            _status = Status.None;
            _nothingToShowExpected = error is { Expected: true };
            AdRequests.LogFailure("interstitial ad failed to load an ad with error : ", error);
            return;
        }
        Log.Info("Interstitial ad loaded with response : " + AdRequests.Text(ad.GetResponseInfo()));
        _interstitialAd = ad;
        _status = Status.Ready;
    }

    /// <summary>
    /// Shows the loaded interstitial, or answers at once by calling <paramref name="closeCallback"/>
    /// when the pause is not over or nothing is loaded.
    /// </summary>
    public void ShowAd(Action? closeCallback)
    {
        float now = (float)_realTime();
        if (now < _lastInterstitialTime + INTERSTITIALS_PERIOD)
        {
            float left = _lastInterstitialTime - now + INTERSTITIALS_PERIOD;
            Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "Interstitial ad not showed. {0} seconds to next interstitial", left));
            closeCallback?.Invoke();
            return;
        }
        var ad = _interstitialAd;
        if (_status == Status.Ready && ad is not null && ad.CanShowAd())
        {
            Log.Info("Showing interstitial ad.");
            // The callback of the request that put the advertisement up is the one that takes it down.
            _closeCallback = closeCallback;
            _status = Status.Showing;
            // Listen before showing: a service may report inside the show call.
            Subscribe(ad);
            ad.Show();
            return;
        }
        closeCallback?.Invoke();
        // After a "no fill" there is nothing to be ready: news, not a fault.
        if (_nothingToShowExpected) Log.Info("Interstitial ad is not ready yet.");
        else Log.Error("Interstitial ad is not ready yet.");
    }

    /// <summary>Per-frame work: once an interstitial is over, stamps the time, answers its request and loads the next.</summary>
    public void HandleUpdate()
    {
        if (_status != Status.Finished) return;
        _lastInterstitialTime = (float)_realTime();
        var callback = _closeCallback;
        _closeCallback = null;
        try { callback?.Invoke(); }
        catch (Exception ex) { Log.Exception(ex, "interstitial close callback"); }
        LoadAd();
    }

    private void Subscribe(IInterstitialAd ad)
    {
        ad.Paid += v => Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "Interstitial ad paid {0} {1}.", v.Value, v.CurrencyCode));
        ad.ImpressionRecorded += () => Log.Info("Interstitial ad recorded an impression.");
        ad.Clicked += () => Log.Info("Interstitial ad was clicked.");
        ad.FullScreenContentOpened += () => Log.Info("Interstitial ad full screen content opened.");
        ad.FullScreenContentClosed += () =>
        {
            Log.Info("Interstitial ad full screen content closed.");
            if (ad == _interstitialAd && _status == Status.Showing) _status = Status.Finished;
        };
        ad.FullScreenContentFailed += error =>
        {
            AdRequests.LogFailure("Interstitial ad failed to open full screen content with error : ", error);
            if (ad == _interstitialAd && _status == Status.Showing) _status = Status.Finished;
        };
    }
}
