namespace Varnholt.Game.Battle.LevelRules;

/// <summary>Wave call mark i calls the waves of road i: a mark past the last road calls nothing, and its
/// wave never comes.</summary>
public sealed class MarksHaveRoads : ILevelRule
{
    public bool Fatal => true;

    // "Road != MarkRoak" of the designer's tool.
    public bool ToolSaysIt => true;

    public IEnumerable<LevelProblem> Check(LevelRuleContext level)
    {
        int marks = level.Data.Marks.Count, roads = level.Data.Roads.Count;
        if (marks > roads && roads > 0) yield return new($"{marks} wave call marks for {roads} roads: a mark without a road calls no wave");
    }
}
