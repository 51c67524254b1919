using System.Globalization;
using static TheEnumManager;

namespace Varnholt.Game.Battle;

/// <summary>What the battle's counters say when the pointer rests on them: the number and what it is for.</summary>
public static class HudFacts
{
    public static List<TooltipLine>? Counter(BOARD_INFO kind, string callWaveKey)
    {
        var level = TheLevel.Instance;
        return kind switch
        {
            BOARD_INFO.HeartBoard => [new($"Hearts: {Whole(Math.Max(level?.iCurrentHeart ?? 0, 0))}", TooltipLine.Title),
                new("Each enemy that gets through takes some;", TooltipLine.Plain), new("at none left the battle is lost", TooltipLine.Plain)],
            BOARD_INFO.CoinBoard => [new($"Coins: {Whole(level?.iOriginalCoin ?? 0)}", TooltipLine.Title),
                new("Pay for towers and upgrades;", TooltipLine.Plain), new("kills and early wave calls bring more", TooltipLine.Plain)],
            BOARD_INFO.WaveBoard => [new($"Waves called: {Whole((level?.iCurrentWave ?? -1) + 1)} of {Whole(level?.iMAX_WAVE_CONFIG ?? 0)}", TooltipLine.Title),
                new("Call the next wave at a skull mark" + TowerFacts.KeyNote(callWaveKey), TooltipLine.Plain)],
            BOARD_INFO.GemBoard => [new($"Gems: {Whole(TheDataManager.THE_PLAYER_DATA.GEM)}", TooltipLine.Title),
                new("Kept between battles: won with stars,", TooltipLine.Plain), new("spent in the shop", TooltipLine.Plain)],
            _ => null,
        };
    }

    private static string Whole(int n) => n.ToString(CultureInfo.InvariantCulture);
}
