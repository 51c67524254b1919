using System.Numerics;
using static TheEnumManager;

namespace Game.Tests.Battle;

public sealed class PoolTests : IDisposable
{
    private const ENEMY Walker = ENEMY.enemy_bandit_with_knife;
    private const ENEMY Flier = ENEMY.enemy_bug;
    private readonly BattleWorld _b;

    public PoolTests()
    {
        _b = new BattleWorld(TestLevels.Make(kinds: [Walker, Flier, Walker]));
        _b.Frames(1);
    }

    public void Dispose() => _b.Dispose();

    [Fact]
    public void Each_listed_kind_gets_a_pool_of_ten_that_grows_by_one_per_extra_enemy()
    {
        Assert.Equal(3, _b.Pools.iTotalKindOfEnemy);
        Assert.All(_b.Pools.LIST_ENEMY_POOL, p => Assert.Equal(10, p.iTotalZombie));
        var pool = _b.Pools.GetZombiePool(Walker)!;
        Assert.Same(_b.Pools.LIST_ENEMY_POOL[0], pool); // a kind listed twice: the first pool is used
        Assert.Null(_b.Pools.GetZombiePool(ENEMY.enemy_snail));
        Assert.All(pool.LIST_ENEMY, e => Assert.Equal(Enemy.HiddenPosition, e.Transform.Position));

        var taken = Enumerable.Range(0, 12).Select(_ => _b.Spawn(Walker)).ToList();
        Assert.Equal(12, taken.Distinct().Count());
        Assert.Equal(12, pool.iTotalZombie);
        Assert.Equal(12, pool.LIST_ENEMY.Count);

        taken[3].SetStatus(Enemy.STATUS.Die); // back in the pool: the next take reuses it
        Assert.Same(taken[3], _b.Spawn(Walker));
        Assert.Equal(12, pool.iTotalZombie);
    }

    [Fact]
    public void A_big_pool_always_hands_out_its_first_inactive_enemy()
    {
        var pool = _b.Pools.GetZombiePool(Flier)!;
        var rng = new Random(3);
        var taken = Enumerable.Range(0, 150).Select(_ => _b.Spawn(Flier)).ToList(); // grown past two words of 64
        for (int round = 0; round < 200; round++)
        {
            // Enemies leave by dying, by arriving, or by anyone switching their object off or on again.
            var e = pool.LIST_ENEMY[rng.Next(pool.LIST_ENEMY.Count)];
            switch (rng.Next(4))
            {
                case 0: if (e.ALIVE) e.SetStatus(Enemy.STATUS.Die); break;
                case 1: if (e.ALIVE) e.SetStatus(Enemy.STATUS.CompleteMission); break;
                case 2: e.Object.SetActive(!e.Object.ActiveSelf); break;
                default:
                    var expected = pool.LIST_ENEMY.FirstOrDefault(x => !x.Object.ActiveSelf);
                    var got = pool.GetEnemy();
                    if (expected is not null) Assert.Same(expected, got);
                    else Assert.Same(pool.LIST_ENEMY[^1], got); // none free: a new one at the end
                    got!.Object.SetActive(true);
                    break;
            }
        }
        // The list rearranged or cut from outside: the pool reads it anew.
        pool.LIST_ENEMY[100].Object.SetActive(false);
        pool.LIST_ENEMY.Reverse();
        Assert.Same(pool.LIST_ENEMY.First(x => !x.Object.ActiveSelf), pool.GetEnemy());
        pool.LIST_ENEMY.RemoveAt(0);
        pool.LIST_ENEMY[5].Object.SetActive(false);
        Assert.Same(pool.LIST_ENEMY.First(x => !x.Object.ActiveSelf), pool.GetEnemy());
    }

    [Fact]
    public void A_busy_effect_pool_hands_out_nothing_and_the_hit_still_lands()
    {
        var blood = _b.Effects.GetObj(ITEMS_POOLING.BloodOfEnemy)!;
        Assert.Equal(30, blood.Array.Length);
        foreach (var o in blood.Array) o.SetActive(true);
        Assert.Null(blood.GetItem());
        var e = _b.Spawn(Walker, new Vector2(0f, 0f));
        int hp = e.HEALTH.iCurrentHp;
        e.HEALTH.ReduceHp(5);
        Assert.Equal(hp - 5, e.HEALTH.iCurrentHp);
        // Every pooled kind has its pool entry at the index of its value.
        Assert.All(Enum.GetValues<ITEMS_POOLING>(), k => Assert.Equal(k, _b.Effects.GetObj(k)!.eItem));
    }

    [Fact]
    public void The_live_list_keeps_birth_order_ignores_a_second_birth_and_drops_the_fallen()
    {
        var a = _b.Spawn(Walker);
        var c = _b.Spawn(Flier);
        _b.Frames(1); // both repeat their set-up on their first frame and announce themselves again
        Assert.Equal([a, c], _b.Pools.LIST_ENEMY_IN_GAMEPLAY);
        a.SetStatus(Enemy.STATUS.CompleteMission);
        Assert.Equal([c], _b.Pools.LIST_ENEMY_IN_GAMEPLAY);
    }

    /// <summary>An enemy for the search: where it stands and whether it flies.</summary>
    public sealed record Placed(float X, float Y, bool Flies = false);

    public static TheoryData<string, Placed[], float, ENEMY_KIND, int> Searches => new()
    {
        // case, enemies in birth order, range, filter, index of the expected enemy (-1: none); searches from
        // (4, 0), or from (8, 0) when an enemy stands beyond the field's edge
        { "empty field", [], 5f, ENEMY_KIND.All, -1 },
        { "nearest wins", [new(0f, 0f), new(2f, 0f), new(7f, 0f)], 5f, ENEMY_KIND.All, 1 },
        { "equal distance: born first", [new(6f, 0f), new(2f, 0f)], 5f, ENEMY_KIND.All, 0 },
        { "exactly at range is out", [new(-1f, 0f)], 5f, ENEMY_KIND.All, -1 },
        { "infantry ignores a nearer flier", [new(4.5f, 0f, true), new(2f, 0f)], 5f, ENEMY_KIND.Infantry, 1 },
        { "airforce takes only fliers", [new(4.5f, 0f), new(1f, 0f, true)], 5f, ENEMY_KIND.Airforce, 1 },
        // beyond x = 8.7 an enemy is still walking in: 2 away from (8, 0) against 3 for the one inside
        { "off-field nearer and born first hides the rest", [new(10f, 0f), new(5f, 0f)], 5f, ENEMY_KIND.All, -1 },
        { "off-field nearer but born after", [new(5f, 0f), new(10f, 0f)], 5f, ENEMY_KIND.All, 0 },
        { "off-field of the other kind does not narrow", [new(10f, 0f, true), new(5f, 0f)], 5f, ENEMY_KIND.Infantry, 1 },
        { "unknown filter finds none", [new(4.5f, 0f)], 5f, (ENEMY_KIND)9, -1 },
    };

    [Theory]
    [MemberData(nameof(Searches))]
    public void FindNearestEnemy(string what, Placed[] enemies, float range, ENEMY_KIND filter, int expected)
    {
        var spawned = enemies.Select(p => _b.Spawn(p.Flies ? Flier : Walker, new Vector2(p.X, p.Y))).ToList();
        Assert.Equal(spawned, _b.Pools.LIST_ENEMY_IN_GAMEPLAY);
        var from = enemies.Any(p => p.X > 8.7f) ? new Vector2(8f, 0f) : new Vector2(4f, 0f);
        var found = _b.Pools.FindNearestEnemy(from, range, filter);
        Assert.True(expected < 0 ? found is null : found == spawned[expected], what);
    }
}
