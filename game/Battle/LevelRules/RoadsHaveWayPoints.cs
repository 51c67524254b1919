namespace Varnholt.Game.Battle.LevelRules;

/// <summary>An enemy is placed on its road's first way point; a road without one has nowhere to start.</summary>
public sealed class RoadsHaveWayPoints : ILevelRule
{
    public bool Fatal => true;

    public IEnumerable<LevelProblem> Check(LevelRuleContext level)
    {
        foreach (var road in level.Data.Roads)
            if (road.Points.Count == 0) yield return new($"road {road.Name} has no way points");
    }
}
