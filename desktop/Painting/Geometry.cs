using System.Numerics;

namespace Varnholt.Desktop.Painting;

/// <summary>Polygon helpers: triangulation of simple polygons, insets and small shape builders.</summary>
public static class Geometry
{
    /// <summary>Ear-clipping triangulation of a simple polygon (either winding). Returns index triples.</summary>
    public static int[] Triangulate(ReadOnlySpan<Vector2> pts)
    {
        int n = pts.Length;
        if (n < 3) return [];
        var idx = new List<int>(n);
        bool ccw = SignedArea(pts) > 0;
        for (int i = 0; i < n; i++) idx.Add(i);
        var tris = new List<int>((n - 2) * 3);
        int guard = 0;
        while (idx.Count > 3 && guard++ < n * n)
        {
            bool clipped = false;
            for (int i = 0; i < idx.Count; i++)
            {
                int ia = idx[(i + idx.Count - 1) % idx.Count], ib = idx[i], ic = idx[(i + 1) % idx.Count];
                var a = pts[ia]; var b = pts[ib]; var c = pts[ic];
                float cross = Cross(b - a, c - b);
                if (ccw ? cross <= 0 : cross >= 0) continue;
                bool inside = false;
                for (int j = 0; j < idx.Count && !inside; j++)
                {
                    int k = idx[j];
                    if (k == ia || k == ib || k == ic) continue;
                    inside = PointInTriangle(pts[k], a, b, c);
                }
                if (inside) continue;
                tris.Add(ia); tris.Add(ib); tris.Add(ic);
                idx.RemoveAt(i);
                clipped = true;
                break;
            }
            if (!clipped) break; // degenerate input: fan the rest rather than loop forever
        }
        for (int i = 1; i + 1 < idx.Count; i++) { tris.Add(idx[0]); tris.Add(idx[i]); tris.Add(idx[i + 1]); }
        return tris.ToArray();
    }

    public static float SignedArea(ReadOnlySpan<Vector2> p)
    {
        float a = 0;
        for (int i = 0; i < p.Length; i++) a += Cross(p[i], p[(i + 1) % p.Length]);
        return a / 2;
    }

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static bool PointInTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float d1 = Cross(b - a, p - a), d2 = Cross(c - b, p - b), d3 = Cross(a - c, p - c);
        bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
        return !(neg && pos);
    }

    /// <summary>Moves every edge inward by <paramref name="d"/> (mitred, clamped at sharp corners).</summary>
    public static Vector2[] Inset(Vector2[] pts, float d)
    {
        int n = pts.Length;
        float sign = SignedArea(pts) > 0 ? 1 : -1;
        var res = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            var prev = pts[(i + n - 1) % n]; var cur = pts[i]; var next = pts[(i + 1) % n];
            var e1 = Vector2.Normalize(cur - prev); var e2 = Vector2.Normalize(next - cur);
            // inward normals for the winding (y down does not matter: the sign follows the area)
            var n1 = new Vector2(-e1.Y, e1.X) * sign; var n2 = new Vector2(-e2.Y, e2.X) * sign;
            var bis = n1 + n2;
            float len = bis.Length();
            if (len < 1e-4f) { res[i] = cur + n1 * d; continue; }
            bis /= len;
            float cos = Vector2.Dot(bis, n1);
            float m = d / MathF.Max(cos, 0.35f);
            res[i] = cur + bis * m;
        }
        return res;
    }

    /// <summary>A rough inner radius: area over half the perimeter.</summary>
    public static float InscribedEstimate(Vector2[] pts)
    {
        float per = 0;
        for (int i = 0; i < pts.Length; i++) per += Vector2.Distance(pts[i], pts[(i + 1) % pts.Length]);
        return per <= 0 ? 0 : MathF.Abs(SignedArea(pts)) * 2 / per;
    }

    public static Vector2 Centroid(ReadOnlySpan<Vector2> pts)
    {
        var s = Vector2.Zero;
        foreach (var p in pts) s += p;
        return pts.Length == 0 ? s : s / pts.Length;
    }

    /// <summary>A point on a circle, angle in degrees, 0 = right, 90 = down (y down).</summary>
    public static Vector2 Polar(Vector2 c, float r, float deg)
    {
        float a = deg * MathF.PI / 180f;
        return c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
    }

    /// <summary>A star or burst outline with alternating radii.</summary>
    public static Vector2[] Star(Vector2 c, int points, float outer, float inner, float rotDeg = -90)
    {
        var res = new Vector2[points * 2];
        for (int i = 0; i < points * 2; i++)
            res[i] = Polar(c, i % 2 == 0 ? outer : inner, rotDeg + i * 180f / points);
        return res;
    }

    public static Vector2 Rotate(Vector2 v, float deg)
    {
        float a = deg * MathF.PI / 180f, c = MathF.Cos(a), s = MathF.Sin(a);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    /// <summary>Samples a quadratic Bezier from a through control c to b.</summary>
    public static IEnumerable<Vector2> Quad(Vector2 a, Vector2 c, Vector2 b, int steps)
    {
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps, u = 1 - t;
            yield return u * u * a + 2 * u * t * c + t * t * b;
        }
    }
}
