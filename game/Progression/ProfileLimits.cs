namespace Varnholt.Game.Progression;

/// <summary>
/// What a sound profile can hold, from the game it was loaded into: the levels of the campaign (0 when no
/// level files are known, so no level bound is applied) and the daily gifts there are.
/// </summary>
public sealed record ProfileLimits(int LevelCount, int GiftCount)
{
    public static ProfileLimits Of(string contentRoot) =>
        new(LevelCatalog.CountFiles(contentRoot), Enum.GetValues<TheCheckInGiftManager.Gift>().Length);

    /// <summary>The ids an upgrade state may carry: the upgrade kinds there are.</summary>
    public static IReadOnlySet<string> UpgradeIds { get; } = new HashSet<string>(Enum.GetNames<TheEnumManager.UPGRADE>(), StringComparer.Ordinal);
}
