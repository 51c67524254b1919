using System.Numerics;

namespace Varnholt.Game.Towers.Barracks;

/// <summary>
/// The build bot's hand on the barracks: it keeps each barracks' flag on the road point within reach
/// that the most tower fire covers, so the walkers its soldiers hold are shot by every tower around, and
/// moves it when new towers make another point better, through the board's flag button and a tap on the
/// road as a player would. It does not move soldiers who are fighting, nor a flag it moved a moment ago.
/// </summary>
public sealed class BarracksBot : Component
{
    public float fThinkPeriod = 0.5f;
    /// <summary>Game seconds a barracks keeps its point after a move.</summary>
    public float fHoldSeconds = 4f;
    /// <summary>How much more fire a point must have before the soldiers walk there: they fight nobody on the way.</summary>
    public float fBetterBy = 1.2f;

    private readonly Dictionary<TowerBarracks, float> _movedAt = new();
    private readonly List<TowerBarracks> _barracks = new();
    private readonly List<Tower> _towers = new();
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
        var level = TheLevel.Instance;
        if (menu is null || controller is null || level is null) return;
        if (TheGameStatusManager.CURRENT_STATUS != TheGameStatusManager.GAME_STATUS.Playing || menu.IsShowing()) return;
        _barracks.Clear();
        _towers.Clear();
        foreach (var root in World.Roots)
        {
            if (root.IsDestroyed || root.GetComponent<Tower>() is not { } t) continue;
            _towers.Add(t);
            if (t is TowerBarracks b) _barracks.Add(b);
        }
        foreach (var b in _barracks)
        {
            if (_movedAt.TryGetValue(b, out var at) && World.Clock.Time - at < fHoldSeconds) continue;
            if (Fighting(b)) continue;
            if (RallyChoice.Best(b.GetCurrentPos(), b.fCurrentRange, level.LIST_THE_ROAD, _towers) is not { } best) continue;
            if (best.Fire <= RallyChoice.FireAt(b.vRallyPoint, _towers) * fBetterBy || !b.CanRallyAt(best.Point)) continue;
            if (Move(b, best.Point, menu, controller))
            {
                _movedAt[b] = (float)World.Clock.Time;
                RallyMoves++;
                Log.Info($"BOT: rally point of the barracks at {b.GetCurrentPos().X:0.0},{b.GetCurrentPos().Y:0.0} moved to {best.Point.X:0.0},{best.Point.Y:0.0}");
            }
        }
    }

    private static bool Fighting(TowerBarracks b)
    {
        for (int i = 0; i < TowerBarracks.Posts.Length; i++)
            if (b.SoldierAt(i) is { eStatus: Soldiers.Soldier.STATUS.Attacking }) return true;
        return false;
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
