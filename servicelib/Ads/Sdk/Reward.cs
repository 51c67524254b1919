namespace Quorvane.Ads.Sdk;

/// <summary>The gift a rewarded advertisement grants when watched to the end.</summary>
public readonly record struct Reward(string Type, double Amount);
