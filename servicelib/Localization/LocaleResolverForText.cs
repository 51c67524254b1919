/*
 * Fills whichever labels the object has in Awake, then again on each OnLanguageChanged. Key is
 * read only inside ResolveText, so code that changes it later must call ResolveText to update the
 * labels.
 */
namespace Quorvane.Scripts.Localization;

/// <summary>Shows the current language's text of <see cref="Key"/> on its object's text labels, and follows language changes.</summary>
public sealed class LocaleResolverForText : Component
{
    public string Key = "";
    private UiText? _uiText;
    private TextLabel? _textLabel;
    private string _localizedString = "";

    public string LocalizedString => _localizedString;

    protected override void Awake()
    {
        _uiText = GetComponent<UiText>();
        _textLabel = GetComponent<TextLabel>();
        ResolveText();
        LocalizationManager.OnLanguageChanged += ResolveText;
    }

    /// <summary>
    /// The event is static and would otherwise keep calling this component after its destruction.
    /// </summary>
    protected override void OnDestroy() => LocalizationManager.OnLanguageChanged -= ResolveText;

    public void ResolveText()
    {
        _localizedString = LocalizationManager.Instance.Resolve(Key);
        if (_uiText is not null) _uiText.Text = _localizedString;
        if (_textLabel is not null) _textLabel.Text = _localizedString;
    }
}
