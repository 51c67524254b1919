using System.Numerics;
using static Varnholt.Game.Screens.Kit.UiKit;
using S = Varnholt.Game.Screens.Kit.InterfaceSprites;

namespace Varnholt.Game.Screens.Popups;

/// <summary>The small popups: the message, the rating prompt, the quit confirmation and the about popup.</summary>
public static class MessagePopupLayouts
{
    private static readonly Vector2 Panel = new(800f, 560f);

    public static Note BuildNote(SceneObject canvas)
    {
        var (popup, panel, _) = PopupAuthoring.Shell<Note>(canvas, ThePopupManager.POP_UP.Note, S.PanelSquare, Panel, S.RibbonBlue, "message.notice");
        popup.txtContent = Message(panel);
        popup.buClose = CloseButton(panel);
        var (row, layout) = PopupAuthoring.Row(panel, 440f);
        popup.buOk = PopupAuthoring.RowButton(row, "Ok", S.ButtonGreen, new Vector2(330f, 124f), "message.ok", 56f);
        layout.Arrange();
        return popup;
    }

    public static Rate BuildRate(SceneObject canvas)
    {
        var (popup, panel, _) = PopupAuthoring.Shell<Rate>(canvas, ThePopupManager.POP_UP.Rate, S.PanelSquare, Panel, S.RibbonGold, "message.rate_us");
        for (int i = 0; i < 5; i++)
            Image(panel, "Star" + i, S.StarYellow, Top, new Vector2(-240f + i * 120f, 200f), new Vector2(100f, 100f));
        popup.txtContent = Message(panel, y: 306f, height: 110f);
        popup.buClose = CloseButton(panel);
        var (row, layout) = PopupAuthoring.Row(panel, 440f);
        popup.buNot = PopupAuthoring.RowButton(row, "Not", S.ButtonRed, new Vector2(310f, 116f), "message.no_really", 42f);
        popup.buYes = PopupAuthoring.RowButton(row, "Yes", S.ButtonGreen, new Vector2(310f, 116f), "message.yes", 42f);
        layout.Arrange();
        return popup;
    }

    public static Quit BuildQuit(SceneObject canvas)
    {
        var (popup, panel, _) = PopupAuthoring.Shell<Quit>(canvas, ThePopupManager.POP_UP.Quit, S.PanelSquare, Panel, S.RibbonRed, "message.quit");
        var text = Message(panel);
        text.Show("quit.leave_the_realm");
        var (row, layout) = PopupAuthoring.Row(panel, 440f);
        popup.buClose = PopupAuthoring.RowButton(row, "Stay", S.ButtonBlue, new Vector2(300f, 116f), "message.stay", 48f);
        popup.buOk = PopupAuthoring.RowButton(row, "Ok", S.ButtonRed, new Vector2(300f, 116f), "message.quit", 48f);
        layout.Arrange();
        return popup;
    }

    public static AboutUs BuildAboutUs(SceneObject canvas)
    {
        var (popup, panel, _) = PopupAuthoring.Shell<AboutUs>(canvas, ThePopupManager.POP_UP.AboutUs, S.PanelWide, new Vector2(1000f, 640f), S.RibbonBlue, "message.about");
        popup.imaLogo = Image(panel, "Logo", S.Logo, Top, new Vector2(-290f, 320f), new Vector2(260f, 260f));
        var name = InkText(panel, "Name", "message.varnholt", 64f, Top, new Vector2(130f, 220f), new Vector2(560f, 80f));
        name.Align = TextAlign.Left;
        popup.txtEmail = InkText(panel, "Email", "", 34f, Top, new Vector2(130f, 300f), new Vector2(560f, 50f));
        popup.txtEmail.Show("about.email", "");
        popup.txtEmail.Align = TextAlign.Left;
        popup.txtWebsite = InkText(panel, "Website", "", 34f, Top, new Vector2(130f, 350f), new Vector2(560f, 50f));
        popup.txtWebsite.Align = TextAlign.Left;
        var version = InkText(panel, "Version", "", 30f, Top, new Vector2(130f, 400f), new Vector2(560f, 44f));
        version.Show("about.version", canvas.World.Services.AppVersion);
        version.Align = TextAlign.Left;
        popup.buClose = CloseButton(panel, x: 450f);
        var (row, layout) = PopupAuthoring.Row(panel, 540f);
        popup.rowButtons = layout;
        popup.buResetGame = PopupAuthoring.RowButton(row, "Reset", S.ButtonRed, new Vector2(330f, 116f), "message.reset_game", 40f);
        popup.buMoreGame = PopupAuthoring.RowButton(row, "MoreGame", S.ButtonBlue, new Vector2(330f, 116f), "message.more_games", 40f);
        layout.Arrange();
        return popup;
    }

    /// <summary>The message text in the middle of a panel, dark on the parchment, wrapped.</summary>
    internal static UiText Message(SceneObject panel, float y = 270f, float height = 180f)
    {
        var text = InkText(panel, "Content", "", 46f, Top, new Vector2(0f, y), new Vector2(640f, height));
        text.Wrap = true;
        return text;
    }

    /// <summary>The red round close button on the panel's top right corner.</summary>
    internal static UiButton CloseButton(SceneObject panel, float x = 350f) =>
        Button(panel, "Close", S.RoundClose, Top, new Vector2(x, 64f), new Vector2(100f, 100f));
}
