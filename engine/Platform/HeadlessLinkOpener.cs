/*
 * Runs each link through the SafeLinks check but only records the accepted ones in Opened, so no
 * browser starts.
 */
namespace Varnholt.Engine.Platform;

public sealed class HeadlessLinkOpener : ILinkOpener
{
    public List<string> Opened { get; } = new();

    public bool Open(string url)
    {
        if (!SafeLinks.IsAllowed(url))
        {
            Log.Warning($"Refused to open link '{SafeLinks.ForLog(url)}'.");
            return false;
        }
        Opened.Add(url);
        return true;
    }
}
