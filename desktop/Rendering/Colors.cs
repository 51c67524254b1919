using RColor = Raylib_cs.Color;

namespace Varnholt.Desktop.Rendering;

public static class Colors
{
    public static RColor ToRaylib(this Varnholt.Engine.Rendering.Color c) => new(
        (byte)Math.Clamp(c.R * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(c.G * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(c.B * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(c.A * 255f + 0.5f, 0f, 255f));
}
