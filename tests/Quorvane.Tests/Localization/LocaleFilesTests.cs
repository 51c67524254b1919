using System.Text;
using System.Text.RegularExpressions;
using Quorvane.Scripts.Localization;

namespace Quorvane.Tests.Localization;

public sealed class LocaleFilesTests : IDisposable
{
    private const string English = """{ "language": "English", "texts": { "a": "A", "b": "B" } }""";
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("quorvane-locale-");
    private readonly MemoryLogSink _log = new();

    public LocaleFilesTests() => Log.AddSink(_log);

    public void Dispose()
    {
        Log.RemoveSink(_log);
        _dir.Delete(recursive: true);
    }

    private IEnumerable<string> Problems => _log.Lines.Where(l => l.Level != LogLevel.Info).Select(l => l.Message);

    [Fact]
    public void The_shipped_languages_load_without_a_problem_and_agree_on_keys_and_placeholders()
    {
        var table = LocaleFiles.Load(LocaleFiles.FolderIn(Path.Combine(AppContext.BaseDirectory, "content")));

        Assert.Empty(Problems);
        Assert.Equal(["English", "French", "German", "Portuguese", "Spanish", "Vietnamese"], table.Languages);
        Assert.NotEmpty(table.Locales);
        foreach (var entry in table.Locales)
        {
            Assert.Equal(table.Languages.Count, entry.LocalesByLanguages.Count);
            var placeholders = Placeholders(entry.LocalesByLanguages[0]);
            for (int i = 0; i < entry.LocalesByLanguages.Count; i++)
            {
                var text = entry.LocalesByLanguages[i];
                Assert.False(string.IsNullOrWhiteSpace(text), $"{entry.Key} in {table.Languages[i]} is empty");
                // Composed letters only: the font's Vietnamese glyphs are the precomposed ones.
                Assert.True(text.IsNormalized(NormalizationForm.FormC), $"{entry.Key} in {table.Languages[i]} is not composed");
                Assert.Equal(placeholders, Placeholders(text));
            }
        }
    }

    private static string Placeholders(string text) =>
        string.Join(",", Regex.Matches(text, @"\{\d+\}").Select(m => m.Value).Order(StringComparer.Ordinal));

    [Theory]
    [InlineData("""{ "language": "German", "texts": { "a": "Ä" """, "German.json: not valid JSON")]
    [InlineData("""{ "language": "Klingon", "texts": { "a": "x", "b": "y" } }""", "German.json: field 'language'")]
    [InlineData("""{ "language": 3, "texts": { "a": "x", "b": "y" } }""", "German.json: field 'language'")]
    [InlineData("""{ "language": "German" }""", "German.json: field 'texts'")]
    [InlineData("""{ "language": "German", "title": "Deutsch", "texts": { } }""", "German.json: unknown field 'title'")]
    [InlineData("""[ "German" ]""", "German.json: the top level")]
    [InlineData("""{ "language": "English", "texts": { "a": "x" } }""", "German.json: field 'language': English is already given")]
    public void A_language_file_that_cannot_be_used_is_left_out_with_one_line_naming_it(string german, string problem)
    {
        File.WriteAllText(Path.Combine(_dir.FullName, "English.json"), English);
        File.WriteAllText(Path.Combine(_dir.FullName, "German.json"), german);

        var table = LocaleFiles.Load(_dir.FullName);

        Assert.Equal(["English"], table.Languages);
        Assert.Equal(["A", "B"], table.Locales.Select(l => l.LocalesByLanguages.Single()));
        var line = Assert.Single(Problems);
        Assert.Contains(problem, line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_text_a_language_lacks_shows_in_English_and_the_table_names_it_while_extra_keys_are_left_out()
    {
        File.WriteAllText(Path.Combine(_dir.FullName, "English.json"), English);
        File.WriteAllText(Path.Combine(_dir.FullName, "German.json"), """{ "language": "German", "texts": { "a": "Ä", "old": "Alt" } }""");

        var table = LocaleFiles.Load(_dir.FullName);

        Assert.Equal(["a", "b"], table.Locales.Select(l => l.Key));
        Assert.Equal("Ä,B", string.Join(",", table.Locales.Select(l => l.LocalesByLanguages[1])));
        Assert.Equal([[], ["b"]], table.StandIns!.Select(s => s.Order().ToArray()));
        Assert.Empty(Problems);
    }

    [Theory]
    [InlineData("""{ "a": "Ä", "b": 2 }""", "Ä,B", "not a text (b)")]
    [InlineData("""{ "a": "Ä", "a": "Ö", "b": "Ü" }""", "Ä,Ü", "repeated or not a text (a)")]
    public void A_language_with_gaps_keeps_what_it_has_and_English_fills_the_rest(string texts, string expected, string problem)
    {
        File.WriteAllText(Path.Combine(_dir.FullName, "English.json"), English);
        File.WriteAllText(Path.Combine(_dir.FullName, "German.json"), $$"""{ "language": "German", "texts": {{texts}} }""");

        var table = LocaleFiles.Load(_dir.FullName);

        Assert.Equal(["English", "German"], table.Languages);
        Assert.Equal(expected, string.Join(",", table.Locales.Select(l => l.LocalesByLanguages[1])));
        Assert.Contains(problem, Assert.Single(Problems), StringComparison.Ordinal);
    }

    [Fact]
    public void Without_an_English_file_English_comes_first_anyway_and_shows_the_keys()
    {
        File.WriteAllText(Path.Combine(_dir.FullName, "Vietnamese.json"), """{ "language": "Vietnamese", "texts": { "a": "Chơi" } }""");

        var table = LocaleFiles.Load(_dir.FullName);

        Assert.Equal(["English", "Vietnamese"], table.Languages);
        Assert.Equal(["a", "Chơi"], table.Locales.Single().LocalesByLanguages);
        Assert.Equal(2, Problems.Count()); // no English file; English lacks key a
    }

    [Fact]
    public void A_missing_folder_gives_English_with_no_texts()
    {
        var table = LocaleFiles.Load(Path.Combine(_dir.FullName, "nowhere"));

        Assert.Equal(["English"], table.Languages);
        Assert.Empty(table.Locales);
        Assert.Single(Problems);
    }
}
