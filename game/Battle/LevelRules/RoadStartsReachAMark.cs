using System.Numerics;
using static Varnholt.Game.Battle.LevelRules.LevelGeometry;

namespace Varnholt.Game.Battle.LevelRules;

/// <summary>A road's waves are called from the mark nearest its start, strictly within reach; without one the battle would wait forever.</summary>
public sealed class RoadStartsReachAMark : ILevelRule
{
    public bool Fatal => true;

    public IEnumerable<LevelProblem> Check(LevelRuleContext level)
    {
        var marks = level.Data.Marks;
        for (int r = 0; r < level.Data.Roads.Count; r++)
        {
            var road = level.Data.Roads[r];
            if (road.Points.Count == 0 || NearestMark(marks, road.Points[0]) >= 0) continue;
            var start = road.Points[0];
            yield return r < marks.Count
                ? new($"mark {Num(r)} at {P(marks[r])} is {F(Vector2.Distance(marks[r], start))} from the start of road {road.Name} (needs less than {F(TheLevel.MarkReach)})")
                : new($"road {road.Name} has no wave call mark within {F(TheLevel.MarkReach)} units of its start");
        }
    }
}
