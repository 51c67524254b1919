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
            BOARD_INFO.HeartBoard => [new(Words.Format("battle.hearts_n", Whole(Math.Max(level?.iCurrentHeart ?? 0, 0))), TooltipLine.Title),
                new(Words.Of("battle.hearts_line_1"), TooltipLine.Plain), new(Words.Of("battle.hearts_line_2"), TooltipLine.Plain)],
            BOARD_INFO.CoinBoard => [new(Words.Format("battle.coins_n", Whole(level?.iOriginalCoin ?? 0)), TooltipLine.Title),
                new(Words.Of("battle.coins_line_1"), TooltipLine.Plain), new(Words.Of("battle.coins_line_2"), TooltipLine.Plain)],
            BOARD_INFO.WaveBoard => [new(Words.Format("battle.waves_called", Whole((level?.iCurrentWave ?? -1) + 1), Whole(level?.iMAX_WAVE_CONFIG ?? 0)), TooltipLine.Title),
                new(Words.Of("battle.call_at_a_skull_mark") + TowerFacts.KeyNote(callWaveKey), TooltipLine.Plain)],
            BOARD_INFO.GemBoard => [new(Words.Format("battle.gems_n", Whole(TheDataManager.THE_PLAYER_DATA.GEM)), TooltipLine.Title),
                new(Words.Of("battle.gems_line_1"), TooltipLine.Plain), new(Words.Of("battle.gems_line_2"), TooltipLine.Plain)],
            _ => null,
        };
    }

    private static string Whole(int n) => n.ToString(CultureInfo.InvariantCulture);
}
