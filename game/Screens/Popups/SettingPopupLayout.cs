using Varnholt.Game.Screens.Kit;
using System.Numerics;
using Quorvane.Scripts.Localization;
using static Varnholt.Game.Screens.Kit.UiKit;
using S = Varnholt.Game.Screens.Kit.InterfaceSprites;

namespace Varnholt.Game.Screens.Popups;

/// <summary>
/// Settings and pause: the music and sound switches, a row of round buttons (about, bug report, community,
/// rate us, how to play, shop), then restart, resume, the map and the title screen.
/// </summary>
public static class SettingPopupLayout
{
    public static Setting Build(SceneObject canvas)
    {
        var (popup, panel, title) = PopupAuthoring.Shell<Setting>(canvas, ThePopupManager.POP_UP.Setting, S.PanelWide, new Vector2(1080f, PanelHeight), S.RibbonBlue, "settings.paused");
        popup.txtTitle = title;
        popup.sprMusicOn = S.IconMusic;
        popup.sprMusicOff = S.IconMusicOff;
        popup.sprSoundOn = S.IconSound;
        popup.sprSoundOff = S.IconSoundOff;

        popup.buMusic = Switch(panel, "Music", -225f, S.IconMusic, "settings.music_on");
        popup.buSound = Switch(panel, "Sound", 225f, S.IconSound, "settings.sound_on");

        var (tools, toolsLayout) = PopupAuthoring.Row(panel, 350f, spacing: 40f);
        popup.buInfo = Tool(tools, "Info", S.RoundAbout, "settings.about");
        popup.buBugReport = Tool(tools, "BugReport", S.RoundBug, "settings.bug_report");
        popup.buFacebook = Tool(tools, "Facebook", S.RoundSocial, "settings.community");
        popup.buRateUs = Tool(tools, "RateUs", S.RoundRate, "settings.rate_us");
        popup.buTutorial = Tool(tools, "Tutorial", S.RoundTutorial, "settings.how_to_play");
        popup.buShop = Tool(tools, "Shop", S.RoundShop, "settings.shop");
        toolsLayout.Arrange();
        // Four switches and pages in one row: the two switches' long labels a size smaller.
        popup.buDamageNumbers = Button(panel, "DamageNumbers", S.ButtonLongBlue, Top, new Vector2(-347f, 485f), new Vector2(250f, 56f));
        Label(popup.buDamageNumbers, "settings.damage_numbers_off", 21f);
        popup.buSurpriseWaves = Button(panel, "SurpriseWaves", S.ButtonLongBlue, Top, new Vector2(-82f, 485f), new Vector2(250f, 56f));
        Label(popup.buSurpriseWaves, "settings.surprise_waves_off", 21f);
        popup.buControls = Button(panel, "Controls", S.ButtonLongBlue, Top, new Vector2(158f, 485f), new Vector2(200f, 56f));
        Label(popup.buControls, "settings.controls", 26f);
        popup.buOptions = Button(panel, "Options", S.ButtonLongBlue, Top, new Vector2(373f, 485f), new Vector2(200f, 56f));
        Label(popup.buOptions, "settings.options", 26f);

        var (row, layout) = PopupAuthoring.Row(panel, 745f, spacing: 32f);
        popup.rowButtons = layout;
        popup.buReplay = Button(row, "Replay", S.RoundReplay, Center, Vector2.Zero, new Vector2(124f, 124f));
        // The question stands under the row, inside the panel (which is tall enough for it).
        popup.txtReplayConfirm = Text(popup.buReplay.Object, "Confirm", "", 34f, Center, new Vector2(150f, 92f), new Vector2(420f, 48f), outline: 4f);
        // Resume is the popup's close button: the back key presses it too.
        popup.buClose = PopupAuthoring.RowButton(row, "Resume", S.ButtonGreen, new Vector2(330f, 124f), "settings.resume", 52f);
        popup.buLevelSelection = Button(row, "Map", S.RoundMap, Center, Vector2.Zero, new Vector2(124f, 124f));
        popup.buMenu = Button(row, "Menu", S.RoundHome, Center, Vector2.Zero, new Vector2(124f, 124f));
        layout.Arrange();
        var tip = HoverTipAuthoring.Add(popup.Object);
        LanguageRow(popup, panel, tip);
        // Once asked, the question under the button says it all: the box would only cover it.
        tip.Add(popup.buReplay, () => popup.txtReplayConfirm?.Text is { Length: > 0 } ? "" : Words.Of("settings.restart_the_battle_asks_once"));
        tip.Add(popup.buClose, "settings.back_to_the_game_esc");
        tip.Add(popup.buLevelSelection, "settings.to_the_map");
        tip.Add(popup.buMenu, "settings.to_the_title_screen");
        return popup;
    }

    private const float PanelHeight = 900f;
    private const int LanguagesPerRow = 3;

    /// <summary>
    /// The languages of the table, three to a row under the switches, in the order of their own names:
    /// each button carries its language's own name ("Deutsch", "Tiếng Việt"), so a player lost in a
    /// foreign language still finds their own.
    /// </summary>
    private static void LanguageRow(Setting popup, SceneObject panel, HoverTip tip)
    {
        popup.sprLanguageCurrent = S.ButtonGreen;
        popup.sprLanguageOther = S.ButtonLongBlue;
        var languages = LocalizationManager.Instance.GetLanguages().OrderBy(l => Words.Of("language." + l), StringComparer.Ordinal).ToList();
        const float width = 300f, height = 56f, gap = 16f;
        for (int i = 0; i < languages.Count; i++)
        {
            int column = i % LanguagesPerRow, line = i / LanguagesPerRow;
            int inLine = Math.Min(LanguagesPerRow, languages.Count - line * LanguagesPerRow);
            float x = (column - (inLine - 1) / 2f) * (width + gap);
            var button = Button(panel, "Language" + languages[i], S.ButtonLongBlue, Top, new Vector2(x, 575f + line * (height + 10f)), new Vector2(width, height));
            Label(button, "language." + languages[i], 26f);
            tip.Add(button, "settings.language");
            popup.LIST_LANGUAGE_BUTTON.Add((languages[i], button));
        }
    }

    private static UiButton Switch(SceneObject panel, string name, float x, string icon, string text)
    {
        var button = Button(panel, name, S.ButtonLongBlue, Top, new Vector2(x, 206f), new Vector2(420f, 110f));
        Icon(button, icon, new Vector2(-146f, -6f), 80f);
        Label(button, text, 42f, offsetX: 40f, width: 320f);
        return button;
    }

    private static UiButton Tool(SceneObject row, string name, string sprite, string caption)
    {
        var button = Button(row, name, sprite, Center, Vector2.Zero, new Vector2(112f, 112f));
        var text = InkText(button.Object, "Caption", caption, 24f, Center, new Vector2(0f, 80f), new Vector2(150f, 34f));
        text.Color = UiKit.Ink;
        return button;
    }
}
