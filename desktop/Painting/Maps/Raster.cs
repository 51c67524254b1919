/*
 * Holds a picture as three floats per pixel, top row first, with the world's origin at its centre.
 * Painters write pixels by index (py * Width + px) through Set, Blend and Multiply, usually inside
 * Rows, while the sprite method places images by world position; ToRgba then converts the result.
 * Each blend works on what is already there, so the order of painting decides what lies on top.
 * Nothing locks the buffer, so a row callback must write only to its own row.
 */
namespace Varnholt.Desktop.Painting.Maps;

/// <summary>A full picture in floating-point straight colour, painted on the CPU a row at a time
/// across the cores, then handed over as RGBA bytes. World y is up, pixel rows go down.</summary>
internal sealed class Raster
{
    public Raster(int width, int height, float pixelsPerUnit)
    {
        Width = width;
        Height = height;
        PixelsPerUnit = pixelsPerUnit;
        Rgb = new float[width * height * 3];
    }

    public int Width { get; }
    public int Height { get; }
    public float PixelsPerUnit { get; }
    public float[] Rgb { get; }

    /// <summary>
    /// Gives the world position of the pixel's centre, hence the 0.5. With Width 200 and 100 pixels
    /// per unit, pixel 0 is at -0.995 and pixel 199 at 0.995.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]

    public float WorldX(int px) => (px + 0.5f) / PixelsPerUnit - Width / PixelsPerUnit / 2;
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public float WorldY(int py) => Height / PixelsPerUnit / 2 - (py + 0.5f) / PixelsPerUnit;
    /// <summary>
    /// Inverse of WorldX; the result is fractional and may lie outside the picture, so callers
    /// clamp it before indexing.
    /// </summary>
    public float PixelX(float wx) => (wx + Width / PixelsPerUnit / 2) * PixelsPerUnit - 0.5f;
    public float PixelY(float wy) => (Height / PixelsPerUnit / 2 - wy) * PixelsPerUnit - 0.5f;

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]

    public void Set(int i, Tone t)
    {
        Rgb[i * 3] = t.R; Rgb[i * 3 + 1] = t.G; Rgb[i * 3 + 2] = t.B;
    }

    /// <summary>
    /// Moves the pixel towards t by the share a: 0 or less changes nothing, and more than 1 counts
    /// as 1, so the colour never overshoots.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]

    public void Blend(int i, Tone t, float a)
    {
        if (a <= 0) return;
        if (a > 1) a = 1;
        int k = i * 3;
        Rgb[k] += (t.R - Rgb[k]) * a;
        Rgb[k + 1] += (t.G - Rgb[k + 1]) * a;
        Rgb[k + 2] += (t.B - Rgb[k + 2]) * a;
    }

    /// <summary>
    /// The product is not limited here; ToByte clamps values above 1 at the end.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]

    public void Multiply(int i, float f)
    {
        int k = i * 3;
        Rgb[k] *= f; Rgb[k + 1] *= f; Rgb[k + 2] *= f;
    }

    /// <summary>Runs <paramref name="row"/> for every pixel row, spread over the cores.</summary>
    public void Rows(Action<int> row) => Parallel.For(0, Height, row);

    /// <summary>Draws straight-alpha RGBA pixels (top row first) scaled about their pivot onto the picture.</summary>
    public void Stamp(byte[] src, int srcStride, int sx, int sy, int sw, int sh, float pivotX, float pivotY,
        float worldX, float worldY, float scale, bool flipX)
    {
        float cx = PixelX(worldX), cy = PixelY(worldY);
        // These hold the full scaled size, which the pivot then divides: 64 pixels at scale 0.5
        // give 32, and pivotX 0.25 puts 8 left of the point and 24 right.
        float halfW = sw * scale, halfH = sh * scale;
        int x0 = Math.Max(0, (int)MathF.Floor(cx - pivotX * halfW)), x1 = Math.Min(Width - 1, (int)MathF.Ceiling(cx + (1 - pivotX) * halfW));
        int y0 = Math.Max(0, (int)MathF.Floor(cy - pivotY * halfH)), y1 = Math.Min(Height - 1, (int)MathF.Ceiling(cy + (1 - pivotY) * halfH));
        if (x1 < x0 || y1 < y0) return;
        // Scale must be above zero, since it is the divisor here.
        float inv = 1f / scale;
        Parallel.For(y0, y1 + 1, py =>
        {
            // Works backwards from picture row to sprite row, so each target pixel takes one
            // sample and enlarging leaves no gaps.
            float v = (py + 0.5f - cy) * inv + pivotY * sh - 0.5f;
            for (int px = x0; px <= x1; px++)
            {
                float u = (px + 0.5f - cx) * inv + pivotX * sw - 0.5f;
                // Mirrors only the lookup; the caller must pass a pivot that is already mirrored,
                // as DecorationStamps does with 1 - Pivot.X.
                if (flipX) u = sw - 1 - u;
                Sample(src, srcStride, sx, sy, sw, sh, u, v, out float r, out float g, out float b, out float a);
                if (a <= 0.002f) continue;
                int k = (py * Width + px) * 3;
                // bilinear samples of straight colour, weighted by alpha, composited over the ground
                Rgb[k] += (r - Rgb[k]) * a;
                Rgb[k + 1] += (g - Rgb[k + 1]) * a;
                Rgb[k + 2] += (b - Rgb[k + 2]) * a;
            }
        });
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private static void Sample(byte[] src, int stride, int sx, int sy, int sw, int sh, float u, float v,
        out float r, out float g, out float b, out float a)
    {
        int u0 = (int)MathF.Floor(u), v0 = (int)MathF.Floor(v);
        float fu = u - u0, fv = v - v0;
        r = g = b = a = 0;
        float wsum = 0;
        for (int j = 0; j < 2; j++)
            for (int i = 0; i < 2; i++)
            {
                int uu = u0 + i, vv = v0 + j;
                // Limits are those of the sprite's own rectangle, so neighbours on the atlas page
                // do not bleed in and the edges fade out.
                if (uu < 0 || vv < 0 || uu >= sw || vv >= sh) continue;
                float w = (i == 0 ? 1 - fu : fu) * (j == 0 ? 1 - fv : fv);
                int k = ((sy + vv) * stride + sx + uu) * 4;
                // Weighting colour by alpha keeps hidden colour out: an opaque red texel and a
                // clear one in equal parts give pure red at alpha 0.5.
                float pa = src[k + 3] / 255f * w;
                r += src[k] / 255f * pa; g += src[k + 1] / 255f * pa; b += src[k + 2] / 255f * pa;
                a += pa;
                wsum += w;
            }
        // Divides the alpha weight back out to return straight colour; the test avoids 0 / 0 on
        // clear samples.
        if (a > 0) { r /= a; g /= a; b /= a; }
        // a is the filtered coverage (texels outside count as transparent)
    }

    public byte[] ToRgba()
    {
        var px = new byte[Width * Height * 4];
        Parallel.For(0, Height, y =>
        {
            for (int x = 0; x < Width; x++)
            {
                int i = y * Width + x;
                px[i * 4] = ToByte(Rgb[i * 3]);
                px[i * 4 + 1] = ToByte(Rgb[i * 3 + 1]);
                px[i * 4 + 2] = ToByte(Rgb[i * 3 + 2]);
                px[i * 4 + 3] = 255;
            }
        });
        return px;
    }

    /// <summary>
    /// Adding 0.5 rounds to the nearest step, so 0.5 becomes 128; the clamp comes before the cast
    /// so that 1.1 gives 255 and does not wrap.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
