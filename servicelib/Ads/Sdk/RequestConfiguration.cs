namespace Quorvane.Ads.Sdk;

/// <summary>Settings for every request: the devices that must only ever get test advertisements.</summary>
public sealed record RequestConfiguration(IReadOnlyList<string> TestDeviceIds);
