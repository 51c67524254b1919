using System.Numerics;

namespace Varnholt.Game.Framework;

/// <summary>
/// The battle's static event bus. Parts announce results here instead of calling each other.
/// Handlers run synchronously in subscription order; a handler added twice runs twice, removing takes
/// away the most recent registration, and a raise works on the list as it was when the raise began.
/// </summary>
public static class TheEventManager
{
    // Its statics go back to their start state with every other static of the run.
    static TheEventManager() => StaticReset.Register(nameof(TheEventManager), ResetAll);

    public delegate void EnemyEvent(Enemy _enemy);
    public delegate void EventOfWeapon(Vector2 _pos, int _damage);
    public delegate void GameEvent();
    public delegate void EventOfWaveMark(TheStartingWaveMark _wavemark);
    public delegate void EVENT_OF_GAMESTATUS(int _star);

    public static event EnemyEvent? OnEnemyIsBorn;
    public static event EnemyEvent? OnEnemyIsDetroyOnRoad;
    public static event EnemyEvent? OnEnemyCompletedRoad;
    public static event EnemyEvent? OnEnemyHitRocket;
    public static event EventOfWeapon? OnRocketHit;
    public static event GameEvent? OnStartWave;
    public static event GameEvent? OnUpdateBoardInfo;
    public static event GameEvent? OnUpdateSkillBoard;
    public static event GameEvent? OnOpenUIPopup;
    public static event GameEvent? OnCloseUIPopup;
    public static event GameEvent? OnBuyHeroes;
    public static event GameEvent? OnUnlockTower;
    public static event EventOfWaveMark? OnTouchWaveMark;
    public static event EVENT_OF_GAMESTATUS? OnGameWinning;
    public static event EVENT_OF_GAMESTATUS? OnGameDefeat;
    public static event EVENT_OF_GAMESTATUS? OnGameStart;

    // Delegates are immutable: each raise reads the list once, so changes during a raise count from the next one.
    public static void PostEvent_OnEnemyIsBorn(Enemy _enemy) => OnEnemyIsBorn?.Invoke(_enemy);
    public static void PostEvent_OnEnemyIsDetroyOnRoad(Enemy _enemy) => OnEnemyIsDetroyOnRoad?.Invoke(_enemy);
    public static void PostEvent_OnEnemyCompletedRoad(Enemy _enemy) => OnEnemyCompletedRoad?.Invoke(_enemy);
    public static void PostEvent_OnEnemyHitRocket(Enemy _enemy) => OnEnemyHitRocket?.Invoke(_enemy);
    public static void PostEvent_RocketHit(Vector2 _pos, int _damage) => OnRocketHit?.Invoke(_pos, _damage);
    public static void PostGameEvent_OnStartWave() => OnStartWave?.Invoke();
    public static void PostGameEvent_OnUpdateBoardInfo() => OnUpdateBoardInfo?.Invoke();
    public static void PostGameEvent_OnUpdateSkillBoard() => OnUpdateSkillBoard?.Invoke();
    public static void PostGameEvent_OnOpenUIPopup() => OnOpenUIPopup?.Invoke();
    public static void PostGameEvent_OnCloseUIPopup() => OnCloseUIPopup?.Invoke();
    public static void PostGameEvent_OnBuyHeroes() => OnBuyHeroes?.Invoke();
    public static void PostGameEvent_OnUnlockTower() => OnUnlockTower?.Invoke();
    public static void PostGameEvent_OnTouchWaveMark(TheStartingWaveMark _wavemark) => OnTouchWaveMark?.Invoke(_wavemark);
    public static void EventGameWinning(int _star) => OnGameWinning?.Invoke(_star);
    public static void EventGameDefeat(int _star) => OnGameDefeat?.Invoke(_star);
    public static void EventGameStart(int _star) => OnGameStart?.Invoke(_star);

    /// <summary>Drops every subscription (tests and a fresh start).</summary>
    public static void ResetAll()
    {
        OnEnemyIsBorn = null;
        OnEnemyIsDetroyOnRoad = null;
        OnEnemyCompletedRoad = null;
        OnEnemyHitRocket = null;
        OnRocketHit = null;
        OnStartWave = null;
        OnUpdateBoardInfo = null;
        OnUpdateSkillBoard = null;
        OnOpenUIPopup = null;
        OnCloseUIPopup = null;
        OnBuyHeroes = null;
        OnUnlockTower = null;
        OnTouchWaveMark = null;
        OnGameWinning = null;
        OnGameDefeat = null;
        OnGameStart = null;
    }
}
