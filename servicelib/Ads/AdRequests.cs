using Quorvane.Ads.Sdk;

namespace Quorvane.Ads;

/// <summary>The requests the format managers send: interstitials and banners carry the game's keyword.</summary>
internal static class AdRequests
{
    public const string Keyword = "tower defense";

    public static AdRequest WithKeyword() => AdRequest.WithKeyword(Keyword);

    public static AdRequest Plain() => new();

    /// <summary>The text form of a response, empty when the service gives none.</summary>
    public static string Text(ResponseInfo? response) => response?.ToString() ?? "";

    public static string Text(AdError? error) => error?.ToString() ?? "";

    /// <summary>A failed load or show: an error, except for an outcome the service expects (no fill), which is news.</summary>
    public static void LogFailure(string what, AdError? error)
    {
        if (error is { Expected: true }) Log.Info(what + Text(error));
        else Log.Error(what + Text(error));
    }
}
