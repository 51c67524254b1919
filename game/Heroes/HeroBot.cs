using System.Numerics;

namespace Varnholt.Game.Heroes;

/// <summary>
/// A stand-in player's use of the hero, beside the tower bot. It stands the hero at its post, the road
/// point where most of the coming wave passes in reach of the towers (<see cref="HeroPost"/>); when a
/// walker gets past the post, or near the end of another road, it sends the hero ahead of it to stop the
/// leak; and it uses the abilities on a crowd of three or more in reach, the second (once learnt) first.
/// It commands the hero as a player does, through the field, so a replay keeps its commands.
/// </summary>
public sealed class HeroBot : Component
{
    /// <summary>Seconds of game time between two looks at the battle.</summary>
    public float fThinkPeriod = 0.5f;
    /// <summary>Seconds of game time between two searches for the post (towers come and waves change).</summary>
    public float fPostPeriod = 2f;
    /// <summary>How far from the hero a crowd may stand to be worth the ability.</summary>
    public float fAbilityReach = 3.5f;
    public int iCrowd = 3;
    /// <summary>A walker this close to the hero keeps it where it stands.</summary>
    public float fWaitReach = 2.5f;
    /// <summary>A walker with this little road left on a road the post is not on is a leak to stop.</summary>
    public float fLeakRoad = 5f;
    /// <summary>The post is walked back to once the hero stands further than this from it.</summary>
    public float fPostSlack = 1f;

    public readonly HeroPost Post = new();
    /// <summary>How many times it sent the hero after a leak.</summary>
    public int LeaksChased { get; private set; }

    private readonly List<Enemy> _near = new();
    private float _sinceThink, _sincePost = float.MaxValue;
    private bool _hasPost;

    protected override void Update()
    {
        float dt = World.Clock.DeltaTime;
        _sinceThink += dt;
        _sincePost += dt;
        if (_sinceThink < fThinkPeriod) return;
        _sinceThink = 0f;
        if (HeroField.Instance is not { HERO: { Dead: false } hero } field || TheEnemyPooling.Instance is not { } pools || TheLevel.Instance is not { } level) return;
        using var phase = Replays.ReplayHooks.In(Replays.ReplayPhase.Bot);
        if (_sincePost >= fPostPeriod)
        {
            _sincePost = 0f;
            _hasPost = Post.Find(World, level);
        }
        var live = pools.LIST_ENEMY_IN_GAMEPLAY;
        for (int slot = Kinds.HeroKinds.AbilityCount - 1; slot >= 0; slot--)
            if (hero.Ready(slot) && Crowd(hero, pools, live, slot) is { } crowd && field.Ability(crowd, slot)) break;
        if (hero.Holding > 0) return;
        if (Leak(hero, live) is { } leak)
        {
            // Already on its way there, or there: nothing new to say.
            if (hero.Walk.Moving ? Vector2.Distance(leak, hero.Walk.Destination) <= fPostSlack : Vector2.Distance(leak, hero.Position) <= fPostSlack) return;
            if (field.Walk(leak)) LeaksChased++;
            return;
        }
        if (hero.Walk.Moving) return;
        // Walkers close by come to the hero of themselves: it waits for them rather than walking off.
        if (pools.FindNearestEnemy(hero.Position, fWaitReach, TheEnumManager.ENEMY_KIND.Infantry) is not null) return;
        if (_hasPost && Vector2.Distance(Post.Point, hero.Position) > fPostSlack) field.Walk(Post.Point);
    }

    /// <summary>
    /// Where to meet the walker closest to getting through: the way point ahead of it, for a walker past
    /// the post on the post's road or near the end of another road; none when no walker leaks.
    /// </summary>
    private Vector2? Leak(Hero hero, LiveEnemies live)
    {
        Enemy? worst = null;
        float worstLeft = float.MaxValue;
        for (int i = 0; i < live.Count; i++)
        {
            var e = live[i];
            if (e.DATA is not { bIsInfantry: true } || !e.isInGameplay() || e.m_EnemyMove is not { m_theRoad: { } road } move) continue;
            // One already held by a guardian or the hero is being dealt with.
            if (e.CURRENT_SOLDIER_TARGET is { StillExists: true }) continue;
            float left = HeroPost.RemainingFrom(road.LIST_POS, e.GetCurrentPos(), move.iIndexTheRoad);
            bool past = _hasPost && road == Post.Road ? left < Post.Remaining - fPostSlack : left < fLeakRoad;
            if (past && left < worstLeft) (worst, worstLeft) = (e, left);
        }
        if (worst?.m_EnemyMove is not { m_theRoad: { } r } m || r.LIST_POS.Count == 0) return null;
        var ahead = r.LIST_POS[Math.Clamp(m.iIndexTheRoad, 0, r.LIST_POS.Count - 1)];
        // Already in its way: stay and let it come.
        return Vector2.Distance(worst.GetCurrentPos(), hero.Position) < fWaitReach ? hero.Position : ahead;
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
