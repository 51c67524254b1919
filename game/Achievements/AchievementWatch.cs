using Varnholt.Game.Replays;
using static TheEnumManager;

namespace Varnholt.Game.Achievements;

/// <summary>
/// Earns achievements from what the game announces: the battle's events and commands feed a tally of
/// the battle being played, and after each the rows not yet earned are checked against the tally and the
/// profile. An earned one goes into the profile's achievement lists, is saved, and is toasted with a sound.
/// Kept across scenes, so a gift collected on the map counts as much as a kill in battle. A replay being
/// watched is not the player's play and earns nothing.
/// </summary>
public sealed class AchievementWatch : Component
{
    public static AchievementWatch? Instance => Singleton<AchievementWatch>.Instance;

    public AchievementToast? toast;

    /// <summary>The battle being counted, or none between battles.</summary>
    public BattleTally? Battle { get; private set; }

    /// <summary>The lifetime totals, read from their file when the game starts.</summary>
    public PlayTotals Totals { get; private set; } = new();

    /// <summary>Ids earned since the game started, in order (the toasts' queue reads it).</summary>
    public List<string> EarnedNow { get; } = new();

    private TheEventManager.EVENT_OF_GAMESTATUS? _start, _win, _defeat;
    private TheEventManager.EnemyEvent? _kill, _leak;
    private TheEventManager.GameEvent? _board;
    private Action<ReplayCommandKind, int>? _command;
    private bool _again;
    private int _gems;
    private int _gifts;
    private ThePlayerData? _purseOf;
    private AchievementFacts? _facts;

    protected override void Awake()
    {
        if (!Singleton<AchievementWatch>.Claim(this, SingletonLifetime.KeptAcrossScenes)) return;
        _start = _ => Begin();
        _win = Won;
        _defeat = _ => { Count(b => b.Lost = true); SaveTotals(); };
        _kill = Killed;
        _leak = _ => Count(b => b.Leaked++);
        _board = Check;
        _command = Commanded;
        Totals = PlayTotals.Load(World.Services.DataFolder);
        _purseOf = TheDataManager.THE_PLAYER_DATA;
        _gems = _purseOf.GEM;
        _gifts = _purseOf.iNumberOfGiftsReceived;
    }

    protected override void OnEnable()
    {
        if (_start is null) return;
        TheEventManager.OnGameStart += _start;
        TheEventManager.OnGameWinning += _win;
        TheEventManager.OnGameDefeat += _defeat;
        TheEventManager.OnEnemyIsDetroyOnRoad += _kill;
        TheEventManager.OnEnemyCompletedRoad += _leak;
        TheEventManager.OnUpdateBoardInfo += _board;
        ReplayHooks.Taken += _command;
    }

    protected override void OnDisable()
    {
        if (_start is null) return;
        TheEventManager.OnGameStart -= _start;
        TheEventManager.OnGameWinning -= _win;
        TheEventManager.OnGameDefeat -= _defeat;
        TheEventManager.OnEnemyIsDetroyOnRoad -= _kill;
        TheEventManager.OnEnemyCompletedRoad -= _leak;
        TheEventManager.OnUpdateBoardInfo -= _board;
        ReplayHooks.Taken -= _command;
    }

    protected override void OnDestroy()
    {
        // The game closing mid-battle keeps what that battle counted.
        if (_start is not null) SaveTotals();
        Singleton<AchievementWatch>.Release(this);
    }

    private void Begin()
    {
        var profile = TheDataManager.THE_PLAYER_DATA;
        Battle = new BattleTally
        {
            Level = MainCode_Gameplay.Instance?.PlayedLevelNumber is > 0 and var n ? n : profile.iCurrentLevel + 1,
            Mode = profile.GAME_DIFFICUFT,
            HeartsAtStart = TheLevel.Instance?.iOriginalHeart ?? 0,
        };
        Check();
    }

    private void Won(int stars)
    {
        CountWin(stars);
        SaveTotals();
    }

    private void SaveTotals() => Totals.Save(World.Services.DataFolder);

    private void CountWin(int stars) => Count(b =>
    {
        var level = TheLevel.Instance;
        b.Won = true;
        b.Stars = stars;
        b.HeartsLeft = level?.iCurrentHeart ?? 0;
        b.HeartsAtStart = level?.iOriginalHeart ?? b.HeartsAtStart;
        b.CoinsLeft = level?.iOriginalCoin ?? 0;
        b.LastLevel = !BattleScenes.LevelExists(World, b.Level);
    });

    // Written out rather than through Count: a closure over the enemy would be made at every kill.
    private void Killed(Enemy enemy)
    {
        if (Battle is { } b && !ReplayHooks.Replaying)
        {
            Totals.Destroyed(enemy.eEnemyID);
            b.Kills++;
            b.KillsByKind[enemy.eEnemyID] = b.KillsByKind.GetValueOrDefault(enemy.eEnemyID) + 1;
            if (BattleTally.IsBoss(enemy.eEnemyID)) b.Bosses++;
        }
        Counted();
    }

    private void Commanded(ReplayCommandKind kind, int a) => Count(b =>
    {
        var tower = TheButtonTower.SELECTED_TOWER;
        switch (kind)
        {
            case ReplayCommandKind.Build:
                b.Built++;
                Totals.Built((TOWER)a);
                b.BuiltKinds.Add((TOWER)a);
                break;
            case ReplayCommandKind.Upgrade:
                b.Upgrades++;
                if (tower is not null && tower.eTowerLevel > b.TopLevel) b.TopLevel = tower.eTowerLevel;
                break;
            case ReplayCommandKind.Sell:
                b.Sold++;
                if (tower is not null && (b.TopSold is null || tower.eTowerLevel > b.TopSold)) b.TopSold = tower.eTowerLevel;
                break;
            case ReplayCommandKind.CastSkill:
                b.SkillsCast++;
                b.SkillKinds.Add((POWER_UP)a);
                break;
            case ReplayCommandKind.CallWave:
                // The call that opens the battle is not early; every later one is.
                if (TheLevel.Instance is { iCurrentWave: >= 0 }) b.EarlyCalls++;
                break;
        }
    });

    private void Count(Action<BattleTally> change)
    {
        if (Battle is { } battle && !ReplayHooks.Replaying) change(battle);
        Counted();
    }

    private void Counted()
    {
        Check();
        // Other listeners of the same event (the play statistics) may change the profile after this one:
        // look again on the next frame.
        _again = true;
    }

    protected override void Update()
    {
        // Gems move on the map as in battle, by grants, purchases and gifts: count the purse's moves.
        // A replay's stand-in profile coming or going is not a move of the purse.
        var profile = TheDataManager.THE_PLAYER_DATA;
        if (!ReferenceEquals(profile, _purseOf))
        {
            _purseOf = profile;
            _gems = profile.GEM;
            _gifts = profile.iNumberOfGiftsReceived;
        }
        else if (profile.GEM != _gems)
        {
            if (!ReplayHooks.Replaying)
            {
                Totals.GemsChanged(_gems, profile.GEM);
                SaveTotals();
            }
            _gems = profile.GEM;
        }
        if (profile.iNumberOfGiftsReceived != _gifts)
        {
            bool taken = profile.iNumberOfGiftsReceived > _gifts;
            _gifts = profile.iNumberOfGiftsReceived;
            if (taken) GiftTaken(profile);
        }
        // A guardian's fall raises no event of its own; the skills keep the battle's count.
        if (Battle is { } battle && !ReplayHooks.Replaying && TheSkillManager.Instance?.Tally.SoldiersKilled is int fallen && fallen != battle.GuardiansFallen)
        {
            battle.GuardiansFallen = fallen;
            _again = true;
        }
        if (!_again) return;
        _again = false;
        Check();
    }

    /// <summary>A daily gift was collected: the profile holds the day it was taken on, which carries the run of days on.</summary>
    private void GiftTaken(ThePlayerData profile)
    {
        if (ReplayHooks.Replaying || profile.iCurrentYear is < 1 or > 9999 || profile.iCurrentDayOfYear < 1
            || profile.iCurrentDayOfYear > (DateTime.IsLeapYear(profile.iCurrentYear) ? 366 : 365)) return;
        Totals.GiftCollected(new DateOnly(profile.iCurrentYear, 1, 1).AddDays(profile.iCurrentDayOfYear - 1));
        SaveTotals();
        _again = true;
    }

    /// <summary>Earns every row whose rule now holds.</summary>
    public void Check()
    {
        if (ReplayHooks.Replaying) return;
        var profile = TheDataManager.THE_PLAYER_DATA;
        // Checked after every kill and coin: the facts are made again only when what they look at changes.
        var facts = _facts is { } known && ReferenceEquals(known.Profile, profile) && ReferenceEquals(known.Battle, Battle)
            && ReferenceEquals(known.Totals, Totals)
            ? known : _facts = new AchievementFacts(profile, Battle, Totals);
        bool any = false;
        var all = AchievementKinds.All;
        for (int i = 0; i < all.Count; i++)
        {
            var kind = all[i];
            if (profile.GetActiveOfArchivement(kind.Id) || !kind.Rule(facts)) continue;
            profile.SetActiveOfArchivement(kind.Id, true);
            EarnedNow.Add(kind.Id);
            Log.Info(LogLines.AchievementEarned(kind.Id, kind.Name));
            toast?.Show(kind);
            any = true;
        }
        if (any) TheDataManager.Instance?.SerialzerPlayerData();
    }
}
