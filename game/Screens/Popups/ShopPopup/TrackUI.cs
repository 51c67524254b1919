namespace SHOP;

/// <summary>What every shop row shares: its root, and finding its labels and buttons by name.</summary>
public abstract class TrackUI
{
    /// <summary>The price label's size as laid out.</summary>
    public const float PriceFontSize = 38f;
    public static readonly Color Dimmed = new(0.6f, 0.6f, 0.6f, 1f);

    public SceneObject? tranTrack;
    public UiButton? buBuy;
    public UiText? txtName;
    public UiText? txtPrice;

    protected UiText? TextChild(string name) => tranTrack?.FindChild(name)?.GetComponent<UiText>();

    protected UiButton? ButtonChild(string name) => tranTrack?.FindChild(name)?.GetComponent<UiButton>();

    /// <summary>The buy button and the price label inside it.</summary>
    protected void FindBuy(Action buy)
    {
        buBuy = ButtonChild("ButtonBuy");
        txtPrice = buBuy?.Object.GetComponentInChildren<UiText>();
        if (buBuy is not null) buBuy.OnClick += buy;
    }

    /// <summary>Greys a button that explains rather than sells, so it does not look like a purchase.</summary>
    public static void Dim(UiButton? button, bool dim)
    {
        if (button?.GetComponent<UiImage>() is { } image) image.Color = dim ? Dimmed : Color.White;
    }

    /// <summary>A row whose record is missing says so once and stays out of sight rather than sell nothing.</summary>
    protected bool Missing(object? record, string what)
    {
        if (record is not null) return false;
        Log.Error($"SHOP: no store record for {what}; its row is hidden.");
        tranTrack?.SetActive(false);
        return true;
    }
}
