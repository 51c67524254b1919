namespace Quorvane.Ads.Sdk;

/// <summary>Whether the app is in front of the player or behind another app.</summary>
public enum AppState { Foreground, Background }
