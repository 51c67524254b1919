namespace Game.Tests.Texts;

/// <summary>How a label's text is fitted into its box, measured with the bundled font.</summary>
public sealed class TextFitTests
{
    private static FontMetrics Font => ShippedFont.Metrics;

    public static TheoryData<string, string, float, float, bool, float, int, bool> Cases => new()
    {
        // what it covers, text, box width, box height, wraps, expected size share (0 = below the floor), lines, fits
        { "a short text keeps its size", "Play", 300f, 60f, false, 1f, 1, true },
        { "a long caption shrinks on one line", "Nächstes Level", 200f, 50f, false, -1f, 1, true },
        { "a wrapping text breaks into lines first", "Willkommen im Reich, Hüterin der Türme", 400f, 200f, true, 1f, 2, true },
        { "a tall box lets a caption break", "Kostenlose Edelsteine", 230f, 120f, false, 1f, 2, true },
        { "a caption a little too wide shrinks on one line before it breaks", "Überraschungswellen aus", 360f, 120f, false, -1f, 1, true },
        { "a word too long for any line shrinks below the floor", "Turmverbesserungsmöglichkeiten", 120f, 50f, true, 0f, 1, false },
        { "explicit lines in a low box shrink together", "Ja\nNein", 300f, 60f, false, -1f, 2, true },
    };

    [Theory]
    // text, box width, the lines it must break into
    [InlineData("Cung thủ bắn từng loạt tên. - Mở khóa ở màn 1", 470f, "Cung thủ bắn từng loạt tên.|- Mở khóa ở màn 1")]
    [InlineData("Chaque appel rapporte des pièces !", 550f, "Chaque appel rapporte des|pièces !")]
    public void No_line_starts_or_ends_on_a_lone_sign(string text, float width, string lines)
    {
        Assert.Equal(lines, TextFit.Wrap(Font, text, 40f, width).Replace('\n', '|'));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Text_fits_its_box(string covers, string text, float width, float height, bool wrap, float share, int lines, bool fits)
    {
        const float size = 40f;
        var fit = TextFit.Fit(Font, text, size, width, height, wrap, TextFit.Floor(size));
        Assert.True(fits == fit.Fits, $"{covers}: fits {fit.Fits} at {fit.Size}");
        Assert.True(lines == fit.Lines, $"{covers}: {fit.Lines} lines: {fit.Text}");
        if (share == 1f) Assert.Equal(size, fit.Size);
        else if (share < 0f) Assert.InRange(fit.Size, TextFit.Floor(size), size - 0.5f);
        else Assert.True(fit.Size < TextFit.Floor(size), covers);
        // Whatever the case, nothing is wider than the box, and a text of several lines is no taller.
        Assert.True(TextFit.MaxWidth(Font, fit.Text, fit.Size) <= width + 0.5f, $"{covers}: {fit.Width} > {width}");
        if (fit.Lines > 1) Assert.True(fit.Lines * fit.Size * FontMetrics.LineHeight <= height + 0.5f, covers);
        Assert.Equal(text.Replace("\n", " "), fit.Text.Replace("\n", " "));
    }

    [Fact]
    public void Widths_grow_with_the_text_and_the_size_and_stacked_marks_take_no_extra_room()
    {
        Assert.Equal(2 * Font.Width("Tower", 40f), Font.Width("Tower", 80f), 3);
        Assert.True(Font.Width("Towers", 40f) > Font.Width("Tower", 40f));
        // Vietnamese letters with two marks are letters of their own, as wide as their base letters or close.
        Assert.InRange(Font.Width("ệ", 40f), Font.Width("e", 40f) - 1f, Font.Width("e", 40f) + 1f);
        Assert.Equal(0f, Font.Width("", 40f));
    }
}
