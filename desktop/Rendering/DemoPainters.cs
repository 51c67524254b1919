using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Varnholt.Desktop.Rendering;

/// <summary>A handful of painted pictures for the engine demo scene. They are painted when that scene is
/// built (it asks the library to prepare them), not at every start of the game.</summary>
public static class DemoPainters
{
    public static BasicSpriteSource Create()
    {
        var s = new BasicSpriteSource();
        s.Add("demo/ground", new Vector2(19.2f, 10.8f), PaintGround);
        s.Add("demo/blob/red", new Vector2(1.2f, 1.2f), (w, h) => PaintBlob(w, h, new RColor(214, 72, 64, 255), new RColor(150, 40, 40, 255)));
        s.Add("demo/blob/blue", new Vector2(1.2f, 1.2f), (w, h) => PaintBlob(w, h, new RColor(70, 130, 220, 255), new RColor(40, 80, 160, 255)));
        s.Add("demo/blob/gold", new Vector2(1.2f, 1.2f), (w, h) => PaintBlob(w, h, new RColor(240, 190, 60, 255), new RColor(190, 130, 30, 255)));
        s.Add("demo/ring", new Vector2(1.6f, 1.6f), PaintRing);
        s.Add("demo/button", new Vector2(3.6f, 1.2f), PaintButton);
        return s;
    }

    private static readonly RColor Outline = new(34, 26, 24, 255);

    private static void PaintGround(float w, float h)
    {
        Raylib.DrawRectangleGradientV(0, 0, (int)w, (int)h, new RColor(120, 176, 84, 255), new RColor(86, 140, 64, 255));
        var rng = new Random(7);
        for (int i = 0; i < 420; i++)
        {
            float x = (float)rng.NextDouble() * w, y = (float)rng.NextDouble() * h;
            Raylib.DrawCircleV(new Vector2(x, y), 3 + (float)rng.NextDouble() * 7, new RColor(70, 128, 56, 90));
        }
    }

    private static void PaintBlob(float w, float h, RColor body, RColor shade)
    {
        var c = new Vector2(w / 2, h * 0.52f);
        float r = w * 0.36f;
        Raylib.DrawEllipse((int)c.X, (int)(h * 0.9f), r * 0.9f, r * 0.22f, new RColor(0, 0, 0, 70));
        Raylib.DrawCircleV(c, r + w * 0.035f, Outline);
        Raylib.DrawCircleV(c, r, shade);
        Raylib.DrawCircleV(c - new Vector2(r * 0.12f, r * 0.12f), r * 0.86f, body);
        Raylib.DrawCircleV(c - new Vector2(r * 0.4f, r * 0.42f), r * 0.22f, new RColor(255, 255, 255, 120));
        for (int side = -1; side <= 1; side += 2)
        {
            var eye = c + new Vector2(side * r * 0.32f, -r * 0.1f);
            Raylib.DrawCircleV(eye, r * 0.16f, RColor.White);
            Raylib.DrawCircleV(eye + new Vector2(r * 0.04f, 0), r * 0.08f, Outline);
        }
    }

    private static void PaintRing(float w, float h)
    {
        var c = new Vector2(w / 2, h / 2);
        Raylib.DrawRing(c, w * 0.36f, w * 0.48f, 0, 360, 96, Outline);
        Raylib.DrawRing(c, w * 0.39f, w * 0.45f, 0, 360, 96, new RColor(255, 214, 90, 255));
    }

    private static void PaintButton(float w, float h)
    {
        var r = new Rectangle(w * 0.02f, h * 0.06f, w * 0.96f, h * 0.86f);
        Raylib.DrawRectangleRounded(r, 0.5f, 16, Outline);
        var inner = new Rectangle(r.X + h * 0.06f, r.Y + h * 0.06f, r.Width - h * 0.12f, r.Height - h * 0.16f);
        Raylib.DrawRectangleRounded(inner, 0.5f, 16, new RColor(64, 150, 90, 255));
        Raylib.DrawRectangleRounded(inner with { Height = inner.Height * 0.5f }, 0.5f, 16, new RColor(110, 200, 130, 255));
    }
}
