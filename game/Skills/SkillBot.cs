using System.Numerics;
using static TheEnumManager;

namespace Varnholt.Game.Skills;

/// <summary>
/// A stand-in player's use of the skills, beside the tower bot: the guardians in front of a walker about to
/// leak, the freeze on a crowd (or a boss) near the road's end, fire from the sky on a crowd ahead of its
/// walk, a pond ahead of a big group and a mine ahead of the leader on the busiest road, while charges
/// last. Every cast goes through the skill board and a tap on the map, as a player's would.
/// </summary>
public sealed class SkillBot : Component
{
    /// <summary>Seconds of game time between two looks at the battle.</summary>
    public float fThinkPeriod = 0.25f;
    /// <summary>Seconds between two casts, so one crowd does not take every charge at once.</summary>
    public float fCastGap = 1.5f;
    /// <summary>Road left to walk under which an enemy counts as near the end.</summary>
    public float fNearEnd = 4.5f;
    /// <summary>Road left under which a walker is about to leak.</summary>
    public float fLeak = 3f;
    /// <summary>When set, only this skill is cast, on the first crowd of three on the field, after holding it armed
    /// over its target for <see cref="fAimHold"/> seconds (to look at it).</summary>
    public POWER_UP? OnlySkill;
    public float fAimHold = 0.75f;
    /// <summary>A casual player's use: only the guardians and the freeze, and only when a walker is about to leak.</summary>
    public bool bOnlyNearLeak;

    private readonly List<Enemy> _field = new();
    private readonly Dictionary<TheRoad, float[]> _tails = new();
    private float _sinceThink;
    private float _sinceCast = float.MaxValue;
    private Vector2? _aimedAt;
    private float _aimLeft;

    protected override void Update()
    {
        using var phase = Replays.ReplayHooks.In(Replays.ReplayPhase.Bot);
        float dt = World.Clock.DeltaTime;
        _sinceThink += dt;
        _sinceCast += dt;
        if (_aimedAt is { } target)
        {
            _aimLeft -= dt;
            if (_aimLeft <= 0f) Tap(target);
            return;
        }
        if (_sinceThink < fThinkPeriod) return;
        _sinceThink = 0f;
        if (_sinceCast < fCastGap) return;
        if (TheGameStatusManager.CURRENT_STATUS != TheGameStatusManager.GAME_STATUS.Playing || ThePopupManager.Instance?.IsShowing == true) return;
        var manager = TheSkillManager.Instance;
        var pools = TheEnemyPooling.Instance;
        if (manager is null || pools is null || manager.IsArmed) return;
        _field.Clear();
        foreach (var e in pools.LIST_ENEMY_IN_GAMEPLAY)
            if (e.isInGameplay() && e.m_EnemyMove?.m_theRoad is not null) _field.Add(e);
        if (_field.Count == 0) return;
        if (OnlySkill is { } only ? Showcase(manager, only) : Think(manager)) _sinceCast = 0f;
    }

    private bool Think(TheSkillManager manager)
    {
        // The guardians: in front of the walker nearest to leaking, when no soldier already stands there.
        var leaker = Leader(e => e.DATA?.bIsInfantry == true && Remaining(e) < fLeak);
        if (leaker is not null && !SoldierNear(Ahead(leaker, 1.2f), 1.5f) && Cast(manager, POWER_UP.guardian, Ahead(leaker, 1.2f))) return true;
        if (bOnlyNearLeak)
        {
            var (at, near, _) = BestCrowd(e => Remaining(e) < fLeak, TheEnemyPooling.FreezeRadius, 0f);
            return near >= 2 && Cast(manager, POWER_UP.freeze, at);
        }

        // The freeze: on the biggest crowd near the end, or on a boss there.
        var (freezeAt, frozen, boss) = BestCrowd(e => Remaining(e) < fNearEnd, TheEnemyPooling.FreezeRadius, 0f);
        if ((frozen >= 3 || boss) && Cast(manager, POWER_UP.freeze, freezeAt)) return true;

        // Fire from the sky: where a crowd will be when the shells come down.
        float blast = Enemy.SkillValue(UPGRADE.Skill_MoreRangeForFireFromSky);
        var (fireAt, burnt, bossInFire) = BestCrowd(e => Remaining(e) < 2.5f * fNearEnd, blast, 1.2f);
        if ((burnt >= 4 || bossInFire) && Cast(manager, POWER_UP.fire_of_lord, fireAt)) return true;

        // The pond: ahead of a big group that has come past the first half of its road.
        var (pondAt, poisoned, _) = BestCrowd(PastHalfway, 1.6f, 1.5f);
        if (poisoned >= 5 && Cast(manager, POWER_UP.poison, pondAt)) return true;

        // The mine: ahead of the leader on the road that carries the most enemies.
        var road = BusiestRoad(out int walkers);
        if (road is not null && walkers >= 3)
        {
            var lead = Leader(e => e.m_EnemyMove!.m_theRoad == road && PastHalfway(e));
            if (lead is not null && Cast(manager, POWER_UP.mine_on_road, Ahead(lead, 2f))) return true;
        }
        return false;
    }

    private bool Showcase(TheSkillManager manager, POWER_UP skill)
    {
        var (at, count, _) = BestCrowd(e => e.DATA?.bIsInfantry == true && Math.Abs(e.GetCurrentPos().X) < 6f && Math.Abs(e.GetCurrentPos().Y) < 3.2f, 2f, skill == POWER_UP.fire_of_lord ? 1.2f : 0.8f);
        if (count < 3) return false;
        if (skill == POWER_UP.guardian && SoldierNear(at, 2f)) return false;
        if (skill == POWER_UP.mine_on_road && Leader(e => e.DATA?.bIsInfantry == true) is { } lead) at = Ahead(lead, 2.5f); // where it lies in wait
        return Cast(manager, skill, at);
    }

    /// <summary>
    /// As a player does it: opens the board, presses the skill's button, brings the pointer over the point
    /// and taps the map there, through the battle's own input path.
    /// </summary>
    private bool Cast(TheSkillManager manager, POWER_UP skill, Vector2 at)
    {
        var button = manager.Button(skill);
        var hud = UIGameplay.Instance;
        if (button is null || !button.isReady || hud?.buShowBoardSkill is null) return false;
        at = Vector2.Clamp(at, new Vector2(-Enemy.FieldHalfWidth, -Enemy.FieldHalfHeight), new Vector2(Enemy.FieldHalfWidth, Enemy.FieldHalfHeight));
        if (!hud.IsBoardShown) hud.SetButton(hud.buShowBoardSkill);
        button.SetPowerUp();
        if (!manager.IsArmed) return false;
        if (MainCode_Gameplay.Instance?.m_CameraMain is { } camera) World.Input.MovePointer(camera.WorldToViewport(at));
        Log.Info($"BOT: cast {skill} at {at.X:0.0},{at.Y:0.0} after {World.Clock.Time:0.00} s");
        if (OnlySkill is not null && fAimHold > 0f)
        {
            _aimedAt = at;
            _aimLeft = fAimHold;
            return true;
        }
        Tap(at);
        return true;
    }

    private void Tap(Vector2 at)
    {
        _aimedAt = null;
        var controller = MainCode_Gameplay.Instance;
        var background = World.FindRoot("Background")?.GetComponent<TheItems>();
        if (controller is null || background is null) return;
        controller.vInputMouse = at;
        controller.ProcessItem(background);
    }

    /// <summary>
    /// Of the points just ahead of each chosen enemy, the one with the most enemies within the radius, how
    /// many those are, and whether a boss is among them.
    /// </summary>
    private (Vector2 At, int Count, bool Boss) BestCrowd(Func<Enemy, bool> chosen, float radius, float lead)
    {
        Vector2 best = default;
        int bestCount = 0;
        bool bestBoss = false;
        float r2 = radius * radius;
        foreach (var e in _field)
        {
            if (!chosen(e)) continue;
            var at = Ahead(e, lead);
            int count = 0;
            bool boss = false;
            foreach (var other in _field)
            {
                var p = Ahead(other, lead);
                if (Vector2.DistanceSquared(p, at) > r2) continue;
                count++;
                boss |= other.DATA?.bIsBoss == true;
            }
            if (count > bestCount || (boss && !bestBoss)) (best, bestCount, bestBoss) = (at, count, boss);
        }
        return (best, bestCount, bestBoss);
    }

    private Enemy? Leader(Func<Enemy, bool> chosen)
    {
        Enemy? lead = null;
        float least = float.MaxValue;
        foreach (var e in _field)
        {
            if (!chosen(e)) continue;
            float left = Remaining(e);
            if (left < least) (lead, least) = (e, left);
        }
        return lead;
    }

    private TheRoad? BusiestRoad(out int count)
    {
        TheRoad? best = null;
        count = 0;
        var counts = new Dictionary<TheRoad, int>();
        foreach (var e in _field)
        {
            var road = e.m_EnemyMove!.m_theRoad!;
            int n = counts[road] = counts.GetValueOrDefault(road) + 1;
            if (n > count) (best, count) = (road, n);
        }
        return best;
    }

    private bool SoldierNear(Vector2 at, float radius)
    {
        foreach (var root in World.Roots)
        {
            if (root.IsDestroyed) continue;
            for (int i = 0; i < root.ChildCount; i++)
                if (root.GetChild(i).GetComponent<Soldier>() is { StillExists: true } s && Vector2.Distance(s.GetCurrentPos(), at) < radius) return true;
        }
        return false;
    }

    private bool PastHalfway(Enemy e) => Remaining(e) < 0.5f * Tail(e.m_EnemyMove!.m_theRoad!)[0];

    /// <summary>Road the enemy has left to walk: to its next way point, then along the rest of its road.</summary>
    private float Remaining(Enemy e)
    {
        var move = e.m_EnemyMove!;
        var road = move.m_theRoad!;
        var tail = Tail(road);
        int next = Math.Clamp(move.iIndexTheRoad, 0, road.LIST_POS.Count - 1);
        return Vector2.Distance(e.GetCurrentPos(), road.LIST_POS[next]) + tail[next];
    }

    /// <summary>The point the enemy will reach after walking the distance further along its road.</summary>
    private static Vector2 Ahead(Enemy e, float distance)
    {
        var move = e.m_EnemyMove!;
        var points = move.m_theRoad!.LIST_POS;
        var at = e.GetCurrentPos();
        for (int i = Math.Max(0, move.iIndexTheRoad); i < points.Count && distance > 0f; i++)
        {
            float leg = Vector2.Distance(at, points[i]);
            if (leg >= distance) return at + (points[i] - at) * (distance / leg);
            distance -= leg;
            at = points[i];
        }
        return at;
    }

    private float[] Tail(TheRoad road)
    {
        if (_tails.TryGetValue(road, out var tail)) return tail;
        var p = road.LIST_POS;
        tail = new float[Math.Max(1, p.Count)];
        for (int i = p.Count - 2; i >= 0; i--) tail[i] = tail[i + 1] + Vector2.Distance(p[i], p[i + 1]);
        _tails[road] = tail;
        return tail;
    }
}
