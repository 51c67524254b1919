using Varnholt.Game.Screens.Kit;
using System.Numerics;
using static Varnholt.Game.Screens.Kit.UiKit;
using S = Varnholt.Game.Screens.Kit.InterfaceSprites;

namespace Varnholt.Game.Screens.Popups;

/// <summary>The battle start popup: the land's picture and the stars on the left, the modes, the tip and the play button on the right.</summary>
public static class ReadyPopupLayout
{
    public static Ready Build(SceneObject canvas)
    {
        var (popup, panel, title) = PopupAuthoring.Shell<Ready>(canvas, ThePopupManager.POP_UP.Ready, S.PanelWide, new Vector2(1160f, 700f), S.RibbonGold, "");
        title.Show("ready.level_n", 1);
        popup.txtLevelTitle = title;
        popup.m_sprNormalButton = S.ButtonBlue;
        popup.m_sprChoosedButton = S.ButtonGreen;
        popup.sprStar_empty = S.StarEmpty;
        popup.sprStar_Normal = S.StarWhite;
        popup.sprStar_Hard = S.StarBlue;
        popup.sprStar_Difficuft = S.StarYellow;
        popup.buClose = MessagePopupLayouts.CloseButton(panel, x: 500f);

        var frame = Image(panel, "MapFrame", S.Card, Top, new Vector2(-280f, 300f), new Vector2(470f, 300f));
        popup.imaIconMap = Image(frame.Object, "Map", LevelMapLayout.LandPicture(0), Center, Vector2.Zero, new Vector2(420f, 236f));
        for (int i = 0; i < 3; i++)
        {
            float size = i == 1 ? 118f : 96f;
            var star = Image(panel, "Star" + i, S.StarEmpty, Top, new Vector2(-280f + (i - 1) * 120f, i == 1 ? 498f : 508f), new Vector2(size, size));
            popup.LIST_IMAGE_STAR.Add(star);
        }

        var modes = InkText(panel, "ModesTitle", "ready.choose_your_challenge", 34f, Top, new Vector2(250f, 180f), new Vector2(520f, 44f));
        modes.Color = UiKit.Ink.WithAlpha(0.8f);
        (string Name, string Caption)[] choices = [("Normal", "ready.normal"), ("Hard", "ready.hard"), ("Nightmate", "ready.nightmare")];
        var buttons = new UiButton[3];
        for (int i = 0; i < 3; i++)
        {
            buttons[i] = Button(panel, choices[i].Name, S.ButtonBlue, Top, new Vector2(250f, 254f + i * 104f), new Vector2(400f, 96f));
            Label(buttons[i], choices[i].Caption, 44f);
        }
        popup.buMode_Normal = buttons[0];
        popup.buMode_Hard = buttons[1];
        popup.buMore_Nightmate = buttons[2];
        popup.imaLockHard = Image(buttons[1].Object, "Lock", S.IconLock, Center, new Vector2(160f, -8f), new Vector2(70f, 70f));
        popup.imaLockNightmate = Image(buttons[2].Object, "Lock", S.IconLock, Center, new Vector2(160f, -8f), new Vector2(70f, 70f));

        var tip = InkText(panel, "Tip", "", 28f, Top, new Vector2(170f, 602f), new Vector2(640f, 80f));
        tip.Wrap = true;
        popup.txtContentOfTips = tip;
        // The hero who joins the battle, with the way to choose another.
        popup.imaHero = Image(panel, "Hero", null, Top, new Vector2(-440f, 588f), new Vector2(110f, 110f));
        popup.txtHero = InkText(panel, "HeroName", "", 28f, Top, new Vector2(-280f, 575f), new Vector2(230f, 36f));
        popup.buChangeHero = Button(panel, "ChangeHero", S.ButtonBlue, Top, new Vector2(-280f, 628f), new Vector2(190f, 62f));
        Label(popup.buChangeHero, "ready.change", 30f);
        popup.buPlay = Button(panel, "Play", S.ButtonGreen, Top, new Vector2(0f, 712f), new Vector2(360f, 130f));
        Label(popup.buPlay, "ready.play", 64f);
        return popup;
    }
}
