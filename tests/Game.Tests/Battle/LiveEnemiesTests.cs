/*
 * Checks the pools' live-enemy searches against a plain list scan, and which enemies a rocket or a
 * freeze reaches. A fresh battle world is built and stepped one frame ahead of each test. The
 * randomized test keeps its own birth-ordered list alongside the world, changes both in step, and
 * compares order, nearest enemy and enemies in range after each round of changes.
 */
using System.Numerics;
using static TheEnumManager;

namespace Game.Tests.Battle;

/// <summary>The live-enemy grid must answer exactly as one pass over the birth-ordered list would.</summary>
public sealed class LiveEnemiesTests : IDisposable
{
    private const ENEMY Walker = ENEMY.enemy_bandit_with_knife;
    private const ENEMY Flier = ENEMY.enemy_bug;
    private readonly BattleWorld _b;

    public LiveEnemiesTests()
    {
        _b = new BattleWorld(TestLevels.Make(kinds: [Walker, Flier]));
        _b.Frames(1);
    }

    public void Dispose() => _b.Dispose();

    /// <summary>The search written as the single pass over the birth-ordered list.</summary>
    private static Enemy? ReferenceNearest(IReadOnlyList<Enemy> birthOrder, Vector2 from, float range, ENEMY_KIND kind)
    {
        Enemy? best = null;
        float limit = range;
        foreach (var e in birthOrder)
        {
            float d = Vector2.Distance(from, e.GetCurrentPos());
            bool passes = kind switch
            {
                ENEMY_KIND.All => true,
                ENEMY_KIND.Infantry => e.DATA!.bIsInfantry,
                ENEMY_KIND.Airforce => e.DATA!.bIsAirForece,
                _ => false,
            };
            // The strict comparison keeps the first born of two equally distant enemies and leaves
            // out one standing exactly at the range.
            if (!(d < limit) || !passes) continue;
            // The limit shrinks before the in-gameplay check, so a nearer off-field enemy shuts
            // out farther ones born later. Searching from (8, 0), one at (10, 0) sets the limit to
            // 2, and a later one at (5, 0), 3 away, is skipped.
            limit = d;
            if (e.isInGameplay()) best = e;
        }
        return best;
    }

    [Fact]
    public void Grid_answers_match_a_full_pass_while_enemies_move_die_and_come_back()
    {
        var rng = new Random(7);
        var born = new List<Enemy>();
        // Positions on a coarse lattice make equal distances (ties) common; some stand off the field and
        // some beyond the grid altogether.
        Vector2 Somewhere() => new(rng.Next(-44, 45) * 0.5f, rng.Next(-30, 31) * 0.5f);
        for (int i = 0; i < 240; i++)
        {
            var e = _b.Spawn(i % 3 == 0 ? Flier : Walker);
            BattleWorld.StandStill(e, Somewhere());
            born.Add(e);
        }
        var inRange = new List<Enemy>();
        for (int round = 0; round < 60; round++)
        {
            // Move some by their transform, retire some, bring some back.
            for (int k = 0; k < 20; k++)
            {
                var e = born[rng.Next(born.Count)];
                if (!e.ALIVE) continue;
                if (rng.Next(4) == 0) e.SetStatus(Enemy.STATUS.Die);
                else e.Transform.Position = new Vector3(Somewhere(), 0f);
            }
            for (int k = 0; k < 10; k++)
            {
                var e = _b.Spawn(rng.Next(2) == 0 ? Flier : Walker);
                BattleWorld.StandStill(e, Somewhere());
                // Remove does nothing for an enemy not yet listed; for a reused one it drops the
                // old place, which would otherwise leave a duplicate in the wrong order.
                born.Remove(e); // a pooled enemy back on the field counts from its new birth
                born.Add(e);
            }
            var birthOrder = born.Where(e => e.ALIVE).ToList();
            Assert.Equal(birthOrder, _b.Pools.LIST_ENEMY_IN_GAMEPLAY);
            for (int q = 0; q < 20; q++)
            {
                var from = Somewhere();
                // The first query of a round reaches 40 units, the others 0.5 to 6.5.
                float range = q == 0 ? 40f : rng.Next(1, 14) * 0.5f;
                var kind = (ENEMY_KIND)rng.Next(0, 4);
                Assert.Same(ReferenceNearest(birthOrder, from, range, kind), _b.Pools.FindNearestEnemy(from, range, kind));

                _b.Pools.FindEnemiesInRange(from, range, inRange);
                // Unlike the nearest search, this one includes the range itself and does not ask
                // whether the enemy is in gameplay.
                Assert.Equal(birthOrder.Where(e => Vector2.Distance(from, e.GetCurrentPos()) <= range), inRange);
            }
        }
    }

    [Fact]
    public void A_rocket_reaches_every_body_point_in_reach_and_a_skill_only_its_area()
    {
        var near = _b.Spawn(Walker, new Vector2(0f, 0f));
        var far = _b.Spawn(Walker, new Vector2(2.5f, 0f));
        var beyond = _b.Spawn(Walker, new Vector2(3.2f, 0f));
        int full = near.HEALTH.iCurrentHp;
        var body = near.m_tranBodyPoint!.Position;
        // The hit is aimed 0.6 from the body point, not from the enemy's own position.
        TheEventManager.PostEvent_RocketHit(new Vector2(body.X + 0.6f, body.Y), 7);
        Assert.Equal(full - 7, near.HEALTH.iCurrentHp);
        Assert.Equal(full, far.HEALTH.iCurrentHp);

        TheSkillManager.Instance!.PostPowerUpEvent(POWER_UP.freeze, Vector2.Zero);
        Assert.True(near.bIsFreeze);
        Assert.True(far.bIsFreeze);
        // Freezing at the origin takes the enemy at 2.5 and spares the one at 3.2, so the reach
        // must stay between them.
        Assert.False(beyond.bIsFreeze);
    }
}
