using System.Numerics;
using static Varnholt.Game.Authoring.UiKit;
using S = Varnholt.Game.Authoring.InterfaceSprites;

namespace Varnholt.Game.Authoring;

/// <summary>Settings and pause: the music and sound switches, then restart, resume and the map.</summary>
public static class SettingPopupLayout
{
    public static Setting Build(SceneObject canvas)
    {
        var (popup, panel, title) = PopupAuthoring.Shell<Setting>(canvas, ThePopupManager.POP_UP.Setting, S.PanelSquare, new Vector2(800f, 620f), S.RibbonBlue, "PAUSED");
        popup.txtTitle = title;
        popup.sprMusicOn = S.IconMusic;
        popup.sprMusicOff = S.IconMusicOff;
        popup.sprSoundOn = S.IconSound;
        popup.sprSoundOff = S.IconSoundOff;

        popup.buMusic = Switch(panel, "Music", 214f, S.IconMusic, "MUSIC ON");
        popup.buSound = Switch(panel, "Sound", 334f, S.IconSound, "SOUND ON");
        popup.buDamageNumbers = Button(panel, "DamageNumbers", S.ButtonLongBlue, Top, new Vector2(0f, 436f), new Vector2(500f, 80f));
        Label(popup.buDamageNumbers, "DAMAGE NUMBERS OFF", 34f);

        var (row, layout) = PopupAuthoring.Row(panel, 545f, spacing: 32f);
        popup.rowButtons = layout;
        popup.buReplay = Button(row, "Replay", S.RoundReplay, Center, Vector2.Zero, new Vector2(124f, 124f));
        popup.txtReplayConfirm = Text(popup.buReplay.Object, "Confirm", "", 34f, Center, new Vector2(60f, 96f), new Vector2(420f, 48f), outline: 4f);
        // Resume is the popup's close button: the back key presses it too.
        popup.buClose = Button(row, "Resume", S.ButtonGreen, Center, Vector2.Zero, new Vector2(330f, 124f));
        Label(popup.buClose, "RESUME", 52f);
        popup.buLevelSelection = Button(row, "Map", S.RoundHome, Center, Vector2.Zero, new Vector2(124f, 124f));
        layout.Arrange();
        return popup;
    }

    private static UiButton Switch(SceneObject panel, string name, float y, string icon, string text)
    {
        var button = Button(panel, name, S.ButtonLongBlue, Top, new Vector2(0f, y), new Vector2(500f, 116f));
        Icon(button, icon, new Vector2(-178f, -6f), 86f);
        Label(button, text, 46f, offsetX: 44f, width: 380f);
        return button;
    }
}
