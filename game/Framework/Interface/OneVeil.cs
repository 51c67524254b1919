namespace Varnholt.Game.Framework.Interface;

/// <summary>
/// Keeps one dark veil behind the open popups, whatever order they opened in: only the front popup's veil
/// is drawn (and blocks taps); the popups behind it lose theirs until they are in front again. The title
/// ribbons of the popups behind go too: two ribbons in one place would cut into each other.
/// </summary>
public sealed class OneVeil : Component
{
    public const string VeilName = "Veil";
    public const string PanelName = "Panel", RibbonName = "Ribbon";

    protected override void Update() => Apply(Object);

    /// <summary>Shows the veil of the front-most open popup under the canvas and hides the others.</summary>
    public static void Apply(SceneObject canvas)
    {
        var children = canvas.Transform.Children;
        bool front = true;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var popup = children[i].Owner;
            if (!popup.ActiveSelf || popup.GetComponent<PopUp>() is null) continue;
            if (popup.FindChild(VeilName)?.GetComponent<UiImage>() is { } veil) veil.Enabled = front;
            if (popup.FindChild(PanelName)?.FindChild(RibbonName) is { } ribbon && ribbon.ActiveSelf != front) ribbon.SetActive(front);
            front = false;
        }
    }
}
