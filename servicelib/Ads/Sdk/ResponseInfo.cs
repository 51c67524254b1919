namespace Quorvane.Ads.Sdk;

/// <summary>What the service says about the network response behind an advertisement, as text.</summary>
public sealed record ResponseInfo(string Text)
{
    public override string ToString() => Text;
}
