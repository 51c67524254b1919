namespace Varnholt.Game.Screens.Upgrade;

/// <summary>
/// One upgrade's button on the tree: its medallion is bright while the upgrade is on and grey while it is
/// off, and its second child is the star mark with the price in the colour that pays for it.
/// </summary>
public sealed class ButtonUpgrade : Component
{
    public static readonly Color Off = new(0.55f, 0.55f, 0.55f, 1f);

    public TheEnumManager.UPGRADE eUpgrade;
    public string? sprIconImageWhite;
    public string? sprIconImageGray;
    public UpgradeConfig? m_UpgradeConfig;
    public UiButton? buButton;
    public UiImage? imaIconStar;
    public int iPrice;
    /// <summary>The subject drawn on the medallion (a tower, a skill, a glyph); greyed with it.</summary>
    public UiImage? imaSubject;

    private UiImage? _image;

    public UiButton? GetButton() => buButton;

    /// <summary>The picture the button shows now (its medallion), for the info board.</summary>
    public string? CurrentPicture => _image?.Sprite;

    protected override void Start()
    {
        buButton ??= GetComponent<UiButton>();
        _image = GetComponent<UiImage>();
        sprIconImageWhite = _image?.Sprite;
        if (buButton is not null) buButton.OnClick += ThisButton;
        m_UpgradeConfig = TheDataManager.Instance?.UPGRADE_DATA_MANAGER?.Get(eUpgrade);
        if (Object.Transform.Children.Count > 1) imaIconStar ??= Object.Transform.Children[1].Owner.GetComponent<UiImage>();
        if (m_UpgradeConfig is { } config)
        {
            var price = StoreText.Whole(config.iStarPrice);
            var texts = new List<UiText>();
            Object.GetComponentsInChildren(texts);
            foreach (var text in texts) text.Text = price;
            SetStatus(config.bActived);
            if (imaIconStar is not null && MainCode_Upgrade.Instance is { } screen) imaIconStar.Sprite = screen.StarSprite(config.eStarType);
        }
        else
        {
            // No record for this upgrade: nothing to sell here.
            Log.Error($"UPGRADE: no record for {eUpgrade}; its button is hidden.");
            Object.SetActive(false);
            return;
        }
        if (eUpgrade == 0) Invoke(0.1f, ThisButton);
    }

    public void ThisButton() => MainCode_Upgrade.Instance?.SetUpgrade(this);

    public void Upgrade(bool _value)
    {
        if (m_UpgradeConfig is not null) m_UpgradeConfig.ACTIVED = _value;
        SetStatus(_value);
    }

    public void SetStatus(bool _value)
    {
        if (_image is not null) _image.Sprite = _value ? sprIconImageWhite : sprIconImageGray;
        if (imaSubject is not null) imaSubject.Color = _value ? Color.White : Off;
    }
}
