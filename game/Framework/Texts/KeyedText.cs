using Quorvane.Scripts.Localization;

namespace Varnholt.Game.Framework.Texts;

/// <summary>
/// Remembers which key (and which values) a label shows, so a language change rewrites it at once, on
/// every open screen, without the screen having to build itself again. A label that its owner has since
/// written by hand (a countdown, a cleared line) is left as it is.
/// </summary>
public sealed class KeyedText : Component
{
    private UiText? _label;
    private string _key = "";
    private object?[] _args = [];
    private string? _written;
    private bool _listening;

    public string Key => _key;

    internal void Write(UiText label, string key, object?[] args)
    {
        (_label, _key, _args) = (label, key, args);
        _written = label.Text = Words.Format(key, args);
        if (_listening) return;
        LocalizationManager.OnLanguageChanged += Rewrite;
        _listening = true;
    }

    private void Rewrite()
    {
        if (_label is null || _label.Object.IsDestroyed)
        {
            // A label destroyed before it ever woke gets no destroy call: it lets go here.
            OnDestroy();
            return;
        }
        if (_label.Text != _written) return;
        _written = _label.Text = Words.Format(_key, _args);
    }

    protected override void OnDestroy()
    {
        if (_listening) LocalizationManager.OnLanguageChanged -= Rewrite;
        _listening = false;
    }
}
