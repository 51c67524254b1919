using System.Text.Json;
using System.Text.RegularExpressions;
using Game.Tests.Campaign;
using Varnholt.Game.Heroes;

namespace Game.Tests.Languages;

/// <summary>
/// The shipped language files against the English one: every key in every language, every placeholder of
/// the English text in each translation, nothing a language has that English dropped, and the English
/// file's catalog texts letter for letter as the catalogs have them.
/// </summary>
public sealed class LanguageFilesTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "content", "data", "localization");

    private static Dictionary<string, string> Texts(string file)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(Folder, file)), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        return doc.RootElement.GetProperty("texts").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString() ?? "", StringComparer.Ordinal);
    }

    private static string Language(string file)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(Folder, file)), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        return doc.RootElement.GetProperty("language").GetString() ?? "";
    }

    private static string Placeholders(string text) =>
        string.Join(",", Regex.Matches(text, @"\{\d+\}").Select(m => m.Value).Distinct().Order(StringComparer.Ordinal));

    private static List<string> TranslationFiles() =>
        [.. Directory.GetFiles(Folder, "*.json").Select(f => Path.GetFileName(f)).Where(f => f != "English.json").Order(StringComparer.Ordinal)];

    public static TheoryData<string> Translations() => new(TranslationFiles());

    [Theory]
    [MemberData(nameof(Translations))]
    public void A_translation_has_every_English_key_with_its_placeholders_and_no_other(string file)
    {
        var english = Texts("English.json");
        var texts = Texts(file);

        var missing = english.Keys.Where(k => !texts.ContainsKey(k)).ToList();
        var stale = texts.Keys.Where(k => !english.ContainsKey(k)).ToList();
        var placeholders = english.Where(e => texts.TryGetValue(e.Key, out var t) && Placeholders(t) != Placeholders(e.Value))
            .Select(e => $"{e.Key}: English \"{e.Value}\" has {{{Placeholders(e.Value)}}}, {file} \"{texts[e.Key]}\" has {{{Placeholders(texts[e.Key])}}}").ToList();
        var empty = texts.Where(t => english.ContainsKey(t.Key) && string.IsNullOrWhiteSpace(t.Value) && !string.IsNullOrWhiteSpace(english[t.Key])).Select(t => t.Key).ToList();

        var report = new List<string>();
        if (missing.Count > 0) report.Add($"{missing.Count} key(s) missing:\n  " + string.Join("\n  ", missing.Select(k => $"{k} = \"{english[k]}\"")));
        if (stale.Count > 0) report.Add($"{stale.Count} key(s) English does not have:\n  " + string.Join("\n  ", stale));
        if (placeholders.Count > 0) report.Add($"{placeholders.Count} text(s) with other placeholders:\n  " + string.Join("\n  ", placeholders));
        if (empty.Count > 0) report.Add($"{empty.Count} empty text(s): " + string.Join(", ", empty));
        Assert.True(report.Count == 0, $"{file}:\n" + string.Join("\n", report));
    }

    [Fact]
    public void Every_language_file_names_its_language_in_its_own_words_for_the_settings_row()
    {
        var english = Texts("English.json");
        var languages = Directory.GetFiles(Folder, "*.json").Select(f => Language(Path.GetFileName(f))).ToList();

        Assert.All(languages, l => Assert.True(english.ContainsKey("language." + l), $"no \"language.{l}\" for the settings row"));
        // The name a language goes by is its own, in every file: a player lost in a foreign language finds theirs.
        foreach (var file in TranslationFiles())
        {
            var texts = Texts(file);
            foreach (var l in languages)
                if (texts.TryGetValue("language." + l, out var name)) Assert.Equal(english["language." + l], name);
        }
    }

    [Fact]
    public void The_English_file_holds_every_catalog_text_letter_for_letter()
    {
        using var w = new CampaignWorld(startScene: null);
        var data = TheDataManager.Instance!;
        var rows = new List<(string Key, string Text)>();
        foreach (var t in data.TOWER_DATA_MANAGER!.MY_LIST) rows.AddRange([(t.NameKey, t.strTowerName), (t.ContentKey, t.strContent)]);
        foreach (var e in data.ENEMY_DATA_MANAGER!.MY_LIST) rows.AddRange([(e.NameKey, e.strName), (e.ContentKey, e.strContent)]);
        foreach (var u in data.UPGRADE_DATA_MANAGER!.MY_LIST) rows.AddRange([(u.NameKey, u.strName), (u.ContentKey, u.strContent)]);
        foreach (var a in data.ABILITY_CATALOG!.All) rows.AddRange([(a.NameKey, a.strName), (a.ContentKey, a.strContent)]);
        foreach (var p in data.SELLING_SKILL_MANAGER!.MY_LIST.Concat<SellingProduct>(data.SELLING_TOWER_MANAGER!.MY_LIST)
                     .Concat(data.SELLING_GEMPACK_MANAGER!.MY_LIST).Concat(data.SELLING_COINPACK_MANAGER!.MY_LIST))
            rows.AddRange([(p.NameKey, p.strName), (p.ContentKey, p.strContent)]);
        foreach (var h in HeroCatalog.Load(w.World.Services.ContentRoot).MY_LIST)
            rows.AddRange([(h.NameKey, h.strName), (h.RoleKey, h.strRole), (h.AbilityKey, h.strAbility), (h.PassiveKey, h.strPassive),
                (h.AbilityTextTerm(0).Key, h.strAbilityText), (h.AbilityNameTerm(1).Key, h.strAbility2), (h.AbilityTextTerm(1).Key, h.strAbility2Text)]);
        var tips = data.TIP_MANAGER!;
        for (int i = 0; i < tips.iTotal; i++) rows.Add((tips.GetTipTerm(i).Key, tips.LIST_TIPS[i]));

        var english = Texts("English.json");
        var wrong = rows.Where(r => r.Text.Any(char.IsLetter) && (!english.TryGetValue(r.Key, out var t) || t != r.Text))
            .Select(r => $"{r.Key}: catalog \"{r.Text}\", English.json " + (english.TryGetValue(r.Key, out var t) ? $"\"{t}\"" : "nothing")).ToList();
        Assert.True(rows.Count > 200, $"only {rows.Count} catalog texts read");
        Assert.True(wrong.Count == 0, "English.json and the catalogs disagree:\n" + string.Join("\n", wrong));
    }
}
