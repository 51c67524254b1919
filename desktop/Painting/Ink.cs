using System.Numerics;

namespace Varnholt.Desktop.Painting;

/// <summary>
/// The painters' brush: fills shapes in sprite units (y down, origin at the sprite's pivot) into the render
/// texture the atlas baker has bound, with a transform stack for posing limbs. Colours go out premultiplied
/// (the baker paints with premultiplied blending so translucent strokes over empty pixels keep their colour).
/// <para>The house style lives here: <see cref="Part"/> draws a shape with a bold outline and two tones
/// lit from the top left; <see cref="Shadow"/> lays a soft shadow.</para>
/// </summary>
public sealed class Ink
{
    private readonly Stack<Matrix3x2> _stack = new();
    private Matrix3x2 _m = Matrix3x2.Identity;
    private Vector2 _shiftPx;
    private float _pxPerUnit = 100;
    private float _tolerance = 0.33f;
    private VertexList _target = new();
    private uint _col;

    /// <summary>Outline width in sprite units; about 3.5 px at 1080p for units.</summary>
    public float OutlineWidth { get; set; } = 0.035f;
    public Tone OutlineTone { get; set; } = Palette.Outline;
    /// <summary>How strongly the lit side of <see cref="Part"/> is inset (fraction of the shape's thickness).</summary>
    public float ShadeDepth { get; set; } = 0.24f;
    /// <summary>Deterministic noise for painters that scatter details (speckles, grass, cracks).</summary>
    public Random Random { get; private set; } = new(1);

    /// <summary>Starts a picture: vertices go to <paramref name="target"/> in supersampled pixels relative to
    /// the origin; curves are cut finely enough to stray at most a third of a final pixel.</summary>
    internal void Begin(VertexList target, float pxPerUnit, int supersample, int seed)
    {
        _stack.Clear();
        _target = target;
        _pxPerUnit = pxPerUnit;
        _tolerance = 0.33f * supersample;
        _m = Matrix3x2.CreateScale(pxPerUnit);
        _shiftPx = Vector2.Zero;
        OutlineWidth = 0.035f;
        OutlineTone = Palette.Outline;
        ShadeDepth = 0.24f;
        Random = new Random(seed);
    }

    // ---- transform -------------------------------------------------------------------------------------

    public void Push() => _stack.Push(_m);
    public void Pop() { if (_stack.Count > 0) _m = _stack.Pop(); }
    public void Translate(float x, float y) => _m = Matrix3x2.CreateTranslation(x, y) * _m;
    public void Translate(Vector2 v) => Translate(v.X, v.Y);
    public void Rotate(float deg) => _m = Matrix3x2.CreateRotation(deg * MathF.PI / 180f) * _m;
    public void Scale(float sx, float sy) => _m = Matrix3x2.CreateScale(sx, sy) * _m;
    public void Scale(float s) => Scale(s, s);

    /// <summary>Rotates about a pivot point: the usual way to swing a limb from its shoulder or hip.</summary>
    public void RotateAbout(Vector2 pivot, float deg)
    {
        Translate(pivot);
        Rotate(deg);
        Translate(-pivot);
    }

    private float PixelScale => MathF.Sqrt(MathF.Abs(_m.M11 * _m.M22 - _m.M12 * _m.M21));

    /// <summary>Enough segments that the polygon strays less than a third of a (supersampled) pixel from
    /// the true curve.</summary>
    private int Segments(float radiusUnits)
    {
        float px = radiusUnits * PixelScale;
        if (px <= _tolerance * 1.5f) return 8;
        float step = MathF.Acos(Math.Clamp(1f - _tolerance / px, -1f, 1f));
        return Math.Clamp((int)MathF.Ceiling(MathF.PI / MathF.Max(step, 1e-3f)), 8, 96);
    }

    // ---- emission --------------------------------------------------------------------------------------

    private void Col(Tone t)
    {
        float a = Math.Clamp(t.A, 0, 1);
        _col = (uint)B(t.R * a) | ((uint)B(t.G * a) << 8) | ((uint)B(t.B * a) << 16) | ((uint)B(a) << 24);
    }

    private static byte B(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    private void V(Vector2 p)
    {
        var q = Vector2.Transform(p, _m) + _shiftPx;
        _target.Add(q.X, q.Y, _col);
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Tone tone)
    {
        Col(tone);
        V(a); V(b); V(c);
    }

    public void FillPolygon(ReadOnlySpan<Vector2> pts, Tone tone)
    {
        if (pts.Length < 3) return;
        var tris = Geometry.Triangulate(pts);
        Col(tone);
        foreach (var i in tris) V(pts[i]);
    }

    public void FillEllipse(Vector2 c, float rx, float ry, float rotDeg, Tone tone)
    {
        int n = Segments(MathF.Max(rx, ry));
        var axisX = Geometry.Rotate(new Vector2(rx, 0), rotDeg);
        var axisY = Geometry.Rotate(new Vector2(0, ry), rotDeg);
        Col(tone);
        var prev = c + axisX;
        for (int i = 1; i <= n; i++)
        {
            float a = i * MathF.Tau / n;
            var p = c + axisX * MathF.Cos(a) + axisY * MathF.Sin(a);
            V(c); V(prev); V(p);
            prev = p;
        }
    }

    public void FillCircle(Vector2 c, float r, Tone tone) => FillEllipse(c, r, r, 0, tone);

    /// <summary>An ellipse whose colour runs from <paramref name="inner"/> at the centre to
    /// <paramref name="outer"/> at the rim, through <paramref name="mid"/> at <paramref name="midAt"/>.</summary>
    public void FillRadial(Vector2 c, float rx, float ry, Tone inner, Tone mid, Tone outer, float midAt = 0.5f)
    {
        int n = Segments(MathF.Max(rx, ry));
        for (int i = 0; i < n; i++)
        {
            float a0 = i * MathF.Tau / n, a1 = (i + 1) * MathF.Tau / n;
            var d0 = new Vector2(MathF.Cos(a0) * rx, MathF.Sin(a0) * ry);
            var d1 = new Vector2(MathF.Cos(a1) * rx, MathF.Sin(a1) * ry);
            Col(inner); V(c);
            Col(mid); V(c + d0 * midAt); V(c + d1 * midAt);
            Col(mid); V(c + d0 * midAt);
            Col(outer); V(c + d0);
            Col(mid); V(c + d1 * midAt);
            Col(mid); V(c + d1 * midAt);
            Col(outer); V(c + d0); V(c + d1);
        }
    }

    /// <summary>Two round ends joined by their common tangents, filled as one convex outline (no overlap,
    /// so translucent capsules stay even).</summary>
    public void FillCapsule(Vector2 a, Vector2 b, float ra, float rb, Tone tone)
    {
        var d = b - a;
        float len = d.Length();
        if (len < 1e-5f || len <= MathF.Abs(ra - rb)) { FillCircle(len < 1e-5f || ra >= rb ? a : b, MathF.Max(ra, rb), tone); return; }
        float s = Math.Clamp((ra - rb) / len, -0.999f, 0.999f);
        float half = MathF.Acos(s);
        float phi = MathF.Atan2(d.Y, d.X);
        int nb = Math.Max(2, (int)MathF.Ceiling(Segments(rb) * half / MathF.PI));
        int na = Math.Max(2, (int)MathF.Ceiling(Segments(ra) * (MathF.PI - half) / MathF.PI));
        var centre = (a + b) / 2;
        Col(tone);
        Vector2 first = default, prev = default;
        for (int i = 0; i <= nb + na + 1; i++)
        {
            Vector2 p;
            if (i <= nb)
            {
                float ang = phi - half + 2 * half * i / nb;
                p = b + new Vector2(MathF.Cos(ang), MathF.Sin(ang)) * rb;
            }
            else
            {
                float ang = phi + half + (MathF.Tau - 2 * half) * (i - nb - 1) / na;
                p = a + new Vector2(MathF.Cos(ang), MathF.Sin(ang)) * ra;
            }
            if (i == 0) first = p;
            else { V(centre); V(prev); V(p); }
            prev = p;
        }
        V(centre); V(prev); V(first);
    }

    /// <summary>A polygon grown by <paramref name="g"/>: the polygon, a band along each edge and a round
    /// joint at each outward corner.</summary>
    internal void FillPolygonGrown(Vector2[] pts, float g, Tone tone)
    {
        FillPolygon(pts, tone);
        int n = pts.Length;
        float sign = Geometry.SignedArea(pts) > 0 ? 1 : -1;
        for (int i = 0; i < n; i++)
        {
            var p0 = pts[i]; var p1 = pts[(i + 1) % n];
            var e = p1 - p0;
            float len = e.Length();
            if (len < 1e-6f) continue;
            var outN = new Vector2(e.Y, -e.X) / len * sign * g;
            FillQuad(p0, p1, p1 + outN, p0 + outN, tone);
            var pn = pts[(i + 2) % n];
            if (Geometry.Cross(p1 - p0, pn - p1) * sign > 0) FillCircle(p1, g, tone);
        }
    }

    public void FillQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Tone tone)
    {
        Col(tone);
        V(a); V(b); V(c);
        V(a); V(c); V(d);
    }

    /// <summary>A quad with a colour per corner (gradients on bars, skies, water).</summary>
    public void FillQuadColors(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Tone ta, Tone tb, Tone tc, Tone td)
    {
        Col(ta); V(a); Col(tb); V(b); Col(tc); V(c);
        Col(ta); V(a); Col(tc); V(c); Col(td); V(d);
    }

    public void FillRoundRect(Vector2 min, Vector2 max, float r, Tone tone)
    {
        r = MathF.Min(r, MathF.Min(max.X - min.X, max.Y - min.Y) / 2);
        if (r <= 1e-4f) { FillQuad(min, new Vector2(min.X, max.Y), max, new Vector2(max.X, min.Y), tone); return; }
        var pts = new List<Vector2>();
        int n = Math.Max(3, Segments(r) / 4);
        void Corner(Vector2 c, float startDeg)
        {
            for (int i = 0; i <= n; i++) pts.Add(Geometry.Polar(c, r, startDeg + 90f * i / n));
        }
        Corner(new Vector2(max.X - r, max.Y - r), 0);
        Corner(new Vector2(min.X + r, max.Y - r), 90);
        Corner(new Vector2(min.X + r, min.Y + r), 180);
        Corner(new Vector2(max.X - r, min.Y + r), 270);
        FillConvex(pts, tone);
    }

    /// <summary>A convex outline as a fan (no triangulation needed).</summary>
    public void FillConvex(IReadOnlyList<Vector2> pts, Tone tone)
    {
        if (pts.Count < 3) return;
        Col(tone);
        for (int i = 1; i + 1 < pts.Count; i++) { V(pts[0]); V(pts[i]); V(pts[i + 1]); }
    }

    /// <summary>A round-capped line through the points.</summary>
    public void Stroke(ReadOnlySpan<Vector2> pts, float width, Tone tone)
    {
        float r = width / 2;
        for (int i = 0; i + 1 < pts.Length; i++) FillCapsule(pts[i], pts[i + 1], r, r, tone);
        if (pts.Length == 1) FillCircle(pts[0], r, tone);
    }

    public void Line(Vector2 a, Vector2 b, float width, Tone tone) => FillCapsule(a, b, width / 2, width / 2, tone);

    // ---- the house style -----------------------------------------------------------------------------

    /// <summary>A shape with a bold outline, its shadow side and its lit side (inset toward the top left).</summary>
    public void Part(Shape s, Tone tone, bool outline = true, float shade = 1f)
    {
        if (outline) s.Emit(this, OutlineTone, OutlineWidth);
        Lit(s, tone, shade);
    }

    /// <summary>The two tones of a shape without its outline (for shapes drawn inside an outlined group).</summary>
    public void Lit(Shape s, Tone tone, float shade = 1f)
    {
        if (shade <= 0) { s.Emit(this, tone, 0); return; }
        s.Emit(this, tone.Shade(0.3f * shade), 0);
        float d = Math.Clamp(s.Thickness * ShadeDepth * shade, 0.004f, 0.09f);
        var old = _shiftPx;
        _shiftPx = old + new Vector2(-0.75f, -0.75f) * d * _pxPerUnit;
        s.Emit(this, tone, -d);
        _shiftPx = old;
    }

    /// <summary>Only the outline of a shape (to outline several parts as one silhouette before filling them).</summary>
    public void OutlineOf(Shape s, float extra = 0) => s.Emit(this, OutlineTone, OutlineWidth + extra);

    /// <summary>A flat fill, no outline or shading.</summary>
    public void Flat(Shape s, Tone tone) => s.Emit(this, tone, 0);

    /// <summary>Outline plus a flat fill.</summary>
    public void Outlined(Shape s, Tone tone)
    {
        s.Emit(this, OutlineTone, OutlineWidth);
        s.Emit(this, tone, 0);
    }

    /// <summary>A soft drop shadow on the ground, darkest in the middle and fading out.</summary>
    public void Shadow(Vector2 c, float rx, float ry, float alpha = 0.38f)
    {
        var col = Palette.ShadowTone;
        FillRadial(c, rx, ry, col.WithAlpha(alpha), col.WithAlpha(alpha * 0.8f), col.WithAlpha(0), 0.55f);
    }

    /// <summary>A glow: bright centre fading to nothing.</summary>
    public void Glow(Vector2 c, float rx, float ry, Tone tone, float alpha = 0.6f)
    {
        FillRadial(c, rx, ry, tone.WithAlpha(alpha), tone.WithAlpha(alpha * 0.45f), tone.WithAlpha(0), 0.45f);
    }

    /// <summary>A small glossy highlight spot.</summary>
    public void Shine(Vector2 c, float rx, float ry, float alpha = 0.55f, float rotDeg = -35)
    {
        FillEllipse(c, rx, ry, rotDeg, Tone.White.WithAlpha(alpha));
    }

    // shorthands that read well in painters
    public static EllipseShape Ellipse(float x, float y, float rx, float ry, float rot = 0) => new(new Vector2(x, y), rx, ry, rot);
    public static EllipseShape Circle(float x, float y, float r) => new(new Vector2(x, y), r, r);
    public static CapsuleShape Capsule(Vector2 a, Vector2 b, float ra, float rb) => new(a, b, ra, rb);
    public static CapsuleShape Capsule(float ax, float ay, float bx, float by, float ra, float rb) => new(new(ax, ay), new(bx, by), ra, rb);
    public static PolygonShape Poly(params Vector2[] pts) => new(pts);
    public static PolygonShape Poly(params float[] xy)
    {
        var pts = new Vector2[xy.Length / 2];
        for (int i = 0; i < pts.Length; i++) pts[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        return new PolygonShape(pts);
    }
    public static RoundRectShape RoundRect(float x0, float y0, float x1, float y1, float r) => new(new(x0, y0), new(x1, y1), r);
    public static GroupShape Group(params Shape[] parts) => new(parts);
    public static Vector2 P(float x, float y) => new(x, y);
}
