namespace Varnholt.Game.Framework.Controls;

/// <summary>
/// The small key tag on a button: it names the action's current key (or pad button while the pad is in
/// use) and hides when the action has none, so a rebinding shows at once.
/// </summary>
public sealed class BindingBadge : Component
{
    public GameAction Action;
    /// <summary>The tag's own object, hidden while there is nothing to name.</summary>
    public SceneObject? Badge;
    private UiText? _text;

    protected override void Start() => _text = GetComponent<UiText>();

    protected override void Update()
    {
        if (_text is null) return;
        string label = Varnholt.Game.Battle.BattleKeys.Label(World, Action);
        if (_text.Text != label) _text.Text = label;
        if (Badge is { } badge && badge.GetComponent<UiImage>() is { } image) image.Enabled = label.Length > 0;
    }
}
