namespace Varnholt.Game;

/// <summary>
/// The few profile values the battle and the upgrade catalog read and write: the chosen mode and level
/// and the upgrade switches. The profile owner points these at the live profile; until it does, an
/// in-memory stand-in answers, so the battle also runs headless with no save file at all.
/// </summary>
public static class ProfileLink
{
    private static readonly Dictionary<string, bool> StandInUpgrades = new(StringComparer.Ordinal);
    private static TheEnumManager.DIFFICUFT _standInMode;
    private static int _standInLevel;

    public static Func<TheEnumManager.DIFFICUFT> GetDifficulty = () => _standInMode;
    public static Action<TheEnumManager.DIFFICUFT> SetDifficulty = m => _standInMode = m;
    public static Func<int> GetCurrentLevel = () => _standInLevel;
    public static Action<int> SetCurrentLevel = l => _standInLevel = l;

    /// <summary>The stored switch of an upgrade id; an id the profile lacks is added as off.</summary>
    public static Func<string, bool> GetActiveOfUpgradeSystem = id =>
    {
        if (!StandInUpgrades.TryGetValue(id, out var on)) StandInUpgrades[id] = on = false;
        return on;
    };

    public static Action<string, bool> SetActiveOfUpgradeSystem = (id, on) => StandInUpgrades[id] = on;
    public static Action Save = () => { };

    public static void ResetAll()
    {
        StandInUpgrades.Clear();
        _standInMode = TheEnumManager.DIFFICUFT.Normal;
        _standInLevel = 0;
        GetDifficulty = () => _standInMode;
        SetDifficulty = m => _standInMode = m;
        GetCurrentLevel = () => _standInLevel;
        SetCurrentLevel = l => _standInLevel = l;
        GetActiveOfUpgradeSystem = id =>
        {
            if (!StandInUpgrades.TryGetValue(id, out var on)) StandInUpgrades[id] = on = false;
            return on;
        };
        SetActiveOfUpgradeSystem = (id, on) => StandInUpgrades[id] = on;
        Save = () => { };
    }
}
