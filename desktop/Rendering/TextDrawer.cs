using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Varnholt.Desktop.Rendering;

/// <summary>
/// Text in the bundled font, loaded with the Latin and Vietnamese ranges our texts use, mipmapped so it stays
/// smooth from large titles down to small labels.
/// </summary>
public sealed class TextDrawer : IDisposable
{
    public const int BaseSize = FontMetrics.BaseSize;
    private const float Spacing = FontMetrics.Spacing;
    private Font _font;
    private readonly bool _owned;
    private readonly LabelPage _labels = new();

    /// <summary>Told of every text drawn, when the window watches for a still picture.</summary>
    public PictureFingerprint? Fingerprint { get; set; }

    public TextDrawer(string fontPath)
    {
        if (File.Exists(fontPath))
        {
            var codepoints = FontAtlasCharacters.All.ToArray();
            _font = Raylib.LoadFontEx(fontPath, BaseSize, codepoints, codepoints.Length);
            _owned = true;
            Raylib.GenTextureMipmaps(ref _font.Texture);
            Raylib.SetTextureFilter(_font.Texture, TextureFilter.Trilinear);
            Metrics = FontMetrics.Load(fontPath);
        }
        else
        {
            Varnholt.Engine.Core.Log.Warning($"Font {fontPath} is missing; using the built-in font.");
            _font = Raylib.GetFontDefault();
        }
    }

    public Font Font => _font;

    /// <summary>The font's letter widths as the headless checks read them, for fitting labels; none without the font file.</summary>
    public FontMetrics? Metrics { get; }

    /// <summary>Hears the texture of every draw, when the window counts them.</summary>
    public TextureSwitchCounter? Counter { get; set; }

    public Vector2 Measure(string text, float size) => Raylib.MeasureTextEx(_font, text, size, size * Spacing);

    /// <summary>Draws text with its top-left corner at <paramref name="pos"/>, with an optional outline.</summary>
    public void Draw(string text, Vector2 pos, float size, RColor color, RColor outline, float outlineWidth)
    {
        if (string.IsNullOrEmpty(text) || size < 1f) return;
        Counter?.Use(_font.Texture.Id);
        float spacing = size * Spacing;
        if (outlineWidth > 0.3f && outline.A > 0)
        {
            for (int i = 0; i < 8; i++)
            {
                float a = i * MathF.PI / 4f;
                var o = new Vector2(MathF.Cos(a), MathF.Sin(a)) * outlineWidth;
                Raylib.DrawTextEx(_font, text, pos + o, size, spacing, outline);
            }
        }
        Raylib.DrawTextEx(_font, text, pos, size, spacing, color);
    }

    /// <summary>
    /// Draws text aligned horizontally on <paramref name="anchorX"/> and centred vertically on
    /// <paramref name="centerY"/>. Text seen before comes from the label page as one picture, outline
    /// included; new text is drawn glyph by glyph this frame and put on the page at the next one.
    /// </summary>
    public void DrawAligned(string text, float anchorX, float centerY, float size, TextAlign align, RColor color, RColor outline, float outlineWidth)
    {
        if (string.IsNullOrEmpty(text) || size < 1f) return;
        Fingerprint?.Add(text, anchorX, centerY, size, color);
        if (_labels.TryDraw(text, anchorX, centerY, size, align, color, outline, outlineWidth, Counter)) return;
        DrawAlignedGlyphs(text, anchorX, centerY, size, align, color, outline, outlineWidth);
    }

    /// <summary>Puts the texts asked for last frame on the label page; call before anything of the frame is drawn.</summary>
    public void PrepareLabels() => _labels.Prepare(this);

    /// <summary>Empties the label page, so the texts of the next frame are placed on it afresh, in their drawing order.</summary>
    public void ForgetLabels() => _labels.Forget(this);

    /// <summary>Whether something drawn since the last <see cref="PrepareLabels"/> was new text, drawn glyph by glyph.</summary>
    public bool LabelsWanted => _labels.HasWanted;

    internal void DrawAlignedGlyphs(string text, float anchorX, float centerY, float size, TextAlign align, RColor color, RColor outline, float outlineWidth)
    {
        var lines = text.Split('\n');
        float lineHeight = size * FontMetrics.LineHeight;
        float top = centerY - lines.Length * lineHeight / 2f;
        for (int i = 0; i < lines.Length; i++)
        {
            var m = Measure(lines[i], size);
            float x = align switch { TextAlign.Left => anchorX, TextAlign.Right => anchorX - m.X, _ => anchorX - m.X / 2f };
            Draw(lines[i], new Vector2(x, top + i * lineHeight + (lineHeight - m.Y) / 2f), size, color, outline, outlineWidth);
        }
    }

    public void Dispose()
    {
        _labels.Dispose();
        if (_owned) Raylib.UnloadFont(_font);
    }
}
