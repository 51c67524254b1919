namespace Varnholt.Engine.Platform;

public static class SafeLinks
{
    /// <summary>True for a well-formed absolute http, https or mailto link without control characters.</summary>
    public static bool IsAllowed(string url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Any(char.IsControl)) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        return uri.Scheme is "http" or "https" or "mailto";
    }
}
