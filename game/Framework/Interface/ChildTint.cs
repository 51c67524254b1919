namespace Varnholt.Game.Framework.Interface;

/// <summary>
/// Carries a button's hover and press tint onto pictures below it, for buttons whose look is made of
/// child images (the level buttons of the map) rather than an image of their own.
/// </summary>
public sealed class ChildTint : Component
{
    public UiButton? Button;
    public List<UiImage> Images = new();

    protected override void Update()
    {
        if (Button is null) return;
        var tint = Button.CurrentTint;
        for (int i = 0; i < Images.Count; i++) Images[i].Color = tint;
    }
}
