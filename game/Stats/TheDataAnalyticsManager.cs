using static TheEnumManager;

namespace Varnholt.Game.Stats;

/// <summary>
/// Counts the player's battles in the profile (plays, wins by stars and defeats per mode) and moves a
/// ten-step grade per mode by how often that mode is won. Everything stays on the device. Kept across
/// scene changes; the first one created wins and a later duplicate removes itself.
/// </summary>
public sealed class TheDataAnalyticsManager : Component
{
    /// <summary>Seconds after the first frame before the stored counts are read and the grades moved.</summary>
    public const float InitDelay = 2f;

    // A mode won more often than its raise mark goes up one grade; less often than its lower mark, down one.
    public const float RaiseNormal = 0.5f, LowerNormal = 0.25f;
    public const float RaiseHard = 0.4f, LowerHard = 0.2f;
    public const float RaiseNightmate = 0.3f, LowerNightmate = 0.2f;

    public static TheDataAnalyticsManager? Instance => Singleton<TheDataAnalyticsManager>.Instance;

    public LEVEL_DIFFICIFT CURRENT_LEVEL_DIFFICUFT_NORMAL;
    public LEVEL_DIFFICIFT CURRENT_LEVEL_DIFFICUFT_HARD;
    public LEVEL_DIFFICIFT CURRENT_LEVEL_DIFFICUFT_NIGHTMATE;

    public int iNumberOfTimePlayed_ModeNormal;
    public int iNumberOfTimePlayed_ModeHard;
    public int iNumberOfTimePlayed_ModeNightmate;

    public int iNumberOfWinning_1star_ModeNormal;
    public int iNumberOfWinning_2star_ModeNormal;
    public int iNumberOfWinning_3star_ModeNormal;
    public int iNumberOfWinning_1star_ModeHard;
    public int iNumberOfWinning_2star_ModeHard;
    public int iNumberOfWinning_3star_ModeHard;
    public int iNumberOfWinning_1star_ModeNightmate;
    public int iNumberOfWinning_2star_ModeNightmate;
    public int iNumberOfWinning_3star_ModeNightmate;

    public int iNumberOfTimePlayed_Total;
    public int iNumberOfWin_ModeNormal;
    public int iNumberOfWin_ModeHard;
    public int iNumberOfWin_ModeNightmate;
    public int iNumberOfWin_Total;

    // Undefined (NaN) until something has been played: no grade moves on no evidence.
    public float fRatioOfVictory_Total = float.NaN;
    public float fRatioOfVictory_1star_ModeNormal = float.NaN;
    public float fRatioOfVictory_2star_ModeNormal = float.NaN;
    public float fRatioOfVictory_3star_ModeNormal = float.NaN;
    public float fRatioOfVictory_1star_ModeHard = float.NaN;
    public float fRatioOfVictory_2star_ModeHard = float.NaN;
    public float fRatioOfVictory_3star_ModeHard = float.NaN;
    public float fRatioOfVictory_1star_ModeNightmate = float.NaN;
    public float fRatioOfVictory_2star_ModeNightmate = float.NaN;
    public float fRatioOfVictory_3star_ModeNightmate = float.NaN;

    /// <summary>Wins of the mode over the battles played in that mode; what the grade follows.</summary>
    public float fRatioOfVictory_ModeNormal = float.NaN;
    public float fRatioOfVictory_ModeHard = float.NaN;
    public float fRatioOfVictory_ModeNightmate = float.NaN;

    private static ThePlayerData Profile => TheDataManager.THE_PLAYER_DATA;

    protected override void Awake()
    {
        if (!Singleton<TheDataAnalyticsManager>.Claim(this, SingletonLifetime.KeptAcrossScenes)) return;
    }

    protected override void OnEnable()
    {
        if (Instance != this) return;
        TheEventManager.OnGameWinning += GameWinning;
        TheEventManager.OnGameDefeat += GameDefeat;
        TheEventManager.OnGameStart += GameStart;
    }

    protected override void OnDisable()
    {
        TheEventManager.OnGameWinning -= GameWinning;
        TheEventManager.OnGameDefeat -= GameDefeat;
        TheEventManager.OnGameStart -= GameStart;
    }

    protected override void Start()
    {
        if (Instance != this) return;
        StartRoutine(InitLater());
    }

    protected override void OnDestroy()
    {
        Singleton<TheDataAnalyticsManager>.Release(this);
    }

    // Real seconds: the first grade update must not wait on a battle that opens paused.
    private IEnumerator<Wait> InitLater()
    {
        yield return Wait.ForRealSeconds(InitDelay);
        Init();
    }

    public void Init() => Calculation();

    /// <summary>A battle won in the profile's current mode with <paramref name="_star"/> stars (1 to 3).</summary>
    public void GameWinning(int _star)
    {
        var p = Profile;
        switch (p.GAME_DIFFICUFT)
        {
            case DIFFICUFT.Normal:
                p.iNumberOfTimePlayed_ModeNormal = Saturating.Add(p.iNumberOfTimePlayed_ModeNormal, 1);
                if (_star == 1) p.iNumberOfWinning_1star_ModeNormal = Saturating.Add(p.iNumberOfWinning_1star_ModeNormal, 1);
                else if (_star == 2) p.iNumberOfWinning_2star_ModeNormal = Saturating.Add(p.iNumberOfWinning_2star_ModeNormal, 1);
                else if (_star == 3) p.iNumberOfWinning_3star_ModeNormal = Saturating.Add(p.iNumberOfWinning_3star_ModeNormal, 1);
                break;
            case DIFFICUFT.Hard:
                p.iNumberOfTimePlayed_ModeHard = Saturating.Add(p.iNumberOfTimePlayed_ModeHard, 1);
                if (_star == 1) p.iNumberOfWinning_1star_ModeHard = Saturating.Add(p.iNumberOfWinning_1star_ModeHard, 1);
                else if (_star == 2) p.iNumberOfWinning_2star_ModeHard = Saturating.Add(p.iNumberOfWinning_2star_ModeHard, 1);
                else if (_star == 3) p.iNumberOfWinning_3star_ModeHard = Saturating.Add(p.iNumberOfWinning_3star_ModeHard, 1);
                break;
            case DIFFICUFT.Nightmate:
                p.iNumberOfTimePlayed_ModeNightmate = Saturating.Add(p.iNumberOfTimePlayed_ModeNightmate, 1);
                if (_star == 1) p.iNumberOfWinning_1star_ModeNightmate = Saturating.Add(p.iNumberOfWinning_1star_ModeNightmate, 1);
                else if (_star == 2) p.iNumberOfWinning_2star_ModeNightmate = Saturating.Add(p.iNumberOfWinning_2star_ModeNightmate, 1);
                else if (_star == 3) p.iNumberOfWinning_3star_ModeNightmate = Saturating.Add(p.iNumberOfWinning_3star_ModeNightmate, 1);
                break;
        }
        Save();
        Calculation();
    }

    /// <summary>A battle lost in the profile's current mode; the star argument is always 0 and unused.</summary>
    public void GameDefeat(int _star)
    {
        var p = Profile;
        switch (p.GAME_DIFFICUFT)
        {
            case DIFFICUFT.Normal:
                p.iNumberOfTimePlayed_ModeNormal = Saturating.Add(p.iNumberOfTimePlayed_ModeNormal, 1);
                p.iNumberOfDefeat_ModeNormal = Saturating.Add(p.iNumberOfDefeat_ModeNormal, 1);
                break;
            case DIFFICUFT.Hard:
                p.iNumberOfTimePlayed_ModeHard = Saturating.Add(p.iNumberOfTimePlayed_ModeHard, 1);
                p.iNumberOfDefeat_ModeHard = Saturating.Add(p.iNumberOfDefeat_ModeHard, 1);
                break;
            case DIFFICUFT.Nightmate:
                p.iNumberOfTimePlayed_ModeNightmate = Saturating.Add(p.iNumberOfTimePlayed_ModeNightmate, 1);
                p.iNumberOfDefeat_ModeNightmate = Saturating.Add(p.iNumberOfDefeat_ModeNightmate, 1);
                break;
        }
        Save();
        Calculation();
    }

    // A battle counts once it ends, as a win or a defeat; a start alone says nothing about the player.
    public void GameStart(int _star) { }

    public void GetDataFromStorage()
    {
        var p = Profile;
        CURRENT_LEVEL_DIFFICUFT_NORMAL = p.CURRENT_LEVEL_DIFFICUFT_MODE_NORMAL;
        CURRENT_LEVEL_DIFFICUFT_HARD = p.CURRENT_LEVEL_DIFFICUFT_MODE_HARD;
        CURRENT_LEVEL_DIFFICUFT_NIGHTMATE = p.CURRENT_LEVEL_DIFFICUFT_MODE_NIGHTMATE;

        iNumberOfTimePlayed_ModeNormal = p.iNumberOfTimePlayed_ModeNormal;
        iNumberOfTimePlayed_ModeHard = p.iNumberOfTimePlayed_ModeHard;
        iNumberOfTimePlayed_ModeNightmate = p.iNumberOfTimePlayed_ModeNightmate;

        iNumberOfWinning_1star_ModeNormal = p.iNumberOfWinning_1star_ModeNormal;
        iNumberOfWinning_2star_ModeNormal = p.iNumberOfWinning_2star_ModeNormal;
        iNumberOfWinning_3star_ModeNormal = p.iNumberOfWinning_3star_ModeNormal;
        iNumberOfWinning_1star_ModeHard = p.iNumberOfWinning_1star_ModeHard;
        iNumberOfWinning_2star_ModeHard = p.iNumberOfWinning_2star_ModeHard;
        iNumberOfWinning_3star_ModeHard = p.iNumberOfWinning_3star_ModeHard;
        iNumberOfWinning_1star_ModeNightmate = p.iNumberOfWinning_1star_ModeNightmate;
        iNumberOfWinning_2star_ModeNightmate = p.iNumberOfWinning_2star_ModeNightmate;
        iNumberOfWinning_3star_ModeNightmate = p.iNumberOfWinning_3star_ModeNightmate;
    }

    /// <summary>Reads the counts, works out the totals and ratios, and moves the grades.</summary>
    public void Calculation()
    {
        GetDataFromStorage();

        iNumberOfTimePlayed_Total = Saturating.Add(Saturating.Add(iNumberOfTimePlayed_ModeNormal, iNumberOfTimePlayed_ModeHard), iNumberOfTimePlayed_ModeNightmate);
        iNumberOfWin_ModeNormal = Saturating.Add(Saturating.Add(iNumberOfWinning_1star_ModeNormal, iNumberOfWinning_2star_ModeNormal), iNumberOfWinning_3star_ModeNormal);
        iNumberOfWin_ModeHard = Saturating.Add(Saturating.Add(iNumberOfWinning_1star_ModeHard, iNumberOfWinning_2star_ModeHard), iNumberOfWinning_3star_ModeHard);
        iNumberOfWin_ModeNightmate = Saturating.Add(Saturating.Add(iNumberOfWinning_1star_ModeNightmate, iNumberOfWinning_2star_ModeNightmate), iNumberOfWinning_3star_ModeNightmate);
        iNumberOfWin_Total = Saturating.Add(Saturating.Add(iNumberOfWin_ModeNormal, iNumberOfWin_ModeHard), iNumberOfWin_ModeNightmate);

        // Float division throughout: with nothing played the ratios are NaN rather than an error.
        float total = iNumberOfTimePlayed_Total;
        fRatioOfVictory_Total = iNumberOfWin_Total / total;
        fRatioOfVictory_1star_ModeNormal = iNumberOfWinning_1star_ModeNormal / total;
        fRatioOfVictory_2star_ModeNormal = iNumberOfWinning_2star_ModeNormal / total;
        fRatioOfVictory_3star_ModeNormal = iNumberOfWinning_3star_ModeNormal / total;
        fRatioOfVictory_1star_ModeHard = iNumberOfWinning_1star_ModeHard / total;
        fRatioOfVictory_2star_ModeHard = iNumberOfWinning_2star_ModeHard / total;
        fRatioOfVictory_3star_ModeHard = iNumberOfWinning_3star_ModeHard / total;
        fRatioOfVictory_1star_ModeNightmate = iNumberOfWinning_1star_ModeNightmate / total;
        fRatioOfVictory_2star_ModeNightmate = iNumberOfWinning_2star_ModeNightmate / total;
        fRatioOfVictory_3star_ModeNightmate = iNumberOfWinning_3star_ModeNightmate / total;

        // A mode's own record decides its grade: a player strong in Normal says nothing about Nightmate.
        fRatioOfVictory_ModeNormal = iNumberOfWin_ModeNormal / (float)iNumberOfTimePlayed_ModeNormal;
        fRatioOfVictory_ModeHard = iNumberOfWin_ModeHard / (float)iNumberOfTimePlayed_ModeHard;
        fRatioOfVictory_ModeNightmate = iNumberOfWin_ModeNightmate / (float)iNumberOfTimePlayed_ModeNightmate;

        AutoBalance();
    }

    /// <summary>Moves each mode's grade by at most one step and stores the three grades.</summary>
    public void AutoBalance()
    {
        CURRENT_LEVEL_DIFFICUFT_NORMAL = Step(CURRENT_LEVEL_DIFFICUFT_NORMAL, fRatioOfVictory_ModeNormal, RaiseNormal, LowerNormal);
        CURRENT_LEVEL_DIFFICUFT_HARD = Step(CURRENT_LEVEL_DIFFICUFT_HARD, fRatioOfVictory_ModeHard, RaiseHard, LowerHard);
        CURRENT_LEVEL_DIFFICUFT_NIGHTMATE = Step(CURRENT_LEVEL_DIFFICUFT_NIGHTMATE, fRatioOfVictory_ModeNightmate, RaiseNightmate, LowerNightmate);

        var p = Profile;
        p.CURRENT_LEVEL_DIFFICUFT_MODE_NORMAL = CURRENT_LEVEL_DIFFICUFT_NORMAL;
        p.CURRENT_LEVEL_DIFFICUFT_MODE_HARD = CURRENT_LEVEL_DIFFICUFT_HARD;
        p.CURRENT_LEVEL_DIFFICUFT_MODE_NIGHTMATE = CURRENT_LEVEL_DIFFICUFT_NIGHTMATE;
        Save();
    }

    /// <summary>
    /// One grade step for a victory ratio: up past the raise mark, otherwise down under the lower mark,
    /// kept within the ten grades. NaN fails both tests, so an unplayed mode stays where it is. A grade
    /// outside the ten (a hand-edited save) is first brought back inside.
    /// </summary>
    public static LEVEL_DIFFICIFT Step(LEVEL_DIFFICIFT level, float ratio, float raiseAbove, float lowerBelow)
    {
        int l = Math.Clamp((int)level, (int)LEVEL_DIFFICIFT.Level_1, (int)LEVEL_DIFFICIFT.Level_10);
        if (ratio > raiseAbove)
        {
            if (l < (int)LEVEL_DIFFICIFT.Level_10) l = Saturating.Add(l, 1);
        }
        else if (ratio < lowerBelow)
        {
            if (l > (int)LEVEL_DIFFICIFT.Level_1) l--;
        }
        return (LEVEL_DIFFICIFT)l;
    }

    private static void Save() => TheDataManager.Instance?.SerialzerPlayerData();
}
