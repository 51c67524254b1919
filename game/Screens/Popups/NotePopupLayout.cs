using System.Numerics;
using static Varnholt.Game.Screens.Kit.UiKit;
using S = Varnholt.Game.Screens.Kit.InterfaceSprites;

namespace Varnholt.Game.Screens.Popups;

/// <summary>The message popup: a ribbon, the message on the parchment, OK, and a close button.</summary>
public static class NotePopupLayout
{
    public static Note Build(SceneObject canvas)
    {
        var (popup, panel, _) = PopupAuthoring.Shell<Note>(canvas, ThePopupManager.POP_UP.Note, S.PanelSquare, new Vector2(800f, 620f), S.RibbonBlue, "note.note");
        var content = InkText(panel, "Content", "", 40f, Top, new Vector2(0f, 330f), new Vector2(660f, 300f));
        content.Wrap = true;
        popup.txtContent = content;
        popup.buOk = Button(panel, "Ok", S.ButtonGreen, Top, new Vector2(0f, 570f), new Vector2(330f, 124f));
        Label(popup.buOk, "note.ok", 56f);
        popup.buClose = Button(panel, "Close", S.RoundClose, TopRight, new Vector2(-40f, 110f), new Vector2(100f, 100f));
        return popup;
    }
}
