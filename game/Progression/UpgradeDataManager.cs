using Varnholt.Game.Progression;

namespace DATA_CONFIG;

/// <summary>The upgrade catalog: one record per upgrade, in authored order.</summary>
public class UpgradeDataManager : TheGeneric<UpgradeConfig>, IProfileCatalog
{
    public const string FileName = "upgrades.json";

    /// <summary>Percentages, seconds and star prices an upgrade can soundly carry.</summary>
    public static readonly IReadOnlyList<FieldRange> Ranges =
    [
        FieldRange.Between(nameof(UpgradeConfig.fValueConfig), 0, 1000),
        FieldRange.Between(nameof(UpgradeConfig.fValueDefaul), 0, 1000),
        FieldRange.Between(nameof(UpgradeConfig.iStarPrice), 0, 1000),
    ];

    private static readonly HashSet<string> NotAuthored = new(StringComparer.Ordinal) { nameof(UpgradeConfig.bActived) };

    /// <summary>The first record with the key in list order, or none.</summary>
    public UpgradeConfig? Get(TheEnumManager.UPGRADE _upgrade) => First(static d => d.eUpgrade, _upgrade);

    /// <summary>Stars of one colour tied up in the upgrades that are switched on.</summary>
    public int GetTotalStarWasUsed(TheEnumManager.STAR_TYPE _starType)
    {
        int total = 0;
        for (int i = 0; i < MY_LIST.Count; i++)
            if (MY_LIST[i].bActived && MY_LIST[i].eStarType == _starType) total += MY_LIST[i].iStarPrice;
        return total;
    }

    /// <summary>Takes every record's switch from the profile, adding missing ids, then saves once.</summary>
    public virtual void Init()
    {
        // One save for the whole catalog rather than one per record: the same file in the end.
        for (int i = 0; i < MY_LIST.Count; i++) MY_LIST[i].InitWithoutSave();
        TheDataManager.Instance?.SerialzerPlayerData();
    }

    public virtual void Reset()
    {
        for (int i = 0; i < MY_LIST.Count; i++) MY_LIST[i].ACTIVED = false;
    }

    /// <summary>Reads content/data/upgrades.json; a broken file leaves the catalog empty after one log line.</summary>
    public static UpgradeDataManager Load(string contentRoot)
    {
        var manager = new UpgradeDataManager();
        manager.MY_LIST.AddRange(CatalogFile.Read<UpgradeConfig>(Path.Combine(contentRoot, "data", FileName), NotAuthored, Ranges, u => u.eUpgrade));
        return manager;
    }
}
