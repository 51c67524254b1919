namespace Quorvane.Ads.Sdk;

/// <summary>Money an advertisement earned, in micro units of the currency.</summary>
public readonly record struct AdValue(long Value, string CurrencyCode);
