using Varnholt.Game.Framework;

namespace DATA_CONFIG;

/// <summary>The enemy catalog: one record per kind, in authored order.</summary>
public sealed class EnemyDataManager : TheGeneric<EnemiesData>
{
    public const string FileName = "enemies.json";

    private static readonly HashSet<string> NotAuthored = new(StringComparer.Ordinal) { nameof(EnemiesData._currentHP), nameof(EnemiesData._currentSpeed) };

    /// <summary>The first record of the kind in list order, or none.</summary>
    public EnemiesData? Get(TheEnumManager.ENEMY _enemy)
    {
        for (int i = 0; i < MY_LIST.Count; i++)
            if (MY_LIST[i].eEnemy == _enemy) return MY_LIST[i];
        return null;
    }

    /// <summary>Reads content/data/enemies.json; a broken file leaves the catalog empty after one log line.</summary>
    public static EnemyDataManager Load(string contentRoot)
    {
        var manager = new EnemyDataManager();
        manager.MY_LIST.AddRange(CatalogFile.Read<EnemiesData>(Path.Combine(contentRoot, "data", FileName), NotAuthored));
        return manager;
    }
}
