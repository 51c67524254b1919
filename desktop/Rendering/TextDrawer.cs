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
    public const int BaseSize = 72;
    private const float Spacing = 0.02f;
    private Font _font;
    private readonly bool _owned;
    private readonly LabelPage _labels = new();

    /// <summary>Told of every text drawn, when the window watches for a still picture.</summary>
    public PictureFingerprint? Fingerprint { get; set; }

    public TextDrawer(string fontPath)
    {
        if (File.Exists(fontPath))
        {
            var codepoints = Codepoints();
            _font = Raylib.LoadFontEx(fontPath, BaseSize, codepoints, codepoints.Length);
            _owned = true;
            Raylib.GenTextureMipmaps(ref _font.Texture);
            Raylib.SetTextureFilter(_font.Texture, TextureFilter.Trilinear);
        }
        else
        {
            Varnholt.Engine.Core.Log.Warning($"Font {fontPath} is missing; using the built-in font.");
            _font = Raylib.GetFontDefault();
        }
    }

    public Font Font => _font;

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
        float lineHeight = size * 1.1f;
        float top = centerY - lines.Length * lineHeight / 2f;
        for (int i = 0; i < lines.Length; i++)
        {
            var m = Measure(lines[i], size);
            float x = align switch { TextAlign.Left => anchorX, TextAlign.Right => anchorX - m.X, _ => anchorX - m.X / 2f };
            Draw(lines[i], new Vector2(x, top + i * lineHeight + (lineHeight - m.Y) / 2f), size, color, outline, outlineWidth);
        }
    }

    /// <summary>Breaks text into lines that fit <paramref name="width"/> at <paramref name="size"/>.</summary>
    public string Wrap(string text, float size, float width)
    {
        var result = new System.Text.StringBuilder();
        foreach (var paragraph in text.Split('\n'))
        {
            if (result.Length > 0) result.Append('\n');
            var line = new System.Text.StringBuilder();
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && Measure(candidate, size).X > width)
                {
                    result.Append(line).Append('\n');
                    line.Clear().Append(word);
                }
                else
                {
                    line.Clear().Append(candidate);
                }
            }
            result.Append(line);
        }
        return result.ToString();
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++) list.Add(c);
        for (int c = 0xA0; c <= 0x24F; c++) list.Add(c);     // Latin-1, Extended-A and -B
        for (int c = 0x300; c <= 0x323; c++) list.Add(c);    // combining accents
        for (int c = 0x1EA0; c <= 0x1EF9; c++) list.Add(c);  // Vietnamese
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2026, 0x2022, 0x20AC, 0x2605, 0x2606]);
        return list.ToArray();
    }

    public void Dispose()
    {
        _labels.Dispose();
        if (_owned) Raylib.UnloadFont(_font);
    }
}
