using Varnholt.Game.Framework.Controls;

namespace Varnholt.Game.Screens.Popups;

/// <summary>
/// The controls page: every action with its key and pad button. Pressing a key cell waits for the next
/// key (a pad cell for the next pad button); Escape or the pad's B gives up the wait. A binding that
/// another action answering at the same moment also uses is kept, and the line under the table says which.
/// </summary>
public sealed class ControlsPage : PopUp
{
    public const string WaitingKey = "controls.press";
    public UiButton? buReset;
    public UiText? txtWarning;
    public List<Cell> LIST_ROW = new();

    /// <summary>One action's row: its key cell and its pad cell.</summary>
    public sealed class Cell
    {
        public GameAction eAction;
        public UiButton? buKey;
        public UiButton? buPad;
    }

    private (GameAction Action, bool Pad)? _waiting;

    /// <summary>The action and cell waiting for a key or button, if any.</summary>
    public (GameAction Action, bool Pad)? Waiting => _waiting;

    public override void Setup()
    {
        base.Setup();
        Connect(buReset);
        foreach (var row in LIST_ROW)
        {
            var action = row.eAction;
            if (row.buKey is { } key) key.OnClick += () => Wait(action, pad: false);
            if (row.buPad is { } pad) pad.OnClick += () => Wait(action, pad: true);
        }
    }

    public override void OnShown()
    {
        base.OnShown();
        _waiting = null;
        if (txtWarning is not null) txtWarning.Text = "";
        Refresh();
    }

    public override void SetButton(UiButton _bu)
    {
        // The back key while a cell waits gives up the wait and leaves the page open.
        if (_bu == buClose && _waiting is not null)
        {
            _waiting = null;
            Refresh();
            return;
        }
        base.SetButton(_bu);
        if (_bu == buReset && Bindings.Instance is { } bindings)
        {
            bindings.ResetToDefaults();
            _waiting = null;
            txtWarning?.Show("controls.back_on_first_keys");
            Refresh();
        }
    }

    private void Wait(GameAction action, bool pad)
    {
        _waiting = (action, pad);
        txtWarning?.Show(pad ? "controls.press_a_pad_button" : "controls.press_a_key");
        Refresh();
    }

    protected override void Update()
    {
        if (_waiting is not { } waiting || Bindings.Instance is not { } bindings) return;
        var input = World.Input;
        var current = bindings.Of(waiting.Action);
        Binding? chosen = null;
        if (waiting.Pad)
        {
            // A presses and B backs out everywhere, so neither can be given to an action.
            foreach (var b in Enum.GetValues<PadButton>())
                if (b is not (PadButton.A or PadButton.B) && input.PadPressed(b)) chosen = current with { Pad = b };
        }
        else
        {
            foreach (var k in Enum.GetValues<Key>())
                if (k is not (Key.Back or Key.F11 or Key.F12) && input.KeyPressed(k)) chosen = current with { Key = k };
        }
        if (chosen is not { } binding) return;
        _waiting = null;
        bindings.Set(waiting.Action, binding);
        var clashes = bindings.Clashes(waiting.Action, waiting.Pad ? binding with { Key = null } : binding with { Pad = null });
        string name = waiting.Pad ? BindingText.PadName(binding.Pad) : BindingText.KeyName(binding.Key);
        Log.Info($"CONTROLS: {waiting.Action} bound to {name}");
        if (clashes.Count == 0) txtWarning?.Show("controls.bound_to", new Term(ActionTable.Row(waiting.Action).Label), name);
        else txtWarning?.Show("controls.also_does", name, string.Join(Words.Of("common.list_separator"), clashes.Select(c => Words.Of(ActionTable.Row(c).Label))));
        Refresh();
    }

    /// <summary>Writes every cell's key or button name; the waiting cell asks for its press.</summary>
    public void Refresh()
    {
        var bindings = Bindings.Instance;
        foreach (var row in LIST_ROW)
        {
            var b = bindings?.Of(row.eAction) ?? default;
            SetLabel(row.buKey, _waiting == (row.eAction, false) ? Words.Of(WaitingKey) : BindingText.KeyName(b.Key));
            SetLabel(row.buPad, _waiting == (row.eAction, true) ? Words.Of(WaitingKey) : BindingText.PadName(b.Pad));
        }
    }

    // The key names with a word on them follow the language too.
    protected override void Awake()
    {
        base.Awake();
        Quorvane.Scripts.Localization.LocalizationManager.OnLanguageChanged += Refresh;
    }

    protected override void OnDestroy()
    {
        Quorvane.Scripts.Localization.LocalizationManager.OnLanguageChanged -= Refresh;
        base.OnDestroy();
    }

    private static void SetLabel(UiButton? button, string text)
    {
        if (button?.Object.FindChild("Label")?.GetComponent<UiText>() is { } label) label.Text = text;
    }
}
