using System.Globalization;
using System.Numerics;
using Varnholt.Game.Battle;
using static TheEnumManager;

namespace Integration.Tests;

/// <summary>
/// A player with only a gamepad in hand. It looks at the battle as a player's eyes would (where the spots,
/// towers, marks and buttons are, what the purse holds) and answers with the pad alone: the left stick
/// steers the cursor there, A presses, X calls the wave, LB opens the skill board, RT upgrades, B backs out.
/// Every press is written to <see cref="Pressed"/>.
/// </summary>
public sealed class PadPlayer
{
    private readonly World _world;
    private readonly ScriptedPad _pad = new();
    private readonly IEnumerator<int> _script;
    private readonly HashSet<Vector2> _built = new();

    public PadPlayer(World world)
    {
        _world = world;
        world.Input.PadSource = _pad;
        _script = Script().GetEnumerator();
    }

    public List<string> Pressed { get; } = new();
    public int Builds { get; private set; }
    public int Upgrades { get; private set; }
    public int Casts { get; private set; }

    /// <summary>Decides this frame's thumbs; the caller steps the world after.</summary>
    public void Frame() => _script.MoveNext();

    private IEnumerable<int> Script()
    {
        bool skillUsed = false;
        int mainPresses = 0;
        while (true)
        {
            if (ThePopupManager.Instance?.TopShowing() is { } popup)
            {
                // The main button first (a popup of pages turns them); a popup still open after a few presses is backed out of.
                if (mainPresses++ < 6 && popup.MainButton is { } main && Center(main) is { } at) foreach (var f in PressAt(at, "the main button of " + popup.ePOPUP)) yield return f;
                else foreach (var f in Tap(PadButton.B, "back out of " + popup.ePOPUP)) yield return f;
                foreach (var f in Wait(20)) yield return f;
                continue;
            }
            mainPresses = 0;
            if (TheGameStatusManager.CURRENT_STATUS != TheGameStatusManager.GAME_STATUS.Playing || TheLevel.Instance is not { } level)
            {
                yield return 0;
                continue;
            }
            if (!skillUsed && CrowdAt() is { } crowd && SkillReady(POWER_UP.fire_of_lord))
            {
                skillUsed = true;
                foreach (var f in CastFire(crowd)) yield return f;
                continue;
            }
            IEnumerable<int>? act = NextPurchase(level);
            if (act is not null)
            {
                foreach (var f in act) yield return f;
                continue;
            }
            if (level.LIST_STARTING_MARK.Any(m => m.Object.ActiveSelf)) foreach (var f in Tap(PadButton.X, "call the wave")) yield return f;
            foreach (var f in Wait(15)) yield return f;
        }
    }

    /// <summary>The best empty spot for an archer while there are fewer than five towers, else the cheapest upgrade, when the purse allows.</summary>
    private IEnumerable<int>? NextPurchase(TheLevel level)
    {
        var menu = TheButtonTower.Instance!;
        int coins = level.iOriginalCoin;
        var towers = Towers().ToList();
        var archer = menu.LIST_BUY_TOWER_UI.FindIndex(b => b.eTowerKind == TOWER.tower_archer);
        var data = archer >= 0 ? menu.LIST_BUY_TOWER_UI[archer].TOWER_DATA : null;
        if (towers.Count < 5 && data is not null && coins >= data.GetPriceToBuild(TOWER_LEVEL.level_1) && BestSpot(level) is { } spot)
            return Build(spot, archer);
        var upgrade = towers.Where(t => t.eTowerLevel < TOWER_LEVEL.level_4 && t.TOWER_DATA is { } d && coins >= d.GetPriceToUpgrade(t.eTowerLevel))
            .OrderBy(t => t.eTowerLevel).FirstOrDefault();
        return upgrade is null ? null : Upgrade(upgrade);
    }

    private IEnumerable<int> Build(SceneObject spot, int ringIndex)
    {
        var at = Flat(spot.Transform.Position);
        _built.Add(at);
        foreach (var f in PressAt(OnScreen(at), "a build spot")) yield return f;
        foreach (var f in Wait(6)) yield return f;
        var button = TheButtonTower.Instance!.LIST_BUY_TOWER_UI[ringIndex].buButtonBuyTower;
        if (button is null || Center(button) is not { } b) yield break;
        int before = Towers().Count();
        foreach (var f in PressAt(b, "the archer on the ring")) yield return f;
        foreach (var f in Wait(6)) yield return f;
        if (Towers().Count() > before) Builds++;
    }

    private IEnumerable<int> Upgrade(Tower tower)
    {
        var before = tower.eTowerLevel;
        foreach (var f in PressAt(OnScreen(Flat(tower.Transform.Position)), "a tower")) yield return f;
        foreach (var f in Wait(6)) yield return f;
        foreach (var f in Tap(PadButton.RightTrigger, "upgrade")) yield return f;
        foreach (var f in Wait(6)) yield return f;
        if (tower.eTowerLevel > before) Upgrades++;
        if (TheButtonTower.Instance!.IsShowing()) foreach (var f in Tap(PadButton.B, "close the board")) yield return f;
        foreach (var f in Wait(6)) yield return f;
    }

    private IEnumerable<int> CastFire(Vector2 crowd)
    {
        foreach (var f in Tap(PadButton.LeftShoulder, "open the skill board")) yield return f;
        foreach (var f in Wait(10)) yield return f;
        if (TheSkillManager.Instance?.Button(POWER_UP.fire_of_lord)?.buCall is not { } call || Center(call) is not { } at) yield break;
        foreach (var f in PressAt(at, "the fire skill")) yield return f;
        foreach (var f in Wait(6)) yield return f;
        int casts = TheSkillManager.Instance.Tally.Casts(POWER_UP.fire_of_lord);
        // The crowd has walked on meanwhile: aim where the nearest enemy to it is now.
        var target = CrowdAt() ?? crowd;
        foreach (var f in PressAt(OnScreen(target), "the road under the crowd", settle: false)) yield return f;
        foreach (var f in Wait(6)) yield return f;
        if (TheSkillManager.Instance.Tally.Casts(POWER_UP.fire_of_lord) > casts) Casts++;
    }

    // Thumbs ---------------------------------------------------------------------------------------

    /// <summary>Steers the cursor with the left stick until it rests on the point, then presses A.</summary>
    private IEnumerable<int> PressAt(Vector2 at, string what, bool settle = true)
    {
        var cursor = _world.Input.PadCursor;
        for (int frame = 0; frame < 600; frame++)
        {
            var span = at - cursor.Position;
            var tilt = new Vector2(span.X * 16f / 9f, span.Y);
            float d = tilt.Length();
            if (d < (settle ? 0.012f : 0.006f)) break;
            // Full tilt far away, easing off near the point as a thumb does.
            _pad.LeftStick = Vector2.Normalize(tilt) * Math.Clamp(d * 12f, 0.35f, 1f);
            yield return 0;
        }
        _pad.LeftStick = Vector2.Zero;
        yield return 0; // let go: the cursor settles on what it is near
        foreach (var f in Tap(PadButton.A, what + " at " + Point(cursor.Position))) yield return f;
    }

    private IEnumerable<int> Tap(PadButton button, string what)
    {
        Pressed.Add($"{_world.Clock.Time.ToString("0.00", CultureInfo.InvariantCulture)}s {button}: {what}");
        _pad.Hold(button);
        yield return 0;
        _pad.Release(button);
        yield return 0;
    }

    private static IEnumerable<int> Wait(int frames)
    {
        for (int i = 0; i < frames; i++) yield return 0;
    }

    // Eyes -----------------------------------------------------------------------------------------

    private SceneObject? BestSpot(TheLevel level)
    {
        var spots = level.Object.FindChild(Varnholt.Game.Battle.LevelFiles.LevelTemplateBuilder.TowerPosName);
        if (spots is null) return null;
        var road = level.LIST_THE_ROAD.SelectMany(r => r.LIST_POS).ToList();
        SceneObject? best = null;
        int bestCount = 0;
        for (int i = 0; i < spots.ChildCount; i++)
        {
            var s = spots.GetChild(i);
            var at = Flat(s.Transform.Position);
            if (!s.ActiveInHierarchy || _built.Contains(at) || s.GetComponent<TheItems>() is not { IsActiveAndEnabled: true }) continue;
            var view = OnScreen(at);
            if (view.X is < 0.05f or > 0.95f || view.Y is < 0.08f or > 0.92f) continue;
            int count = road.Count(p => Vector2.Distance(p, at) < 2.7f);
            if (count > bestCount) (best, bestCount) = (s, count);
        }
        return best;
    }

    private IEnumerable<Tower> Towers() =>
        _world.Roots.Select(o => o.IsDestroyed ? null : o.GetComponent<Tower>()).OfType<Tower>();

    /// <summary>Where at least four walking enemies are close together, well inside the field.</summary>
    private Vector2? CrowdAt()
    {
        if (TheEnemyPooling.Instance is not { } pools) return null;
        var enemies = pools.LIST_ENEMY_IN_GAMEPLAY.Where(e => e.Object.ActiveInHierarchy).Select(e => Flat(e.Transform.Position)).Where(p => OnScreen(p) is { X: > 0.1f and < 0.9f, Y: > 0.15f and < 0.85f }).ToList();
        foreach (var p in enemies)
            if (enemies.Count(q => Vector2.Distance(p, q) < 1.2f) >= 4) return p;
        return null;
    }

    private static bool SkillReady(POWER_UP skill) => TheSkillManager.Instance?.Button(skill)?.isReady == true;

    private static Vector2? Center(UiButton button)
    {
        if (!button.Object.ActiveInHierarchy || button.GetComponent<RectWidget>() is not { } rect) return null;
        return button.Object.GetComponentInParent<Canvas>()?.ToNormalized(rect.WorldRect.Center);
    }

    private static Vector2 OnScreen(Vector2 world) => MainCode_Gameplay.Instance!.m_CameraMain!.WorldToViewport(world);
    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
    private static string Point(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $"({p.X:0.000}, {p.Y:0.000})");
}
