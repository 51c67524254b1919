namespace Quorvane.Ads.Sdk;

/// <summary>One load request; interstitial and banner requests carry the game's keyword.</summary>
public sealed class AdRequest
{
    public HashSet<string> Keywords { get; } = new(StringComparer.Ordinal);

    public static AdRequest WithKeyword(string keyword)
    {
        var request = new AdRequest();
        request.Keywords.Add(keyword);
        return request;
    }
}
