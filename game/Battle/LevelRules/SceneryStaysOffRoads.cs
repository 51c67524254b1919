using static Varnholt.Game.Battle.LevelRules.LevelGeometry;

namespace Varnholt.Game.Battle.LevelRules;

/// <summary>
/// Scenery stands off the painted road: no tree, rock or house is planted where enemies walk. Measured
/// from the road's painted centre line, so it holds for what the player sees.
/// </summary>
public sealed class SceneryStaysOffRoads : ILevelRule
{
    /// <summary>How far a piece of scenery's centre must be from the road's line: the painted half width and a margin.</summary>
    public const float Clearance = RoadBand.PaintedHalfWidth + 0.2f;

    public bool Fatal => false;

    public IEnumerable<LevelProblem> Check(LevelRuleContext level)
    {
        var lines = level.Data.Roads.Where(r => r.Points.Count >= 2).Select(r => (r.Name, Line: RoadBand.Centreline(r.Points))).ToList();
        var decorations = level.Data.Decorations;
        for (int i = 0; i < decorations.Count; i++)
        {
            var d = decorations[i];
            foreach (var (name, line) in lines)
            {
                float distance = RoadBand.Distance(d.Position, line);
                if (distance >= Clearance) continue;
                yield return new($"{d.Kind} {Num(i)} at {P(d.Position)} stands on road {name} ({F(distance)} from its middle, needs {F(Clearance)})");
                break;
            }
        }
    }
}
