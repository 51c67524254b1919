using Quorvane.Scripts.Localization;

namespace Game.Tests.Texts;

/// <summary>Every letter of every shipped language file can be drawn: it is in the font and in the window's font atlas.</summary>
public sealed class LanguageFileLettersTests
{
    [Fact]
    public void Every_letter_of_every_language_is_in_the_font_and_the_atlas()
    {
        var table = LocaleFiles.Load(ShippedFont.LanguageFolder);
        var faults = new List<string>();
        foreach (var entry in table.Locales)
            for (int i = 0; i < table.Languages.Count; i++)
                foreach (var rune in entry.LocalesByLanguages[i].EnumerateRunes())
                    if (rune.Value != '\n' && ShippedFont.Missing(rune.Value) is { } why)
                        faults.Add($"{table.Languages[i]} {entry.Key}: '{rune}' (U+{rune.Value:X4}) {why}");
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(30)));
    }

    [Theory]
    [InlineData("ệởữặấầẩẫậắằẳẵếềểễốồổỗộớờởỡợứừửữựỳỵỷỹđơưĐƠƯ", "Vietnamese")]
    [InlineData("äöüßÄÖÜẞ„“", "German")]
    [InlineData("àâæçéèêëîïôœùûüÿÀÂÇÉÈÊÎÔŒÙÛ«»’", "French")]
    [InlineData("áéíóúñüÁÉÍÓÚÑ¿¡", "Spanish")]
    [InlineData("ãõâêôáéíóúàçÃÕÂÊÔÁÉÍÓÚÀÇ", "Portuguese")]
    public void The_bundled_font_has_every_letter_of_the_languages_we_write(string letters, string language)
    {
        var missing = letters.EnumerateRunes().Where(r => ShippedFont.Missing(r.Value) is not null).Select(r => r.ToString()).ToList();
        Assert.True(missing.Count == 0, $"{language}: {string.Concat(missing)}");
    }
}
