/*
 * Builds a banner in one pass: size, view, handlers, then the load request. The view is returned
 * whatever the load's outcome, and the caller keeps it and calls Destroy when replacing or hiding
 * it.
 */
using System.Globalization;
using Quorvane.Ads.Sdk;

namespace Quorvane.Ads;

/// <summary>Creates, wires and loads a banner view; shared by the global banner and <see cref="BannerAdView"/>.</summary>
internal static class BannerLoader
{
    public static IBannerView CreateAndLoad(IMobileAdsSdk sdk, AdPosition position, bool fullWidth)
    {
        var size = sdk.GetAnchoredAdaptiveBannerSize(fullWidth ? sdk.FullWidth : sdk.StandardBannerWidth);
        var view = sdk.CreateBannerView(AdsManager.GetAdUnitId(AdType.Banner), size, position);
        // Handlers go on before LoadAd, so a result reported inside that call is still heard; Show
        // runs from here, once an ad has loaded.
        view.Loaded += () =>
        {
            Log.Info("Banner view loaded an ad with response : " + AdRequests.Text(view.GetResponseInfo()));
            view.Show();
        };
        // A failure is only logged: the caller still holds the view, so its HasBanner stays true
        // with nothing loaded.
        view.LoadFailed += error => AdRequests.LogFailure("Banner view failed to load an ad with error : ", error);
        view.Paid += v => Log.Info(string.Format(CultureInfo.InvariantCulture, "Banner view paid {0} {1}.", v.Value, v.CurrencyCode));
        view.ImpressionRecorded += () => Log.Info("Banner view recorded an impression.");
        view.Clicked += () => Log.Info("Banner view was clicked.");
        view.FullScreenContentOpened += () => Log.Info("Banner view full screen content opened.");
        view.FullScreenContentClosed += () => Log.Info("Banner view full screen content closed.");
        var request = AdRequests.WithKeyword();
        Log.Info("Loading banner ad.");
        view.LoadAd(request);
        return view;
    }
}
