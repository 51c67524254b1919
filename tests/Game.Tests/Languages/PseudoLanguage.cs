using Quorvane.Scripts.Localization;

namespace Game.Tests.Languages;

/// <summary>
/// A language for the tests only: every English text wrapped in markers. A label that shows letters
/// outside the markers was written without the language table.
/// </summary>
internal static class PseudoLanguage
{
    public const string Name = "Pseudo";
    public const char Open = '⟦', Close = '⟧';

    /// <summary>Adds the language to the running manager's table and switches to it.</summary>
    public static void Install()
    {
        Add();
        LocalizationManager.CurrentLanguage = Name;
    }

    /// <summary>Adds the language to the running manager's table, last of the list, without switching.</summary>
    public static void Add()
    {
        var manager = LocalizationManager.Instance;
        if (manager._availableLanguages.Contains(Name)) return;
        manager._availableLanguages.Add(Name);
        foreach (var entry in manager._locales) entry.LocalesByLanguages.Add(Open + entry.LocalesByLanguages[0] + Close);
        // Its own name for the settings row, as every language file gives one.
        manager._locales.Add(new LocaleData("language." + Name, [.. Enumerable.Repeat(Name, manager._availableLanguages.Count - 1), Open + Name + Close]));
    }

    /// <summary>
    /// What the text shows outside any markers when that holds a word; else none. Words in
    /// <paramref name="allowed"/> (the key caps: "F", "F1", "LB") may stand outside.
    /// </summary>
    public static string? Unmarked(string text, IReadOnlySet<string> allowed)
    {
        if (Unmarked(text) is not { } outside) return null;
        var words = System.Text.RegularExpressions.Regex.Matches(outside, @"[\p{L}\p{N}]+").Select(m => m.Value);
        return words.All(word => !word.Any(char.IsLetter) || allowed.Contains(word)) ? null : outside;
    }

    /// <summary>What the text shows outside any markers, when that holds a letter; else none.</summary>
    public static string? Unmarked(string text)
    {
        var outside = new System.Text.StringBuilder();
        int depth = 0;
        foreach (char c in text)
        {
            if (c == Open) depth++;
            else if (c == Close) depth = Math.Max(0, depth - 1);
            else if (depth == 0) outside.Append(c);
        }
        return outside.ToString().Any(char.IsLetter) ? outside.ToString().Trim() : null;
    }
}
