namespace Quorvane.Scripts.Localization;

/// <summary>The languages and texts read from a folder of language files.</summary>
public sealed record LocaleTable(List<string> Languages, List<LocaleData> Locales);
