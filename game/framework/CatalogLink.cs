using DATA_CONFIG;

namespace Varnholt.Game;

/// <summary>
/// Where the battle finds the enemy and upgrade catalogs. The data root hands over its own catalogs when
/// it exists; otherwise they are read from the content folder on first use.
/// </summary>
public static class CatalogLink
{
    private static EnemyDataManager? _enemies;
    private static UpgradeDataManager? _upgrades;
    private static string? _contentRoot;

    /// <summary>Where the catalogs are read from when nobody handed them over.</summary>
    public static void UseContentRoot(string contentRoot)
    {
        if (_contentRoot != contentRoot) { _enemies = null; _upgrades = null; }
        _contentRoot = contentRoot;
    }

    public static EnemyDataManager Enemies
    {
        get => _enemies ??= _contentRoot is null ? new EnemyDataManager() : EnemyDataManager.Load(_contentRoot);
        set => _enemies = value;
    }

    public static UpgradeDataManager Upgrades
    {
        get
        {
            if (_upgrades is null)
            {
                _upgrades = _contentRoot is null ? new UpgradeDataManager() : UpgradeDataManager.Load(_contentRoot);
                _upgrades.Init();
            }
            return _upgrades;
        }
        set => _upgrades = value;
    }

    public static void ResetAll()
    {
        _enemies = null;
        _upgrades = null;
        _contentRoot = null;
    }
}
