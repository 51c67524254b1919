using System.Numerics;

namespace Varnholt.Game.Framework;

/// <summary>
/// The battle's static event bus. Parts announce results here instead of calling each other. The
/// handler lists belong to the current world, so a battle beside this one raises its own.
/// Handlers run synchronously in subscription order; a handler added twice runs twice, removing takes
/// away the most recent registration, and a raise works on the list as it was when the raise began.
/// </summary>
public static class TheEventManager
{
    public delegate void EnemyEvent(Enemy _enemy);
    public delegate void EventOfWeapon(Vector2 _pos, int _damage);
    public delegate void GameEvent();
    public delegate void EventOfWaveMark(TheStartingWaveMark _wavemark);
    public delegate void EVENT_OF_GAMESTATUS(int _star);

    // The current world's handler lists.
    private sealed class Handlers
    {
        public EnemyEvent? OnEnemyIsBorn;
        public EnemyEvent? OnEnemyIsDetroyOnRoad;
        public EnemyEvent? OnEnemyCompletedRoad;
        public EnemyEvent? OnEnemyHitRocket;
        public EventOfWeapon? OnRocketHit;
        public GameEvent? OnStartWave;
        public GameEvent? OnUpdateBoardInfo;
        public GameEvent? OnUpdateSkillBoard;
        public GameEvent? OnOpenUIPopup;
        public GameEvent? OnCloseUIPopup;
        public GameEvent? OnBuyHeroes;
        public GameEvent? OnUnlockTower;
        public EventOfWaveMark? OnTouchWaveMark;
        public EVENT_OF_GAMESTATUS? OnGameWinning;
        public EVENT_OF_GAMESTATUS? OnGameDefeat;
        public EVENT_OF_GAMESTATUS? OnGameStart;
    }

    private static Handlers On => WorldState.Current.Get<Handlers>();

    public static event EnemyEvent? OnEnemyIsBorn { add => On.OnEnemyIsBorn += value; remove => On.OnEnemyIsBorn -= value; }
    public static event EnemyEvent? OnEnemyIsDetroyOnRoad { add => On.OnEnemyIsDetroyOnRoad += value; remove => On.OnEnemyIsDetroyOnRoad -= value; }
    public static event EnemyEvent? OnEnemyCompletedRoad { add => On.OnEnemyCompletedRoad += value; remove => On.OnEnemyCompletedRoad -= value; }
    public static event EnemyEvent? OnEnemyHitRocket { add => On.OnEnemyHitRocket += value; remove => On.OnEnemyHitRocket -= value; }
    public static event EventOfWeapon? OnRocketHit { add => On.OnRocketHit += value; remove => On.OnRocketHit -= value; }
    public static event GameEvent? OnStartWave { add => On.OnStartWave += value; remove => On.OnStartWave -= value; }
    public static event GameEvent? OnUpdateBoardInfo { add => On.OnUpdateBoardInfo += value; remove => On.OnUpdateBoardInfo -= value; }
    public static event GameEvent? OnUpdateSkillBoard { add => On.OnUpdateSkillBoard += value; remove => On.OnUpdateSkillBoard -= value; }
    public static event GameEvent? OnOpenUIPopup { add => On.OnOpenUIPopup += value; remove => On.OnOpenUIPopup -= value; }
    public static event GameEvent? OnCloseUIPopup { add => On.OnCloseUIPopup += value; remove => On.OnCloseUIPopup -= value; }
    public static event GameEvent? OnBuyHeroes { add => On.OnBuyHeroes += value; remove => On.OnBuyHeroes -= value; }
    public static event GameEvent? OnUnlockTower { add => On.OnUnlockTower += value; remove => On.OnUnlockTower -= value; }
    public static event EventOfWaveMark? OnTouchWaveMark { add => On.OnTouchWaveMark += value; remove => On.OnTouchWaveMark -= value; }
    public static event EVENT_OF_GAMESTATUS? OnGameWinning { add => On.OnGameWinning += value; remove => On.OnGameWinning -= value; }
    public static event EVENT_OF_GAMESTATUS? OnGameDefeat { add => On.OnGameDefeat += value; remove => On.OnGameDefeat -= value; }
    public static event EVENT_OF_GAMESTATUS? OnGameStart { add => On.OnGameStart += value; remove => On.OnGameStart -= value; }

    // Delegates are immutable: each raise reads the list once, so changes during a raise count from the next one.
    public static void PostEvent_OnEnemyIsBorn(Enemy _enemy) => On.OnEnemyIsBorn?.Invoke(_enemy);
    public static void PostEvent_OnEnemyIsDetroyOnRoad(Enemy _enemy) => On.OnEnemyIsDetroyOnRoad?.Invoke(_enemy);
    public static void PostEvent_OnEnemyCompletedRoad(Enemy _enemy) => On.OnEnemyCompletedRoad?.Invoke(_enemy);
    public static void PostEvent_OnEnemyHitRocket(Enemy _enemy) => On.OnEnemyHitRocket?.Invoke(_enemy);
    public static void PostEvent_RocketHit(Vector2 _pos, int _damage) => On.OnRocketHit?.Invoke(_pos, _damage);
    public static void PostGameEvent_OnStartWave() => On.OnStartWave?.Invoke();
    public static void PostGameEvent_OnUpdateBoardInfo() => On.OnUpdateBoardInfo?.Invoke();
    public static void PostGameEvent_OnUpdateSkillBoard() => On.OnUpdateSkillBoard?.Invoke();
    public static void PostGameEvent_OnOpenUIPopup() => On.OnOpenUIPopup?.Invoke();
    public static void PostGameEvent_OnCloseUIPopup() => On.OnCloseUIPopup?.Invoke();
    public static void PostGameEvent_OnBuyHeroes() => On.OnBuyHeroes?.Invoke();
    public static void PostGameEvent_OnUnlockTower() => On.OnUnlockTower?.Invoke();
    public static void PostGameEvent_OnTouchWaveMark(TheStartingWaveMark _wavemark) => On.OnTouchWaveMark?.Invoke(_wavemark);
    public static void EventGameWinning(int _star) => On.OnGameWinning?.Invoke(_star);
    public static void EventGameDefeat(int _star) => On.OnGameDefeat?.Invoke(_star);
    public static void EventGameStart(int _star) => On.OnGameStart?.Invoke(_star);

    /// <summary>Drops every subscription (tests and a fresh start).</summary>
    public static void ResetAll()
    {
        var on = On;
        on.OnEnemyIsBorn = null;
        on.OnEnemyIsDetroyOnRoad = null;
        on.OnEnemyCompletedRoad = null;
        on.OnEnemyHitRocket = null;
        on.OnRocketHit = null;
        on.OnStartWave = null;
        on.OnUpdateBoardInfo = null;
        on.OnUpdateSkillBoard = null;
        on.OnOpenUIPopup = null;
        on.OnCloseUIPopup = null;
        on.OnBuyHeroes = null;
        on.OnUnlockTower = null;
        on.OnTouchWaveMark = null;
        on.OnGameWinning = null;
        on.OnGameDefeat = null;
        on.OnGameStart = null;
    }
}
