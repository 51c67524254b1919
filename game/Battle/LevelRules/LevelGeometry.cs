using System.Globalization;
using System.Numerics;

namespace Varnholt.Game.Battle.LevelRules;

/// <summary>The field's measures and the small sums the layout rules share.</summary>
public static class LevelGeometry
{
    /// <summary>Half the playfield: roads and build spots belong inside it.</summary>
    public const float PlayHalfWidth = 8.7f, PlayHalfHeight = 4.8f;
    /// <summary>Half the visible screen: a mark outside it cannot be tapped.</summary>
    public const float ViewHalfWidth = 9.6f, ViewHalfHeight = 5.4f;
    /// <summary>Roads are about 1.1 wide and spots about 1.3: closer than this and a spot sits on the road.</summary>
    public const float SpotClearance = 0.9f;

    public static bool Inside(Vector2 p, float hx, float hy) => MathF.Abs(p.X) <= hx && MathF.Abs(p.Y) <= hy;

    public static bool OnPlayfield(Vector2 p) => Inside(p, PlayHalfWidth, PlayHalfHeight);

    public static float DistanceToPolyline(Vector2 p, IReadOnlyList<Vector2> points)
    {
        float best = float.MaxValue;
        for (int i = 0; i + 1 < points.Count; i++)
        {
            var a = points[i];
            var ab = points[i + 1] - a;
            float len2 = ab.LengthSquared();
            float t = len2 == 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + t * ab));
        }
        return best;
    }

    /// <summary>The mark the battle shows for a point: the nearest strictly within reach, ties to the earlier; -1 for none.</summary>
    public static int NearestMark(IReadOnlyList<Vector2> marks, Vector2 point)
    {
        float best = TheLevel.MarkReach;
        int found = -1;
        for (int i = 0; i < marks.Count; i++)
        {
            float d = Vector2.Distance(point, marks[i]);
            if (best > d)
            {
                best = d;
                found = i;
            }
        }
        return found;
    }

    public static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
    public static string F(float f) => f.ToString("0.##", CultureInfo.InvariantCulture);
    public static string P(Vector2 p) => $"({F(p.X)}, {F(p.Y)})";
}
