namespace Varnholt.Engine.Ui;

/// <summary>A text inside its object's rectangle; size in canvas units.</summary>
public sealed class UiText : Component
{
    private string _text = "";
    // Numbers set by SetNumber are turned into text only when the text is read (drawn), so a counter that
    // changes many times a step costs nothing until the frame shows it.
    private bool _composed, _stale;
    private string _prefix = "";
    private string? _separator;
    private int _first, _second;

    public string Text
    {
        get
        {
            if (_stale)
            {
                var inv = System.Globalization.CultureInfo.InvariantCulture;
                _text = _separator is null ? _prefix + _first.ToString(inv) : _prefix + _first.ToString(inv) + _separator + _second.ToString(inv);
                _stale = false;
            }
            return _text;
        }
        set
        {
            _text = value;
            _composed = _stale = false;
        }
    }

    /// <summary>Shows <paramref name="prefix"/> then the number; with a separator, then the second number.</summary>
    public void SetNumber(int first, string prefix = "", string? separator = null, int second = 0)
    {
        if (_composed && first == _first && second == _second && ReferenceEquals(prefix, _prefix) && ReferenceEquals(separator, _separator)) return;
        (_first, _second, _prefix, _separator) = (first, second, prefix, separator);
        _composed = _stale = true;
    }
    public float FontSize { get; set; } = 40f;
    public Color Color { get; set; } = Color.White;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public Color OutlineColor { get; set; } = new(0, 0, 0, 0);
    public float OutlineWidth { get; set; }
    /// <summary>Wraps long lines at the rectangle's width.</summary>
    public bool Wrap { get; set; }
}
