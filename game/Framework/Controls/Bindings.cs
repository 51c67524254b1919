namespace Varnholt.Game.Framework.Controls;

/// <summary>
/// The player's keys and pad buttons for every action, kept in the preferences under "controls". A damaged
/// entry is reported once and the defaults are used; the entry itself is left until the player rebinds.
/// </summary>
public sealed class Bindings : Component
{
    public const string PreferenceKey = "controls";
    public static Bindings? Instance => Singleton<Bindings>.Instance;

    private Binding[] _current = Defaults();

    public IReadOnlyList<Binding> Current => _current;

    protected override void Awake()
    {
        Singleton<Bindings>.Claim(this, SingletonLifetime.KeptAcrossScenes);
        Load();
    }

    protected override void OnDestroy() => Singleton<Bindings>.Release(this);

    public static Binding[] Defaults() => ActionTable.Rows.Select(r => new Binding(r.DefaultKey, r.DefaultPad)).ToArray();

    public void Load()
    {
        var prefs = World.Services.Preferences;
        _current = Defaults();
        if (!prefs.HasKey(PreferenceKey)) return;
        var read = BindingText.Read(prefs.GetString(PreferenceKey), out var problem);
        if (read is null) Log.Warning($"Controls: the saved key bindings cannot be read ({problem}); the default keys are used.");
        else _current = read;
    }

    public Binding Of(GameAction action) => _current[(int)action];

    public void Set(GameAction action, Binding binding)
    {
        _current[(int)action] = binding;
        Store();
    }

    public void ResetToDefaults()
    {
        _current = Defaults();
        Store();
    }

    private void Store()
    {
        var prefs = World.Services.Preferences;
        prefs.SetString(PreferenceKey, BindingText.Write(_current));
        prefs.Save();
    }

    /// <summary>The other actions that would answer the same key (or pad button) at the same time.</summary>
    public List<GameAction> Clashes(GameAction action, Binding with)
    {
        var scope = ActionTable.Row(action).Scope;
        var list = new List<GameAction>();
        for (int i = 0; i < _current.Length; i++)
        {
            var other = (GameAction)i;
            if (other == action || !ActionTable.Overlap(scope, ActionTable.Row(other).Scope)) continue;
            bool sameKey = with.Key is { } k && _current[i].Key == k;
            bool samePad = with.Pad is { } p && _current[i].Pad == p;
            if (sameKey || samePad) list.Add(other);
        }
        return list;
    }

    /// <summary>Whether the action's key or pad button went down this frame; the defaults serve when no bindings object exists.</summary>
    public static bool Pressed(World world, GameAction action)
    {
        var b = Instance?.Of(action) ?? new Binding(ActionTable.Row(action).DefaultKey, ActionTable.Row(action).DefaultPad);
        var input = world.Input;
        return b.Key is { } key && input.KeyPressed(key) || b.Pad is { } pad && input.PadPressed(pad);
    }
}
