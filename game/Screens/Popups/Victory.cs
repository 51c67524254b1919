using System.Globalization;
using Varnholt.Game.Screens.Popups;
using static TheEnumManager;

namespace Varnholt.Game.Screens.Popups;

/// <summary>
/// The won battle: rates it with one to three stars by the hearts left, records the stars and grants
/// gems (not in test mode, nor for a level the player has not reached), reveals the stars one by one, and offers continue, replay and the next level.
/// </summary>
public sealed class Victory : PopUp
{
    public const float StarRevealDelay = 1.5f;

    /// <summary>Template of the falling-stars effect played when the reveal ends.</summary>
    public string? EFF_STAR_FALL;
    public string? sprStar_Normal;
    public string? sprStar_Hard;
    public string? sprStar_Nightmate;
    public string? sprStar_Empty;
    public string? sprCurrentStar;
    public UiButton? buContinue;
    public UiButton? buReplay;
    /// <summary>Straight into the next level's battle; hidden after the last level.</summary>
    public UiButton? buNext;
    public UiText? txtGemGift;
    /// <summary>Where the gems would stand, the reason a win is not the player's ("Not recorded: ...").</summary>
    public UiText? txtNotRecorded;
    /// <summary>"LEVEL 3 - HARD" under the title.</summary>
    public UiText? txtLevel;
    public UiRow? rowButtons;
    /// <summary>Watches the battle just played from its start; hidden when none was recorded.</summary>
    public UiButton? buWatch;
    public List<UiImage> LIST_STAR = new();
    /// <summary>The light behind each star, lit as that star lands.</summary>
    public List<UiImage> LIST_GLOW = new();
    public int iStar;
    public int iGemVitory;

    public override UiButton? MainButton => buContinue;

    public override void Setup()
    {
        base.Setup();
        if (buContinue is not null) buContinue.OnClick += ButtonContinue;
        if (buReplay is not null) buReplay.OnClick += ButtonReplay;
        if (buNext is not null) buNext.OnClick += ButtonNext;
        if (buWatch is not null) buWatch.OnClick += () => Varnholt.Game.Replays.WatchReplay.Watch(World);
    }

    public override void OnShown()
    {
        base.OnShown();
        TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.attack_magic);
        var profile = TheDataManager.THE_PLAYER_DATA;
        iStar = GetStar();
        iGemVitory = GetGiftGem(iStar);
        // The picture follows the mode even in test mode, so the reveal never shows a blank star.
        sprCurrentStar = StarPicture(profile.GAME_DIFFICUFT);
        int played = PlayedLevelIndex();
        string why = "";
        bool recorded = !profile.TESTING_MODE && CanRecord(profile, played, out why);
        if (recorded)
        {
            profile.SetStar(played, iStar, profile.GAME_DIFFICUFT);
            Log.Info(profile.GAME_DIFFICUFT + ": " + played.ToString(CultureInfo.InvariantCulture));
            profile.GEM = Saturating.Add(profile.GEM, iGemVitory); // saves the profile, the stars with it
            TheEventManager.PostGameEvent_OnUpdateBoardInfo();
        }
        else
        {
            // Gems that are not granted are not shown: the reward box stays away.
            iGemVitory = 0;
            if (!profile.TESTING_MODE) Log.Info($"VICTORY: not recorded, {why}.");
        }
        txtGemGift?.Object.Parent?.SetActive(recorded);
        if (recorded || profile.TESTING_MODE) { if (txtNotRecorded is not null) txtNotRecorded.Text = ""; }
        else txtNotRecorded?.Show("victory.not_recorded", WhyTerm(profile, played));
        txtLevel?.Show(LevelLineTerm(played + 1, profile.GAME_DIFFICUFT, iStar));
        buNext?.Object.SetActive(BattleScenes.LevelExists(World, played + 1));
        buWatch?.Object.SetActive(Varnholt.Game.Replays.WatchReplay.Offered() is not null);
        rowButtons?.Arrange();
        StartRoutine(AnimationStar(StarRevealDelay));
        if (played >= 2 && played % 4 == 0) ThePopupManager.Instance?.Show(ThePopupManager.POP_UP.Rate, 1f);
        // A win that is not the player's is not counted either; test mode still announces its wins.
        if (recorded || profile.TESTING_MODE) TheEventManager.EventGameWinning(iStar);
    }

    public override void OnHidden()
    {
        base.OnHidden();
        TheMusic.Instance?.Play();
    }

    /// <summary>
    /// "LEVEL 3  -  NORMAL"; a harder mode also names the stars won, since they are of its own colour and buy
    /// other upgrades: "LEVEL 3 - HARD - 2 BLUE STARS".
    /// </summary>
    public static string LevelLine(int number, DIFFICUFT mode, int stars) => LevelLineTerm(number, mode, stars).ToString();

    private static Term LevelLineTerm(int number, DIFFICUFT mode, int stars)
    {
        if (mode == DIFFICUFT.Normal) return new Term("victory.level_line_normal", number, ModeName(mode));
        var colour = new Term("upgrade.colour." + ModeNote.StarOf(mode)) { Upper = true };
        return new Term(stars == 1 ? "victory.level_line_one_star" : "victory.level_line_stars", number, ModeName(mode), stars, colour);
    }

    // The reason a win is not recorded, as the player reads it (the log keeps its own English line).
    private static Term WhyTerm(ThePlayerData profile, int level) =>
        !IsLevelOpen(profile, level) ? new Term("victory.level_not_open", level + 1)
        : new Term("victory.mode_not_open", new Term("mode." + profile.GAME_DIFFICUFT), level + 1);

    /// <summary>3 stars above 80% of the hearts left, 1 below half, otherwise 2 (exactly 80% and 50% give 2).</summary>
    public int GetStar() => TheLevel.Instance is { } level ? StarsFor(level.iCurrentHeart, level.iOriginalHeart) : 1;

    public static int StarsFor(int heartsLeft, int heartsAtStart)
    {
        if (heartsAtStart <= 0) return 1;
        float r = (float)heartsLeft / heartsAtStart;
        if (r > 0.8f) return 3;
        if (r < 0.5f) return 1;
        return 2;
    }

    /// <summary>A gem reward drawn by stars, then raised by the mode (Hard x1.3, Nightmate x1.5, truncated).</summary>
    public int GetGiftGem(int _star)
    {
        var random = World.Random;
        int gems = _star switch
        {
            3 => random.Range(50, 80),
            2 => random.Range(40, 50),
            1 => random.Range(30, 40),
            _ => 0,
        };
        return TheDataManager.THE_PLAYER_DATA.GAME_DIFFICUFT switch
        {
            DIFFICUFT.Hard => (int)(gems * 1.3f),
            DIFFICUFT.Nightmate => (int)(gems * 1.5f),
            _ => gems,
        };
    }

    /// <summary>The reveal: dim sockets, then each earned star with its own sound, then the gems and the fanfare.</summary>
    public IEnumerator<Wait> AnimationStar(float _time)
    {
        for (int i = 0; i < LIST_STAR.Count; i++)
        {
            LIST_STAR[i].Sprite = sprStar_Empty;
            LIST_STAR[i].Color = new Color(0.3f, 0.3f, 0.3f, 0.3f);
        }
        for (int i = 0; i < LIST_GLOW.Count; i++) LIST_GLOW[i].Object.SetActive(false);
        if (txtGemGift is not null) txtGemGift.Text = "...";
        yield return Wait.ForRealSeconds(_time);
        var sound = TheSound.Instance;
        for (int i = 0; i < LIST_STAR.Count; i++)
        {
            if (i >= iStar) continue;
            sound?.PlaySoundInGame(i switch
            {
                0 => TheSound.SOUND_IN_GAME.ui_star_1,
                1 => TheSound.SOUND_IN_GAME.ui_star_2,
                _ => TheSound.SOUND_IN_GAME.ui_star_3,
            });
            LIST_STAR[i].Color = Color.White;
            LIST_STAR[i].Sprite = sprCurrentStar;
            LIST_STAR[i].GetComponent<UiPop>()?.Play();
            if (i < LIST_GLOW.Count)
            {
                LIST_GLOW[i].Object.SetActive(true);
                LIST_GLOW[i].GetComponent<UiPop>()?.Play();
            }
            yield return Wait.ForRealSeconds(0.5f);
        }
        yield return Wait.ForRealSeconds(0.8f);
        if (iGemVitory > 0) sound?.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_coin);
        if (txtGemGift is not null && iGemVitory > 0)
        {
            txtGemGift.Text = "+" + iGemVitory.ToString(CultureInfo.InvariantCulture);
            txtGemGift.GetComponent<UiPop>()?.Play();
        }
        sound?.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_winning);
        TheMusic.Instance?.Stop();
        if (EFF_STAR_FALL is not null) World.Templates.Create(EFF_STAR_FALL, Object);
        Log.Info("VICTORY: the stars and gems are shown.");
    }

    /// <summary>
    /// A result counts only where the map could have led: a level already open (level 1, or one whose level
    /// before is won in Normal) in a mode its gate lets through. A battle opened directly from the command
    /// line on a level the player has not reached is played, but its stars and gems are not the player's.
    /// </summary>
    public static bool CanRecord(ThePlayerData profile, int level, out string why)
    {
        if (!IsLevelOpen(profile, level))
        {
            why = $"level {level + 1} is not open yet";
            return false;
        }
        bool gate = profile.GAME_DIFFICUFT switch
        {
            DIFFICUFT.Hard => profile.GetStar(level, DIFFICUFT.Normal) == 3,
            DIFFICUFT.Nightmate => profile.GetStar(level, DIFFICUFT.Hard) == 3,
            _ => true,
        };
        why = gate ? "" : $"{profile.GAME_DIFFICUFT} is not open on level {level + 1} yet";
        return gate;
    }

    /// <summary>Level 1, or a level whose level before is won in Normal: one the map lets the player into.</summary>
    public static bool IsLevelOpen(ThePlayerData profile, int level) => level == 0 || profile.GetStar(level - 1, DIFFICUFT.Normal) >= 1;

    /// <summary>Back to the map, or the ending after the last level; a game without them plays the battle again.</summary>
    public void ButtonContinue()
    {
        var scenes = World.Scenes;
        int levels = ThePlatformManager.Instance?.TOTAL_LEVEL_IN_GAME ?? 0;
        int played = PlayedLevelIndex();
        // Only the campaign's own last level leads to the ending; a level opened past the count goes back to the map.
        bool last = levels > 0 ? played + 1 == levels : !BattleScenes.LevelExists(World, played + 1);
        var target = last && scenes.Exists(nameof(SCENE.EndGame)) ? SCENE.EndGame : SCENE.LevelSelection;
        if (!scenes.Exists(target.ToString())) target = SCENE.Gameplay;
        BattleScenes.ShowInterstitial();
        ThePopupManager.Instance?.SCENE_MANAGER.LoadScene(target, false);
    }

    public void ButtonReplay()
    {
        BattleScenes.ShowInterstitial();
        HeroField.CarryIntoNextBattle(World);
        ThePopupManager.Instance?.SCENE_MANAGER.LoadScene(SCENE.Gameplay, false);
    }

    public void ButtonNext()
    {
        int next = PlayedLevelIndex() + 1;
        if (!BattleScenes.LevelExists(World, next)) return;
        // A borrowed battle's next level is borrowed too, unless the player has reached it.
        if (MainCode_Gameplay.Instance?.BorrowedLevelIndex is not null && !IsLevelOpen(TheDataManager.THE_PLAYER_DATA, next))
            World.Scenes.Arguments["level"] = (next + 1).ToString(CultureInfo.InvariantCulture);
        else TheDataManager.THE_PLAYER_DATA.iCurrentLevel = next;
        BattleScenes.ShowInterstitial();
        HeroField.CarryIntoNextBattle(World);
        ThePopupManager.Instance?.SCENE_MANAGER.LoadScene(SCENE.Gameplay, false);
    }

    /// <summary>
    /// The zero-based index of the level the battle actually played: a battle that fell back to level 1
    /// records its result there, never under the level the profile asked for.
    /// </summary>
    private static int PlayedLevelIndex() =>
        MainCode_Gameplay.Instance is { PlayedLevelNumber: > 0 } battle ? battle.PlayedLevelNumber - 1 : MainCode_Gameplay.CurrentLevelIndex;

    private string? StarPicture(DIFFICUFT mode) => mode switch
    {
        DIFFICUFT.Hard => sprStar_Hard,
        DIFFICUFT.Nightmate => sprStar_Nightmate,
        _ => sprStar_Normal,
    };

    internal static Term ModeName(DIFFICUFT mode) => new(mode switch
    {
        DIFFICUFT.Hard => "ready.hard",
        DIFFICUFT.Nightmate => "ready.nightmare",
        _ => "ready.normal",
    });
}
