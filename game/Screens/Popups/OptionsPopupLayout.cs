using System.Numerics;
using Varnholt.Game.Framework.Options;
using static Varnholt.Game.Screens.Kit.UiKit;
using S = Varnholt.Game.Screens.Kit.InterfaceSprites;

namespace Varnholt.Game.Screens.Popups;

/// <summary>The options page: one row per setting, its name on the left and its value button on the right, and a back button.</summary>
public static class OptionsPopupLayout
{
    private const float RowHeight = 66f;
    private const float FirstRowY = 150f;

    public static OptionsPage Build(SceneObject canvas)
    {
        var (popup, panel, _) = PopupAuthoring.Shell<OptionsPage>(canvas, ThePopupManager.POP_UP.Options, S.PanelWide, new Vector2(1000f, 720f), S.RibbonBlue, "options.options");
        for (int i = 0; i < OptionTable.Rows.Length; i++)
        {
            var row = OptionTable.Rows[i];
            float y = FirstRowY + i * RowHeight;
            InkText(panel, "Option" + i, row.Label, 34f, Top, new Vector2(-170f, y), new Vector2(440f, RowHeight)).Align = TextAlign.Left;
            var button = Button(panel, row.PreferenceKey, S.ButtonLongBlue, Top, new Vector2(250f, y), new Vector2(300f, 58f));
            Label(button, row.Captions[0], 30f);
            popup.LIST_ROW.Add((row.Option, button));
        }
        var (buttons, layout) = PopupAuthoring.Row(panel, FirstRowY + OptionTable.Rows.Length * RowHeight + 60f);
        popup.buClose = PopupAuthoring.RowButton(buttons, "Back", S.ButtonGreen, new Vector2(260f, 90f), "options.back", 42f);
        layout.Arrange();
        return popup;
    }
}
