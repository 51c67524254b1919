using System.Numerics;
using static TheEnumManager;

namespace Game.Tests.Towers;

/// <summary>Target search, reload timing, and what each tower's attack does to the enemies on the road.</summary>
public sealed class TowerCombatTests : IDisposable
{
    private static readonly Vector2 Site = TowerBattle.Spots[0];
    private readonly TowerBattle _t = new();

    public void Dispose() => _t.Dispose();

    private static int Lost(Enemy e) => e.HEALTH.iOriginalHp - e.HEALTH.iCurrentHp;

    private SceneObject[] Busy(ITEMS_POOLING kind) => TheObjPoolingManager.Instance!.GetObj(kind)!.Array.Where(o => o.ActiveSelf).ToArray();

    [Fact]
    public void The_search_takes_the_nearest_enemy_strictly_inside_the_range()
    {
        var tower = _t.Build<TowerArcher>(TOWER.tower_archer, Site);
        float r = tower.fCurrentRange;
        var edge = _t.Enemy(Site + new Vector2(r, 0f));           // exactly at the range: not a target
        _t.Seconds(0.6f);
        Assert.Null(tower.CURRENT_ENEMY);
        Assert.Equal(0, _t.Played(TheSound.SOUND_IN_GAME.attack_archer));

        var far = _t.Enemy(Site + new Vector2(r - 0.3f, 0.5f));
        var near = _t.Enemy(Site + new Vector2(-0.5f, 1.2f));
        _t.Seconds(0.5f);
        Assert.Same(near, tower.CURRENT_ENEMY);
        Assert.True(tower.CheckEnemyInsideRange(far));
        Assert.False(tower.CheckEnemyInsideRange(edge));
    }

    [Fact]
    public void Attacks_come_half_a_second_after_set_up_then_every_reload_and_start_over_after_an_upgrade()
    {
        var data = TowerBattle.Data(TOWER.tower_gunmen);
        _t.Enemy(Site + new Vector2(0.5f, 1f));
        var gunner = _t.Build<TowerGunner>(TOWER.tower_gunmen, Site);
        float rate = data.GetFireRate(TOWER_LEVEL.level_1);
        int Shots() => _t.Played(TheSound.SOUND_IN_GAME.attack_gunmen);

        _t.Seconds(0.45f);
        Assert.Equal(0, Shots());
        _t.Seconds(0.1f);
        Assert.Equal(1, Shots());
        _t.Seconds(rate * 3);
        Assert.Equal(4, Shots());

        _t.Coins = 10_000;
        gunner.UpgradeTower();
        int atUpgrade = Shots();
        _t.Seconds(0.45f);
        Assert.Equal(atUpgrade, Shots());
        _t.Seconds(0.1f + data.GetFireRate(TOWER_LEVEL.level_2) * 2);
        Assert.Equal(atUpgrade + 3, Shots());
    }

    [Fact]
    public void No_tower_attacks_while_the_battle_is_not_playing()
    {
        var e = _t.Enemy(Site + new Vector2(1f, 1f));
        _t.Build<TowerGunner>(TOWER.tower_gunmen, Site);
        _t.Build<TowerElectric>(TOWER.tower_thunder, TowerBattle.Spots[1]);
        TheGameStatusManager.SetGameStatus(TheGameStatusManager.GAME_STATUS.Victory);
        _t.Seconds(3f);
        Assert.Equal(0, Lost(e));
    }

    // The barracks strikes nothing itself: its soldiers' fighting is the barracks tests' own.
    public static TheoryData<TOWER> Kinds => new(Varnholt.Game.Kinds.TowerKinds.Buildable.Where(k => k != TOWER.tower_soldier));

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_tower_hurts_its_target_by_its_damage_per_hit(TOWER kind)
    {
        var e = _t.Enemy(Site + new Vector2(0.4f, 1.2f));
        var tower = _t.Build<Tower>(kind, Site);
        int damage = TowerBattle.Data(kind).GetDamage(TOWER_LEVEL.level_1);
        _t.Seconds(4f);
        int lost = Lost(e);
        Assert.Same(e, tower.CURRENT_ENEMY);
        Assert.True(lost >= 2 * damage, $"{kind} hit {lost / damage} times in four seconds");
        Assert.Equal(0, lost % damage);
    }

    [Fact]
    public void A_rocket_blasts_everyone_within_0_65_of_where_it_lands()
    {
        var target = _t.Enemy(Site + new Vector2(0f, 1.5f));
        var beside = _t.Enemy(Site + new Vector2(0.5f, 1.5f));   // 0.5 from the target's body
        var away = _t.Enemy(Site + new Vector2(1.2f, 1.5f));     // 1.2 away
        _t.Build<TowerRocketLaucher>(TOWER.tower_rocket_laucher, Site);
        int damage = TowerBattle.Data(TOWER.tower_rocket_laucher).GetDamage(TOWER_LEVEL.level_1);
        _t.Seconds(0.5f + 1f / 1.6f + 0.1f); // the first rocket's flight
        Assert.Equal((damage, damage, 0), (Lost(target), Lost(beside), Lost(away)));
        Assert.Single(Busy(ITEMS_POOLING.Explosion_of_Rocket));
        Assert.Equal(1, _t.Played(TheSound.SOUND_IN_GAME.explosion));
        Assert.Equal(1, _t.Played(TheSound.SOUND_IN_GAME.attack_magic)); // a single rocket's sound at level 1
    }

    [Fact]
    public void A_level_three_rocket_battery_fires_three_rockets_a_fifth_of_a_second_apart()
    {
        _t.Enemy(Site + new Vector2(0f, 1.5f));
        var battery = _t.Build<TowerRocketLaucher>(TOWER.tower_rocket_laucher, Site);
        battery.eTowerLevel = TOWER_LEVEL.level_3;
        battery.Init();
        _t.Seconds(0.55f);
        Assert.Equal(1, _t.Played(TheSound.SOUND_IN_GAME.attack_rocket_laucher));
        _t.Seconds(0.4f);
        Assert.Equal(3, _t.Played(TheSound.SOUND_IN_GAME.attack_rocket_laucher));
        Assert.Equal(0, _t.Played(TheSound.SOUND_IN_GAME.attack_magic));
    }

    [Fact]
    public void A_volley_skips_its_arrows_once_the_target_is_gone_but_still_takes_its_time()
    {
        var e = _t.Enemy(Site + new Vector2(0f, 1.5f));
        var archer = _t.Build<TowerArcher>(TOWER.tower_archer, Site);
        archer.eTowerLevel = TOWER_LEVEL.level_4; // three arrows a volley
        archer.Init();
        _t.Seconds(0.55f);
        Assert.Equal(1, _t.Played(TheSound.SOUND_IN_GAME.attack_archer));
        e.SetStatus(Enemy.STATUS.Die);
        _t.Seconds(0.5f);
        Assert.Equal(1, _t.Played(TheSound.SOUND_IN_GAME.attack_archer));

        // the arrow that was already flying lands where its target fell, and sticks in the ground
        _t.Seconds(1f);
        Assert.Single(Busy(ITEMS_POOLING.BowDetail));
    }

    [Fact]
    public void A_poison_flask_lies_a_moment_before_it_bursts_on_its_target()
    {
        var e = _t.Enemy(Site + new Vector2(0f, 1.5f));
        _t.Build<TowerPoision>(TOWER.tower_poison, Site);
        float flight = 1f / 1.7f;
        _t.Seconds(0.5f + flight + 0.2f);
        Assert.Equal(0, Lost(e));
        Assert.Single(Busy(ITEMS_POOLING.Bullet_Posion));
        _t.Seconds(0.15f);
        Assert.Equal(TowerBattle.Data(TOWER.tower_poison).GetDamage(TOWER_LEVEL.level_1), Lost(e));
        Assert.Single(Busy(ITEMS_POOLING.Explosion_Poision));
        Assert.Equal(1, _t.Played(TheSound.SOUND_IN_GAME.explosion_poison));
    }

    [Theory]
    // distance from the tower to the target: an arc flight lasts 1 / speed whatever the distance
    [InlineData(0.8f)]
    [InlineData(2.2f)]
    public void An_arc_flight_lands_after_one_over_its_speed(float distance)
    {
        var e = _t.Enemy(Site + new Vector2(0f, distance));
        _t.Build<TowerStone>(TOWER.tower_cannonner, Site);
        var stone = TheObjPoolingManager.Instance!.GetObj(ITEMS_POOLING.Bullet_TowerStone)!.Array[0].GetComponent<BulletBezier>()!;
        float flight = 1f / stone.fSpeed;
        _t.Seconds(0.5f + flight - 0.05f);
        Assert.Equal(0, Lost(e));
        _t.Seconds(0.1f);
        Assert.Equal(TowerBattle.Data(TOWER.tower_cannonner).GetDamage(TOWER_LEVEL.level_1), Lost(e));
        Assert.Single(Busy(ITEMS_POOLING.CrackHole));
        Assert.Equal(1, _t.Played(TheSound.SOUND_IN_GAME.stone_crack));
    }

    [Fact]
    public void Arrows_from_a_sold_tower_still_hurt_but_its_rockets_do_not()
    {
        var e = _t.Enemy(new Vector2(1.5f, -0.5f));
        var archer = _t.Build<TowerArcher>(TOWER.tower_archer, Site);
        var battery = _t.Build<TowerRocketLaucher>(TOWER.tower_rocket_laucher, TowerBattle.Spots[1]);
        _t.Seconds(0.55f);
        Assert.Single(Busy(ITEMS_POOLING.Bullet_TowerArcher));
        Assert.Single(Busy(ITEMS_POOLING.Bullet_RocketLaucher));
        archer.SellTower();
        battery.SellTower();
        _t.Seconds(0.7f);
        Assert.Empty(_t.Towers());
        Assert.Equal(TowerBattle.Data(TOWER.tower_archer).GetDamage(TOWER_LEVEL.level_1), Lost(e));
        Assert.Single(Busy(ITEMS_POOLING.Explosion_of_Rocket)); // the blast still shows, hurting nobody
    }

    [Theory]
    // target relative to the tower, the flame that lights
    [InlineData(1f, 1f, "Fire_0")]
    [InlineData(-1f, 1f, "Fire_180")]
    [InlineData(0f, -1.5f, "Fire_90")]      // straight below
    [InlineData(2f, -0.3f, "Fire_45")]      // just below, far to the right
    [InlineData(0.3f, -2f, "Fire_90")]      // below and a little right
    [InlineData(-2f, -0.3f, "Fire_135")]
    [InlineData(-0.3f, -2f, "Fire_90")]
    public void The_gunner_lights_the_flame_that_points_at_its_target(float dx, float dy, string flame)
    {
        var gunner = _t.Build<TowerGunner>(TOWER.tower_gunmen, Site);
        var lit = gunner.FlameToward(Site + new Vector2(dx, dy))!;
        Assert.Equal(flame, lit.Name);
        gunner.ShowFire(Site + new Vector2(dx, dy));
        Assert.True(lit.ActiveSelf);
        _t.Seconds(0.3f);
        Assert.False(lit.ActiveSelf); // each flame puts itself out
    }

    [Fact]
    public void The_thunder_tower_strikes_with_one_line_and_two_at_the_top_level()
    {
        var e = _t.Enemy(Site + new Vector2(0.5f, 1.2f));
        var spire = _t.Build<TowerElectric>(TOWER.tower_thunder, Site);
        Assert.NotNull(spire.m_MainTheElectric1);
        Assert.Null(spire.m_MainTheElectric2);
        _t.Seconds(0.55f);
        Assert.True(spire.m_MainTheElectric1!.objLineRender!.ActiveSelf);
        Assert.True(spire.m_objThunder!.ActiveSelf);
        Assert.Equal(TowerBattle.Data(TOWER.tower_thunder).GetDamage(TOWER_LEVEL.level_1), Lost(e));
        var body = e.m_tranBodyPoint!.Position;
        Assert.Equal(new Vector2(body.X, body.Y), spire.m_MainTheElectric1.LIST_POS[1]);
        _t.Seconds(0.25f);
        Assert.False(spire.m_MainTheElectric1.objLineRender.ActiveSelf); // a 0.13 s flash
        Assert.False(spire.m_objThunder.ActiveSelf);

        spire.eTowerLevel = TOWER_LEVEL.level_4;
        spire.SetTowerRender(TOWER_LEVEL.level_4);
        Assert.NotNull(spire.m_MainTheElectric2);
        Assert.NotSame(spire.m_MainTheElectric1, spire.m_MainTheElectric2);
        Assert.Equal(4, spire.LIST_TOWER_LEVEL.FindIndex(o => o.ActiveSelf) + 1);
    }

}
