namespace Varnholt.Game.Battle.LevelRules;

/// <summary>Towers stand on build spots; a level with a spot group but no spot in it cannot be defended.</summary>
public sealed class HasBuildSpots : ILevelRule
{
    public bool Fatal => false;

    public IEnumerable<LevelProblem> Check(LevelRuleContext level)
    {
        // A level without the group at all is reported by the designer's own tool ("NOT TOWERPOS").
        if (level.Data.TowerPos is { Count: 0 }) yield return new("towerPos holds no build spot: no tower can be built");
    }
}
