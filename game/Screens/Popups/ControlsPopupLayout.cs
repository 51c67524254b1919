using System.Numerics;
using Varnholt.Game.Framework.Controls;
using static Varnholt.Game.Screens.Kit.UiKit;
using S = Varnholt.Game.Screens.Kit.InterfaceSprites;

namespace Varnholt.Game.Screens.Popups;

/// <summary>
/// The controls page: two columns of actions, each row its name, a key cell and a pad cell; under them the
/// fixed keys, the line for warnings, and the reset and back buttons. The first column takes the odd row,
/// so the second keeps a free row at its foot for the fixed keys; the rows share a block of fixed height.
/// </summary>
public static class ControlsPopupLayout
{
    public static readonly Vector2 PanelSize = new(1560f, 760f);
    private const float BlockHeight = 440f;
    private const float FirstRowY = 135f;
    private static readonly int RowsPerColumn = (ActionTable.Rows.Length + 2) / 2;
    private static readonly float RowHeight = BlockHeight / RowsPerColumn;
    private static readonly Vector2 CellSize = new(150f, RowHeight - 2f);

    public static ControlsPage Build(SceneObject canvas)
    {
        var (popup, panel, _) = PopupAuthoring.Shell<ControlsPage>(canvas, ThePopupManager.POP_UP.Controls, S.PanelWide, PanelSize, S.RibbonBlue, "controls.controls");
        for (int i = 0; i < ActionTable.Rows.Length; i++)
        {
            var row = ActionTable.Rows[i];
            float x = i < RowsPerColumn ? -325f : 405f;
            float y = FirstRowY + (i % RowsPerColumn) * RowHeight;
            var label = InkText(panel, "Action" + i, row.Label, 28f, Top, new Vector2(x - 195f, y), new Vector2(310f, RowHeight));
            label.Align = TextAlign.Left;
            popup.LIST_ROW.Add(new ControlsPage.Cell
            {
                eAction = row.Action,
                buKey = CellButton(panel, "Key" + i, new Vector2(x + 60f, y)),
                buPad = CellButton(panel, "Pad" + i, new Vector2(x + 225f, y)),
            });
        }
        float fixedY = FirstRowY + (RowsPerColumn - 1) * RowHeight;
        var fixedKeys = InkText(panel, "Fixed", "controls.back_esc_b_press_enter", 26f, Top, new Vector2(400f, fixedY), new Vector2(640f, RowHeight));
        fixedKeys.Color = new Color(0.35f, 0.28f, 0.25f, 1f);
        popup.txtWarning = Text(panel, "Warning", "", 30f, Top, new Vector2(0f, FirstRowY + BlockHeight + 10f), new Vector2(1300f, 44f), outline: 4f);

        var (buttons, layout) = PopupAuthoring.Row(panel, FirstRowY + BlockHeight + 95f, spacing: 40f);
        popup.buReset = PopupAuthoring.RowButton(buttons, "Reset", S.ButtonLongBlue, new Vector2(300f, 84f), "controls.reset", 38f);
        popup.buClose = PopupAuthoring.RowButton(buttons, "Back", S.ButtonGreen, new Vector2(260f, 84f), "controls.back", 40f);
        layout.Arrange();
        return popup;
    }

    private static UiButton CellButton(SceneObject panel, string name, Vector2 at)
    {
        var button = Button(panel, name, S.ButtonLongBlue, Top, at, CellSize);
        Label(button, "-", 26f);
        return button;
    }
}
