using System.Globalization;
using Varnholt.Game.Screens;
using Varnholt.Game.Screens.Popups;
using static TheEnumManager;

namespace Varnholt.Game.Screens.Popups;

/// <summary>
/// The battle start popup: the level's number and map, a tip, the stars already earned, the choice of mode
/// and the way into the battle. A harder mode opens only after three stars in the mode below it.
/// </summary>
public sealed class Ready : PopUp
{
    public UiButton? buPlay;
    public string? m_sprNormalButton;
    public string? m_sprChoosedButton;
    public UiButton? buMode_Normal;
    public UiButton? buMode_Hard;
    public UiButton? buMore_Nightmate;
    public UiText? txtLevelTitle;
    public UiText? txtContentOfTips;
    public string? sprStar_empty;
    public string? sprStar_Normal;
    public string? sprStar_Hard;
    public string? sprStar_Difficuft;
    public UiImage? imaIconMap;
    public List<UiImage> LIST_IMAGE_STAR = new();
    /// <summary>The padlock on each harder mode's button, shown while its gate is closed.</summary>
    public UiImage? imaLockHard, imaLockNightmate;
    /// <summary>The chosen hero's picture and name, and the button that turns to the next unlocked hero.</summary>
    public UiImage? imaHero;
    public UiText? txtHero;
    public UiButton? buChangeHero;
    public int _currentStar_Normal = -1;
    public int _currentStar_Hard = -1;
    public int _currentStar_Nightmate = -1;
    /// <summary>The tip shown with Normal; a harder mode says what it changes in its place.</summary>
    private Term _tip = DATA_CONFIG.TipManager.FallbackTerm;
    private LevelCatalog? _levels;

    public override UiButton? MainButton => buPlay;

    public override void Setup()
    {
        base.Setup();
        if (buPlay is not null) buPlay.OnClick += Play;
        if (buChangeHero is not null) buChangeHero.OnClick += ChangeHero;
        if (buMode_Normal is not null) buMode_Normal.OnClick += () => GameMode(DIFFICUFT.Normal);
        if (buMode_Hard is not null) buMode_Hard.OnClick += () => GameMode(DIFFICUFT.Hard);
        if (buMore_Nightmate is not null) buMore_Nightmate.OnClick += () => GameMode(DIFFICUFT.Nightmate);
    }

    public override void OnShown()
    {
        base.OnShown();
        var profile = TheDataManager.THE_PLAYER_DATA;
        int level = profile.iCurrentLevel;
        txtLevelTitle?.Show("ready.level_n", level + 1);
        _tip = TheDataManager.Instance?.TIP_MANAGER?.GetRandomTipTerm() ?? DATA_CONFIG.TipManager.FallbackTerm;
        txtContentOfTips?.Show(_tip);
        _currentStar_Normal = profile.GetStar(level, DIFFICUFT.Normal);
        _currentStar_Hard = profile.GetStar(level, DIFFICUFT.Hard);
        _currentStar_Nightmate = profile.GetStar(level, DIFFICUFT.Nightmate);
        Tint(buMode_Normal, true);
        Tint(buMode_Hard, _currentStar_Normal == 3);
        Tint(buMore_Nightmate, _currentStar_Hard == 3);
        bool test = profile.TESTING_MODE;
        imaLockHard?.Object.SetActive(_currentStar_Normal != 3 && !test);
        imaLockNightmate?.Object.SetActive(_currentStar_Hard != 3 && !test);
        if (imaIconMap is not null) imaIconMap.Sprite = MainCode_LevelSelection.Instance?.GetSpriteIconMap(level) ?? imaIconMap.Sprite;
        GameMode(DIFFICUFT.Normal);
        _heroes = HeroFile.Load(World.Services.DataFolder, World.Services.LocalClock.Now);
        _heroes.UnlockByCampaign(profile.GetCurrentLevelOfPlayer(), _heroCatalog ??= HeroCatalog.Load(World.Services.ContentRoot));
        ShowHero();
    }

    private HeroProgress? _heroes;
    private HeroCatalog? _heroCatalog;

    /// <summary>Into the battle, with the chosen hero.</summary>
    private void Play()
    {
        if (_heroes is not null) World.Scenes.Arguments["hero"] = _heroes.Chosen.ToString();
        ScreenFlow.Load(SCENE.Gameplay, false);
    }

    /// <summary>Turns to the next unlocked hero, in the table's order, and keeps the choice in the heroes' file.</summary>
    public void ChangeHero()
    {
        if (_heroes is null) return;
        int n = Kinds.HeroKinds.All.Count;
        for (int step = 1; step <= n; step++)
        {
            var next = Kinds.HeroKinds.All[((int)_heroes.Chosen + step) % n].Id;
            if (!_heroes.Of(next).Unlocked) continue;
            _heroes.Chosen = next;
            break;
        }
        TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_click_next);
        HeroFile.Save(World.Services.DataFolder, _heroes);
        Log.Info($"READY: hero {_heroes.Chosen} chosen.");
        ShowHero();
    }

    private void ShowHero()
    {
        if (_heroes is null) return;
        var hero = _heroes.Chosen;
        if (imaHero is not null) imaHero.Sprite = HeroSprites.Idle(hero, 0);
        var data = _heroCatalog?.Get(hero);
        txtHero?.Show("ready.hero_level", data is null ? hero.ToString() : data.NameTerm, _heroes.Of(hero).Level);
    }

    /// <summary>Chooses a mode; a harder one without three stars in the mode below is refused with a message.</summary>
    public void GameMode(DIFFICUFT eDifficuft)
    {
        var profile = TheDataManager.THE_PLAYER_DATA;
        switch (eDifficuft)
        {
            case DIFFICUFT.Nightmate when _currentStar_Hard != 3 && !profile.TESTING_MODE:
            case DIFFICUFT.Hard when _currentStar_Normal != 3 && !profile.TESTING_MODE:
                Log.Info($"READY: {eDifficuft} on level {profile.iCurrentLevel + 1} needs 3 stars in the mode below.");
                ScreenFlow.ShowNote(Note.NOTE.Need3StarToUnlock);
                return;
            case DIFFICUFT.Normal or DIFFICUFT.Hard or DIFFICUFT.Nightmate:
                break;
            default:
                return;
        }
        TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_click_next);
        SetLook(buMode_Normal, eDifficuft == DIFFICUFT.Normal);
        SetLook(buMode_Hard, eDifficuft == DIFFICUFT.Hard);
        SetLook(buMore_Nightmate, eDifficuft == DIFFICUFT.Nightmate);
        profile.GAME_DIFFICUFT = eDifficuft;
        Log.Info($"READY: {eDifficuft} chosen.");
        if (txtContentOfTips is not null)
        {
            _levels ??= LevelCatalog.Load(World.Services.ContentRoot);
            txtContentOfTips.Show(ModeNote.LineTerm(_levels.TryLoad(profile.iCurrentLevel + 1), eDifficuft) ?? _tip);
        }
        switch (eDifficuft)
        {
            case DIFFICUFT.Normal: SetShowStar(_currentStar_Normal, sprStar_Normal); break;
            case DIFFICUFT.Hard: SetShowStar(_currentStar_Hard, sprStar_Hard); break;
            default: SetShowStar(_currentStar_Nightmate, sprStar_Difficuft); break;
        }
    }

    /// <summary>Star i shows the earned picture while i is below the stars; a mode never won shows three empty ones.</summary>
    public void SetShowStar(int _star, string? _sprite)
    {
        // With 2 stars and three images, images 0 and 1 get the mode's picture and image 2 the
        // empty one. Zero or -1 leaves them all empty.
        for (int i = 0; i < LIST_IMAGE_STAR.Count; i++) LIST_IMAGE_STAR[i].Sprite = i < _star ? _sprite : sprStar_empty;
    }

    private void SetLook(UiButton? button, bool chosen)
    {
        if (button?.GetComponent<UiImage>() is { } image) image.Sprite = chosen ? m_sprChoosedButton : m_sprNormalButton;
    }

    private static void Tint(UiButton? button, bool open)
    {
        // Only the colour changes here, while SetLook changes only the sprite, so an open or
        // closed look survives a change of mode.
        if (button?.GetComponent<UiImage>() is not { } image) return;
        float v = open ? 1f : 0.5f;
        image.Color = new Color(v, v, v, 1f);
    }
}
