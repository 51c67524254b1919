using System.Numerics;

namespace Varnholt.Game.Towers.Barracks;

/// <summary>
/// Where a barracks may send its soldiers: a point on a road's walked band within the tower's reach.
/// The soldiers stand where the enemies walk, never on the grass beside it.
/// </summary>
public static class RallyGround
{
    /// <summary>How far from a road's way-point line a rally point may lie: inside the painted road.</summary>
    public const float OnRoadHalfWidth = RoadBand.PaintedHalfWidth - 0.1f;

    public static bool OnRoad(Vector2 point, IReadOnlyList<TheRoad> roads)
    {
        for (int r = 0; r < roads.Count; r++)
            if (roads[r].LIST_POS.Count > 0 && RoadBand.Distance(point, roads[r].LIST_POS) <= OnRoadHalfWidth) return true;
        return false;
    }

    /// <summary>A rally point the barracks at <paramref name="tower"/> with the reach may take.</summary>
    public static bool Allowed(Vector2 point, Vector2 tower, float reach, IReadOnlyList<TheRoad> roads) =>
        Vector2.Distance(point, tower) <= reach && OnRoad(point, roads);

    /// <summary>
    /// The road point nearest the tower, where a new barracks sends its soldiers first; none when no road
    /// comes within reach.
    /// </summary>
    public static Vector2? Nearest(Vector2 tower, float reach, IReadOnlyList<TheRoad> roads)
    {
        Vector2? best = null;
        float bestD = float.MaxValue;
        for (int r = 0; r < roads.Count; r++)
        {
            var line = roads[r].LIST_POS;
            for (int i = 0; i + 1 < line.Count; i++)
            {
                var p = RoadBand.ClosestOnSegment(tower, line[i], line[i + 1]);
                float d = Vector2.Distance(p, tower);
                if (d <= reach && d < bestD) (best, bestD) = (p, d);
            }
        }
        return best;
    }
}
