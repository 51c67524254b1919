using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Varnholt.Desktop.Rendering;

/// <summary>
/// A small sprite source: named painters drawn once into their own render textures at 2x, filtered.
/// Unknown names give a magenta and black checker with a cross, so a missing picture is never silent.
/// </summary>
public sealed class BasicSpriteSource : ISpriteSource, IDisposable
{
    private const int Supersample = 2;
    private const float PixelsPerUnit = 100f;

    public delegate void Painter(float widthPx, float heightPx);

    private readonly Dictionary<string, (Vector2 Size, Vector2 Pivot, Painter Paint)> _painters = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SpriteFrame> _cache = new(StringComparer.Ordinal);
    private readonly List<RenderTexture2D> _targets = new();
    private SpriteFrame? _fallback;

    public void Add(string name, Vector2 worldSize, Painter paint, Vector2? pivot = null) =>
        _painters[name] = (worldSize, pivot ?? new Vector2(0.5f, 0.5f), paint);

    public bool Has(string name) => _painters.ContainsKey(name);

    /// <summary>
    /// Paints every picture now. Painting must happen outside a frame's drawing: a scissor or camera
    /// active at that moment would clip the picture.
    /// </summary>
    public void PaintAll()
    {
        _fallback ??= Paint(new Vector2(1, 1), new Vector2(0.5f, 0.5f), PaintFallback);
        foreach (var name in _painters.Keys) Get(name);
    }

    public SpriteFrame Get(string name)
    {
        if (_cache.TryGetValue(name, out var frame)) return frame;
        if (!_painters.TryGetValue(name, out var p)) return _fallback ??= Paint(new Vector2(1, 1), new Vector2(0.5f, 0.5f), PaintFallback);
        frame = Paint(p.Size, p.Pivot, p.Paint);
        _cache[name] = frame;
        return frame;
    }

    private SpriteFrame Paint(Vector2 size, Vector2 pivot, Painter paint)
    {
        int w = Math.Max(2, (int)MathF.Ceiling(size.X * PixelsPerUnit * Supersample));
        int h = Math.Max(2, (int)MathF.Ceiling(size.Y * PixelsPerUnit * Supersample));
        var target = Raylib.LoadRenderTexture(w, h);
        _targets.Add(target);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new RColor(0, 0, 0, 0));
        // Separate alpha factors keep a translucent highlight from punching holes into an opaque body.
        Rlgl.SetBlendFactorsSeparate(0x0302, 0x0303, 1, 0x0303, 0x8006, 0x8006);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        paint(w, h);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        return new SpriteFrame(target.Texture, new Rectangle(0, 0, w, h), size, pivot, FlippedY: true);
    }

    private static void PaintFallback(float w, float h)
    {
        int cells = 4;
        float cw = w / cells, ch = h / cells;
        for (int y = 0; y < cells; y++)
            for (int x = 0; x < cells; x++)
                Raylib.DrawRectangleRec(new Rectangle(x * cw, y * ch, cw, ch), (x + y) % 2 == 0 ? new RColor(255, 0, 255, 255) : new RColor(20, 0, 20, 255));
        Raylib.DrawLineEx(new Vector2(0, 0), new Vector2(w, h), w * 0.06f, RColor.White);
        Raylib.DrawLineEx(new Vector2(w, 0), new Vector2(0, h), w * 0.06f, RColor.White);
    }

    public void Dispose()
    {
        foreach (var t in _targets) Raylib.UnloadRenderTexture(t);
        _targets.Clear();
        _cache.Clear();
    }
}
