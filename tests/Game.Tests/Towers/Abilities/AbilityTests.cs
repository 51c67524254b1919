using System.Numerics;
using Varnholt.Game.Towers;
using Varnholt.Game.Towers.Abilities;
using Varnholt.Game.Towers.Barracks;
using static TheEnumManager;

namespace Game.Tests.Towers.Abilities;

/// <summary>The top-level abilities: what each rank does, read from the catalog, and buying them on the board.</summary>
public sealed class AbilityTests : IDisposable
{
    private static readonly TOWER[] Offered = [TOWER.tower_archer, TOWER.tower_magic, TOWER.tower_cannonner, TOWER.tower_soldier];
    private readonly TowerBattle _t = new(offered: Offered);

    public void Dispose() => _t.Dispose();

    private static AbilityData Row(TOWER kind, int slot) => TheDataManager.Instance!.ABILITY_CATALOG!.Get(kind, slot)!;

    private T TopTower<T>(TOWER kind) where T : Tower
    {
        var tower = _t.Build<T>(kind, TowerBattle.Spots[0]);
        tower.eTowerLevel = TOWER_LEVEL.level_4;
        tower.Init();
        return tower;
    }

    private static void Give(Tower tower, int slot, int rank)
    {
        tower.ABILITY_RANKS[slot] = rank;
        tower.HasAbilities = rank > 0;
        tower.Init();
    }

    // Every rank of each effect, against the tower's own numbers without it.
    public static TheoryData<TOWER, int, int> Ranks()
    {
        var rows = new TheoryData<TOWER, int, int>();
        foreach (var (kind, slot) in new[] { (TOWER.tower_archer, 0), (TOWER.tower_archer, 1), (TOWER.tower_magic, 1), (TOWER.tower_cannonner, 0), (TOWER.tower_soldier, 0), (TOWER.tower_soldier, 1) })
            for (int rank = 1; rank <= AbilityData.Ranks; rank++) rows.Add(kind, slot, rank);
        return rows;
    }

    [Theory]
    [MemberData(nameof(Ranks))]
    public void Each_rank_does_what_its_catalog_number_says(TOWER kind, int slot, int rank)
    {
        var row = Row(kind, slot);
        float v = row.ValueAt(rank - 1) / 100f;
        var tower = TopTower<Tower>(kind);
        float rate = tower.fCurrentFireRate, range = tower.fCurrentRange;
        int damage = tower.TOWER_DATA!.GetDamage(TOWER_LEVEL.level_4);
        var target = _t.Enemy(new Vector2(0f, 0f));
        var near = _t.Enemy(new Vector2(0.6f, 0f));
        var far = _t.Enemy(new Vector2(3.5f, 0f));
        Give(tower, slot, rank);
        switch (row.eEffect)
        {
            case AbilityEffect.Reload:
                Assert.Equal(rate * (1f - v), tower.fCurrentFireRate, 4);
                Assert.Equal(range, tower.fCurrentRange);
                break;
            case AbilityEffect.Reach:
                Assert.Equal(range * (1f + v), tower.fCurrentRange, 4);
                break;
            case AbilityEffect.Pierce or AbilityEffect.Quake:
            {
                int nearHp = near.HEALTH.iCurrentHp, farHp = far.HEALTH.iCurrentHp;
                tower.CURRENT_ENEMY = target;
                tower.Attack();
                Assert.Equal((int)(damage * v), nearHp - near.HEALTH.iCurrentHp); // at once, beside the shot itself
                Assert.Equal(farHp, far.HEALTH.iCurrentHp);
                break;
            }
            case AbilityEffect.Drill:
                Assert.Equal(tower.TOWER_DATA!.GetRetrainTime(TOWER_LEVEL.level_4) * (1f - v), ((TowerBarracks)tower).RetrainDelay, 4);
                break;
            case AbilityEffect.Mending:
            {
                _t.Seconds(3f);
                var barracks = (TowerBarracks)tower;
                var s = barracks.SoldierAt(0)!;
                int max = tower.TOWER_DATA.GetHp();
                s.iCurrentHP = max / 2;
                _t.Seconds(1f);
                Assert.InRange(s.iCurrentHP - max / 2, (int)(max * v) - 1, (int)(max * v) + 1); // a second's share
                break;
            }
            default:
                Assert.Fail($"no case for {row.eEffect}");
                break;
        }
    }

    [Fact]
    public void The_board_sells_ranks_for_coins_up_to_three_and_refuses_short_coins_a_lower_level_and_a_fourth_rank()
    {
        var spot = TowerBattle.Spots[0];
        _t.Coins = 10_000;
        _t.TapMap(spot);
        _t.Tap(_t.BuyButton(TOWER.tower_archer).buButtonBuyTower!);
        var tower = _t.Towers().Single();
        var buttons = _t.Menu.LIST_ABILITY_BUTTON;
        for (int level = 0; level < 3; level++)
        {
            _t.TapMap(spot);
            Assert.All(buttons, b => Assert.False(b.Object.ActiveSelf)); // below the top level: no abilities
            Assert.False(AbilityRules.Buy(tower, 0));
            _t.Tap(_t.Menu.buUpgradeTower!);
            _t.TapMap(spot + new Vector2(0f, 3f));
        }
        Assert.Equal(TOWER_LEVEL.level_4, tower.eTowerLevel);
        _t.TapMap(spot);
        Assert.All(buttons, b => Assert.True(b.Object.ActiveSelf));

        var row = Row(TOWER.tower_archer, 0);
        _t.Coins = 10_000;
        int spent = 0;
        for (int rank = 0; rank < AbilityData.Ranks; rank++)
        {
            // The button shows the next rank's price; the board stays open for the next press.
            Assert.Equal(row.PriceOf(rank).ToString(System.Globalization.CultureInfo.InvariantCulture), TheButtonTower.LabelOf(buttons[0]));
            _t.Tap(buttons[0]);
            spent += row.PriceOf(rank);
            Assert.Equal(rank + 1, tower.ABILITY_RANKS[0]);
            Assert.Equal(10_000 - spent, _t.Coins);
        }
        Assert.Equal("MAX", TheButtonTower.LabelOf(buttons[0]));
        _t.Tap(buttons[0]);
        Assert.Equal((3, 10_000 - spent), (tower.ABILITY_RANKS[0], _t.Coins));
        Assert.Equal(0, tower.ABILITY_RANKS[1]); // the other ability is its own

        var tip = AbilityRules.Facts(tower, 1, _t.Coins);
        Assert.Contains(tip, l => l.Text.StartsWith("Next: ", StringComparison.Ordinal) && l.Text.Contains(Row(TOWER.tower_archer, 1).ValueAt(0).ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));
        Assert.Contains(AbilityRules.Facts(tower, 0, _t.Coins), l => l.Text == "Top rank");

        // Short of coins: nothing bought, the hint and the coin note show (the note comes last: it holds the board).
        var other = Row(TOWER.tower_archer, 1);
        _t.Coins = other.PriceOf(0) - 1;
        _t.Tap(buttons[1]);
        Assert.Equal(0, tower.ABILITY_RANKS[1]);
        Assert.Equal(other.PriceOf(0) - 1, _t.Coins);
        Assert.True(_t.Menu.m_hint!.Object.ActiveSelf);
    }

    [Fact]
    public void The_shipped_catalog_gives_every_buildable_kind_two_abilities_that_grow_with_rank()
    {
        var catalog = TheDataManager.Instance!.ABILITY_CATALOG!;
        foreach (var kind in Varnholt.Game.Kinds.TowerKinds.Buildable)
            for (int slot = 0; slot < AbilityCatalog.Slots; slot++)
            {
                var a = catalog.Get(kind, slot);
                Assert.NotNull(a);
                Assert.True(a!.LIST_VALUE[0] < a.LIST_VALUE[1] && a.LIST_VALUE[1] < a.LIST_VALUE[2], $"{kind} {slot}");
                Assert.Contains("{0}", a.strContent);
            }
    }
}
