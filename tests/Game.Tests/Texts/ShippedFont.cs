namespace Game.Tests.Texts;

/// <summary>The bundled font's letter widths and the shipped language files, read once for the text checks.</summary>
internal static class ShippedFont
{
    public static readonly string Content = Path.Combine(AppContext.BaseDirectory, "content");

    public static FontMetrics Metrics { get; } =
        FontMetrics.Load(Path.Combine(Content, "fonts", "Quicksand-Bold.ttf")) ?? throw new InvalidOperationException("the bundled font cannot be read");

    public static string LanguageFolder => Quorvane.Scripts.Localization.LocaleFiles.FolderIn(Content);

    /// <summary>The language names of the shipped files, English first.</summary>
    public static IEnumerable<object[]> Languages() =>
        Quorvane.Scripts.Localization.LocaleFiles.Load(LanguageFolder).Languages.Select(l => new object[] { l });

    /// <summary>Why the window could not draw a character as a letter of its own, or none when it can.</summary>
    public static string? Missing(int codepoint) =>
        !FontAtlasCharacters.Contains(codepoint) ? "is not in the font atlas"
        : !Metrics.Has(codepoint) ? "is not in the font"
        : null;
}
