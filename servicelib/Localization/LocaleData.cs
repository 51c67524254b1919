namespace Quorvane.Scripts.Localization;

/// <summary>One text of the table: its key and its text in each available language, in the languages' order.</summary>
[Serializable]
public sealed class LocaleData
{
    public string Key = "";
    public List<string> LocalesByLanguages = new();

    public LocaleData() { }

    public LocaleData(string key, IEnumerable<string> localesByLanguages)
    {
        Key = key;
        LocalesByLanguages = new List<string>(localesByLanguages);
    }
}
