namespace Quorvane.Ads.Sdk;

/// <summary>An error the advertising service reports; its text form is the message.</summary>
public sealed record AdError(string Message)
{
    public override string ToString() => Message;
}
