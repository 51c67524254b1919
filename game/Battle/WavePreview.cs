using System.Globalization;

namespace Varnholt.Game.Battle;

/// <summary>What the next wave brings, as the tooltip of a wave call mark: kinds with their pictures and counts, the boss last.</summary>
public static class WavePreview
{
    public static List<TooltipLine> Lines(TheLevel level, string key)
    {
        var inv = CultureInfo.InvariantCulture;
        int index = level.iCurrentWave + 1;
        var lines = new List<TooltipLine>
        {
            new(Words.Format("battle.wave_call_it", index + 1, level.iMAX_WAVE_CONFIG) + TowerFacts.KeyNote(key), TooltipLine.Title),
        };
        var wave = level.GetWave(index);
        if (wave is null) return lines;
        var counts = new List<(TheEnumManager.ENEMY Kind, int Count)>();
        foreach (var unit in wave.LIST_UNIT_WAVE)
        {
            int at = counts.FindIndex(c => c.Kind == unit.eEnemy);
            if (at < 0) counts.Add((unit.eEnemy, unit.GetTotalZombie()));
            else counts[at] = (unit.eEnemy, counts[at].Count + unit.GetTotalZombie());
        }
        foreach (var (kind, count) in counts)
            lines.Add(new(Words.Format("battle.count_of_kind", count.ToString(inv), NameOf(kind)), TooltipLine.Plain, PictureOf(kind)));
        if (level.OBJ_BOSS is not null && wave.IsLastWave()) lines.Add(new(Words.Of("battle.and_the_boss"), TooltipLine.Short));
        if (level.iCurrentWave >= 0) lines.Add(new(Words.Format("battle.calling_early_pays", TheLevel.EarlyCallBonus), TooltipLine.Good));
        return lines;
    }

    /// <summary>The kind's first walking frame, as the encyclopedia shows it.</summary>
    private static string? PictureOf(TheEnumManager.ENEMY kind) =>
        Varnholt.Game.Screens.Cards.EncyclopediaPictures.EnemyWalk(kind) is { Count: > 0 } frames ? frames[0] : null;

    private static string NameOf(TheEnumManager.ENEMY kind) =>
        TheDataManager.Instance?.ENEMY_DATA_MANAGER?.Get(kind) is { strName.Length: > 0 } data ? data.NameTerm.ToString() : kind.ToString();
}
