using System.Numerics;
using Varnholt.Game.Battle.LevelFiles;
using Varnholt.Game.Towers;
using Varnholt.Game.Towers.Barracks;
using Varnholt.Game.Towers.Soldiers;
using static TheEnumManager;

namespace Game.Tests.Towers.Barracks;

/// <summary>The barracks on the test road (y = 0) from the spot two units below it: its soldiers, their training and their rally point.</summary>
public sealed class BarracksTests : IDisposable
{
    private static readonly TOWER[] WithBarracks = [TOWER.tower_archer, TOWER.tower_soldier];
    private readonly TowerBattle _t = new(offered: WithBarracks);

    public void Dispose() => _t.Dispose();

    private TowerBarracks BuyBarracks()
    {
        var spot = TowerBattle.Spots[0];
        _t.Coins = 1000;
        _t.TapMap(spot);
        _t.Tap(_t.BuyButton(TOWER.tower_soldier).buButtonBuyTower!);
        return _t.Towers().OfType<TowerBarracks>().Single();
    }

    private static int Standing(TowerBarracks b) => Enumerable.Range(0, TowerBarracks.Posts.Length).Count(i => b.SoldierAt(i) is not null);

    [Fact]
    public void Three_soldiers_march_to_the_road_and_a_fallen_one_is_trained_again_after_the_delay()
    {
        var b = BuyBarracks();
        Assert.Equal(new Vector2(0f, 0f), b.vRallyPoint); // the road point nearest the tower
        _t.Seconds(3f);
        Assert.Equal(3, Standing(b));
        for (int i = 0; i < 3; i++)
            Assert.True(Vector2.Distance(b.SoldierAt(i)!.GetCurrentPos(), b.vRallyPoint + TowerBarracks.Posts[i]) < 0.01f, $"soldier {i} at his post");

        // The catalog's time, whatever it is: set here to one no default has.
        float delay = b.TOWER_DATA!.LIST_RETRAIN_TIME[0] = 4.25f;
        b.SoldierAt(1)!.ReduceHP(100_000);
        _t.Frames(2);
        Assert.Equal(2, Standing(b));
        _t.Seconds(delay - 0.5f);
        Assert.Equal(2, Standing(b));
        Assert.Equal("1s", b.m_txtTraining!.Text); // the countdown over the tower
        _t.Seconds(0.6f);
        Assert.Equal(3, Standing(b));
        Assert.Equal("", b.m_txtTraining.Text);

        // Game time, not frames: a paused battle trains nobody.
        b.SoldierAt(0)!.ReduceHP(100_000);
        _t.Frames(2);
        _t.World.Clock.TimeScale = 0f;
        _t.Seconds(delay + 1f);
        Assert.Equal(2, Standing(b));
        _t.World.Clock.TimeScale = 1f;
        _t.Seconds(delay + 0.1f);
        Assert.Equal(3, Standing(b));
    }

    [Fact]
    public void The_soldiers_hold_an_enemy_at_the_rally_point_and_fight_it()
    {
        var b = BuyBarracks();
        _t.Seconds(3f);
        var enemy = _t.Enemy(new Vector2(0.5f, 0f));
        int hp = enemy.HEALTH.iCurrentHp;
        _t.Seconds(3f);
        Assert.True(enemy.HEALTH.iCurrentHp < hp || !enemy.isInGameplay(), "the soldiers struck");
        Assert.Contains(Enumerable.Range(0, 3), i => b.SoldierAt(i) is { eStatus: Soldier.STATUS.Attacking } || b.SoldierAt(i) is null);
    }

    // A rally point lies on the road (within the painted band) and within the tower's reach (2.2 at the first level).
    public static TheoryData<float, float, bool> RallyTaps => new()
    {
        { 0.8f, 0f, true },     // on the road's line, in reach
        { -0.7f, -0.3f, true }, // off the line towards the tower, still on the road
        { 0f, -0.8f, false },   // grass between the tower and the road
        { 1.8f, 0f, false },    // on the road but out of reach (2.69)
        { 0.5f, 1.6f, false },  // beyond the road
    };

    [Theory]
    [MemberData(nameof(RallyTaps))]
    public void The_flag_button_then_a_tap_moves_the_rally_point_only_onto_the_road_within_reach(float x, float y, bool moves)
    {
        var b = BuyBarracks();
        _t.Seconds(3f); // the soldiers have marched out of the gate
        var before = b.vRallyPoint;
        _t.TapMap(TowerBattle.Spots[0]);
        Assert.True(_t.Menu.buRally!.Object.ActiveSelf);
        _t.Tap(_t.Menu.buRally);
        Assert.True(b.bChoosingRally);
        Assert.True(b.m_objReach!.ActiveSelf); // the reach shows while choosing
        Assert.False(_t.Menu.IsShowing());

        _t.TapMap(new Vector2(x, y));
        Assert.False(b.bChoosingRally);
        Assert.False(b.m_objReach.ActiveSelf);
        Assert.True(Vector2.Distance(moves ? new Vector2(x, y) : before, b.vRallyPoint) < 1e-3f, $"rally point {b.vRallyPoint}");
        Assert.Equal(moves ? 1 : 0, b.RallyMoves);
        Assert.False(_t.Menu.IsShowing()); // the choosing tap opens nothing
        if (!moves) return;
        _t.Seconds(3f);
        Assert.True(Vector2.Distance(b.SoldierAt(2)!.GetCurrentPos(), new Vector2(x, y) + TowerBarracks.Posts[2]) < 0.01f);
        Assert.True(Vector2.Distance(new Vector2(x, y), new Vector2(b.m_objFlag!.Transform.Position.X, b.m_objFlag.Transform.Position.Y)) < 1e-3f);
    }

    [Fact]
    public void Selling_the_barracks_takes_its_soldiers_and_a_shooting_tower_has_no_flag_button()
    {
        var b = BuyBarracks();
        _t.Seconds(3f);
        var soldiers = Enumerable.Range(0, 3).Select(b.SoldierAt).OfType<Soldier>().ToList();
        Assert.Equal(3, soldiers.Count);
        _t.TapMap(TowerBattle.Spots[0]);
        _t.Tap(_t.Menu.buSellTower!);
        _t.Frames(2);
        Assert.All(soldiers, s => Assert.False(s.StillExists));

        _t.TapMap(TowerBattle.Spots[1]);
        _t.Tap(_t.BuyButton(TOWER.tower_archer).buButtonBuyTower!);
        _t.TapMap(TowerBattle.Spots[1]);
        Assert.False(_t.Menu.buRally!.Object.ActiveSelf);
    }
}

/// <summary>Only a level's own list opens the barracks: the profile never does, and a level that names no kinds leaves it out.</summary>
public sealed class BarracksListTests
{
    [Fact]
    public void A_level_that_does_not_list_the_barracks_cannot_build_it()
    {
        using (var t = new TowerBattle(offered: [TOWER.tower_archer, TOWER.tower_magic]))
            Assert.DoesNotContain(t.Menu.LIST_BUY_TOWER_UI, b => b.eTowerKind == TOWER.tower_soldier);
        Assert.DoesNotContain(TOWER.tower_soldier, LevelDefaults.Towers);
        using var listed = new TowerBattle(offered: [TOWER.tower_soldier]);
        Assert.True(listed.BuyButton(TOWER.tower_soldier).Unlocked);
        Assert.False(TowerBattle.Data(TOWER.tower_soldier).bUNLOCK); // the profile still reads it as locked
    }
}
