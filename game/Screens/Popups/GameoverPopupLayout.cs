using Varnholt.Game.Screens.Kit;
using System.Numerics;
using static Varnholt.Game.Screens.Kit.UiKit;
using S = Varnholt.Game.Screens.Kit.InterfaceSprites;

namespace Varnholt.Game.Screens.Popups;

/// <summary>The defeat popup: a broken shield, how far the player got, and the way back in.</summary>
public static class GameoverPopupLayout
{
    public static Gameover Build(SceneObject canvas)
    {
        var (popup, panel, _) = PopupAuthoring.Shell<Gameover>(canvas, ThePopupManager.POP_UP.Gameover, S.PanelSquare, new Vector2(800f, 620f), S.RibbonRed, "defeat.defeat");
        Image(panel, "Emblem", S.IconBrokenShield, Top, new Vector2(0f, 262f), new Vector2(230f, 230f));
        popup.txtWave = InkText(panel, "Wave", "", 48f, Top, new Vector2(0f, 418f), new Vector2(700f, 60f));
        popup.txtWave.Show("defeat.wave_of", 1, 1);
        var line = InkText(panel, "Line", "defeat.the_enemy_broke_through", 34f, Top, new Vector2(0f, 474f), new Vector2(700f, 50f));
        line.Color = line.Color.WithAlpha(0.75f);

        var (row, layout) = PopupAuthoring.Row(panel, 606f);
        popup.rowButtons = layout;
        popup.buNext = Button(row, "Map", S.RoundMap, Center, Vector2.Zero, new Vector2(124f, 124f));
        popup.buReplay = PopupAuthoring.RowButton(row, "Replay", S.ButtonGreen, new Vector2(300f, 124f), "defeat.try_again", 46f);
        popup.buWatch = PopupAuthoring.RowButton(row, "Watch", S.ButtonBlue, new Vector2(250f, 110f), Replays.WatchReplay.CaptionKey, 30f);
        layout.Arrange();
        var tip = HoverTipAuthoring.Add(popup.Object);
        tip.Add(popup.buNext, "defeat.back_to_the_map");
        tip.Add(popup.buReplay, "defeat.play_this_level_again_enter");
        return popup;
    }
}
