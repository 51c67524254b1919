using System.Numerics;

namespace Varnholt.Game.Towers.Barracks;

/// <summary>
/// The build bot's hand on the barracks: when a barracks' soldiers stand idle while a walker passes
/// within its reach away from the flag, it moves the rally point onto that walker's road, through the
/// board's flag button and a tap on the road as a player would. A barracks is moved at most every few seconds.
/// </summary>
public sealed class BarracksBot : Component
{
    public float fThinkPeriod = 0.5f;
    /// <summary>Game seconds a barracks keeps its point after a move.</summary>
    public float fHoldSeconds = 4f;
    /// <summary>A walker this close to the flag is already the soldiers' business.</summary>
    public float fCoveredDistance = 1f;

    private readonly Dictionary<TowerBarracks, float> _movedAt = new();
    private readonly List<TowerBarracks> _barracks = new();
    private float _sinceThink;

    public int RallyMoves { get; private set; }

    protected override void Update()
    {
        using var phase = Replays.ReplayHooks.In(Replays.ReplayPhase.Bot);
        _sinceThink += World.Clock.DeltaTime;
        if (_sinceThink < fThinkPeriod) return;
        _sinceThink = 0f;
        var menu = TheButtonTower.Instance;
        var controller = MainCode_Gameplay.Instance;
        var enemies = TheEnemyPooling.Instance?.LIST_ENEMY_IN_GAMEPLAY;
        if (menu is null || controller is null || enemies is null) return;
        if (TheGameStatusManager.CURRENT_STATUS != TheGameStatusManager.GAME_STATUS.Playing || menu.IsShowing()) return;
        _barracks.Clear();
        foreach (var root in World.Roots)
            if (!root.IsDestroyed && root.GetComponent<TowerBarracks>() is { } b) _barracks.Add(b);
        foreach (var b in _barracks)
        {
            if (_movedAt.TryGetValue(b, out var at) && World.Clock.Time - at < fHoldSeconds) continue;
            if (Fighting(b)) continue;
            if (Leak(b, enemies) is { } point && Move(b, point, menu, controller))
            {
                _movedAt[b] = (float)World.Clock.Time;
                RallyMoves++;
                Log.Info($"BOT: rally point of the barracks at {b.GetCurrentPos().X:0.0},{b.GetCurrentPos().Y:0.0} moved to {point.X:0.0},{point.Y:0.0}");
            }
        }
    }

    private static bool Fighting(TowerBarracks b)
    {
        for (int i = 0; i < TowerBarracks.Posts.Length; i++)
            if (b.SoldierAt(i) is { eStatus: Soldiers.Soldier.STATUS.Attacking }) return true;
        return false;
    }

    /// <summary>The walker nearest the barracks that stands on the road within its reach but away from its flag.</summary>
    private Vector2? Leak(TowerBarracks b, IReadOnlyList<Enemy> enemies)
    {
        Vector2? best = null;
        float bestD = float.MaxValue;
        var here = b.GetCurrentPos();
        for (int i = 0; i < enemies.Count; i++)
        {
            var e = enemies[i];
            if (!e.isInGameplay() || e.DATA is not { bIsInfantry: true }) continue;
            var p = e.GetCurrentPos();
            if (Vector2.Distance(p, b.vRallyPoint) < fCoveredDistance || !b.CanRallyAt(p)) continue;
            float d = Vector2.Distance(p, here);
            if (d < bestD) (best, bestD) = (p, d);
        }
        return best;
    }

    private static bool Move(TowerBarracks b, Vector2 point, TheButtonTower menu, MainCode_Gameplay controller)
    {
        var items = b.Object.GetComponent<TheItems>();
        var ground = menu.objBackgroundColliderForUI?.GetComponent<TheItems>();
        if (items is null || ground is null || menu.buRally is null) return false;
        int before = b.RallyMoves;
        controller.ProcessItem(items);
        menu.buRally.Click();
        controller.vInputMouse = point;
        controller.ProcessItem(ground);
        return b.RallyMoves > before;
    }
}
