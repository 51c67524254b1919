namespace Varnholt.Engine.Platform;

/// <summary>Opens http, https and mailto links in the system's handler. Anything else is refused.</summary>
public interface ILinkOpener
{
    bool Open(string url);
}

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

public sealed class HeadlessLinkOpener : ILinkOpener
{
    public List<string> Opened { get; } = new();

    public bool Open(string url)
    {
        if (!SafeLinks.IsAllowed(url))
        {
            Log.Warning($"Refused to open link '{url}'.");
            return false;
        }
        Opened.Add(url);
        return true;
    }
}
