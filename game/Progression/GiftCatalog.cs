using static TheCheckInGiftManager;
using static TheEnumManager;

namespace Varnholt.Game.Progression;

/// <summary>
/// Reads the daily gift table, content/data/gifts.json: one record per gift, keyed by its gift name.
/// Entry i of the table must be gift i, so the table runs from the first gift up to the first one that is
/// missing or broken (one log line says which); a player is never handed a gift from the wrong place.
/// </summary>
public static class GiftCatalog
{
    public const string FileName = "gifts.json";

    /// <summary>A gift as authored in the file (the collected mark is not authored).</summary>
    public sealed class GiftRecord
    {
        public Gift eGift;
        public KIND_OF_GIFT eKindOfGift;
        public POWER_UP eSkill = POWER_UP.Null;
        public string sprIcon = "";
        public int iValue;
    }

    public static List<GIFT_ELE> Load(string contentRoot) =>
        Arrange(CatalogFile.Read<GiftRecord>(Path.Combine(contentRoot, "data", FileName), ranges: Ranges));

    /// <summary>A gift hands out at most this much, so no table can push a balance past what it holds.</summary>
    public static readonly IReadOnlyList<FieldRange> Ranges = [FieldRange.Between(nameof(GiftRecord.iValue), 1, 100_000)];

    /// <summary>Puts the records in gift order and cuts the table at the first gap.</summary>
    public static List<GIFT_ELE> Arrange(IReadOnlyList<GiftRecord> records)
    {
        var gifts = Enum.GetValues<Gift>();
        var byPosition = new GIFT_ELE?[gifts.Length];
        var rejected = new string?[gifts.Length];
        foreach (var r in records)
        {
            int at = (int)r.eGift;
            if (byPosition[at] is not null)
            {
                Log.Error($"CATALOG {FileName}: gift {r.eGift} is listed twice; the first one is kept.");
                continue;
            }
            if (Problem(r) is { } problem) rejected[at] ??= problem;
            else byPosition[at] = new GIFT_ELE { eGift = r.eGift, eKindOfGift = r.eKindOfGift, eSkill = r.eSkill, sprIcon = r.sprIcon, iValue = r.iValue };
        }

        var table = new List<GIFT_ELE>(gifts.Length);
        for (int i = 0; i < gifts.Length; i++)
        {
            if (byPosition[i] is not { } gift)
            {
                var why = rejected[i] ?? "no record";
                Log.Error($"CATALOG {FileName}: gift {gifts[i]}: {why}; the daily gifts stop after {i}.");
                break;
            }
            table.Add(gift);
        }
        return table;
    }

    private static string? Problem(GiftRecord r)
    {
        if (r.iValue <= 0) return "field 'iValue' must be above 0";
        if (r.eKindOfGift == KIND_OF_GIFT.Gifl_Is_Skill && r.eSkill == POWER_UP.Null) return "field 'eSkill' must name a power-up for a skill gift";
        return null;
    }
}
