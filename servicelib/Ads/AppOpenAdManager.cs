using System.Globalization;
using Quorvane.Ads.Sdk;

namespace Quorvane.Ads;

/// <summary>
/// Keeps one app-open advertisement ready (for at most four hours) and shows it when the app comes back.
/// Its close callback is answered from the per-frame update after the advertisement goes away.
/// </summary>
public sealed class AppOpenAdManager
{
    /// <summary>An advertisement older than this is stale and is replaced.</summary>
    public static readonly TimeSpan MaxAdAge = TimeSpan.FromHours(4);

    /// <summary>
    /// Seconds of real time before a failed load is tried again; each further failure in a row doubles
    /// the pause up to <see cref="MaxLoadRetryDelay"/>. Retrying in the very next frame would write a log
    /// line and send a request every frame wherever nothing fills (the desktop always).
    /// </summary>
    public const float LoadRetryDelay = 30f;
    public const float MaxLoadRetryDelay = 600f;

    private readonly IMobileAdsSdk _sdk;
    private readonly Func<DateTime> _utcNow;
    private readonly Func<double> _realTime;
    private readonly string _appOpenAdUnitId;
    private IAppOpenAd? ad;
    private bool isShowingAd;
    private DateTime loadTime;
    private Action? _closeCallback;
    private bool _shouldFireCallback;
    private bool _isLoading;
    private double _retryAt = double.NegativeInfinity;
    private float _retryDelay = LoadRetryDelay;

    /// <param name="utcNow">the current UTC date and time, for the advertisement's age</param>
    /// <param name="realTime">seconds of real time since the app started, for the retry pause</param>
    public AppOpenAdManager(string appOpenAdUnitId, IMobileAdsSdk sdk, Func<DateTime> utcNow, Func<double> realTime)
    {
        _appOpenAdUnitId = appOpenAdUnitId;
        _sdk = sdk ?? throw new ArgumentNullException(nameof(sdk));
        _utcNow = utcNow ?? throw new ArgumentNullException(nameof(utcNow));
        _realTime = realTime ?? throw new ArgumentNullException(nameof(realTime));
    }

    public bool IsAdAvailable => ad is not null && _utcNow() - loadTime < MaxAdAge;

    public bool IsShowingAd => isShowingAd;

    public bool IsLoading => _isLoading;

    public void LoadAppOpenAd()
    {
        if (IsAdAvailable || _isLoading) return;
        _isLoading = true;
        _sdk.LoadAppOpenAd(_appOpenAdUnitId, _sdk.CurrentOrientation, AdRequests.Plain(), OnLoaded);
    }

    private void OnLoaded(IAppOpenAd? loaded, AdError? error)
    {
        if (loaded is null || error is not null)
        {
            _isLoading = false;
            _retryAt = _realTime() + _retryDelay;
            _retryDelay = Math.Min(_retryDelay * 2, MaxLoadRetryDelay);
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Failed to load the ad. (reason: {0})", error?.Message ?? ""));
            return;
        }
        // A stale advertisement that is being replaced is not shown any more.
        if (ad is not null && ad != loaded && !isShowingAd) ad.Destroy();
        ad = loaded;
        _retryDelay = LoadRetryDelay;
        Log.Info("App open ad loaded");
        loadTime = _utcNow();
        _isLoading = false;
    }

    /// <summary>Shows the fresh advertisement, or calls <paramref name="closeCallback"/> at once when there is none.</summary>
    public void ShowAd(Action? closeCallback)
    {
        var current = ad;
        if (current is null || !IsAdAvailable || isShowingAd)
        {
            closeCallback?.Invoke();
            return;
        }
        _closeCallback = closeCallback;
        Subscribe(current);
        current.Show();
    }

    /// <summary>Per-frame work: answers a close that is due, or loads when nothing is available.</summary>
    public void HandleUpdate()
    {
        if (_shouldFireCallback)
        {
            _shouldFireCallback = false;
            var callback = _closeCallback;
            _closeCallback = null;
            try { callback?.Invoke(); }
            catch (Exception ex) { Log.Exception(ex, "app open close callback"); }
            return;
        }
        if (!IsAdAvailable && !_isLoading && _realTime() >= _retryAt) LoadAppOpenAd();
    }

    private void Subscribe(IAppOpenAd shown)
    {
        shown.FullScreenContentOpened += () =>
        {
            Log.Info("Displayed app open ad");
            if (shown == ad) isShowingAd = true;
        };
        shown.FullScreenContentClosed += () =>
        {
            Log.Info("Closed app open ad");
            if (shown != ad) return;
            ad = null;
            isShowingAd = false;
            _shouldFireCallback = true;
        };
        shown.FullScreenContentFailed += error =>
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Failed to present the ad (reason: {0})", error.Message));
            if (shown != ad) return;
            ad = null;
            isShowingAd = false;
            _shouldFireCallback = true;
        };
        shown.ImpressionRecorded += () => Log.Info("Recorded ad impression");
        shown.Paid += v => Log.Info(string.Format(CultureInfo.InvariantCulture,
            "Received paid event. (currency: {0}, value: {1}", v.CurrencyCode, v.Value));
    }
}
