using System.Text;

namespace Varnholt.Engine.Ui;

/// <summary>
/// Fits a label's text into its box: at its own size when it fits, otherwise a little smaller step by step
/// down to a floor, breaking it into lines wherever the box is tall enough for them (always, for a label
/// that wraps). A caption that does not wrap first shrinks a little on its one line, since a button's two
/// lines of small text read worse than one a fifth smaller. A text that still does not fit at the floor
/// shrinks further, so nothing is ever drawn outside its box; the text checks report those.
/// </summary>
public static class TextFit
{
    /// <summary>A text shrinks to at most this share of its size before it counts as not fitting.</summary>
    public const float FloorShare = 0.6f;
    /// <summary>Below this size (canvas units, 1080 high) a text is hard to read; small labels keep their own size as floor.</summary>
    public const float SmallestReadable = 20f;
    /// <summary>How far a caption that does not wrap shrinks on one line before it may break into two.</summary>
    public const float OneLineShare = 0.8f;
    private const float Step = 0.95f, Tiny = 6f;
    /// <summary>Room for the rounding of drawn letters.</summary>
    private const float Slack = 0.5f;

    public static float Floor(float size) => MathF.Max(size * FloorShare, MathF.Min(size, SmallestReadable));

    /// <summary>
    /// Fits <paramref name="text"/> at <paramref name="size"/> into a box. <paramref name="floor"/> is the
    /// smallest size that still counts as fitting. A box with no width leaves the text as it is.
    /// </summary>
    public static FittedText Fit(FontMetrics font, string text, float size, float width, float height, bool wrap, float floor)
    {
        if (text.Length == 0 || width <= 0f || size <= 0f) return new(text, size, LineCount(text), 0f, true);
        floor = MathF.Min(floor, size);
        if (!wrap)
            for (float s = size; s >= MathF.Max(floor, size * OneLineShare); s *= Step)
                if (TryAt(font, text, s, width, height, wrap: false, lines: false, out var oneLine)) return oneLine;
        for (float s = size; ; s *= Step)
        {
            bool last = s <= floor;
            if (last) s = floor;
            if (TryAt(font, text, s, width, height, wrap, lines: true, out var fitted)) return fitted with { Fits = true };
            if (last) break;
        }
        for (float s = floor * Step; s > Tiny; s *= Step)
            if (TryAt(font, text, s, width, height, wrap, lines: true, out var small)) return small with { Fits = false };
        var tiny = wrap ? Wrap(font, text, Tiny, width) : text;
        return new(tiny, Tiny, LineCount(tiny), MaxWidth(font, tiny, Tiny), false);
    }

    /// <param name="lines">Whether the text may be broken into more lines than it has.</param>
    private static bool TryAt(FontMetrics font, string text, float s, float width, float height, bool wrap, bool lines, out FittedText fitted)
    {
        float lineHeight = s * FontMetrics.LineHeight;
        // One line is drawn centred on its box and may stand a little taller than it; several need the room.
        bool Room(int n) => n == 1 || n * lineHeight <= height + Slack;
        int count = LineCount(text);
        float w = MaxWidth(font, text, s);
        if (w <= width + Slack && Room(count))
        {
            fitted = new(text, s, count, w, true);
            return true;
        }
        if (lines && (wrap || Room(count + 1)))
        {
            var broken = Wrap(font, text, s, width);
            int brokenCount = LineCount(broken);
            float bw = MaxWidth(font, broken, s);
            if (bw <= width + Slack && Room(brokenCount))
            {
                fitted = new(broken, s, brokenCount, bw, true);
                return true;
            }
        }
        fitted = default;
        return false;
    }

    /// <summary>
    /// Breaks text at spaces into lines no wider than <paramref name="width"/>; a word wider than that stays
    /// whole. A dash standing alone goes to the next line with the word after it, and a mark standing alone
    /// (French "!" or ":") stays with the word before it, so no line starts or ends on a lone sign.
    /// </summary>
    public static string Wrap(FontMetrics font, string text, float size, float width)
    {
        var result = new StringBuilder(text.Length + 8);
        var line = new StringBuilder();
        foreach (var paragraph in text.Split('\n'))
        {
            if (result.Length > 0) result.Append('\n');
            line.Clear();
            foreach (var word in Words(paragraph))
            {
                if (line.Length > 0)
                {
                    int mark = line.Length;
                    line.Append(' ').Append(word);
                    if (font.Width(line.ToString(), size) <= width + Slack) continue;
                    line.Length = mark;
                    result.Append(line).Append('\n');
                    line.Clear();
                }
                line.Append(word);
            }
            result.Append(line);
        }
        return result.ToString();
    }

    /// <summary>The pieces a line may break between: words, with lone dashes and marks joined to their neighbours.</summary>
    private static List<string> Words(string paragraph)
    {
        var words = new List<string>();
        string? pendingDash = null;
        foreach (var word in paragraph.Split(' '))
        {
            if (word is "-" or "\u2013" or "\u2014" or "\u00AB")
            {
                pendingDash = pendingDash is null ? word : pendingDash + " " + word;
                continue;
            }
            var piece = pendingDash is null ? word : pendingDash + " " + word;
            pendingDash = null;
            if (words.Count > 0 && piece.Length is > 0 and <= 2 && piece.All(c => c is '!' or '?' or ':' or ';' or '\u00BB'))
                words[^1] += " " + piece;
            else
                words.Add(piece);
        }
        if (pendingDash is not null)
        {
            if (words.Count > 0) words[^1] += " " + pendingDash;
            else words.Add(pendingDash);
        }
        return words;
    }

    public static float MaxWidth(FontMetrics font, string text, float size)
    {
        float max = 0f;
        foreach (var line in text.AsSpan().EnumerateLines()) max = MathF.Max(max, font.Width(line, size));
        return max;
    }

    private static int LineCount(string text)
    {
        int n = 1;
        foreach (var c in text) if (c == '\n') n++;
        return n;
    }
}
