namespace Varnholt.Game.Battle.LevelRules;

/// <summary>Towers stand on build spots; a level with a spot group but no spot in it cannot be defended,
/// and a battle that cannot be won is not offered.</summary>
public sealed class HasBuildSpots : ILevelRule
{
    public bool Fatal => true;

    public IEnumerable<LevelProblem> Check(LevelRuleContext level)
    {
        // A level without the group at all is reported by the designer's own tool ("NOT TOWERPOS").
        if (level.Data.TowerPos is { Count: 0 }) yield return new("towerPos holds no build spot: no tower can be built");
    }
}
