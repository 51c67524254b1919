using System.Numerics;

namespace Varnholt.Game.Heroes;

/// <summary>
/// A stand-in player's use of the hero, beside the tower bot: it walks the hero to meet the walker furthest
/// along the road when the hero has nothing to fight, and uses its abilities on a crowd of three or more in
/// reach. It commands the hero as a player does, through the field, so a replay keeps its commands.
/// </summary>
public sealed class HeroBot : Component
{
    /// <summary>Seconds of game time between two looks at the battle.</summary>
    public float fThinkPeriod = 0.5f;
    /// <summary>How far from the hero a crowd may stand to be worth the ability.</summary>
    public float fAbilityReach = 3.5f;
    public int iCrowd = 3;
    /// <summary>A walker this close to the hero keeps it where it stands.</summary>
    public float fWaitReach = 2.5f;

    private readonly List<Enemy> _near = new();
    private float _sinceThink;

    protected override void Update()
    {
        _sinceThink += World.Clock.DeltaTime;
        if (_sinceThink < fThinkPeriod) return;
        _sinceThink = 0f;
        if (HeroField.Instance is not { HERO: { Dead: false } hero } field || TheEnemyPooling.Instance is not { } pools) return;
        using var phase = Replays.ReplayHooks.In(Replays.ReplayPhase.Bot);
        var live = pools.LIST_ENEMY_IN_GAMEPLAY;
        // The stronger second ability first, once learnt; the first when the second waits its cooldown.
        for (int slot = Kinds.HeroKinds.AbilityCount - 1; slot >= 0; slot--)
            if (hero.Ready(slot) && Crowd(hero, pools, live, slot) is { } crowd && field.Ability(crowd, slot)) break;
        if (hero.Holding > 0 || hero.Walk.Moving) return;
        // Walkers close by come to the hero of themselves: it waits for them rather than walking off.
        if (pools.FindNearestEnemy(hero.Position, fWaitReach, TheEnumManager.ENEMY_KIND.Infantry) is not null) return;
        Enemy? leader = null;
        for (int i = 0; i < live.Count; i++)
        {
            var e = live[i];
            if (e.DATA is not { bIsInfantry: true } || !e.isInGameplay() || e.m_EnemyMove is not { m_theRoad: not null }) continue;
            if (leader is null || e.m_EnemyMove.iIndexTheRoad > leader.m_EnemyMove!.iIndexTheRoad) leader = e;
        }
        if (leader?.m_EnemyMove is not { m_theRoad: { } road } move) return;
        // Meet it at the way point it walks to next, so the two come together on the road.
        var meet = road.LIST_POS[Math.Clamp(move.iIndexTheRoad, 0, road.LIST_POS.Count - 1)];
        if (Vector2.Distance(meet, hero.Position) > 1f) field.Walk(meet);
    }

    private Vector2? Crowd(Hero hero, TheEnemyPooling pools, LiveEnemies live, int slot)
    {
        if (hero.DATA is null) return null;
        float radius = MathF.Max(hero.DATA.Ability(slot).Radius, 0.5f);
        if (Kinds.HeroKinds.Of(hero.eHero)?.Abilities[slot] is { Aimed: false })
        {
            // An ability that strikes where the hero stands is worth it only with the crowd round the hero.
            pools.FindEnemiesInRange(hero.Position, radius, _near);
            int around = _near.Count;
            _near.Clear();
            return around >= iCrowd ? hero.Position : null;
        }
        for (int i = 0; i < live.Count; i++)
        {
            var at = live[i].GetCurrentPos();
            if (!live[i].isInGameplay() || Vector2.Distance(at, hero.Position) > fAbilityReach) continue;
            pools.FindEnemiesInRange(at, radius, _near);
            int n = _near.Count;
            _near.Clear();
            if (n >= iCrowd) return at;
        }
        return null;
    }
}
