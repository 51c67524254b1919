namespace Quorvane.Social;

public static class RateAppManager
{
    /// <summary>The desktop has no store rating dialog; the game offers its store page link instead.</summary>
    public static void ShowNativeRateAppDialog() => Log.Info("Rate app: no rating dialog on the desktop.");
}
