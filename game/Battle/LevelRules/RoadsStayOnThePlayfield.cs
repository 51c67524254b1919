using System.Numerics;
using static Varnholt.Game.Battle.LevelRules.LevelGeometry;

namespace Varnholt.Game.Battle.LevelRules;

/// <summary>Only a road's entry (leading points) and exit (trailing points) may lie outside the playfield.</summary>
public sealed class RoadsStayOnThePlayfield : ILevelRule
{
    public bool Fatal => false;

    public IEnumerable<LevelProblem> Check(LevelRuleContext level)
    {
        foreach (var road in level.Data.Roads)
        {
            var points = road.Points;
            if (points.Count < 2) continue;
            int first = -1, last = -1;
            for (int i = 0; i < points.Count; i++)
            {
                if (!OnPlayfield(points[i])) continue;
                if (first < 0) first = i;
                last = i;
            }
            if (first < 0)
            {
                // A straight road may cross the field between two outside points.
                if (!CrossesPlayfield(points)) yield return new($"road {road.Name} never enters the playfield");
                continue;
            }
            for (int i = first; i <= last; i++)
                if (!OnPlayfield(points[i]))
                    yield return new($"road {road.Name} way point {Num(i)} at {P(points[i])} leaves the playfield in the middle of the road");
        }
    }

    private static bool CrossesPlayfield(IReadOnlyList<Vector2> points)
    {
        for (int i = 0; i + 1 < points.Count; i++)
        {
            int steps = Math.Max(1, (int)(Vector2.Distance(points[i], points[i + 1]) / 0.05f));
            for (int k = 0; k <= steps; k++)
                if (OnPlayfield(Vector2.Lerp(points[i], points[i + 1], k / (float)steps))) return true;
        }
        return false;
    }
}
