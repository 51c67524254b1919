using System.Numerics;

namespace Varnholt.Desktop.Painting.Maps;

/// <summary>Road centre lines for painting: the way points with their corners rounded off, cut back by no
/// more than a short distance so the walked path stays well inside the painted road.</summary>
internal static class RoadShape
{
    public static List<Vector2> Smooth(IReadOnlyList<Vector2> points, float maxCut = 0.45f, int passes = 4)
    {
        var pts = points.ToList();
        for (int pass = 0; pass < passes && pts.Count > 2; pass++)
        {
            var next = new List<Vector2>(pts.Count * 2) { pts[0] };
            for (int i = 0; i + 1 < pts.Count; i++)
            {
                var a = pts[i]; var b = pts[i + 1];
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

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]

    public static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float l2 = ab.LengthSquared();
        float t = l2 < 1e-9f ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / l2, 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }
}
