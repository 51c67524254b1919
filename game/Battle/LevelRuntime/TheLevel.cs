using System.Numerics;
using Varnholt.Game.Battle.LevelRules;

namespace Varnholt.Game.Battle.LevelRuntime;

/// <summary>
/// The battle's bookkeeper on the level template's root: hearts and coins, the waves built when the
/// battle begins, the spawners that send each wave's enemies down the roads, the count of enemies still
/// out, and the verdict. Waves never overlap: the next wave's marks appear only when the last enemy of
/// the running wave is destroyed or has arrived.
/// </summary>
public sealed partial class TheLevel : Component
{
    public const int EarlyCallBonus = 30;
    /// <summary>A road's wave call mark is found only strictly inside this distance of the road's first point.</summary>
    public const float MarkReach = 5f;

    public static TheLevel? Instance => Singleton<TheLevel>.Instance;

    public TheEnumManager.KIND_OF_MAPS eKindOfMap;
    public int iOriginalHeart = 10;
    /// <summary>The battle's coin purse for the whole battle (the current amount, despite the name).</summary>
    public int iOriginalCoin = 220;
    public int iMAX_WAVE_CONFIG;
    public int iBasePriceForTowerPos = 25;
    /// <summary>Template path of the level's boss, sent with the last wave; none for no boss.</summary>
    public string? OBJ_BOSS;
    public List<TheEnumManager.ENEMY> LIST_CONFIG_ENEMY_FOR_LEVEL = new();
    public int iCurrentHeart;
    public int iCurrentWave = -1;
    public List<TheRoad> LIST_THE_ROAD = new();
    public SceneObject? GROUP_STARTING_MARK;
    public List<TheStartingWaveMark> LIST_STARTING_MARK = new();
    public List<Wave> LIST_WAVE = new();
    public int iTotalNumberEnemyOfWave;

    /// <summary>True when the level's data could not make a battle and the level took itself away.</summary>
    public bool Refused { get; private set; }

    private readonly TheEventManager.EventOfWaveMark _touchWaveMark;
    private readonly TheEventManager.EnemyEvent _destroyed;
    private readonly TheEventManager.EnemyEvent _completed;
    private readonly Action _configAllWave;
    private readonly Action _starNewWave;

    public TheLevel()
    {
        _touchWaveMark = HandleTouchWaveMark;
        _destroyed = HandleEnemyWasDetroyed;
        _completed = HandleEnemyCompleted;
        _configAllWave = ConfigAllWave;
        _starNewWave = StarNewWave;
    }

    protected override void Awake()
    {
        var data = Object.GetComponent<LevelSource>()?.Data;
        var problem = data is null ? "its template carries no level data" : LevelRuleBook.FirstFatal(LevelRuleContext.In(World, data))?.Text;
        if (problem is not null)
        {
            Refused = true;
            Log.Error($"{Object.Name} refused: {problem}.");
            Object.SetActive(false);
            Object.Destroy();
            return;
        }
        if (!Singleton<TheLevel>.Claim(this, SingletonLifetime.Scene)) return;
        GROUP_STARTING_MARK ??= Object.FindChild(LevelTemplateBuilder.MarksName);
        LIST_THE_ROAD.Clear();
        LIST_STARTING_MARK.Clear();
    }

    protected override void OnEnable()
    {
        if (Instance != this) return;
        TheEventManager.OnTouchWaveMark += _touchWaveMark;
        TheEventManager.OnEnemyIsDetroyOnRoad += _destroyed;
        TheEventManager.OnEnemyCompletedRoad += _completed;
    }

    protected override void OnDisable()
    {
        if (Instance != this) return;
        TheEventManager.OnTouchWaveMark -= _touchWaveMark;
        TheEventManager.OnEnemyIsDetroyOnRoad -= _destroyed;
        TheEventManager.OnEnemyCompletedRoad -= _completed;
        Singleton<TheLevel>.Release(this);
    }

    protected override void Start()
    {
        TheEnemyPooling.Instance?.Init(LIST_CONFIG_ENEMY_FOR_LEVEL);
        iCurrentHeart = iOriginalHeart;
        iOriginalCoin = CalculationCoinForLevel();
        TheEventManager.PostGameEvent_OnUpdateBoardInfo();
        TheEventManager.PostGameEvent_OnStartWave();
        TheEventManager.PostGameEvent_OnUpdateBoardInfo();
        TheEventManager.EventGameStart(0);
        TheGameStatusManager.SetGameStatus(TheGameStatusManager.GAME_STATUS.Playing);
        // Roads and marks register on their own first frame; give them that before building the waves.
        Invoke(0.5f, _configAllWave);
    }

    public int CalculationCoinForLevel() => iMAX_WAVE_CONFIG * iBasePriceForTowerPos;

    /// <summary>The preference that gives every battle a fresh draw of its waves ("on"); off unless the player asks.</summary>
    public const string SurpriseWavesKey = "surprise_waves";

    public static bool SurpriseWavesOn(World world) => world.Services.Preferences.GetString(SurpriseWavesKey) == "on";

    /// <summary>Set for a battle played again from its record: the record's choice instead of the player's setting.</summary>
    public bool? SurpriseWavesOverride;

    /// <summary>Whether this battle's waves were drawn as a surprise, for its record.</summary>
    public bool SurpriseWavesDrawn { get; private set; }

    /// <summary>
    /// Where the waves' roads and kinds are drawn from: a source seeded by the level and the mode, so a retry
    /// meets the same waves and a player can learn a level; the run's own source when the player asked for
    /// surprise waves. Everything else of the battle keeps drawing from the run's source.
    /// </summary>
    public GameRandom? WaveRandom { get; private set; }

    /// <summary>The fixed seed of a level's waves in one mode.</summary>
    public static int WaveSeed(int levelNumber, TheEnumManager.DIFFICUFT mode) =>
        unchecked(levelNumber * 7919 + (int)mode * 104729 + 0x5EED);

    private int PlayedLevelNumber() =>
        MainCode_Gameplay.Instance is { PlayedLevelNumber: > 0 } battle ? battle.PlayedLevelNumber : TheDataManager.THE_PLAYER_DATA.iCurrentLevel + 1;

    public void ConfigAllWave()
    {
        SurpriseWavesDrawn = SurpriseWavesOverride ?? SurpriseWavesOn(World);
        WaveRandom = SurpriseWavesDrawn ? World.Random : new GameRandom(WaveSeed(PlayedLevelNumber(), TheDataManager.THE_PLAYER_DATA.GAME_DIFFICUFT));
        LIST_WAVE = new List<Wave>(Math.Max(iMAX_WAVE_CONFIG, 0));
        for (int i = 0; i < iMAX_WAVE_CONFIG; i++)
        {
            var wave = new Wave { iIndexOfWave = i };
            var (roads, groups, perGroup) = WaveShape(i);
            wave.Init(roads, groups, perGroup);
            LIST_WAVE.Add(wave);
        }
        CheckNextWave();
    }

    /// <summary>Unit waves that start together, groups per unit wave and enemies per group, by wave index.</summary>
    public static (int Roads, int Groups, int PerGroup) WaveShape(int waveIndex) => waveIndex switch
    {
        <= 4 => (1, 4, 5),
        <= 8 => (2, 4, 5),
        <= 18 => (3, 4, 5),
        _ => (3, 5, 6),
    };

    public Wave? GetWave(int _currentWave) =>
        _currentWave >= 0 && _currentWave < LIST_WAVE.Count ? LIST_WAVE[_currentWave] : null;

    public void CheckNextWave()
    {
        if (iTotalNumberEnemyOfWave > 0) return;
        iTotalNumberEnemyOfWave = 0;
        var next = GetWave(iCurrentWave + 1);
        if (next is not null)
        {
            // A lost battle calls no more waves: the defeat popup is on its way.
            if (TheGameStatusManager.CURRENT_STATUS == TheGameStatusManager.GAME_STATUS.Gameover) return;
            next.ShowWaveMark();
            return;
        }
        TheGameStatusManager.SetGameStatus(iCurrentHeart <= 0
            ? TheGameStatusManager.GAME_STATUS.Gameover
            : TheGameStatusManager.GAME_STATUS.Victory);
    }

    public void HandleTouchWaveMark(TheStartingWaveMark _wavemark)
    {
        if (!_wavemark.IsCountComplete)
        {
            iOriginalCoin = Saturating.Add(iOriginalCoin, EarlyCallBonus);
            var objCoinGift = TheObjPoolingManager.Instance?.objCoinGift;
            if (objCoinGift is not null) World.Templates.Create(objCoinGift, null, _wavemark.Transform.Position);
            TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_coin);
            TheEventManager.PostGameEvent_OnUpdateBoardInfo();
        }
        HideAllRoadMark();
        Invoke(0.5f, _starNewWave);
    }

    public void HideAllRoadMark()
    {
        int n = GROUP_STARTING_MARK?.ChildCount ?? LIST_STARTING_MARK.Count;
        n = Math.Min(n, LIST_STARTING_MARK.Count);
        for (int i = 0; i < n; i++) LIST_STARTING_MARK[i].Object.SetActive(false);
    }

    public void StarNewWave()
    {
        iCurrentWave += 1;
        var w = GetWave(iCurrentWave);
        if (w is null) return;
        TheEventManager.PostGameEvent_OnUpdateBoardInfo();
        HideAllRoadMark();
        TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.battle_last_wave);
        iTotalNumberEnemyOfWave = w.GetTotalZombieInWave();
        if (w.IsLastWave()) UIGameplay.Instance?.ShowLastWaveText();
        for (int k = 0; k < w.iTotalRoadSameTime; k++) StartRoutine(IeStartUnitWave(w.LIST_UNIT_WAVE[k]));
        if (OBJ_BOSS is not null && w.IsLastWave())
        {
            iTotalNumberEnemyOfWave += 1;
            var boss = World.Templates.Create(OBJ_BOSS);
            var mover = boss?.GetComponent<EnemyMove>();
            if (mover is null)
            {
                Log.Error($"{Object.Name}: boss template '{OBJ_BOSS}' made no enemy; the wave goes on without it.");
                boss?.Destroy();
                iTotalNumberEnemyOfWave -= 1;
            }
            else mover.SetRoad(w.LIST_UNIT_WAVE[0].m_TheRoad);
        }
    }

    /// <summary>Sends one unit wave's groups down its road, an enemy every 0.5 to 2 s and 4 s between groups.</summary>
    public IEnumerator<Wait> IeStartUnitWave(UnitWave _unitwave)
    {
        for (int k = 0; k < _unitwave.iNumberOfGroup; k++)
        {
            for (int i = 0; i < _unitwave.iNumberZombieOfEachGroup; i++)
            {
                var enemy = TheEnemyPooling.Instance?.GetZombiePool(_unitwave.eEnemy)?.GetEnemy();
                if (enemy is null)
                {
                    // Nothing to send: count it out so the wave can still end.
                    iTotalNumberEnemyOfWave -= 1;
                    CheckNextWave();
                }
                else
                {
                    enemy.Object.SetActive(true);
                    enemy.m_EnemyMove?.SetRoad(_unitwave.m_TheRoad);
                    enemy.SetStatus(Enemy.STATUS.Init);
                }
                yield return Wait.ForSeconds(World.Random.Range(0.5f, 2f));
            }
            yield return Wait.ForSeconds(4f);
        }
    }

    public void HandleEnemyWasDetroyed(Enemy _enemy)
    {
        iOriginalCoin = Saturating.Add(iOriginalCoin, _enemy.DATA?.iConfigCoin ?? 0);
        TheEventManager.PostGameEvent_OnUpdateBoardInfo();
        iTotalNumberEnemyOfWave -= 1;
        CheckNextWave();
    }

    public void HandleEnemyCompleted(Enemy _enemy)
    {
        iCurrentHeart -= _enemy.DATA?.iHeart ?? 0;
        if (iCurrentHeart <= 0)
        {
            iCurrentHeart = 0;
            TheGameStatusManager.SetGameStatus(TheGameStatusManager.GAME_STATUS.Gameover);
        }
        TheEventManager.PostGameEvent_OnUpdateBoardInfo();
        iTotalNumberEnemyOfWave -= 1;
        CheckNextWave();
    }

    /// <summary>The registered mark nearest to the point, strictly within 5 units; ties keep the earlier mark.</summary>
    public TheStartingWaveMark? FindNeasestWaveMark(Vector2 _fromPos)
    {
        float best = MarkReach;
        TheStartingWaveMark? result = null;
        for (int i = 0; i < LIST_STARTING_MARK.Count; i++)
        {
            var p = LIST_STARTING_MARK[i].Transform.Position;
            float d = Vector2.Distance(_fromPos, new Vector2(p.X, p.Y));
            if (best > d)
            {
                best = d;
                result = LIST_STARTING_MARK[i];
            }
        }
        return result;
    }
}
