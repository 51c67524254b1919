using Varnholt.Game.Screens.Kit;
using System.Numerics;

namespace Varnholt.Game.Framework.Interface;

/// <summary>The notice's template: a canvas above every screen with a wide pill and its line of text, faded out until it speaks.</summary>
public static class ScreenNoticeLayout
{
    public static void Register(World world) => world.Templates.Register(ScreenNotice.TemplatePath, Build);

    private static void Build(SceneObject root)
    {
        root.AddComponent<Canvas>().SortingOrder = ScreenNotice.SortingOrder;
        var group = root.AddComponent(new UiGroup { BlocksInput = false, Interactable = false, Alpha = 0f });
        var back = UiKit.Image(root, "Back", InterfaceSprites.PillWide, UiKit.Top, new Vector2(0f, 980f), new Vector2(1500f, 96f));
        var text = UiKit.Text(back.Object, "Message", "", 40f, UiKit.Center, new Vector2(0f, -2f), new Vector2(1440f, 84f));
        root.AddComponent(new ScreenNotice { txtMessage = text, group = group });
    }
}
