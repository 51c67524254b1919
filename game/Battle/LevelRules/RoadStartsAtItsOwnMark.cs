using static Varnholt.Game.Battle.LevelRules.LevelGeometry;

namespace Varnholt.Game.Battle.LevelRules;

/// <summary>The battle shows, for a road, the mark nearest its start within reach: it must be the road's own (marks follow road order).</summary>
public sealed class RoadStartsAtItsOwnMark : ILevelRule
{
    public bool Fatal => false;

    public IEnumerable<LevelProblem> Check(LevelRuleContext level)
    {
        var marks = level.Data.Marks;
        for (int r = 0; r < level.Data.Roads.Count && r < marks.Count; r++)
        {
            var road = level.Data.Roads[r];
            if (road.Points.Count == 0) continue;
            int shown = NearestMark(marks, road.Points[0]);
            if (shown >= 0 && shown != r) // none in reach at all is the fatal rule's
                yield return new($"mark {Num(shown)} is nearer the start of road {road.Name} than its own mark {Num(r)}");
        }
    }
}
