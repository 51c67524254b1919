using static Varnholt.Game.Battle.LevelRules.LevelGeometry;

namespace Varnholt.Game.Battle.LevelRules;

/// <summary>Towers outside the playfield are cut off by the interface.</summary>
public sealed class SpotsAreOnThePlayfield : ILevelRule
{
    public bool Fatal => false;

    public IEnumerable<LevelProblem> Check(LevelRuleContext level)
    {
        var spots = level.Data.TowerPos ?? [];
        for (int s = 0; s < spots.Count; s++)
            if (!OnPlayfield(spots[s])) yield return new($"build spot {Num(s)} at {P(spots[s])} is outside the playfield");
    }
}
