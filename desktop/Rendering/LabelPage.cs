using System.Numerics;
using Raylib_cs;
using Varnholt.Desktop.Painting;
using RColor = Raylib_cs.Color;

namespace Varnholt.Desktop.Rendering;

/// <summary>
/// Texts drawn once, outline and all, into one shared page, then shown as a single picture each: a crowd
/// of labels costs a quad each instead of nine passes of glyphs, and every label comes from the same
/// texture. Sizes are kept in half-pixel steps and colours without their opacity (the opacity tints the
/// picture), so fading or gently scaling texts reuse their entry. A full page starts over.
/// </summary>
internal sealed class LabelPage : IDisposable
{
    public const int PageSize = 2048;
    private const int MaxQueued = 512;
    private const float LineSpacing = 1.1f;

    private readonly record struct Key(string Text, int HalfPixels, uint Fill, uint Outline, int OutlineQuarters, TextAlign Align);

    /// <summary>Where a text lies on the page, in page pixels, and the size it was drawn at.</summary>
    private readonly record struct Entry(Rectangle Rect, float Size, float Pad, float BlockWidth);

    private readonly Dictionary<Key, Entry> _entries = new();
    private readonly HashSet<Key> _wanted = new();
    private RenderTexture2D _page;
    private bool _hasPage;
    private int _x, _y, _shelf;

    public int Count => _entries.Count;

    /// <summary>Whether texts drawn glyph by glyph since the last <see cref="Prepare"/> wait to be put on the page.</summary>
    public bool HasWanted => _wanted.Count > 0;

    public bool TryDraw(string text, float anchorX, float centerY, float size, TextAlign align, RColor color, RColor outline, float outlineWidth, TextureSwitchCounter? counter)
    {
        bool outlined = outlineWidth > 0.3f && outline.A > 0;
        byte opacity = Math.Max(color.A, outlined ? outline.A : (byte)0);
        if (opacity == 0) return true;
        var key = MakeKey(text, size, align, color, outline, outlined ? outlineWidth : 0f, opacity);
        if (!_entries.TryGetValue(key, out var e))
        {
            if (_wanted.Count < MaxQueued) _wanted.Add(key);
            return false;
        }
        float scale = size / e.Size;
        float blockX = align switch
        {
            TextAlign.Left => anchorX,
            TextAlign.Right => anchorX - e.BlockWidth * scale,
            _ => anchorX - e.BlockWidth * scale / 2f,
        };
        int lines = LineCount(text);
        float top = centerY - lines * size * LineSpacing / 2f;
        var r = e.Rect;
        // Render textures are stored upside down: the source rectangle is flipped.
        var src = new Rectangle(r.X, PageSize - r.Y - r.Height, r.Width, -r.Height);
        var dest = new Rectangle(blockX - e.Pad * scale, top - e.Pad * scale, r.Width * scale, r.Height * scale);
        counter?.Use(_page.Texture.Id);
        Raylib.DrawTexturePro(_page.Texture, src, dest, Vector2.Zero, 0f, new RColor((byte)255, (byte)255, (byte)255, opacity));
        return true;
    }

    public void Prepare(TextDrawer drawer)
    {
        if (_wanted.Count == 0) return;
        if (!_hasPage)
        {
            _page = ColorTarget.Load(PageSize, PageSize);
            Raylib.SetTextureFilter(_page.Texture, TextureFilter.Bilinear);
            _hasPage = true;
            Clear(drawer, all: true);
        }
        Raylib.BeginTextureMode(_page);
        // Separate alpha factors keep the page's alpha right where an outline and its fill overlap.
        Rlgl.SetBlendFactorsSeparate(Rl.SrcAlpha, Rl.OneMinusSrcAlpha, Rl.One, Rl.OneMinusSrcAlpha, Rl.FuncAdd, Rl.FuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        foreach (var key in _wanted)
        {
            if (_entries.ContainsKey(key)) continue;
            if (!Place(drawer, key))
            {
                // The page is full: start it over; what is still on screen comes back over the next frames.
                Raylib.EndBlendMode();
                Raylib.EndTextureMode();
                Clear(drawer, all: true);
                Raylib.BeginTextureMode(_page);
                Raylib.BeginBlendMode(BlendMode.CustomSeparate);
                if (!Place(drawer, key)) break; // larger than the page itself: it stays drawn glyph by glyph
            }
        }
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        _wanted.Clear();
    }

    private bool Place(TextDrawer drawer, Key key)
    {
        float size = key.HalfPixels / 2f;
        float outlineWidth = key.OutlineQuarters / 4f;
        var lines = key.Text.Split('\n');
        float width = 0f;
        foreach (var line in lines) width = MathF.Max(width, drawer.Measure(line, size).X);
        float lineHeight = size * LineSpacing;
        float pad = MathF.Ceiling(outlineWidth) + 2f;
        int w = (int)MathF.Ceiling(width + 2 * pad), h = (int)MathF.Ceiling(lines.Length * lineHeight + 2 * pad);
        if (w > PageSize || h > PageSize) return false;
        if (_x + w > PageSize) { _x = 0; _y += _shelf; _shelf = 0; }
        if (_y + h > PageSize) return false;
        var rect = new Rectangle(_x, _y, w, h);
        _x += w + 1;
        _shelf = Math.Max(_shelf, h + 1);
        var fill = Unpack(key.Fill);
        var outline = Unpack(key.Outline);
        float anchor = key.Align switch { TextAlign.Left => 0f, TextAlign.Right => width, _ => width / 2f };
        drawer.DrawAlignedGlyphs(key.Text, rect.X + pad + anchor, rect.Y + pad + lines.Length * lineHeight / 2f, size, key.Align, fill, outline, outlineWidth);
        _entries[key] = new Entry(rect, size, pad, width);
        return true;
    }

    /// <summary>Empties the page: every text is drawn glyph by glyph again and put back in the order it is next drawn.</summary>
    public void Forget(TextDrawer drawer)
    {
        if (_hasPage) Clear(drawer, all: true);
        else _entries.Clear();
        _wanted.Clear();
    }

    private void Clear(TextDrawer drawer, bool all)
    {
        _entries.Clear();
        _x = _y = _shelf = 0;
        if (!all) return;
        Raylib.BeginTextureMode(_page);
        Raylib.ClearBackground(new RColor(0, 0, 0, 0));
        Raylib.EndTextureMode();
    }

    private static Key MakeKey(string text, float size, TextAlign align, RColor color, RColor outline, float outlineWidth, byte opacity)
    {
        // Colours are kept relative to the strongest opacity, which tints the picture when it is drawn.
        static uint Pack(RColor c, byte opacity) => (uint)c.R | (uint)c.G << 8 | (uint)c.B << 16 | (uint)Math.Min(255, c.A * 255 / opacity) << 24;
        return new Key(text, Math.Max(2, (int)MathF.Round(size * 2f)), Pack(color, opacity), outlineWidth > 0f ? Pack(outline, opacity) : 0u,
            (int)MathF.Round(outlineWidth * 4f), align);
    }

    private static RColor Unpack(uint v) => new((byte)v, (byte)(v >> 8), (byte)(v >> 16), (byte)(v >> 24));

    private static int LineCount(string text)
    {
        int n = 1;
        foreach (char c in text) if (c == '\n') n++;
        return n;
    }

    public void Dispose()
    {
        if (_hasPage) Raylib.UnloadRenderTexture(_page);
        _hasPage = false;
    }
}
