using Varnholt.Game.Screens.Kit;
using System.Numerics;
using static Varnholt.Game.Screens.Kit.UiKit;
using S = Varnholt.Game.Screens.Kit.InterfaceSprites;

namespace Varnholt.Game.Screens.Popups;

/// <summary>The victory popup: three stars over the panel, the level line, the gem reward and the buttons.</summary>
public static class VictoryPopupLayout
{
    public static Victory Build(SceneObject canvas)
    {
        var (popup, panel, _) = PopupAuthoring.Shell<Victory>(canvas, ThePopupManager.POP_UP.Victory, S.PanelWide, new Vector2(1000f, 640f), S.RibbonGold, "victory.victory");
        popup.sprStar_Normal = S.StarWhite;
        popup.sprStar_Hard = S.StarBlue;
        popup.sprStar_Nightmate = S.StarYellow;
        popup.sprStar_Empty = S.StarEmpty;
        popup.EFF_STAR_FALL = PopupAuthoring.StarFallPath;

        // Side stars sit lower and smaller than the middle one, the classic crown of three.
        (float X, float Y, float Size)[] places = [(-235f, 232f, 170f), (0f, 202f, 214f), (235f, 232f, 170f)];
        for (int i = 0; i < places.Length; i++)
        {
            var (x, y, size) = places[i];
            var glow = Image(panel, "Glow" + i, S.StarGlow, Top, new Vector2(x, y), new Vector2(size * 1.7f, size * 1.7f));
            glow.Object.AddComponent(new UiPop { From = 0.3f, Seconds = 0.5f });
            glow.Object.SetActive(false);
            popup.LIST_GLOW.Add(glow);
        }
        for (int i = 0; i < places.Length; i++)
        {
            var (x, y, size) = places[i];
            Image(panel, "Socket" + i, S.StarSocket, Top, new Vector2(x, y), new Vector2(size, size));
            var star = Image(panel, "Star" + i, S.StarEmpty, Top, new Vector2(x, y), new Vector2(size, size));
            star.Object.AddComponent(new UiPop { From = 1.8f, Seconds = 0.4f });
            popup.LIST_STAR.Add(star);
        }

        popup.txtLevel = InkText(panel, "Level", "", 40f, Top, new Vector2(0f, 352f), new Vector2(800f, 56f));
        popup.txtLevel.Show("victory.level_line_normal", 1, new Term("ready.normal"));

        var inset = Image(panel, "Reward", S.Inset, Top, new Vector2(0f, 440f), new Vector2(380f, 96f));
        Image(inset.Object, "Gem", S.IconGem, Center, new Vector2(-122f, -2f), new Vector2(96f, 96f));
        popup.txtGemGift = Text(inset.Object, "Gems", "...", 60f, Center, new Vector2(36f, -2f), new Vector2(230f, 90f), outline: 5f);
        popup.txtGemGift.Object.AddComponent(new UiPop { From = 1.5f });
        popup.txtNotRecorded = InkText(panel, "NotRecorded", "", 32f, Top, new Vector2(0f, 440f), new Vector2(760f, 50f));

        var (row, layout) = PopupAuthoring.Row(panel, 626f);
        popup.rowButtons = layout;
        popup.buReplay = Button(row, "Replay", S.RoundReplay, Center, Vector2.Zero, new Vector2(124f, 124f));
        popup.buContinue = PopupAuthoring.RowButton(row, "Continue", S.ButtonGreen, new Vector2(330f, 124f), "victory.continue", 50f);
        popup.buNext = Button(row, "Next", S.RoundNext, Center, Vector2.Zero, new Vector2(124f, 124f));
        popup.buWatch = PopupAuthoring.RowButton(row, "Watch", S.ButtonBlue, new Vector2(250f, 110f), Replays.WatchReplay.CaptionKey, 30f);
        layout.Arrange();
        var tip = HoverTipAuthoring.Add(popup.Object);
        tip.Add(popup.buReplay, "victory.play_this_level_again");
        tip.Add(popup.buContinue, "victory.back_to_the_map_enter");
        tip.Add(popup.buNext, "victory.on_to_the_next_level");
        return popup;
    }
}
