namespace DATA_CONFIG;

/// <summary>The enemy catalog: one record per kind, in authored order.</summary>
public sealed class EnemyDataManager : TheGeneric<EnemiesData>
{
    public const string FileName = "enemies.json";

    private static readonly HashSet<string> NotAuthored = new(StringComparer.Ordinal) { nameof(EnemiesData._currentHP), nameof(EnemiesData._currentSpeed) };

    /// <summary>The first record of the kind in list order, or none.</summary>
    public EnemiesData? Get(TheEnumManager.ENEMY _enemy) => First(static d => d.eEnemy, _enemy);

    /// <summary>What an enemy's numbers can soundly be: an enemy that cannot move never arrives nor dies of
    /// old age, so its battle never ends; hit points grow with the waves and must not wrap round.</summary>
    public static readonly IReadOnlyList<FieldRange> Ranges =
    [
        FieldRange.Between(nameof(EnemiesData.iHeart), 0, 1000),
        FieldRange.Between(nameof(EnemiesData.iConfig_Damage), 0, 100_000),
        FieldRange.Between(nameof(EnemiesData.fConfig_RangeToAttack), 0, 20),
        FieldRange.Above(nameof(EnemiesData.fConfig_AttackSpeed), 0, 60),
        FieldRange.Above(nameof(EnemiesData.fConfig_MoveSpeed), 0, 20),
        FieldRange.Between(nameof(EnemiesData.iConfig_BaseHp), 1, 1_000_000),
        FieldRange.Between(nameof(EnemiesData.iConfigCoin), 0, 100_000),
    ];

    /// <summary>Reads content/data/enemies.json; a broken file leaves the catalog empty after one log line.</summary>
    public static EnemyDataManager Load(string contentRoot)
    {
        var manager = new EnemyDataManager();
        manager.MY_LIST.AddRange(CatalogFile.Read<EnemiesData>(Path.Combine(contentRoot, "data", FileName), NotAuthored, Ranges, e => e.eEnemy));
        return manager;
    }
}
