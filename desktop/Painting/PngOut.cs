using Raylib_cs;

namespace Varnholt.Desktop.Painting;

/// <summary>Writes pictures to PNG files for looking at painters' work outside the game.</summary>
public static class PngOut
{
    public static unsafe bool Write(byte[] rgba, int w, int h, string path)
    {
        fixed (byte* p = rgba)
        {
            var img = new Image { Data = p, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return Raylib.ExportImage(img, path);
        }
    }

    /// <summary>Exports a render texture the right way up.</summary>
    public static bool Write(RenderTexture2D rt, string path)
    {
        var img = Raylib.LoadImageFromTexture(rt.Texture);
        Raylib.ImageFlipVertical(ref img);
        bool ok = Raylib.ExportImage(img, path);
        Raylib.UnloadImage(img);
        return ok;
    }
}
