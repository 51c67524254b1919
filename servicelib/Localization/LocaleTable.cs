namespace Quorvane.Scripts.Localization;

/// <summary>The languages and texts read from a folder of language files. <see cref="StandIns"/> holds, per
/// language, the keys whose text is the English one because the language's file lacks them.</summary>
public sealed record LocaleTable(List<string> Languages, List<LocaleData> Locales, List<HashSet<string>>? StandIns = null);
