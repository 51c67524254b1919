/*
 * Fills a raster with the base ground of a map, choosing red, snow or meadow details from the
 * palette's kind. Paint first works out slow noise on a coarse grid, then runs Row for each pixel
 * row; Row blends the grid, adds grain, sets the base colour and lets one details method blend
 * marks over it. The grid arrays are finished before the rows start and are only read from then
 * on, so rows can run in parallel. Variation comes from hashed noise and the seed, so equal inputs
 * paint the same ground.
 */
using static Varnholt.Desktop.Painting.Palette;

namespace Varnholt.Desktop.Painting.Maps;

/// <summary>The plain ground of each map kind: broad patches of light and shade, a fine grain, and the
/// small scattered details that keep a large field from looking flat (tufts and flowers, pebbles and
/// cracks, wind ripples and sparkles).</summary>
internal static class GroundPainter
{
    private static readonly Tone FlowerHeart = Tone.Hex("#ffe680");
    private static readonly Tone SnowSparkle = Tone.Hex("#9fc4e8");

    public static void Paint(Raster r, MapPalette pal, int seed)
    {
        bool snow = pal.Kind == "SnowLand", red = pal.Kind == "RedLand";
        // the broad patches vary slowly: work them out on a coarse grid and blend between its points
        const int step = 4;
        // The two extra points per axis give the last pixels a right and lower neighbour to blend
        // towards. With Width 10, gw is 4: pixel 9 falls in cell 2 and reads points 2 and 3.
        int gw = r.Width / step + 2, gh = r.Height / step + 2;
        var grid = new Tone[gw * gh];
        // two more slow fields per map kind ride along in the grid: where cracks may show and how strata bend
        var slowA = new float[gw * gh];
        var slowB = new float[gw * gh];
        // Each pass writes only its own grid row, so no lock is needed, and Parallel.For returns
        // only when the whole grid is ready for Row.
        Parallel.For(0, gh, gy =>
        {
            float wy = r.WorldY(gy * step);
            for (int gx = 0; gx < gw; gx++)
            {
                float wx = r.WorldX(gx * step);
                float big = Noise.Fractal(wx * 0.32f, wy * 0.32f, seed, 3);
                float mid = Noise.Fractal(wx * 1.3f, wy * 1.3f, seed + 7, 2);
                var c = pal.Ground;
                // Light comes in above 0.52 and dark below 0.46, so a value between them gets
                // neither. The dark call gives its edges in falling order: 0.3 or less is full
                // strength, 0.46 or more is none.
                c = c.Mix(pal.GroundLight, Smooth(0.52f, 0.7f, big) * 0.8f);
                c = c.Mix(pal.GroundDark, Smooth(0.46f, 0.3f, big) * 0.75f);
                c = c.Mix(pal.GroundDark, Smooth(0.55f, 0.75f, mid) * 0.25f);
                grid[gy * gw + gx] = c;
                slowA[gy * gw + gx] = Noise.Fractal(wx * 0.4f, wy * 0.4f, seed + 31, 2);
                slowB[gy * gw + gx] = Noise.Fractal(wx * (snow ? 0.7f : 0.6f), wy * (snow ? 0.7f : 0.6f), seed + (snow ? 41 : 37), 2);
            }
        });
        r.Rows(py => Row(r, pal, seed, grid, slowA, slowB, gw, step, snow, red, py));
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    private static void Row(Raster r, MapPalette pal, int seed, Tone[] grid, float[] slowA, float[] slowB, int gw, int step, bool snow, bool red, int py)
    {
        {
            float wy = r.WorldY(py);
            int gy = py / step;
            float fy = (py % step) / (float)step;
            for (int px = 0; px < r.Width; px++)
            {
                float wx = r.WorldX(px);
                int i = py * r.Width + px;
                int gx = px / step;
                float fx = (px % step) / (float)step;
                var top = grid[gy * gw + gx].Mix(grid[gy * gw + gx + 1], fx);
                var bottom = grid[(gy + 1) * gw + gx].Mix(grid[(gy + 1) * gw + gx + 1], fx);
                var c = top.Mix(bottom, fy);
                int g00 = gy * gw + gx;
                float a = Lerp2(slowA, g00, gw, fx, fy), b = Lerp2(slowB, g00, gw, fx, fy);
                float grain = Noise.Value(wx * 14f, wy * 14f, seed + 13);
                // Grain runs from 0 to 1, so brightness moves between 0.965 and 1.035 of the
                // blended colour.
                c = c.Times(0.965f + grain * 0.07f);
                // The base must be set before the details, because they blend into whatever the
                // pixel already holds.
                r.Set(i, c);
                if (red) RedDetails(r, i, wx, wy, pal, seed, a, b);
                else if (snow) SnowDetails(r, i, wx, wy, pal, seed, b);
                else MeadowDetails(r, i, wx, wy, pal, seed);
            }
        }
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]

    private static void MeadowDetails(Raster r, int i, float wx, float wy, MapPalette pal, int seed)
    {
        // tufts: little dark blades with a lit tip, one per lucky cell
        if (Speck(wx, wy, 0.16f, seed + 21, 0.1f, out float dx, out float dy))
        {
            float blade = BladeMask(dx, dy, 0.05f);
            r.Blend(i, pal.GroundDark.Shade(0.25f), blade * 0.75f);
        }
        if (Speck(wx, wy, 0.42f, seed + 23, 0.06f, out dx, out dy, out float pick))
        {
            float d = MathF.Sqrt(dx * dx + dy * dy);
            // The pick belongs to the cell, so all pixels of a flower share one colour. With five
            // colours, 0.5 gives index 2; the remainder keeps the index inside the array, which
            // must not be empty.
            var flower = pal.Flowers[(int)(pick * pal.Flowers.Length) % pal.Flowers.Length];
            r.Blend(i, flower, Smooth(0.026f, 0.016f, d));
            r.Blend(i, FlowerHeart, Smooth(0.01f, 0.004f, d));
        }
    }

    /// <summary>
    /// Blends four neighbouring grid points, i being the upper left one; i + gw + 1 must still lie
    /// inside the array.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]

    private static float Lerp2(float[] g, int i, int gw, float fx, float fy)
    {
        float top = g[i] + (g[i + 1] - g[i]) * fx;
        float bottom = g[i + gw] + (g[i + gw + 1] - g[i + gw]) * fx;
        return top + (bottom - top) * fy;
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]

    private static void RedDetails(Raster r, int i, float wx, float wy, MapPalette pal, int seed, float crackArea, float bend)
    {
        // cracks: thin dark lines along the ridges of a noise field, only in some areas
        if (crackArea > 0.55f)
        {
            float n = Noise.Fractal(wx * 2.2f, wy * 2.2f, seed + 33, 2);
            // The noise crosses 0.5 along winding contours, and closeness to 0.5 gives the crack
            // its width: full within 0.008, gone at 0.022. The area fade below starts at the same
            // 0.55 as the test above, so cracks fade out instead of ending at a hard edge.
            float line = Smooth(0.022f, 0.008f, MathF.Abs(n - 0.5f));
            r.Blend(i, pal.GroundDark.Shade(0.3f), line * Smooth(0.55f, 0.65f, crackArea) * 0.7f);
        }
        if (Speck(wx, wy, 0.22f, seed + 35, 0.12f, out float dx, out float dy, out float pick))
        {
            float rad = 0.02f + pick * 0.025f;
            float d = MathF.Sqrt(dx * dx * 0.8f + dy * dy * 1.6f);
            r.Blend(i, pal.Rock.Shade(0.35f), Smooth(rad + 0.012f, rad, d) * 0.85f);
            // The highlight's centre sits 0.3 of the radius to the left and up (y is up), so the
            // pebble looks lit from that side.
            r.Blend(i, pal.Rock.Light(0.2f), Smooth(rad * 0.7f, rad * 0.3f, MathF.Sqrt((dx + rad * 0.3f) * (dx + rad * 0.3f) + (dy - rad * 0.3f) * (dy - rad * 0.3f))) * 0.8f);
        }
        // faint layered strata
        float strata = MathF.Sin(wy * 5.5f + bend * 6f);
        // The sine runs along y, giving bands about 1.14 units apart, and bend shifts its phase by
        // up to 6 radians to make them wave. Only crests above 0.85 show.
        r.Blend(i, pal.GroundLight, Smooth(0.85f, 0.98f, strata) * 0.18f);
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]

    private static void SnowDetails(Raster r, int i, float wx, float wy, MapPalette pal, int seed, float bend)
    {
        // Crests run aslant because x and y both feed the phase; bend, from the slow grid, keeps
        // them from being straight.
        float ripple = MathF.Sin(wx * 3.1f + wy * 1.2f + bend * 7f);
        r.Blend(i, pal.GroundDark, Smooth(0.8f, 0.97f, ripple) * 0.22f);
        if (Speck(wx, wy, 0.2f, seed + 43, 0.06f, out float dx, out float dy))
        {
            float d = MathF.Sqrt(dx * dx + dy * dy);
            r.Blend(i, SnowSparkle, Smooth(0.018f, 0.008f, d) * 0.6f);
        }
        if (Speck(wx, wy, 0.6f, seed + 45, 0.05f, out dx, out dy, out float pick))
        {
            // a few dark pebbles and twigs poking through
            float d = MathF.Sqrt(dx * dx + dy * dy * 2f);
            r.Blend(i, pick > 0.5f ? pal.Rock.Shade(0.4f) : pal.Trunk, Smooth(0.03f, 0.018f, d) * 0.8f);
        }
    }

    /// <summary>True when this cell of the scatter grid holds a speck; gives the offset from its centre.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    internal static bool Speck(float wx, float wy, float cell, int seed, float chance, out float dx, out float dy) =>
        Speck(wx, wy, cell, seed, chance, out dx, out dy, out _);

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]

    internal static bool Speck(float wx, float wy, float cell, int seed, float chance, out float dx, out float dy, out float pick)
    {
        // Floor keeps cells even across zero: -0.1 with cell 0.2 gives cell -1, where a plain cast
        // would give 0 and merge the two middle cells.
        int cx = (int)MathF.Floor(wx / cell), cy = (int)MathF.Floor(wy / cell);
        dx = dy = 0;
        pick = Noise.Cell(cx, cy, seed + 3);
        // About the given share of cells pass. On false the offsets stay 0, which would read as a
        // speck's exact centre, so callers must test the result first.
        if (Noise.Cell(cx, cy, seed) > chance) return false;
        // The centre lies between 0.25 and 0.75 of the cell. A pixel tests only its own cell, so a
        // mark reaching no further than a quarter cell from its centre is never cut at a border.
        float ox = (0.25f + 0.5f * Noise.Cell(cx, cy, seed + 1)) * cell;
        float oy = (0.25f + 0.5f * Noise.Cell(cx, cy, seed + 2)) * cell;
        dx = wx - (cx * cell + ox);
        dy = wy - (cy * cell + oy);
        return true;
    }

    /// <summary>A small tuft of three grass blades around the origin (y up), as coverage.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    private static float BladeMask(float dx, float dy, float h)
    {
        float best = 0;
        for (int b = -1; b <= 1; b++)
        {
            float lean = b * 0.45f;
            float t = Math.Clamp(dy / h, 0, 1);
            float cx = lean * dy;
            // Half the blade's width shrinks from 0.01 at the root to 0.002 at height h and stays
            // there for the taller middle blade.
            float half = 0.008f * (1 - t) + 0.002f;
            float d = MathF.Abs(dx - b * 0.01f - cx);
            float inside = dy >= 0 && dy <= h * (b == 0 ? 1.2f : 0.9f) ? Smooth(half + 0.004f, half, d) : 0;
            // Taking the largest value, not the sum, keeps coverage within 1 where blades overlap
            // near the root.
            best = MathF.Max(best, inside);
        }
        return best;
    }

    /// <summary>0 at <paramref name="e0"/>, 1 at <paramref name="e1"/>, smooth between (either order).</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    internal static float Smooth(float e0, float e1, float x)
    {
        // With falling edges both differences change sign, so the ratio still runs from 0 to 1:
        // edges 0.46 and 0.3 with x 0.42 give t 0.25 and a result of about 0.16. The edges must
        // differ, as their difference is the divisor.
        float t = Math.Clamp((x - e0) / (e1 - e0), 0, 1);
        return t * t * (3 - 2 * t);
    }
}
