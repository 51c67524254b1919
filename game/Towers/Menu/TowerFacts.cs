using System.Globalization;
using static TheEnumManager;

namespace Varnholt.Game.Towers.Menu;

/// <summary>
/// What the tower buttons tell a player before they press: the kind's numbers at a level, its price set
/// against the purse, the level at which a locked kind opens, the next level's numbers for an upgrade and
/// the refund for a sale. Numbers are the ones the info card shows (damage per attack, reload, range).
/// </summary>
public static class TowerFacts
{
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public static string Damage(TowerData data, TOWER_LEVEL level) =>
        (data.GetDamage(level) * data.GetNumberOfBullet(level)).ToString(Inv);

    public static string Stats(TowerData data, TOWER_LEVEL level) =>
        Words.Format("tower.stats", Damage(data, level), BoardInfoTower.General(data.GetFireRate(level)), BoardInfoTower.General(data.GetRange(level)));

    private static string Targets(TowerData data) => (data.bCanKillInfantry, data.bCanKillAirforce) switch
    {
        (true, true) => Words.Of("tower.hits_ground_and_air"),
        (false, true) => Words.Of("tower.hits_air_only"),
        _ => Words.Of("tower.hits_ground_only"),
    };

    /// <summary>A buy button: name, numbers, price (red when the purse is short), or when it opens.</summary>
    public static List<TooltipLine> Buy(TowerData data, bool unlocked, int coins, string key)
    {
        var lines = new List<TooltipLine> { new(Named(data) + KeyNote(key), TooltipLine.Title) };
        if (!unlocked)
        {
            lines.Add(new(Opens(data), TooltipLine.Short));
            return lines;
        }
        lines.Add(new(Stats(data, TOWER_LEVEL.level_1), TooltipLine.Plain));
        lines.Add(new(Targets(data), TooltipLine.Dim));
        int price = data.GetPriceToBuild(TOWER_LEVEL.level_1);
        lines.Add(PriceLine(price, coins));
        return lines;
    }

    private static TooltipLine PriceLine(int price, int coins) => coins < price
        ? new(Words.Format("tower.price_short", price, price - coins), TooltipLine.Short)
        : new(Words.Format("tower.price", price), TooltipLine.Title);

    /// <summary>Where a locked kind opens: the level that unlocks it, or the shop when no level does.</summary>
    public static string Opens(TowerData data) => data.iLevelToUnlock > 0
        ? Words.Format("tower.locked_opens_at_level", data.iLevelToUnlock)
        : Words.Of("tower.locked_unlock_in_shop");

    /// <summary>The upgrade button: what the next level brings and costs; at the top level, that it is done.</summary>
    public static List<TooltipLine> Upgrade(TowerData data, TOWER_LEVEL level, int coins, string key)
    {
        var lines = new List<TooltipLine>();
        if (level >= TOWER_LEVEL.level_4)
        {
            lines.Add(new(Words.Format("tower.at_top_level", Named(data)), TooltipLine.Title));
            return lines;
        }
        var next = level + 1;
        lines.Add(new(Words.Format("tower.upgrade_to_level", (int)next + 1) + KeyNote(key), TooltipLine.Title));
        lines.Add(new(Stats(data, next), TooltipLine.Good));
        lines.Add(new(Words.Format("tower.now", Stats(data, level)), TooltipLine.Dim));
        lines.Add(PriceLine(data.GetPriceToUpgrade(level), coins));
        return lines;
    }

    /// <summary>The sell button: what the sale pays back.</summary>
    public static List<TooltipLine> Sell(TowerData data, TOWER_LEVEL level, string key) =>
    [
        new(Words.Of("tower.sell") + KeyNote(key), TooltipLine.Title),
        new(Words.Format("tower.pays_back", data.GetPriceToSell(level)), TooltipLine.Plain),
    ];

    private static string Named(TowerData data) => data.strTowerName.Length > 0 ? data.NameTerm.ToString() : data.eTower.ToString();

    /// <summary>The key that does it, after a line's words (the key cap, not a word of a language).</summary>
    public static string KeyNote(string key) => key.Length > 0 ? $"   [{key}]" : "";
}
