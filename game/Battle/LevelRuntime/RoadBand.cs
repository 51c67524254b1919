using System.Numerics;

namespace Varnholt.Game.Battle.LevelRuntime;

/// <summary>
/// The band of a road that the map paints and the enemies walk: the way points with their inner corners
/// rounded off a little, painted <see cref="PaintedHalfWidth"/> either side. Enemies spread across the road
/// by at most <see cref="WalkHalfWidth"/> either side of the way points' line, so every step they take is
/// on the painted road. Build spots and scenery keep <see cref="ClearHalfWidth"/> away from the line.
/// </summary>
public static class RoadBand
{
    /// <summary>Half the painted road's width (the painter's edge wobbles by up to <see cref="EdgeWobble"/>).</summary>
    public const float PaintedHalfWidth = 0.55f;
    public const float EdgeWobble = 0.045f;
    /// <summary>How far a walker strays across the road from the way points' line, either side.</summary>
    public const float WalkHalfWidth = 0.26f;
    /// <summary>How far a build spot's or a scenery piece's centre must stay from the road's line.</summary>
    public const float ClearHalfWidth = 0.85f;
    /// <summary>How much a corner of the painted line is cut off, at most.</summary>
    public const float CornerCut = 0.35f;

    /// <summary>The painted centre line: the way points with their corners rounded off.</summary>
    public static List<Vector2> Centreline(IReadOnlyList<Vector2> points, float maxCut = CornerCut, int passes = 4)
    {
        var pts = points.ToList();
        for (int pass = 0; pass < passes && pts.Count > 2; pass++)
        {
            var next = new List<Vector2>(pts.Count * 2) { pts[0] };
            for (int i = 0; i + 1 < pts.Count; i++)
            {
                var a = pts[i];
                var b = pts[i + 1];
                float len = Vector2.Distance(a, b);
                if (len < 1e-4f) continue;
                float t = MathF.Min(0.25f, maxCut / len);
                if (i > 0) next.Add(Vector2.Lerp(a, b, t));
                if (i + 2 < pts.Count) next.Add(Vector2.Lerp(a, b, 1 - t));
            }
            next.Add(pts[^1]);
            pts = next;
            maxCut *= 0.5f;
        }
        return pts;
    }

    public static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b) => Vector2.Distance(p, ClosestOnSegment(p, a, b));

    /// <summary>The point of the segment from a to b nearest p.</summary>
    public static Vector2 ClosestOnSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float l2 = ab.LengthSquared();
        float t = l2 < 1e-9f ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / l2, 0, 1);
        return a + ab * t;
    }

    /// <summary>Distance from a point to a polyline.</summary>
    public static float Distance(Vector2 p, IReadOnlyList<Vector2> line)
    {
        if (line.Count == 1) return Vector2.Distance(p, line[0]);
        float d = float.MaxValue;
        for (int i = 0; i + 1 < line.Count; i++) d = MathF.Min(d, SegmentDistance(p, line[i], line[i + 1]));
        return d;
    }

    /// <summary>
    /// The sideways direction at a way point: across the road, halfway between the two segments that meet
    /// there (a unit length, so at a bend a walker stays nearer the line, never farther). The ends use their
    /// one segment.
    /// </summary>
    public static Vector2 Across(IReadOnlyList<Vector2> points, int index)
    {
        if (points.Count < 2) return Vector2.UnitY;
        var inDir = index > 0 ? Direction(points[index - 1], points[index]) : Vector2.Zero;
        var outDir = index + 1 < points.Count ? Direction(points[index], points[index + 1]) : Vector2.Zero;
        var n1 = Normal(inDir == Vector2.Zero ? outDir : inDir);
        var n2 = Normal(outDir == Vector2.Zero ? inDir : outDir);
        var sum = n1 + n2;
        return sum.LengthSquared() < 1e-6f ? n1 : Vector2.Normalize(sum); // n1 alone where the road turns right back
    }

    private static Vector2 Direction(Vector2 a, Vector2 b)
    {
        var d = b - a;
        return d.LengthSquared() < 1e-9f ? Vector2.Zero : Vector2.Normalize(d);
    }

    private static Vector2 Normal(Vector2 d) => d == Vector2.Zero ? Vector2.UnitY : new Vector2(-d.Y, d.X);
}
