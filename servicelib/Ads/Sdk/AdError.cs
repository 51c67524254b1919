namespace Quorvane.Ads.Sdk;

/// <summary>An error the advertising service reports; its text form is the message.</summary>
public sealed record AdError(string Message)
{
    /// <summary>An outcome the service expects in normal use (nothing to show), not a fault.</summary>
    public bool Expected { get; init; }

    public override string ToString() => Message;
}
