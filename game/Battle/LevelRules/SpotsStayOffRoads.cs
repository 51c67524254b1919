using static Varnholt.Game.Battle.LevelRules.LevelGeometry;

namespace Varnholt.Game.Battle.LevelRules;

/// <summary>A tower on a build spot that sits on a road would stand in the enemies' way and hide it.</summary>
public sealed class SpotsStayOffRoads : ILevelRule
{
    public bool Fatal => false;

    public IEnumerable<LevelProblem> Check(LevelRuleContext level)
    {
        var spots = level.Data.TowerPos ?? [];
        for (int s = 0; s < spots.Count; s++)
            foreach (var road in level.Data.Roads)
            {
                if (road.Points.Count < 2) continue;
                float d = DistanceToPolyline(spots[s], road.Points);
                if (d <= SpotClearance)
                    yield return new($"build spot {Num(s)} at {P(spots[s])} is {F(d)} from the middle of road {road.Name} (needs more than {F(SpotClearance)})");
            }
    }
}
