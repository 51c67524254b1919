namespace Varnholt.Engine.Platform;

/// <summary>A string key-value store that survives restarts (the "sound", "music" and "LanguagePref" keys).</summary>
public interface IPreferenceStore
{
    bool HasKey(string key);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    void DeleteKey(string key);
    /// <summary>Writes the store out now.</summary>
    void Save();
}
