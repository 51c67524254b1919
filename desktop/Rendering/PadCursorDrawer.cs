using System.Numerics;
using Raylib_cs;
using Varnholt.Desktop.Host;

namespace Varnholt.Desktop.Rendering;

/// <summary>While the pad has the pointer: a ring around the target the cursor sits on (the focus) and the cursor itself.</summary>
public static class PadCursorDrawer
{
    private static readonly Raylib_cs.Color Ring = new(255, 214, 64, 255);
    private static readonly Raylib_cs.Color Shade = new(30, 20, 10, 200);

    public static void Draw(InputState input, PixelRect picture)
    {
        if (!input.PadInUse) return;
        var cursor = input.PadCursor;
        var p = ToPixels(cursor.Position, picture);
        float r = MathF.Max(8f, picture.Height * 0.014f);
        if (cursor.Focus is { } focus)
        {
            var c = ToPixels(focus.Center, picture);
            var half = focus.HalfSize * new Vector2(picture.Width, picture.Height);
            var rect = new Rectangle(c.X - half.X - 6, c.Y - half.Y - 6, 2 * half.X + 12, 2 * half.Y + 12);
            Raylib.DrawRectangleRoundedLinesEx(rect, 0.3f, 8, 6f, Shade);
            Raylib.DrawRectangleRoundedLinesEx(rect, 0.3f, 8, 3f, Ring);
            // On a target the dot steps aside to the ring's corner, so it hides no caption.
            p = new Vector2(rect.X + rect.Width, rect.Y + rect.Height);
            r *= 0.7f;
        }
        Raylib.DrawCircleV(p, r + 2f, Shade);
        Raylib.DrawCircleV(p, r, Ring);
        Raylib.DrawCircleV(p, r * 0.4f, Shade);
    }

    private static Vector2 ToPixels(Vector2 normalized, PixelRect picture) =>
        new(picture.X + normalized.X * picture.Width, picture.Y + normalized.Y * picture.Height);
}
