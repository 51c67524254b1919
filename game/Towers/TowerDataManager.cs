using System.Globalization;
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
        var sound = new List<(int Index, TowerData Record)>();
        var read = CatalogFile.ReadIndexed<TowerData>(Path.Combine(contentRoot, "data", FileName), out int inFile, ranges: Ranges);
        foreach (var (index, record) in read)
        {
            if (FindProblem(record) is { } problem)
                Log.Error($"CATALOG {FileName}: record {index.ToString(CultureInfo.InvariantCulture)} ({record.eTower}): {problem}; record skipped.");
            else
            {
                CheckRetrainTime(index, record);
                sound.Add((index, record));
            }
        }
        manager.MY_LIST.AddRange(CatalogFile.FirstOfEachKey(FileName, sound, r => r.eTower).Select(r => r.Record));
        // The archer is the one tower every level can build from its first coin: without it the battles
        // that offer nothing else have no defence, which the player would only find out by losing. A file
        // whose archer record was refused has said so already.
        if (manager.MY_LIST.Count == inFile && inFile > 0 && !manager.MY_LIST.Any(t => t.eTower == TheEnumManager.TOWER.tower_archer))
            Log.Error($"CATALOG {FileName}: there is no tower_archer record; levels that offer it build no archer.");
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

    /// <summary>
    /// A barracks' retraining times: a short list or a time that is not a sound number of seconds gives one
    /// log line and the default times, and the barracks keeps the rest of its record.
    /// </summary>
    private static void CheckRetrainTime(int index, TowerData d)
    {
        if (d.eTower != TheEnumManager.TOWER.tower_soldier) return;
        var list = d.LIST_RETRAIN_TIME;
        string? problem = list.Count < Levels ? $"has fewer than {Levels} levels"
            : list.FindIndex(t => !(t > 0f && t <= TowerData.MaxRetrainTime)) is var bad and >= 0
                ? $"entry {bad.ToString(CultureInfo.InvariantCulture)}: {list[bad].ToString(CultureInfo.InvariantCulture)} is not above 0 and at most {TowerData.MaxRetrainTime.ToString(CultureInfo.InvariantCulture)}"
            : null;
        if (problem is null) return;
        string defaults = string.Join("/", TowerData.DefaultRetrainTime.Select(t => t.ToString(CultureInfo.InvariantCulture)));
        Log.Error($"CATALOG {FileName}: record {index.ToString(CultureInfo.InvariantCulture)} ({d.eTower}): field '{nameof(TowerData.LIST_RETRAIN_TIME)}' {problem}; the barracks trains again after {defaults} s.");
        d.LIST_RETRAIN_TIME = [.. TowerData.DefaultRetrainTime];
    }

    private static string? FindProblem(TowerData d)
    {
        if (d.LIST_DAMAGE.Count < Levels) return $"field '{nameof(TowerData.LIST_DAMAGE)}' has fewer than {Levels} levels";
        if (d.LIST_FIRE_RATE.Count < Levels) return $"field '{nameof(TowerData.LIST_FIRE_RATE)}' has fewer than {Levels} levels";
        if (d.LIST_RANGE.Count < Levels) return $"field '{nameof(TowerData.LIST_RANGE)}' has fewer than {Levels} levels";
        if (d.NUMBER_OF_BULLET.Count < Levels) return $"field '{nameof(TowerData.NUMBER_OF_BULLET)}' has fewer than {Levels} levels";
        return null; // a reload time of 0 or less is refused by the ranges
    }
}
