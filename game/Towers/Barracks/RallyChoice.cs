using System.Numerics;

namespace Varnholt.Game.Towers.Barracks;

/// <summary>
/// Where a barracks' soldiers help most: the road point within its reach that the most tower fire
/// covers. A walker held there is shot by every tower that reaches it for as long as the soldiers stand,
/// so a flag planted under the thickest fire is worth more than one at the nearest bend.
/// </summary>
public static class RallyChoice
{
    /// <summary>Distance between two road points weighed.</summary>
    public const float Step = 0.25f;

    /// <summary>The damage a second of the built shooting towers that reach the point (barracks and soldiers left out).</summary>
    public static float FireAt(Vector2 point, IReadOnlyList<Tower> towers)
    {
        float fire = 0f;
        for (int i = 0; i < towers.Count; i++)
        {
            var t = towers[i];
            if (t is TowerBarracks or Soldiers.Soldier || t.Object.IsDestroyed || t.TOWER_DATA is not { } data) continue;
            if (Vector2.Distance(point, t.GetCurrentPos()) < t.fCurrentRange) fire += TowerBuildBot.Power(data, t.eTowerLevel);
        }
        return fire;
    }

    /// <summary>
    /// The best-covered road point within the reach of a barracks at <paramref name="at"/>, and its fire;
    /// among equal points the one nearest the tower. None when no road comes within reach.
    /// </summary>
    public static (Vector2 Point, float Fire)? Best(Vector2 at, float reach, IReadOnlyList<TheRoad> roads, IReadOnlyList<Tower> towers)
    {
        (Vector2 Point, float Fire)? best = null;
        float bestD = float.MaxValue;
        for (int r = 0; r < roads.Count; r++)
        {
            var line = roads[r].LIST_POS;
            for (int i = 0; i + 1 < line.Count; i++)
            {
                var a = line[i];
                var b = line[i + 1];
                int steps = Math.Max(1, (int)(Vector2.Distance(a, b) / Step));
                for (int k = 0; k <= steps; k++)
                {
                    var p = Vector2.Lerp(a, b, (float)k / steps);
                    float d = Vector2.Distance(p, at);
                    if (d > reach || MathF.Abs(p.X) > Enemy.FieldHalfWidth || MathF.Abs(p.Y) > Enemy.FieldHalfHeight) continue;
                    float fire = FireAt(p, towers);
                    if (best is null || fire > best.Value.Fire || (fire == best.Value.Fire && d < bestD))
                    {
                        best = (p, fire);
                        bestD = d;
                    }
                }
            }
        }
        return best;
    }
}
