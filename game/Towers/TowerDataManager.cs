using System.Globalization;
using Varnholt.Game.Framework;
using Varnholt.Game.Progression;

namespace DATA_CONFIG;

/// <summary>The tower catalog: one record per kind (the seven towers and the guardian soldier), in authored order.</summary>
public class TowerDataManager : TheGeneric<TowerData>, IProfileCatalog
{
    public const string FileName = "towers.json";
    /// <summary>Every per-level list holds at least one entry per tower level.</summary>
    public const int Levels = 4;

    /// <summary>The first record of the kind in list order, or none.</summary>
    public TowerData? Get(TheEnumManager.TOWER _tower) => First(static d => d.eTower, _tower);

    public virtual void Init()
    {
        for (int i = 0; i < MY_LIST.Count; i++) MY_LIST[i].Init();
    }

    public virtual void Reset()
    {
        for (int i = 0; i < MY_LIST.Count; i++) MY_LIST[i].Reset();
    }

    /// <summary>
    /// Reads content/data/towers.json. A broken file leaves the catalog empty, and a record whose level
    /// tables are short or whose reload time is not positive is left out, each after one log line; the
    /// battle then offers only the kinds that have a record.
    /// </summary>
    public static TowerDataManager Load(string contentRoot)
    {
        var manager = new TowerDataManager();
        var records = CatalogFile.Read<TowerData>(Path.Combine(contentRoot, "data", FileName), ranges: Ranges);
        for (int i = 0; i < records.Count; i++)
        {
            var problem = FindProblem(records[i]);
            if (problem is null) manager.MY_LIST.Add(records[i]);
            else Log.Error($"CATALOG {FileName}: record {i.ToString(CultureInfo.InvariantCulture)} ({records[i].eTower}): {problem}; record skipped.");
        }
        return manager;
    }

    /// <summary>What a tower's numbers can soundly be: a negative price would pay the player for building, a
    /// shot of thousands of bullets would stall the battle.</summary>
    public static readonly IReadOnlyList<FieldRange> Ranges =
    [
        FieldRange.Between(nameof(TowerData.LIST_DAMAGE), 0, 100_000),
        FieldRange.Above(nameof(TowerData.LIST_FIRE_RATE), 0, 60),
        FieldRange.Between(nameof(TowerData.LIST_RANGE), 0, 20),
        FieldRange.Between(nameof(TowerData.NUMBER_OF_BULLET), 1, 20),
        FieldRange.Between(nameof(TowerData.iBasePriceToBuild), 0, 100_000),
        FieldRange.Between(nameof(TowerData.iLevelToUnlock), 0, 999),
        FieldRange.Between(nameof(TowerData.iPriceToUnlock_gem), 0, 1_000_000),
        FieldRange.Between(nameof(TowerData.iPriceToUnlock_dollar), 0, 10_000),
        FieldRange.Between(nameof(TowerData.iHp), 0, 1_000_000),
        FieldRange.Between(nameof(TowerData.fSpeedMove), 0, 20),
    ];

    private static string? FindProblem(TowerData d)
    {
        if (d.LIST_DAMAGE.Count < Levels) return $"field '{nameof(TowerData.LIST_DAMAGE)}' has fewer than {Levels} levels";
        if (d.LIST_FIRE_RATE.Count < Levels) return $"field '{nameof(TowerData.LIST_FIRE_RATE)}' has fewer than {Levels} levels";
        if (d.LIST_RANGE.Count < Levels) return $"field '{nameof(TowerData.LIST_RANGE)}' has fewer than {Levels} levels";
        if (d.NUMBER_OF_BULLET.Count < Levels) return $"field '{nameof(TowerData.NUMBER_OF_BULLET)}' has fewer than {Levels} levels";
        return null; // a reload time of 0 or less is refused by the ranges
    }
}
