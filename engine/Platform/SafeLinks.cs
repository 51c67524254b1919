namespace Varnholt.Engine.Platform;

public static class SafeLinks
{
    // A mail link fills in a message for the player to send; anything past a subject and a body
    // ("attach=", "cc=", "bcc=") could make the mail client send more than the player sees.
    private static readonly HashSet<string> MailFields = new(StringComparer.OrdinalIgnoreCase) { "subject", "body" };

    /// <summary>True for a well-formed absolute http, https or mailto link without control characters,
    /// a mailto link carrying no field but its subject and body.</summary>
    public static bool IsAllowed(string url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Any(char.IsControl)) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme == "mailto") return MailFieldsAreSafe(url);
        return uri.Scheme is "http" or "https";
    }

    private static bool MailFieldsAreSafe(string url)
    {
        int q = url.IndexOf('?', StringComparison.Ordinal);
        if (q < 0) return true;
        foreach (var pair in url[(q + 1)..].Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            var name = Uri.UnescapeDataString(pair.Split('=', 2)[0]);
            if (!MailFields.Contains(name)) return false;
        }
        return true;
    }

    /// <summary>A link as it may stand in a log line (see <see cref="LogText"/>).</summary>
    public static string ForLog(string url) => LogText.Short(url, 80);
}
