namespace Varnholt.Game.Framework.Options;

/// <summary>
/// The player's settings for eyes and hands, each kept in the preferences under its own key. A stored
/// value the game does not know is reported once and the setting's default used. The interface size and
/// the larger text are handed to the interface as soon as they change.
/// </summary>
public sealed class PlayerOptions : Component
{
    public const float LargeTextScale = 1.2f;
    public static PlayerOptions? Instance => Singleton<PlayerOptions>.Instance;

    private readonly int[] _chosen = new int[OptionTable.Rows.Length];

    protected override void Awake()
    {
        Singleton<PlayerOptions>.Claim(this, SingletonLifetime.KeptAcrossScenes);
        Load();
    }

    protected override void OnDestroy() => Singleton<PlayerOptions>.Release(this);

    public void Load()
    {
        var prefs = World.Services.Preferences;
        foreach (var row in OptionTable.Rows)
        {
            _chosen[(int)row.Option] = 0;
            if (!prefs.HasKey(row.PreferenceKey)) continue;
            string stored = prefs.GetString(row.PreferenceKey);
            int index = Array.IndexOf(row.Values, stored);
            if (index < 0) Log.Warning($"Options: '{stored}' is no value of {row.PreferenceKey} ({string.Join(", ", row.Values)}); {row.Values[0]} is used.");
            else _chosen[(int)row.Option] = index;
        }
        Apply();
    }

    /// <summary>The chosen value's index in its row.</summary>
    public int Index(GameOption option) => _chosen[(int)option];

    public string Value(GameOption option) => OptionTable.Row(option).Values[Index(option)];

    public bool IsOn(GameOption option) => Index(option) > 0;

    /// <summary>Chooses by stored value; false (and nothing changes) for a value the row does not have.</summary>
    public bool Set(GameOption option, string value, bool keep = true)
    {
        var row = OptionTable.Row(option);
        int index = Array.IndexOf(row.Values, value);
        if (index < 0) return false;
        _chosen[(int)option] = index;
        if (keep)
        {
            var prefs = World.Services.Preferences;
            prefs.SetString(row.PreferenceKey, value);
            prefs.Save();
        }
        Log.Info($"OPTION: {row.PreferenceKey} = {value}");
        Apply();
        return true;
    }

    /// <summary>The next value of the row, round to the first.</summary>
    public void Cycle(GameOption option)
    {
        var row = OptionTable.Row(option);
        Set(option, row.Values[(Index(option) + 1) % row.Values.Length]);
    }

    private void Apply()
    {
        World.Ui.Scale = int.Parse(Value(GameOption.UiScale), System.Globalization.CultureInfo.InvariantCulture) / 100f;
        World.Ui.TextScale = IsOn(GameOption.LargeText) ? LargeTextScale : 1f;
        ColourBlindLook.Apply(World, IsOn(GameOption.ColourBlind));
    }

    /// <summary>Whether an option is on, for code that may run without the options object (tools, bare tests).</summary>
    public static bool On(GameOption option) => Instance?.IsOn(option) ?? false;
}
