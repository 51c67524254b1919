using System.Text.Json;

namespace Quorvane.Scripts.Localization;

/// <summary>
/// Reads the authored language files: one JSON file per language, <c>{ "language": "German",
/// "texts": { "key": "text", ... } }</c>. English comes first and is the fallback; the other languages
/// follow in file-name order. A file that cannot be used is left out with one log line naming it; a text
/// a language lacks shows in English (or as its key when English lacks it too); the table says which.
/// </summary>
public static class LocaleFiles
{
    public const string FolderName = "localization";
    private const string English = nameof(SystemLanguage.English);

    /// <summary>The language folder under a content root: content/data/localization.</summary>
    public static string FolderIn(string contentRoot) => Path.Combine(contentRoot, "data", FolderName);

    public static LocaleTable Load(string folder)
    {
        var files = new List<(string File, string Language, List<KeyValuePair<string, string>> Texts, HashSet<string> Reported)>();
        string[] paths;
        try
        {
            paths = Directory.GetFiles(folder, "*.json");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"LOCALIZATION: the folder {folder} cannot be read ({ex.Message}); English with no texts.");
            return new LocaleTable([English], []);
        }
        Array.Sort(paths, StringComparer.Ordinal);
        foreach (var path in paths)
        {
            var file = Path.GetFileName(path);
            var read = ReadFile(path, file);
            if (read is null) continue;
            if (files.Exists(f => f.Language == read.Value.Language))
            {
                Log.Error($"LOCALIZATION {file}: field 'language': {read.Value.Language} is already given by another file; this file is left out.");
                continue;
            }
            files.Add((file, read.Value.Language, read.Value.Texts, read.Value.Reported));
        }

        int englishAt = files.FindIndex(f => f.Language == English);
        if (englishAt < 0)
        {
            Log.Error($"LOCALIZATION: no usable {English}.json in {folder}; English texts show their keys.");
            files.Insert(0, ($"{English}.json", English, new List<KeyValuePair<string, string>>(), new HashSet<string>()));
        }
        else if (englishAt > 0)
        {
            var english = files[englishAt];
            files.RemoveAt(englishAt);
            files.Insert(0, english);
        }

        // English names the keys, in the order written; a translation's own extra keys name nothing to show.
        // Without an English file the keys of the other files stand, and show as themselves in English.
        var keys = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var f in englishAt >= 0 ? files.Take(1) : files)
            foreach (var pair in f.Texts)
                if (seen.Add(pair.Key)) keys.Add(pair.Key);

        var lookups = files.Select(f => f.Texts.ToDictionary(p => p.Key, p => p.Value, StringComparer.Ordinal)).ToList();
        var locales = new List<LocaleData>(keys.Count);
        foreach (var key in keys)
        {
            var texts = new List<string>(files.Count);
            for (int i = 0; i < files.Count; i++)
            {
                if (lookups[i].TryGetValue(key, out var text)) texts.Add(text);
                else texts.Add(lookups[0].TryGetValue(key, out var english) ? english : key);
            }
            locales.Add(new LocaleData(key, texts));
        }
        // English's own gaps show keys, a fault reported now. A translation's gaps read in English, which a
        // player can still follow: the game reports each one when it first shows it, and the key checks of
        // the tests list them all. A translation's extra keys name nothing to show and are left out.
        var standIns = new List<HashSet<string>>(files.Count);
        for (int i = 0; i < files.Count; i++)
        {
            var missing = keys.Where(k => !lookups[i].ContainsKey(k)).ToHashSet(StringComparer.Ordinal);
            standIns.Add(missing);
            if (i == 0 && missing.Count > 0)
                Log.Warning($"LOCALIZATION {files[i].File}: {missing.Count} key(s) missing ({Sample([.. missing])}); their keys show.");
        }
        return new LocaleTable(files.Select(f => f.Language).ToList(), locales, standIns);
    }

    /// <summary>
    /// Reported carries the keys already logged as repeated or not a text, so that Load leaves them
    /// out of its missing-key warning.
    /// </summary>
    private static (string Language, List<KeyValuePair<string, string>> Texts, HashSet<string> Reported)? ReadFile(string path, string file)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException ex)
        {
            // LineNumber counts from zero, hence the added one.
            Log.Error($"LOCALIZATION {file}: not valid JSON (line {ex.LineNumber + 1}); this language is left out.");
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"LOCALIZATION {file}: cannot be read ({ex.Message}); this language is left out.");
            return null;
        }
        // The elements read below belong to the document and become unusable once it is disposed;
        // only strings copied out by GetString are returned.
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"LOCALIZATION {file}: the top level must be an object with 'language' and 'texts'; this language is left out.");
                return null;
            }
            foreach (var prop in root.EnumerateObject())
            {
                // Strict on purpose of the format: a misspelt field such as "text" rejects the
                // whole file instead of being ignored.
                if (prop.Name is not ("language" or "texts"))
                {
                    Log.Error($"LOCALIZATION {file}: unknown field '{prop.Name}'; this language is left out.");
                    return null;
                }
            }
            // The match is exact and case-sensitive, so "german" is refused. LocalizationManager
            // compares saved names with the same enum names.
            if (!root.TryGetProperty("language", out var language) || language.ValueKind != JsonValueKind.String
                || !Enum.GetNames<SystemLanguage>().Contains(language.GetString(), StringComparer.Ordinal))
            {
                Log.Error($"LOCALIZATION {file}: field 'language' must be a language name such as \"English\" or \"German\"; this language is left out.");
                return null;
            }
            if (!root.TryGetProperty("texts", out var texts) || texts.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"LOCALIZATION {file}: field 'texts' must be an object of key and text; this language is left out.");
                return null;
            }
            var list = new List<KeyValuePair<string, string>>();
            var keys = new HashSet<string>(StringComparer.Ordinal);
            var bad = new List<string>();
            foreach (var text in texts.EnumerateObject())
            {
                // The type test runs first, so a value that is not a string does not claim its
                // key: with "a": 5 followed by "a": "x", the text "x" is kept and "a" is still
                // reported.
                if (text.Value.ValueKind != JsonValueKind.String || !keys.Add(text.Name))
                {
                    bad.Add(text.Name);
                    continue;
                }
                list.Add(new(text.Name, text.Value.GetString()!));
            }
            if (bad.Count > 0)
                Log.Error($"LOCALIZATION {file}: field 'texts': {bad.Count} entry(ies) repeated or not a text ({Sample(bad)}); the first text of each key counts.");
            return (language.GetString()!, list, [.. bad]);
        }
    }

    /// <summary>
    /// Keeps log lines short: four keys a, b, c, d give "a, b, c, ...".
    /// </summary>
    private static string Sample(List<string> keys) =>
        string.Join(", ", keys.Take(3)) + (keys.Count > 3 ? ", ..." : "");
}
