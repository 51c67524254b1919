using System.Globalization;
using Quorvane.Scripts.Localization;

namespace Varnholt.Game.Framework.Texts;

/// <summary>
/// Every text a player reads goes through here: a key of the language table in, the text of the current
/// language out. A key the current language lacks reads in English (the language files fill the gaps); a
/// key no table knows shows as itself (a developer's slip the key checks catch) and is reported once. Numbers are written with invariant
/// digits, as the game always has, so a language changes words and word order, never the numbers.
/// </summary>
public static class Words
{
    // The current world's reported keys and the stand-ins of the language files it read.
    private sealed class Held
    {
        public readonly HashSet<string> Reported = new(StringComparer.Ordinal);
        public Dictionary<string, HashSet<string>>? StandIns;
    }

    private static Held S => WorldState.Current.Get<Held>();

    // The shipped English, read once for the whole program: it never changes while the game runs.
    private static readonly Lazy<Dictionary<string, string>> ShippedEnglish = new(ReadShippedEnglish);

    /// <summary>The key's text in the current language.</summary>
    public static string Of(string key)
    {
        // A text without letters ("100%", "+50", "3 / 12") reads the same in every language.
        if (!key.Any(char.IsLetter)) return key;
        if (Singleton<LocalizationManager>.Instance is { } manager && manager.TryResolve(key, out var text))
        {
            NoteStandIn(key);
            return text;
        }
        // Only a table that could not be read lacks a shipped key, and that was reported when it was read.
        if (English.TryGetValue(key, out var english)) return english;
        ReportOnce(key, $"LOCALIZATION: no text for '{key}' in any language; the key shows.");
        return key;
    }

    /// <summary>The key's text with {0}, {1}... filled in; a <see cref="Term"/> value is looked up too.</summary>
    public static string Format(string key, params object?[] args) => FillIn(key, Of(key), args);

    /// <summary>
    /// A catalog row's text: the row's own (English) text in English, else the table's text of its key,
    /// else the row's text again; with {0}... filled in when values are given.
    /// </summary>
    public static string FormatCatalog(string key, string authored, params object?[] args)
    {
        string text = authored;
        if (LocalizationManager.CurrentLanguageIndex != 0 && Singleton<LocalizationManager>.Instance is { } manager
            && manager.TryResolve(key, out var translated) && !NoteStandIn(key))
            text = translated;
        return args.Length == 0 ? text : FillIn(key, text, args);
    }

    private static string FillIn(string key, string text, object?[] args)
    {
        try { return string.Format(CultureInfo.InvariantCulture, text, args); }
        catch (FormatException)
        {
            ReportOnce(key + "\u0000format", $"LOCALIZATION: the text of '{key}' does not fit its {args.Length} value(s): \"{text}\"; it shows unfilled.");
            return text;
        }
    }

    // True, with one line the first time, when the current language's file lacks the key and the table
    // holds the English text in its place.
    private static bool NoteStandIn(string key)
    {
        var language = LocalizationManager.CurrentLanguage;
        if (S.StandIns is not { } standIns || !standIns.TryGetValue(language, out var gaps) || !gaps.Contains(key)) return false;
        ReportOnce(language + "\u0000" + key, $"LOCALIZATION: no {language} text for '{key}'; the English text stands in.", LogLevel.Info);
        return true;
    }

    /// <summary>Writes the term into the label and keeps it in the player's language from now on.</summary>
    public static void Show(this UiText label, Term term) => label.Show(AsIs, term);

    /// <summary>The key of the text "{0}": a label that shows one <see cref="Term"/> as it is.</summary>
    public const string AsIs = "common.as_is";

    /// <summary>Writes the key's text into the label and keeps it in the player's language from now on.</summary>
    public static void Show(this UiText label, string key, params object?[] args)
    {
        ArgumentNullException.ThrowIfNull(label);
        var keyed = label.GetComponent<KeyedText>() ?? label.Object.AddComponent<KeyedText>();
        keyed.Write(label, key, args);
    }

    /// <summary>Writes the term into a map label and keeps it in the player's language from now on.</summary>
    public static void Show(this TextLabel label, Term term) => label.Show(AsIs, term);

    /// <summary>Writes the key's text into a map label and keeps it in the player's language from now on.</summary>
    public static void Show(this TextLabel label, string key, params object?[] args)
    {
        ArgumentNullException.ThrowIfNull(label);
        var keyed = label.GetComponent<KeyedText>() ?? label.Object.AddComponent<KeyedText>();
        keyed.Write(label, key, args);
    }

    // Pieces built without the whole game, or a content folder without language files: the shipped English.
    private static Dictionary<string, string> English => ShippedEnglish.Value;

    private static Dictionary<string, string> ReadShippedEnglish()
    {
        var table = LocaleFiles.Load(LocaleFiles.FolderIn(Path.Combine(AppContext.BaseDirectory, "content")));
        var english = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var entry in table.Locales)
            if (entry.LocalesByLanguages.Count > 0) english.TryAdd(entry.Key, entry.LocalesByLanguages[0]);
        return english;
    }

    /// <summary>The keys each language's file lacks (their English text stands in), as the files were read.</summary>
    public static void UseStandIns(LocaleTable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        var standIns = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        for (int i = 0; i < table.Languages.Count && table.StandIns is { } gaps && i < gaps.Count; i++) standIns[table.Languages[i]] = gaps[i];
        S.StandIns = standIns;
    }

    private static void ReportOnce(string key, string line, LogLevel level = LogLevel.Warning)
    {
        if (!S.Reported.Add(key)) return;
        if (level == LogLevel.Info) Log.Info(line); else Log.Warning(line);
    }
}
