using static TheEnumManager;

namespace Game.Tests.Towers;

/// <summary>The pools' first second: projectiles are made active and put away at once when the battle
/// starts, and that first putting away must neither hurt nor show anything.</summary>
public sealed class ProjectilePoolStartTests : IDisposable
{
    private readonly Game.Tests.Battle.BattleWorld _b = new(Game.Tests.Battle.TestLevels.Make());

    public void Dispose() => _b.Dispose();

    [Fact]
    public void Landings_count_only_from_a_second_after_the_pools_were_filled()
    {
        _b.Frames(1);
        var pools = TheObjPoolingManager.Instance!;
        var rocket = pools.GetObj(ITEMS_POOLING.Bullet_RocketLaucher)!.Array[0].GetComponent<BulletArcher>()!;
        var stone = pools.GetObj(ITEMS_POOLING.Bullet_TowerStone)!.Array[0].GetComponent<BulletStone>()!;
        Assert.All(new[] { ITEMS_POOLING.Explosion_of_Rocket, ITEMS_POOLING.CrackHole, ITEMS_POOLING.BowDetail, ITEMS_POOLING.Explosion_Poision },
            k => Assert.DoesNotContain(pools.GetObj(k)!.Array, o => o.ActiveSelf));
        Assert.False(rocket.bAllowShowDetail);
        Assert.False(stone.bAllowShowCrackHole);
        _b.Seconds(0.9f);
        Assert.False(rocket.bAllowShowDetail);
        _b.Seconds(0.2f);
        Assert.True(rocket.bAllowShowDetail);
        Assert.True(stone.bAllowShowCrackHole);
    }
}
