using System.Buffers.Binary;
using System.Text;

namespace Varnholt.Engine.Ui;

/// <summary>
/// The widths of a TrueType font's letters, read from the file itself (character map and horizontal
/// metrics), so text can be measured and fitted without a window. The window rasterises the font once at
/// <see cref="BaseSize"/> pixels, keeps each advance as whole pixels of that size and draws it scaled,
/// with <see cref="Spacing"/> of the size between letters; the widths here follow the same rounding, so a
/// text measured here is as wide as the one drawn.
/// </summary>
public sealed class FontMetrics
{
    public const int BaseSize = 72;
    public const float Spacing = 0.02f;
    /// <summary>Lines of one label sit this many font sizes apart.</summary>
    public const float LineHeight = 1.1f;

    private readonly Dictionary<int, int> _advances;
    private readonly int _fallbackAdvance;

    private FontMetrics(Dictionary<int, int> advances)
    {
        _advances = advances;
        _fallbackAdvance = advances.GetValueOrDefault('?');
    }

    /// <summary>The font in a file, or none with one log line when the file is missing or not a TrueType font.</summary>
    public static FontMetrics? Load(string path)
    {
        try
        {
            return Read(File.ReadAllBytes(path));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            Log.Warning($"FONT {Path.GetFileName(path)}: cannot be read as a TrueType font ({ex.Message}); texts are not measured.");
            return null;
        }
    }

    /// <summary>Whether the font draws this character (it has a glyph of its own for it).</summary>
    public bool Has(int codepoint) => _advances.ContainsKey(codepoint);

    /// <summary>The characters the font draws.</summary>
    public IEnumerable<int> Characters => _advances.Keys;

    /// <summary>The width of one line of text at a font size, in the same units as the size.</summary>
    public float Width(ReadOnlySpan<char> line, float size)
    {
        long units = 0;
        int count = 0;
        foreach (var rune in line.EnumerateRunes())
        {
            // A character the font lacks is drawn as its question mark.
            units += _advances.TryGetValue(rune.Value, out var a) ? a : _fallbackAdvance;
            count++;
        }
        if (count == 0) return 0f;
        return units * (size / BaseSize) + (count - 1) * size * Spacing;
    }

    private static FontMetrics Read(byte[] data)
    {
        var span = (ReadOnlySpan<byte>)data;
        int tables = U16(span, 4);
        int cmap = -1, hhea = -1, hmtx = -1;
        for (int i = 0; i < tables; i++)
        {
            int record = 12 + i * 16;
            var tag = Encoding.ASCII.GetString(data, record, 4);
            int offset = (int)U32(span, record + 8);
            switch (tag)
            {
                case "cmap": cmap = offset; break;
                case "hhea": hhea = offset; break;
                case "hmtx": hmtx = offset; break;
            }
        }
        if (cmap < 0 || hhea < 0 || hmtx < 0) throw new InvalidDataException("no cmap, hhea or hmtx table");

        int ascent = I16(span, hhea + 4), descent = I16(span, hhea + 6), metrics = U16(span, hhea + 34);
        // The rasteriser scales the font so that ascent to descent spans the pixel size.
        float scale = (float)BaseSize / (ascent - descent);
        var advances = new Dictionary<int, int>();
        foreach (var (codepoint, glyph) in CharacterMap(span, cmap))
        {
            if (glyph == 0) continue;
            int entry = Math.Min(glyph, metrics - 1);
            advances[codepoint] = (int)(U16(span, hmtx + entry * 4) * scale);
        }
        return new FontMetrics(advances);
    }

    /// <summary>Unicode character to glyph, from the full-range map when the font has one, else the basic one.</summary>
    private static IEnumerable<(int Codepoint, int Glyph)> CharacterMap(ReadOnlySpan<byte> span, int cmap)
    {
        int count = U16(span, cmap + 2), basic = -1, full = -1;
        for (int i = 0; i < count; i++)
        {
            int record = cmap + 4 + i * 8;
            int platform = U16(span, record), encoding = U16(span, record + 2);
            int offset = cmap + (int)U32(span, record + 4);
            int format = U16(span, offset);
            bool unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!unicode) continue;
            if (format == 12) full = offset;
            else if (format == 4) basic = offset;
        }
        var pairs = new List<(int, int)>();
        if (full >= 0) ReadFormat12(span, full, pairs);
        else if (basic >= 0) ReadFormat4(span, basic, pairs);
        else throw new InvalidDataException("no Unicode character map");
        return pairs;
    }

    private static void ReadFormat4(ReadOnlySpan<byte> s, int at, List<(int, int)> pairs)
    {
        int segments = U16(s, at + 6) / 2;
        int ends = at + 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, ranges = deltas + segments * 2;
        for (int i = 0; i < segments; i++)
        {
            int end = U16(s, ends + i * 2), start = U16(s, starts + i * 2);
            int delta = I16(s, deltas + i * 2), rangeAt = ranges + i * 2, range = U16(s, rangeAt);
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (range == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    glyph = U16(s, rangeAt + range + (c - start) * 2);
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                pairs.Add((c, glyph));
            }
        }
    }

    private static void ReadFormat12(ReadOnlySpan<byte> s, int at, List<(int, int)> pairs)
    {
        long groups = U32(s, at + 12);
        for (long i = 0; i < groups; i++)
        {
            int g = at + 16 + (int)i * 12;
            long start = U32(s, g), end = U32(s, g + 4), glyph = U32(s, g + 8);
            for (long c = start; c <= end && c <= 0x10FFFF; c++) pairs.Add(((int)c, (int)(glyph + c - start)));
        }
    }

    private static int U16(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt16BigEndian(s[at..]);
    private static int I16(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadInt16BigEndian(s[at..]);
    private static uint U32(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt32BigEndian(s[at..]);
}
