using System.Globalization;
using System.Numerics;
using Varnholt.Game.Battle.LevelFiles;
using Varnholt.Game.Battle.LevelRuntime;

namespace Varnholt.Game.Authoring.LevelRules;

/// <summary>
/// Scenery stands off the painted road: no tree, rock or house is planted where enemies walk. Measured
/// from the road's painted centre line, so it holds for what the player sees.
/// </summary>
public static class SceneryOffRoadRule
{
    /// <summary>How far a piece of scenery's centre must be from the road's line: the painted half width and a margin.</summary>
    public const float Clearance = RoadBand.PaintedHalfWidth + 0.2f;

    public static void Check(string at, LevelData data, Action<string> error)
    {
        var lines = data.Roads.Where(r => r.Points.Count >= 2).Select(r => (r.Name, Line: RoadBand.Centreline(r.Points))).ToList();
        for (int i = 0; i < data.Decorations.Count; i++)
        {
            var d = data.Decorations[i];
            foreach (var (name, line) in lines)
            {
                float distance = RoadBand.Distance(d.Position, line);
                if (distance >= Clearance) continue;
                error($"{at}: {d.Kind} {Num(i)} at {P(d.Position)} stands on road {name} ({F(distance)} from its middle, needs {F(Clearance)})");
                break;
            }
        }
    }

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
    private static string F(float f) => f.ToString("0.##", CultureInfo.InvariantCulture);
    private static string P(Vector2 p) => $"({F(p.X)}, {F(p.Y)})";
}
