using static Varnholt.Game.Battle.LevelRules.LevelGeometry;

namespace Varnholt.Game.Battle.LevelRules;

/// <summary>A road of one way point is finished the moment an enemy steps on it: it plays, but is surely a slip.</summary>
public sealed class RoadsAreWalked : ILevelRule
{
    public bool Fatal => false;

    public IEnumerable<LevelProblem> Check(LevelRuleContext level)
    {
        foreach (var road in level.Data.Roads)
            if (road.Points.Count == 1) yield return new($"road {road.Name} has {Num(road.Points.Count)} way points (needs 2 or more)");
    }
}
