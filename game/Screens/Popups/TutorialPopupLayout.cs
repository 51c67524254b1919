using System.Numerics;
using static Varnholt.Game.Screens.Kit.UiKit;
using S = Varnholt.Game.Screens.Kit.InterfaceSprites;

namespace Varnholt.Game.Screens.Popups;

/// <summary>The tutorial: a picture of the thing to tap on a sunken well, its caption, arrows either side and a dot per page.</summary>
public static class TutorialPopupLayout
{
    /// <summary>The pages: the picture of the thing the page is about, and what to do with it.</summary>
    public static readonly (string Sprite, string Caption)[] Pages =
    [
        ("mark/skull", "tutorial.tap_a_skull_at_the"),
        ("spot/grass", "tutorial.tap_an_empty_build_spot"),
        (Towers.TowerSprites.Body(TheEnumManager.TOWER.tower_archer, 1), "tutorial.tap_a_tower_to_upgrade"),
        (S.IconSkill(TheEnumManager.POWER_UP.freeze), "tutorial.skills_are_cast_by_tapping"),
        (S.IconHeart, "tutorial.every_enemy_that_reaches_the"),
    ];

    public static Tutorial Build(SceneObject canvas)
    {
        var (popup, panel, _) = PopupAuthoring.Shell<Tutorial>(canvas, ThePopupManager.POP_UP.Tutorial, S.PanelWide, new Vector2(1000f, 660f), S.RibbonBlue, "tutorial.how_to_play");
        popup.buClose = MessagePopupLayouts.CloseButton(panel, x: 440f);
        var well = Image(panel, "Well", S.Card, Top, new Vector2(0f, 300f), new Vector2(440f, 270f));
        popup.imaMain = Image(well.Object, "Page", Pages[0].Sprite, Center, Vector2.Zero, new Vector2(220f, 220f));
        popup.imaMain.PreserveAspect = true;
        popup.txtCaption = InkText(panel, "Caption", "", 38f, Top, new Vector2(0f, 500f), new Vector2(780f, 110f));
        popup.txtCaption.Wrap = true;
        popup.buLeft = Button(panel, "Left", S.RoundLeft, Top, new Vector2(-380f, 300f), new Vector2(124f, 124f));
        popup.buRight = Button(panel, "Right", S.RoundRight, Top, new Vector2(380f, 300f), new Vector2(124f, 124f));
        for (int i = 0; i < Pages.Length; i++)
        {
            popup.LIST_SPRITE.Add(Pages[i].Sprite);
            popup.LIST_CAPTION.Add(Pages[i].Caption);
            var dot = Image(panel, "Dot" + i, S.DotRed, Top, new Vector2((i - (Pages.Length - 1) / 2f) * 44f, 600f), new Vector2(30f, 30f));
            popup.LIST_DOT.Add(dot);
        }
        return popup;
    }
}
