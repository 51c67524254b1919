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
        $"Damage {Damage(data, level)}   Reload {BoardInfoTower.General(data.GetFireRate(level))} s   Range {BoardInfoTower.General(data.GetRange(level))} m";

    private static string Targets(TowerData data) => (data.bCanKillInfantry, data.bCanKillAirforce) switch
    {
        (true, true) => "Hits ground and air",
        (false, true) => "Hits air only",
        _ => "Hits ground only",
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
        lines.Add(coins < price
            ? new($"Price {price.ToString(Inv)}: {(price - coins).ToString(Inv)} coins short", TooltipLine.Short)
            : new($"Price {price.ToString(Inv)}", TooltipLine.Title));
        return lines;
    }

    /// <summary>Where a locked kind opens: the level that unlocks it, or the shop when no level does.</summary>
    public static string Opens(TowerData data) => data.iLevelToUnlock > 0
        ? $"Locked: opens at level {data.iLevelToUnlock.ToString(Inv)}"
        : "Locked: unlock it in the shop";

    /// <summary>The upgrade button: what the next level brings and costs; at the top level, that it is done.</summary>
    public static List<TooltipLine> Upgrade(TowerData data, TOWER_LEVEL level, int coins, string key)
    {
        var lines = new List<TooltipLine>();
        if (level >= TOWER_LEVEL.level_4)
        {
            lines.Add(new(Named(data) + " is at its top level", TooltipLine.Title));
            return lines;
        }
        var next = level + 1;
        lines.Add(new($"Upgrade to level {((int)next + 1).ToString(Inv)}{KeyNote(key)}", TooltipLine.Title));
        lines.Add(new(Stats(data, next), TooltipLine.Good));
        lines.Add(new("now: " + Stats(data, level), TooltipLine.Dim));
        int price = data.GetPriceToUpgrade(level);
        lines.Add(coins < price
            ? new($"Price {price.ToString(Inv)}: {(price - coins).ToString(Inv)} coins short", TooltipLine.Short)
            : new($"Price {price.ToString(Inv)}", TooltipLine.Title));
        return lines;
    }

    /// <summary>The sell button: what the sale pays back.</summary>
    public static List<TooltipLine> Sell(TowerData data, TOWER_LEVEL level, string key) =>
    [
        new("Sell" + KeyNote(key), TooltipLine.Title),
        new($"Pays back {data.GetPriceToSell(level).ToString(Inv)} coins", TooltipLine.Plain),
    ];

    private static string Named(TowerData data) => data.strTowerName.Length > 0 ? data.strTowerName : data.eTower.ToString();

    public static string KeyNote(string key) => key.Length > 0 ? $"   [{key}]" : "";
}
