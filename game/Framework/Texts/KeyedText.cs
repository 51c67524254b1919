using Quorvane.Scripts.Localization;

namespace Varnholt.Game.Framework.Texts;

/// <summary>
/// Remembers which key (and which values) a label shows, so a language change rewrites it at once, on
/// every open screen, without the screen having to build itself again. A label that its owner has since
/// written by hand (a countdown, a cleared line) is left as it is.
/// </summary>
public sealed class KeyedText : Component
{
    private UiText? _uiText;
    private TextLabel? _mapText;
    private string _key = "";
    private object?[] _args = [];
    private string? _written;
    private bool _listening;

    public string Key => _key;

    internal void Write(UiText label, string key, object?[] args)
    {
        _uiText = label;
        Write(key, args);
    }

    internal void Write(TextLabel label, string key, object?[] args)
    {
        _mapText = label;
        Write(key, args);
    }

    private string? Current => _uiText is not null ? _uiText.Text : _mapText?.Text;

    private void Write(string key, object?[] args)
    {
        (_key, _args) = (key, args);
        Put(Words.Format(key, args));
        if (_listening) return;
        LocalizationManager.OnLanguageChanged += Rewrite;
        _listening = true;
    }

    private void Put(string text)
    {
        _written = text;
        if (_uiText is not null) _uiText.Text = text;
        if (_mapText is not null) _mapText.Text = text;
    }

    private void Rewrite()
    {
        if (Object.IsDestroyed)
        {
            // A label destroyed before it ever woke gets no destroy call: it lets go here.
            OnDestroy();
            return;
        }
        if (Current != _written) return;
        Put(Words.Format(_key, _args));
    }

    protected override void OnDestroy()
    {
        if (_listening) LocalizationManager.OnLanguageChanged -= Rewrite;
        _listening = false;
    }
}
