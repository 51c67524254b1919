using System.Globalization;

namespace Quorvane.Scripts.Localization;

/// <summary>
/// Turns text keys into the texts of the current language. The table and the language list are authored
/// on the manager's template; the chosen language is remembered under "LanguagePref" and the device's own
/// language is not consulted, so a first run is in English.
/// </summary>
public sealed class LocalizationManager : Component
{
    // The current world's language.
    private sealed class Held
    {
        public string _currentLanguageKey = nameof(SystemLanguage.English);
        public int _currentLanguageIndex;
        public Dictionary<string, string>? _currentLanguageDictionary;
        public Action? OnLanguageChanged;
    }

    private static Held S => WorldState.Current.Get<Held>();

    public const string LanguagePrefKey = "LanguagePref";
    public const string TemplatePath = "LocalizationManager";
    public const string ObjectName = "__LocalizationManager";

    public List<string> _availableLanguages = ["English"];
    public List<LocaleData> _locales = new();

    /// <summary>Raised, inside the assignment, when the current language's position in the list changes.</summary>
    public static event Action? OnLanguageChanged { add => S.OnLanguageChanged += value; remove => S.OnLanguageChanged -= value; }

    /// <summary>The manager of the run, created from its template on first use.</summary>
    public static LocalizationManager Instance
    {
        get
        {
            if (Singleton<LocalizationManager>.Instance is null) Initialize();
            return Singleton<LocalizationManager>.Instance!;
        }
    }

    /// <summary>The current language's name; writing a name switches to it (an unknown name picks the first language).</summary>
    public static string CurrentLanguage
    {
        get
        {
            if (Singleton<LocalizationManager>.Instance is null) Initialize();
            return S._currentLanguageKey;
        }
        set => Instance.SetLanguage(value);
    }

    public static int CurrentLanguageIndex => S._currentLanguageIndex;

    public static void Initialize()
    {
        if (Singleton<LocalizationManager>.Instance is not null) return;
        var world = QuorvaneRuntime.RequireWorld();
        var manager = Quorvane.Utils.ManagerTemplate.Create<LocalizationManager>(world, TemplatePath, ObjectName, "English with no texts stands in.");
        Singleton<LocalizationManager>.Claim(manager, SingletonLifetime.KeptAcrossScenes);
        CurrentLanguage = GetCurrentLanguage().ToString();
    }

    /// <summary>The saved language, or English when nothing (or no language name) is saved.</summary>
    public static SystemLanguage GetCurrentLanguage()
    {
        var saved = QuorvaneRuntime.RequireWorld().Services.Preferences.GetString(LanguagePrefKey, "");
        // Names only: Enum.TryParse would also take "3" or " german ".
        return Enum.GetNames<SystemLanguage>().Contains(saved, StringComparer.Ordinal)
            ? Enum.Parse<SystemLanguage>(saved)
            : SystemLanguage.English;
    }

    public IReadOnlyList<string> GetLanguages() => _availableLanguages;

    /// <summary>Every key of the current table.</summary>
    public static string[] GetAllKeys()
    {
        if (S._currentLanguageDictionary is null) Initialize();
        return S._currentLanguageDictionary is null ? [] : [.. S._currentLanguageDictionary.Keys];
    }

    /// <summary>The key's text in the current language. A missing key is logged, every time, and its label goes blank.</summary>
    public string Resolve(string key)
    {
        if (S._currentLanguageDictionary is not null && S._currentLanguageDictionary.TryGetValue(key ?? "", out var text)) return text;
        Log.Error("no such key in localization: " + key);
        return "";
    }

    /// <summary>The key's text in the current language, without a log line when the table lacks it.</summary>
    public bool TryResolve(string key, out string text)
    {
        if (S._currentLanguageDictionary is not null && S._currentLanguageDictionary.TryGetValue(key ?? "", out var found))
        {
            text = found;
            return true;
        }
        text = "";
        return false;
    }

    /// <summary>The text of the key named like the value.</summary>
    /// <exception cref="KeyNotFoundException">when the table has no such key.</exception>
    public string Resolve(Enum value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var key = value.ToString();
        if (S._currentLanguageDictionary is not null && S._currentLanguageDictionary.TryGetValue(key, out var text)) return text;
        throw new KeyNotFoundException("no such key in localization: " + key);
    }

    /// <summary>The key's text with {0}, {1}... filled in; a text whose placeholders do not fit is logged and shown unfilled.</summary>
    public string ResolveFormat(string key, params object?[] args)
    {
        var format = Resolve(key);
        try { return string.Format(CultureInfo.CurrentCulture, format, args); }
        catch (FormatException)
        {
            Log.Error($"localization: the text of '{key}' does not fit its {args.Length} value(s): \"{format}\"");
            return format;
        }
    }

    /// <summary>Adds a key whose text is the same in every language; it joins the current table at the next language change.</summary>
    public void AddLocale(string locale, string engText) =>
        _locales.Add(new LocaleData(locale, Enumerable.Repeat(engText, _availableLanguages.Count)));

    /// <summary>Switches the language for this run only: the saved choice stays as it is (a command line's pick).</summary>
    public static void UseForThisRun(string name) => Instance.SetLanguage(name, save: false);

    private void SetLanguage(string? name, bool save = true)
    {
        int oldIndex = S._currentLanguageIndex;
        int index = name is null ? -1 : _availableLanguages.IndexOf(name);
        if (index < 0)
        {
            index = 0;
            name = _availableLanguages.Count > 0 ? _availableLanguages[0] : nameof(SystemLanguage.English);
        }
        S._currentLanguageKey = name!;
        S._currentLanguageIndex = index;
        S._currentLanguageDictionary = BuildTable(index);
        if (save)
        {
            var prefs = World.Services.Preferences;
            prefs.SetString(LanguagePrefKey, S._currentLanguageKey);
            prefs.Save();
        }
        if (index != oldIndex) RaiseLanguageChanged();
    }

    // A well-formed table has unique keys and a text per language. A broken one does not stop the game:
    // the first of two equal keys counts, and a missing text falls back to the first language, then the key.
    private Dictionary<string, string> BuildTable(int index)
    {
        var table = new Dictionary<string, string>(_locales.Count, StringComparer.Ordinal);
        int duplicates = 0, missing = 0;
        string? firstProblem = null;
        foreach (var entry in _locales)
        {
            if (entry?.Key is not { } key) continue;
            var texts = entry.LocalesByLanguages;
            string? text = texts is not null && index < texts.Count ? texts[index] : null;
            if (text is null)
            {
                missing++;
                firstProblem ??= key;
                text = texts is { Count: > 0 } && texts[0] is { } first ? first : key;
            }
            if (!table.TryAdd(key, text))
            {
                duplicates++;
                firstProblem ??= key;
            }
        }
        if (duplicates + missing > 0)
            Log.Error($"localization table: {duplicates} repeated key(s) and {missing} entry(ies) without a {S._currentLanguageKey} text (first: '{firstProblem}'); the first key and the first language's text stand in.");
        return table;
    }

    private static void RaiseLanguageChanged()
    {
        var handlers = S.OnLanguageChanged;
        if (handlers is null) return;
        foreach (var h in handlers.GetInvocationList())
        {
            try { ((Action)h)(); }
            catch (Exception ex) { Log.Exception(ex, "language changed handler"); }
        }
    }


    protected override void Awake()
    {
        Singleton<LocalizationManager>.Claim(this, SingletonLifetime.KeptAcrossScenes);
    }

    protected override void OnDestroy()
    {
        Singleton<LocalizationManager>.Release(this);
    }

    /// <summary>Back to the start of a run (tests): no manager, English at index 0, no table, no listeners.</summary>
    public static void ResetStatics()
    {
        S._currentLanguageKey = nameof(SystemLanguage.English);
        S._currentLanguageIndex = 0;
        S._currentLanguageDictionary = null;
        S.OnLanguageChanged = null;
    }
}
