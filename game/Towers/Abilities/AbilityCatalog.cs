using System.Globalization;
using static TheEnumManager;

namespace Varnholt.Game.Towers.Abilities;

/// <summary>
/// The top-level abilities (content/data/abilities.json): at most two per tower kind. A broken record is
/// left out after one log line; a kind with no record offers no ability on its board.
/// </summary>
public sealed class AbilityCatalog
{
    public const string FileName = "abilities.json";
    public const int Slots = 2;

    public static readonly IReadOnlyList<FieldRange> Ranges =
    [
        FieldRange.Between(nameof(AbilityData.iSlot), 0, Slots - 1),
        FieldRange.Between(nameof(AbilityData.LIST_VALUE), 0, 500),
        FieldRange.Between(nameof(AbilityData.LIST_PRICE), 0, 100_000),
    ];

    private readonly Dictionary<(TOWER, int), AbilityData> _byKind = new();

    public IReadOnlyCollection<AbilityData> All => _byKind.Values;

    public AbilityData? Get(TOWER kind, int slot) => _byKind.GetValueOrDefault((kind, slot));

    public static AbilityCatalog Load(string contentRoot)
    {
        var catalog = new AbilityCatalog();
        var records = CatalogFile.Read<AbilityData>(Path.Combine(contentRoot, "data", FileName), ranges: Ranges);
        for (int i = 0; i < records.Count; i++)
        {
            var r = records[i];
            string? problem = r.LIST_VALUE.Count < AbilityData.Ranks || r.LIST_PRICE.Count < AbilityData.Ranks ? $"fewer than {AbilityData.Ranks} ranks"
                : catalog._byKind.ContainsKey((r.eTower, r.iSlot)) ? "a second record for the same button"
                : null;
            if (problem is null) catalog._byKind[(r.eTower, r.iSlot)] = r;
            else Log.Error($"CATALOG {FileName}: record {i.ToString(CultureInfo.InvariantCulture)} ({r.eTower}): {problem}; record skipped.");
        }
        return catalog;
    }
}
