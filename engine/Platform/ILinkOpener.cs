namespace Varnholt.Engine.Platform;

/// <summary>Opens http, https and mailto links in the system's handler. Anything else is refused.</summary>
public interface ILinkOpener
{
    bool Open(string url);
}
