using System.Numerics;
using static Varnholt.Game.Screens.Kit.UiKit;

namespace Varnholt.Game.Screens.Kit;

/// <summary>The hover box of a screen or popup: a dark rounded note with light text, hidden until a button is hovered.</summary>
public static class HoverTipAuthoring
{
    /// <summary>Adds the box to a full-screen root (so pointer and root coordinates agree) and returns the tip to fill.</summary>
    public static HoverTip Add(SceneObject stretchedRoot)
    {
        var box = Node(stretchedRoot, "HoverTip", TopLeft, Vector2.Zero, new Vector2(HoverTip.Width, 70f), active: false);
        var back = box.AddComponent<UiImage>();
        back.Sprite = InterfaceSprites.Pill;
        back.Color = new Color(1f, 1f, 1f, 0.96f);
        var text = Text(box, "Text", "", 30f, Center, new Vector2(0f, -1f), new Vector2(HoverTip.Width - 40f, 60f), outline: 3f);
        var tip = stretchedRoot.AddComponent(new HoverTip { Box = box.GetComponent<RectWidget>(), Text = text });
        // The text fills the box whatever its height.
        text.Object.GetComponent<RectWidget>()!.Stretch();
        return tip;
    }
}
