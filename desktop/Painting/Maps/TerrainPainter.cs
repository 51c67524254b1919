using System.Numerics;
using Varnholt.Game.Battle.LevelFiles;
using Varnholt.Game.Battle.LevelRuntime;
using static Varnholt.Desktop.Painting.Maps.GroundPainter;
using static Varnholt.Desktop.Painting.Palette;

namespace Varnholt.Desktop.Painting.Maps;

/// <summary>
/// Bakes a whole level: ground, water, roads from the way points (wide, rounded at the corners, worn darker
/// at the edges, with ruts and pebbles), then the decorations stamped from the atlas, farthest first.
/// </summary>
internal static class TerrainPainter
{
    public const float Width = 19.2f, Height = 10.8f;
    public const float RoadHalfWidth = RoadBand.PaintedHalfWidth;
    private static readonly Tone IceDeep = Tone.Hex("#7cc4e8"), LilyPad = Tone.Hex("#4f9a3a"), LilyPadLight = Tone.Hex("#7cc45a");

    /// <param name="afterGround">Runs on the bare ground before water, roads and scenery are laid on it.</param>
    /// <param name="exitPosts">Marks where each road leaves the picture (a battle's; the campaign map's road runs on).</param>
    /// <param name="timings">Told where the bake spent its time (for the paint-test tool).</param>
    public static Raster Paint(LevelData? level, MapPalette pal, DecorationStamps? stamps, float ppu, Action<Raster>? afterGround = null, bool exitPosts = true,
        Action<string>? timings = null)
    {
        var r = new Raster((int)MathF.Round(Width * ppu), (int)MathF.Round(Height * ppu), ppu);
        int seed = level?.Number * 7919 ?? SpriteRecipe.StableHash(pal.Kind);
        var sw = System.Diagnostics.Stopwatch.StartNew();
        GroundPainter.Paint(r, pal, seed);
        afterGround?.Invoke(r);
        long ground = sw.ElapsedMilliseconds;
        timings?.Invoke($"ground {ground} ms");
        if (level is null) return r;
        var decorations = level.Decorations;
        foreach (var d in decorations.Where(d => d.Kind == DecorationKind.water)) Water(r, pal, d, seed);
        var roads = level.Roads.Select(road => RoadBand.Centreline(road.Points)).ToList();
        Roads(r, pal, roads, seed);
        long roadsDone = sw.ElapsedMilliseconds;
        if (stamps is not null)
        {
            var posts = exitPosts ? level.Roads.SelectMany(road => ExitPosts(road.Points)).Select(p => new DecorationData(DecorationKind.fence, p)).ToList() : [];
            foreach (var (d, isPost) in decorations.Where(d => d.Kind != DecorationKind.water).Select(d => (d, false)).Concat(posts.Select(p => (p, true))).OrderByDescending(x => x.Item1.Position.Y))
                if (isPost) stamps.Stamp(r, DecorationPainters.ExitPost, d);
                else stamps.Stamp(r, pal, d);
        }
        timings?.Invoke($"ground {ground} ms, water and roads {roadsDone - ground} ms, {decorations.Count} decorations {sw.ElapsedMilliseconds - roadsDone} ms");
        return r;
    }

    /// <summary>
    /// Where a road leaves the screen (or ends on it), a post either side of it: the way out the enemies
    /// make for. The post below the road stands farther off, so its height does not cover the road.
    /// </summary>
    public static IEnumerable<System.Numerics.Vector2> ExitPosts(IReadOnlyList<System.Numerics.Vector2> points)
    {
        if (points.Count < 2) yield break;
        const float Inset = 0.55f;
        float hx = Width / 2 - Inset, hy = Height / 2 - Inset;
        bool Inside(System.Numerics.Vector2 p) => MathF.Abs(p.X) <= hx && MathF.Abs(p.Y) <= hy;
        var exit = points[^1];
        var dir = System.Numerics.Vector2.Normalize(points[^1] - points[^2]);
        for (int i = points.Count - 1; i > 0; i--)
        {
            var a = points[i - 1];
            var b = points[i];
            if (!Inside(a) || Inside(b)) continue;
            // the last point of the segment still on screen
            float t = 0f;
            for (float k = 0f; k <= 1f; k += 0.01f) if (Inside(System.Numerics.Vector2.Lerp(a, b, k))) t = k;
            exit = System.Numerics.Vector2.Lerp(a, b, t);
            dir = System.Numerics.Vector2.Normalize(b - a);
            break;
        }
        var n = new System.Numerics.Vector2(-dir.Y, dir.X);
        float side = RoadHalfWidth + 0.22f;
        foreach (var s in new[] { n, -n })
            yield return exit + s * (side + (s.Y < -0.3f ? 0.5f : 0f));
    }

    private static void Roads(Raster r, MapPalette pal, List<List<Vector2>> roads, int seed)
    {
        float reach = RoadHalfWidth + 0.25f;
        var segs = new List<(Vector2 A, Vector2 B)>();
        foreach (var road in roads)
            for (int i = 0; i + 1 < road.Count; i++) segs.Add((road[i], road[i + 1]));
        if (segs.Count == 0) return;
        bool snow = pal.Kind == "SnowLand";
        float px = 1f / r.PixelsPerUnit;
        r.Rows(py => RoadRow(r, pal, segs, reach, snow, px, seed, py));
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    private static void RoadRow(Raster r, MapPalette pal, List<(Vector2 A, Vector2 B)> segs, float reach, bool snow, float px, int seed, int py)
    {
        float wy = r.WorldY(py);
        // the segments near this row, and the span of columns they can reach
        var near = new List<(Vector2 A, Vector2 B, float X0, float X1)>();
        foreach (var (a, b) in segs)
            if (wy >= MathF.Min(a.Y, b.Y) - reach && wy <= MathF.Max(a.Y, b.Y) + reach)
                near.Add((a, b, MathF.Min(a.X, b.X) - reach, MathF.Max(a.X, b.X) + reach));
        if (near.Count == 0) return;
        float spanL = near.Min(n => n.X0), spanR = near.Max(n => n.X1);
        int xa = Math.Max(0, (int)r.PixelX(spanL)), xb = Math.Min(r.Width - 1, (int)r.PixelX(spanR) + 1);
        for (int x = xa; x <= xb; x++)
        {
            float wx = r.WorldX(x);
            var p = new Vector2(wx, wy);
            float d = float.MaxValue;
            foreach (var (a, b, x0, x1) in near)
                if (wx >= x0 && wx <= x1) d = MathF.Min(d, RoadBand.SegmentDistance(p, a, b));
            if (d > reach) continue;
            int i = py * r.Width + x;
            // a wobble in the edge so the road does not look ruled
            float wobble = (Noise.Fractal(wx * 1.7f, wy * 1.7f, seed + 51, 2) - 0.5f) * 2f * RoadBand.EdgeWobble;
            float hw = RoadHalfWidth + wobble;
            float outside = d - hw;
            if (outside > 0)
            {
                // trodden margin: the ground darkens toward the road (a snow bank brightens)
                if (snow)
                {
                    r.Blend(i, Tone.White, Smooth(0.16f, 0.02f, outside) * 0.7f);
                    r.Blend(i, pal.GroundDark.Shade(0.2f), Smooth(0.2f, 0.16f, outside) * Smooth(0.1f, 0.2f, outside) * 0.5f);
                }
                else r.Multiply(i, 1 - Smooth(0.2f, 0.0f, outside) * 0.16f);
            }
            float cover = Math.Clamp(-outside / px + 0.5f, 0, 1);
            if (cover <= 0) continue;
            float t = d / hw;
            var c = pal.Road.Mix(pal.RoadDark, Smooth(0.55f, 0.95f, t) * 0.8f);
            float grain = Noise.Fractal(wx * 6f, wy * 6f, seed + 53, 2);
            c = c.Mix(pal.RoadDark, Smooth(0.6f, 0.8f, grain) * 0.35f).Times(0.97f + Noise.Value(wx * 25f, wy * 25f, seed + 55) * 0.06f);
            // two worn wheel ruts
            float rut = Smooth(0.045f, 0.015f, MathF.Abs(d - 0.24f));
            c = c.Mix(pal.RoadDark.Shade(0.15f), rut * 0.35f);
            if (Speck(wx, wy, 0.09f, seed + 57, 0.22f, out float dx, out float dy, out float pick))
            {
                float pd = MathF.Sqrt(dx * dx + dy * dy * 1.4f);
                float rad = 0.012f + pick * 0.012f;
                c = c.Mix(pal.RoadPebble.Shade(0.25f), Smooth(rad + 0.008f, rad, pd) * 0.8f);
                c = c.Mix(pal.Road.Light(0.4f), Smooth(rad * 0.6f, 0, MathF.Sqrt((dx + 0.004f) * (dx + 0.004f) + (dy - 0.004f) * (dy - 0.004f))) * 0.6f);
            }
            // the worn edge: a darker rim with a thin dark line at the very border
            c = c.Mix(pal.RoadEdge, Smooth(hw - 0.09f, hw - 0.02f, d) * 0.85f);
            c = c.Mix(Outline, Smooth(hw - 0.025f, hw, d) * 0.35f);
            r.Blend(i, c, cover);
        }
    }

    private static void Water(Raster r, MapPalette pal, DecorationData d, int seed)
    {
        var rnd = new Random(seed ^ (d.Variant * 977 + (int)(d.Position.X * 100)));
        var blobs = new List<(Vector2 C, float R)>();
        float s = d.Scale;
        blobs.Add((d.Position, 0.75f * s));
        for (int k = 0; k < 3; k++)
        {
            float ang = (float)(rnd.NextDouble() * MathF.Tau);
            float dist = (0.35f + (float)rnd.NextDouble() * 0.35f) * s;
            blobs.Add((d.Position + new Vector2(MathF.Cos(ang) * dist * 1.5f, MathF.Sin(ang) * dist * 0.8f), (0.4f + (float)rnd.NextDouble() * 0.25f) * s));
        }
        float reach = 2.2f * s + 0.3f;
        int x0 = Math.Max(0, (int)r.PixelX(d.Position.X - reach)), x1 = Math.Min(r.Width - 1, (int)r.PixelX(d.Position.X + reach));
        int y0 = Math.Max(0, (int)r.PixelY(d.Position.Y + reach)), y1 = Math.Min(r.Height - 1, (int)r.PixelY(d.Position.Y - reach));
        bool ice = pal.Kind == "SnowLand";
        float px = 1f / r.PixelsPerUnit;
        var pads = Enumerable.Range(0, pal.Kind == "GlassMap" ? 3 : 0)
            .Select(_ => blobs[0].C + new Vector2(((float)rnd.NextDouble() - 0.5f) * s, ((float)rnd.NextDouble() - 0.5f) * s * 0.6f)).ToArray();
        Parallel.For(y0, y1 + 1, py => WaterRow(r, pal, blobs, pads, ice, px, s, seed, x0, x1, py));
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    private static void WaterRow(Raster r, MapPalette pal, List<(Vector2 C, float R)> blobs, Vector2[] pads, bool ice, float px, float s, int seed, int x0, int x1, int py)
    {
        float wy = r.WorldY(py);
        for (int x = x0; x <= x1; x++)
        {
            float wx = r.WorldX(x);
            var p = new Vector2(wx, wy);
            // smooth union of the blobs (squashed vertically: ponds seen from above at an angle)
            float sdf = 0, k = 0.25f, acc = 0;
            foreach (var (c, rad) in blobs)
            {
                var q = p - c;
                q.Y *= 1.45f;
                acc += MathF.Exp(-(q.Length() - rad) / k);
            }
            sdf = -k * MathF.Log(acc);
            if (sdf > 0.3f) continue;
            int i = py * r.Width + x;
            if (sdf > 0)
            {
                r.Blend(i, ice ? Tone.White : pal.Shore, Smooth(0.14f, 0.1f, sdf));
                r.Multiply(i, 1 - Smooth(0.3f, 0.12f, sdf) * Smooth(0.1f, 0.14f, sdf) * 0.12f);
                continue;
            }
            float depth = Smooth(0, -0.7f * s, sdf);
            var w = ice ? Ice.Mix(IceDeep, depth * 0.7f) : pal.Water.Mix(pal.WaterDeep, depth);
            if (ice)
            {
                float crack = Smooth(0.02f, 0.006f, MathF.Abs(Noise.Fractal(wx * 2.5f, wy * 2.5f, seed + 61, 2) - 0.5f));
                w = w.Mix(Tone.White, crack * 0.8f);
            }
            else
            {
                float ripple = MathF.Sin((wx * 1.2f + wy * 3.5f) * 6f + Noise.Value(wx * 2, wy * 2, seed + 63) * 5f);
                w = w.Mix(Tone.White, Smooth(0.93f, 0.99f, ripple) * Smooth(0.6f, 0.3f, depth) * 0.5f);
            }
            w = w.Mix(Tone.White, Smooth(-0.09f, -0.04f, sdf) * Smooth(0, -0.03f, sdf) * 0.5f);
            w = w.Mix(Outline, Smooth(-0.025f, 0, sdf) * 0.45f);
            foreach (var pad in pads)
            {
                var q = p - pad;
                q.Y *= 1.6f;
                float pd = q.Length();
                float notch = MathF.Atan2(q.Y, q.X);
                if (pd < 0.16f && !(notch > 0.2f && notch < 0.75f))
                    w = w.Mix(LilyPad, Smooth(0.15f, 0.13f, pd)).Mix(LilyPadLight, Smooth(0.1f, 0.02f, pd) * 0.6f);
                if (pd < 0.17f && pd > 0.145f) w = w.Mix(Outline, 0.4f);
            }
            r.Blend(i, w, Math.Clamp(-sdf / px + 0.5f, 0, 1));
        }
    }
}
