using Raylib_cs;

namespace Varnholt.Desktop.Rendering;

/// <summary>
/// A render texture with a colour buffer only. Raylib's own comes with a depth buffer as large as the
/// picture, which flat 2D painting never reads: for a 2048x2048 page that is 16 MB held for nothing.
/// </summary>
internal static class ColorTarget
{
    public static unsafe RenderTexture2D Load(int width, int height)
    {
        uint fbo = Rlgl.LoadFramebuffer();
        if (fbo == 0) return Raylib.LoadRenderTexture(width, height);
        Rlgl.EnableFramebuffer(fbo);
        uint texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(fbo, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(fbo);
        Rlgl.DisableFramebuffer();
        var target = new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
        if (complete) return target;
        Raylib.UnloadRenderTexture(target);
        return Raylib.LoadRenderTexture(width, height);
    }
}
