using Varnholt.Game.Screens.Popups;
using Quorvane.Scripts.Localization;
using static TheEnumManager;

namespace Varnholt.Game.Screens.Popups;

/// <summary>
/// Settings, and the pause menu of a battle: music and sound switches, about, bug report, community, rating,
/// the tutorial and the shop, resume, restart, and the way out to the map and the title screen.
/// </summary>
public sealed class Setting : PopUp
{
    public UiButton? buMusic;
    public UiButton? buSound;
    public UiButton? buInfo;
    public UiButton? buBugReport;
    public UiButton? buFacebook;
    public UiButton? buMenu;
    public UiButton? buReplay;
    public UiButton? buShop;
    public UiButton? buLevelSelection;
    public UiButton? buTutorial;
    public UiButton? buRateUs;
    /// <summary>Switches the numbers of each hit over the enemies on and off.</summary>
    public UiButton? buDamageNumbers;
    /// <summary>Switches between learnable waves (the same on every retry) and a fresh draw each battle.</summary>
    public UiButton? buSurpriseWaves;
    /// <summary>Opens the page of keys and pad buttons.</summary>
    public UiButton? buControls;
    /// <summary>Opens the settings for eyes and hands.</summary>
    public UiButton? buOptions;
    /// <summary>"PAUSED" in a battle, "SETTINGS" elsewhere.</summary>
    public UiText? txtTitle;
    /// <summary>The question under the replay button once it was pressed: a restart throws the battle away.</summary>
    public UiText? txtReplayConfirm;

    public const string ReplayQuestionKey = "settings.restart_press_again";
    private bool _replayAsked;
    public UiRow? rowButtons;
    /// <summary>One button per language of the table, each captioned in its own language; the pressed one becomes the game's language.</summary>
    public readonly List<(string Language, UiButton Button)> LIST_LANGUAGE_BUTTON = new();
    /// <summary>The current language's button wears this face, the others <see cref="sprLanguageOther"/>.</summary>
    public string? sprLanguageCurrent, sprLanguageOther;

    public override UiButton? MainButton => buClose;
    /// <summary>Icons of the two switches, on and off.</summary>
    public string? sprMusicOn, sprMusicOff, sprSoundOn, sprSoundOff;

    public override void Setup()
    {
        base.Setup();
        Connect(buMusic);
        Connect(buSound);
        Connect(buInfo);
        Connect(buBugReport);
        Connect(buFacebook);
        Connect(buMenu);
        Connect(buReplay);
        Connect(buShop);
        Connect(buLevelSelection);
        Connect(buTutorial);
        Connect(buRateUs);
        Connect(buDamageNumbers);
        Connect(buSurpriseWaves);
        Connect(buControls);
        Connect(buOptions);
        foreach (var (_, button) in LIST_LANGUAGE_BUTTON) Connect(button);
    }

    protected override void Awake()
    {
        base.Awake();
        LocalizationManager.OnLanguageChanged += ShowLanguage;
    }

    protected override void OnDestroy()
    {
        LocalizationManager.OnLanguageChanged -= ShowLanguage;
        base.OnDestroy();
    }

    public override void OnShown()
    {
        base.OnShown();
        SetStatusAudioUI();
        ShowLanguage();
        _replayAsked = false;
        if (txtReplayConfirm is not null) txtReplayConfirm.Text = "";
        bool inBattle = InBattle;
        txtTitle?.Show(inBattle ? "settings.paused" : "settings.settings");
        // Only the ways that lead somewhere from here: restart in a battle, the map and the title screen
        // from anywhere but themselves.
        var scenes = World.Scenes;
        string? here = scenes.Current;
        buReplay?.Object.SetActive(inBattle);
        buLevelSelection?.Object.SetActive(scenes.Exists(nameof(SCENE.LevelSelection)) && here != nameof(SCENE.LevelSelection));
        buMenu?.Object.SetActive(scenes.Exists(nameof(SCENE.Menu)) && here != nameof(SCENE.Menu));
        rowButtons?.Arrange();
    }

    public override void OnHidden()
    {
        base.OnHidden();
        BattleScenes.HideGlobalBanner();
    }

    public override void SetButton(UiButton _bu)
    {
        base.SetButton(_bu);
        var manager = ThePopupManager.Instance;
        if (_bu == buMusic)
        {
            if (TheMusic.Instance is { } music) music.Mute = !music.Mute;
            SetStatusAudioUI();
        }
        else if (_bu == buSound)
        {
            if (TheSound.Instance is { } sound) sound.Mute = !sound.Mute;
            SetStatusAudioUI();
        }
        else if (_bu == buDamageNumbers)
        {
            var prefs = World.Services.Preferences;
            prefs.SetString(Varnholt.Game.Battle.BattleFeedback.DamageNumbersKey, Varnholt.Game.Battle.BattleFeedback.DamageNumbersOn(World) ? "off" : "on");
            prefs.Save();
            SetStatusAudioUI();
        }
        else if (_bu == buSurpriseWaves)
        {
            var prefs = World.Services.Preferences;
            prefs.SetString(TheLevel.SurpriseWavesKey, TheLevel.SurpriseWavesOn(World) ? "off" : "on");
            prefs.Save();
            SetStatusAudioUI();
        }
        else if (LIST_LANGUAGE_BUTTON.FindIndex(b => b.Button == _bu) is >= 0 and var at)
        {
            // Every label on every open screen follows at once: each listens for the change itself.
            LocalizationManager.CurrentLanguage = LIST_LANGUAGE_BUTTON[at].Language;
            Log.Info(Varnholt.Game.Framework.LogLines.LanguageChosen(LIST_LANGUAGE_BUTTON[at].Language));
        }
        else if (_bu == buControls) manager?.Show(ThePopupManager.POP_UP.Controls);
        else if (_bu == buOptions) manager?.Show(ThePopupManager.POP_UP.Options);
        else if (_bu == buInfo) manager?.Show(ThePopupManager.POP_UP.AboutUs);
        else if (_bu == buTutorial) manager?.Show(ThePopupManager.POP_UP.Tutorial);
        else if (_bu == buShop && Varnholt.Game.Screens.ScreenFlow.OpenPopup(ThePopupManager.POP_UP.Shop, "common.coming_soon_shop")) Shop.Instane?.ShowPanel(Shop.PANEL.PowerUps);
        else if (_bu == buBugReport) manager?.SentBugEmail();
        else if (_bu == buFacebook) manager?.OpenLink(ThePlatformManager.Instance?.GAME_INFO.strFacebook ?? "");
        else if (_bu == buRateUs) manager?.OpenLink(ThePlatformManager.Instance?.GAME_INFO.strLinkLike ?? "");
        else if (_bu == buMenu) manager?.SCENE_MANAGER.LoadScene(SCENE.Menu, false);
        else if (_bu == buLevelSelection) manager?.SCENE_MANAGER.LoadScene(SCENE.LevelSelection, false);
        else if (_bu == buReplay && InBattle)
        {
            // The first press asks; the second restarts.
            if (!_replayAsked && txtReplayConfirm is not null)
            {
                _replayAsked = true;
                txtReplayConfirm.Show(ReplayQuestionKey);
                return;
            }
            HeroField.CarryIntoNextBattle(World);
            manager?.SCENE_MANAGER.LoadScene(SCENE.Gameplay, false);
        }
    }

    /// <summary>Each switch says its state: label, brightness and icon.</summary>
    public void SetStatusAudioUI()
    {
        bool musicMuted = TheMusic.Instance?.Mute ?? false;
        bool soundMuted = TheSound.Instance?.Mute ?? false;
        ShowSwitch(buMusic, musicMuted, musicMuted ? "settings.music_off" : "settings.music_on", musicMuted ? sprMusicOff : sprMusicOn);
        ShowSwitch(buSound, soundMuted, soundMuted ? "settings.sound_off" : "settings.sound_on", soundMuted ? sprSoundOff : sprSoundOn);
        bool numbers = Varnholt.Game.Battle.BattleFeedback.DamageNumbersOn(World);
        ShowSwitch(buDamageNumbers, !numbers, numbers ? "settings.damage_numbers_on" : "settings.damage_numbers_off", null);
        bool surprise = TheLevel.SurpriseWavesOn(World);
        ShowSwitch(buSurpriseWaves, !surprise, surprise ? "settings.surprise_waves_on" : "settings.surprise_waves_off", null);
    }

    /// <summary>The current language's button stands out from the others.</summary>
    public void ShowLanguage()
    {
        if (LIST_LANGUAGE_BUTTON.Count == 0) return;
        var current = LocalizationManager.CurrentLanguage;
        foreach (var (language, button) in LIST_LANGUAGE_BUTTON)
            if (button.GetComponent<UiImage>() is { } image && sprLanguageCurrent is not null && sprLanguageOther is not null)
                image.Sprite = language == current ? sprLanguageCurrent : sprLanguageOther;
    }

    /// <summary>
    /// Also false when there is no popup manager, which gives the "SETTINGS" title and an idle
    /// replay button.
    /// </summary>
    private bool InBattle => ThePopupManager.Instance?.SCENE_MANAGER.isLoadingScene(SCENE.Gameplay) ?? false;

    private static void ShowSwitch(UiButton? button, bool muted, string key, string? icon)
    {
        if (button is null) return;
        Label(button)?.Show(key);
        float v = muted ? 0.5f : 1f;
        if (button.GetComponent<UiImage>() is { } image) image.Color = new Color(v, v, v, 1f);
        if (button.Object.FindChild("Icon")?.GetComponent<UiImage>() is { } iconImage)
        {
            if (icon is not null) iconImage.Sprite = icon;
            iconImage.Color = new Color(v, v, v, 1f);
        }
    }

    /// <summary>
    /// Prefers the text of a child named "Label" and falls back to a text on the button itself;
    /// null if neither exists.
    /// </summary>
    private static UiText? Label(UiButton button) =>
        button.Object.FindChild("Label")?.GetComponent<UiText>() ?? button.GetComponent<UiText>();
}
