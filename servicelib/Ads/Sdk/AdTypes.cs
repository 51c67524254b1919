namespace Quorvane.Ads.Sdk;

/// <summary>Whether the app is in front of the player or behind another app.</summary>
public enum AppState { Foreground, Background }

/// <summary>Where a banner sits on the screen.</summary>
public enum AdPosition { Top, Bottom, TopLeft, TopRight, BottomLeft, BottomRight, Center }

/// <summary>An error the advertising service reports; its text form is the message.</summary>
public sealed record AdError(string Message)
{
    /// <summary>An outcome the service expects in normal use (nothing to show), not a fault.</summary>
    public bool Expected { get; init; }

    public override string ToString() => Message;
}

/// <summary>What the service says about the network response behind an advertisement, as text.</summary>
public sealed record ResponseInfo(string Text)
{
    public override string ToString() => Text;
}

/// <summary>Money an advertisement earned, in micro units of the currency.</summary>
public readonly record struct AdValue(long Value, string CurrencyCode);

/// <summary>The gift a rewarded advertisement grants when watched to the end.</summary>
public readonly record struct Reward(string Type, double Amount);

/// <summary>A banner's size in density-independent units.</summary>
public readonly record struct AdSize(int Width, int Height);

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

/// <summary>Settings for every request: the devices that must only ever get test advertisements.</summary>
public sealed record RequestConfiguration(IReadOnlyList<string> TestDeviceIds);
