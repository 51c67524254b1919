using System.Numerics;
using Game.Tests.Towers;
using Varnholt.Game.Battle;
using static TheEnumManager;

namespace Game.Tests.Comforts;

/// <summary>The battle's keys and right-click, pressed as a player would, one frame down and one up.</summary>
public sealed class BattleKeysTests : IDisposable
{
    private readonly TowerBattle _t = new();

    public void Dispose() => _t.Dispose();

    private void Press(Key key) => _t.Press(key);

    private void RightClick()
    {
        _t.World.Input.SetSecondary(true);
        _t.Frames(1);
        _t.World.Input.SetSecondary(false);
        _t.Frames(1);
    }

    private ThePopupManager.POP_UP? TopPopup => ThePopupManager.Instance!.TopShowing()?.ePOPUP;

    [Fact]
    public void Right_click_and_escape_close_the_ring_first_and_escape_pauses_only_when_nothing_is_open()
    {
        _t.TapMap(TowerBattle.Spots[0]);
        Assert.True(_t.Menu.IsShowing());
        RightClick();
        Assert.False(_t.Menu.IsShowing());
        Assert.Null(TopPopup);

        _t.TapMap(TowerBattle.Spots[0]);
        Press(Key.Back);
        Assert.False(_t.Menu.IsShowing());
        Assert.Null(TopPopup); // the ring took the first Escape

        Press(Key.F1);
        Assert.True(KeyCard.Instance!.IsOpen);
        Press(Key.Back);
        Assert.False(KeyCard.Instance.IsOpen);
        Assert.Null(TopPopup);

        Press(Key.Back);
        Assert.Equal(ThePopupManager.POP_UP.Setting, TopPopup);
        Assert.Equal(0f, _t.World.Clock.TimeScale);
    }

    [Fact]
    public void Space_calls_the_wave_only_while_its_mark_shows_and_f_and_p_work_the_hud()
    {
        _t.Battle.UntilWavesBuilt();
        Assert.NotEmpty(_t.Battle.ShownMarks);
        int coins = _t.Coins;
        Press(Key.Space);
        _t.Seconds(0.6f);
        Assert.Equal(0, _t.Level.iCurrentWave);
        Assert.Equal(coins + TheLevel.EarlyCallBonus, _t.Coins);
        Assert.Empty(_t.Battle.ShownMarks);
        Press(Key.Space); // no mark shows: nothing happens
        _t.Seconds(0.6f);
        Assert.Equal(0, _t.Level.iCurrentWave);

        var hud = UIGameplay.Instance!;
        Press(Key.F);
        Assert.Equal((2f, "x2"), (_t.World.Clock.TimeScale, hud.txtSpeed!.Text));
        Press(Key.F);
        Assert.Equal((1f, "x1"), (_t.World.Clock.TimeScale, hud.txtSpeed.Text));

        Press(Key.P);
        Assert.Equal(ThePopupManager.POP_UP.Setting, TopPopup);
        Press(Key.F); // the battle is stopped: the speed stays
        Assert.Equal(0f, _t.World.Clock.TimeScale);
        Press(Key.P);
        Assert.Null(TopPopup);
        Assert.Equal(1f, _t.World.Clock.TimeScale);
    }

    [Fact]
    public void Digits_buy_on_the_open_ring_only_and_u_and_s_upgrade_and_sell_the_selected_tower()
    {
        _t.Coins = 5000;
        var kinds = _t.Menu.LIST_BUY_TOWER_UI.Select(b => b.eTowerKind).ToList();
        Press(Key.D2); // no ring: the digit arms the second skill instead
        Assert.Empty(_t.Towers());
        Assert.Equal((true, POWER_UP.freeze), (TheSkillManager.Instance!.IsArmed, TheSkillManager.Instance.eCURRENT_SKILL));
        Press(Key.D2); // and the same key puts it away again
        Assert.False(TheSkillManager.Instance.IsArmed);

        _t.TapMap(TowerBattle.Spots[0]);
        Press(Key.D2);
        var tower = Assert.Single(_t.Towers());
        Assert.Equal(kinds[1], tower.eTower);
        Assert.False(_t.Menu.IsShowing());

        Press(Key.U); // board closed: nothing
        Assert.Equal(TOWER_LEVEL.level_1, tower.eTowerLevel);
        _t.TapMap(TowerBattle.Spots[0]);
        Press(Key.U);
        Assert.Equal(TOWER_LEVEL.level_2, tower.eTowerLevel);
        int coins = _t.Coins;
        int refund = tower.TOWER_DATA!.GetPriceToSell(TOWER_LEVEL.level_2);
        Press(Key.S);
        Assert.Empty(_t.Towers());
        Assert.Equal(coins + refund, _t.Coins);
        Assert.Contains(_t.FreeSpots(), s => Vector2.Distance(new Vector2(s.Transform.Position.X, s.Transform.Position.Y), TowerBattle.Spots[0]) < 0.01f);
    }
}
