namespace SHOP;

/// <summary>One panel of the shop and its tab button.</summary>
public sealed class PanelElement
{
    public static readonly Color Chosen = Color.White;
    public static readonly Color NotChosen = new(0.8f, 0.8f, 0.8f, 1f);

    public Shop.PANEL ePanel;
    public UiButton? buButton;
    public SceneObject? objPanel;

    public void Init()
    {
        if (buButton is not null) buButton.OnClick += () => Shop.Instane?.ShowPanel(ePanel);
    }

    public void Active(bool _active)
    {
        objPanel?.SetActive(_active);
        if (buButton?.GetComponent<UiImage>() is { } image) image.Color = _active ? Chosen : NotChosen;
    }

    /// <summary>Shows or hides the tab button itself.</summary>
    public void ShowCallButton(bool _show) => buButton?.Object.SetActive(_show);
}
