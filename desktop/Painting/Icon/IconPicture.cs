using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Varnholt.Desktop.Painting.Icon;

/// <summary>Paints the icon at one size into pixels (straight alpha, top row first). Needs a window's GL context.</summary>
internal static class IconPicture
{
    private const int Supersample = 4;

    /// <summary>The icon at each size, painted through one drawer (its shader is built once).</summary>
    public static List<byte[]> Render(IReadOnlyList<int> sizes)
    {
        using var drawer = new CellDrawer();
        return sizes.Select(size => Render(size, drawer)).ToList();
    }

    private static unsafe byte[] Render(int size, CellDrawer drawer)
    {
        int scratch = size * Supersample;
        var list = new VertexList();
        var ink = new Ink();
        ink.Begin(list, scratch, Supersample, seed: 1);
        GameIcon.Paint(ink, size);

        var target = Raylib.LoadRenderTexture(scratch, scratch);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();
        drawer.Draw(list.Vertices.ToArray(), list.Count, scratch, scratch);
        Rlgl.EnableBackfaceCulling();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();

        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageFlipVertical(ref image);
        var premultiplied = new ReadOnlySpan<byte>(image.Data, scratch * scratch * 4).ToArray();
        Raylib.UnloadImage(image);
        Raylib.UnloadRenderTexture(target);
        return Downsample(premultiplied, scratch, Supersample);
    }

    /// <summary>Averages each block of samples (the painting is premultiplied, so plain averages blend the
    /// edges right) and gives back straight alpha, as icon files want it.</summary>
    private static byte[] Downsample(byte[] premultiplied, int scratch, int factor)
    {
        int size = scratch / factor, samples = factor * factor;
        var result = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                int r = 0, g = 0, b = 0, a = 0;
                for (int sy = 0; sy < factor; sy++)
                    for (int sx = 0; sx < factor; sx++)
                    {
                        int i = (((y * factor + sy) * scratch) + x * factor + sx) * 4;
                        r += premultiplied[i]; g += premultiplied[i + 1]; b += premultiplied[i + 2]; a += premultiplied[i + 3];
                    }
                int o = (y * size + x) * 4;
                result[o + 3] = (byte)((a + samples / 2) / samples);
                if (a == 0) continue;
                result[o] = (byte)Math.Min(255, r * 255 / a);
                result[o + 1] = (byte)Math.Min(255, g * 255 / a);
                result[o + 2] = (byte)Math.Min(255, b * 255 / a);
            }
        return result;
    }

    /// <summary>Gives the window the icon in the sizes a desktop picks from (title bar, task bar, switcher).</summary>
    public static unsafe void SetAsWindowIcon()
    {
        int[] sizes = [16, 32, 48, 64];
        var pictures = Render(sizes);
        var handles = pictures.Select(p => System.Runtime.InteropServices.GCHandle.Alloc(p, System.Runtime.InteropServices.GCHandleType.Pinned)).ToArray();
        try
        {
            var images = stackalloc Image[sizes.Length];
            for (int i = 0; i < sizes.Length; i++)
                images[i] = new Image
                {
                    Data = (void*)handles[i].AddrOfPinnedObject(), Width = sizes[i], Height = sizes[i],
                    Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
                };
            Raylib.SetWindowIcons(images, sizes.Length);
        }
        finally
        {
            foreach (var h in handles) h.Free();
        }
    }
}
