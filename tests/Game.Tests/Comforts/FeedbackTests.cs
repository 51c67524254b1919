/*
 * Checks what the battle shows when something happens on the map: rising numbers for coins, damage
 * and lost hearts, the red screen edge, the last wave banner and the veil behind popups. Each test
 * boots its own TowerBattle or BattleWorld, causes the event directly through an enemy, a tower or
 * a popup, steps a few frames and reads the resulting objects. The Floating helper is how the
 * tests see the numbers.
 */
using System.Numerics;
using Game.Tests.Battle;
using Game.Tests.Towers;
using Varnholt.Game.Battle.Effects;
using Varnholt.Game.Battle;
using static TheEnumManager;

namespace Game.Tests.Comforts;

/// <summary>The numbers that rise from the map and the red edge when hearts are lost.</summary>
public sealed class FeedbackTests
{
    /// <summary>
    /// Finds the numbers by the name of their root object and leaves out inactive ones, so a number
    /// that has finished counts as gone. The result is a snapshot and must be taken again after
    /// more frames.
    /// </summary>
    private static List<(string Text, Vector3 At)> Floating(World world) =>
        world.Roots.Where(r => r.Name == "FloatingText" && r.ActiveSelf)
            .Select(r => (r.GetComponent<TextLabel>()!.Text, r.Transform.Position)).ToList();

    [Fact]
    public void A_kill_and_a_sale_raise_their_coins_where_they_happen()
    {
        using var t = new TowerBattle();
        var enemy = t.Enemy(new Vector2(2f, 0f));
        int bounty = enemy.DATA!.iConfigCoin;
        // Set to Die directly, so no hit is involved and the bounty is the only number expected.
        enemy.SetStatus(Enemy.STATUS.Die);
        t.Frames(1);
        var (text, at) = Assert.Single(Floating(t.World));
        Assert.Equal("+" + bounty, text);
        Assert.Equal(2f, at.X, 0.01f);

        t.Coins = 5000;
        var tower = t.Build<Tower>(TOWER.tower_archer, TowerBattle.Spots[0]);
        int refund = tower.TOWER_DATA!.GetPriceToSell(TOWER_LEVEL.level_1);
        t.TapMap(TowerBattle.Spots[0]);
        t.Tap(t.Menu.buSellTower!);
        // Contains and not Single, as the bounty's number may still be rising. Only X is compared,
        // because the height changes while a number rises.
        Assert.Contains(Floating(t.World), f => f.Text == "+" + refund && MathF.Abs(f.At.X - TowerBattle.Spots[0].X) < 0.01f);

        t.Seconds(FloatingText.Seconds + 0.1f); // they rise, fade and go
        Assert.Empty(Floating(t.World));
    }

    [Fact]
    public void Damage_numbers_show_only_once_switched_on_in_the_settings()
    {
        using var t = new TowerBattle();
        var enemy = t.Enemy(new Vector2(2f, 0f));
        // The same hit of 3 is dealt before and after the switch, so the setting is what makes the
        // difference.
        enemy.HEALTH.ReduceHp(3);
        t.Frames(1);
        Assert.Empty(Floating(t.World));

        var setting = (Setting)ThePopupManager.Instance!.Get(ThePopupManager.POP_UP.Setting)!;
        ThePopupManager.Instance.Show(ThePopupManager.POP_UP.Setting);
        t.Seconds(0.5f);
        t.Tap(setting.buDamageNumbers!);
        Assert.True(BattleFeedback.DamageNumbersOn(t.World));
        Assert.Equal("DAMAGE NUMBERS ON", setting.buDamageNumbers!.Object.FindChild("Label")!.GetComponent<UiText>()!.Text);
        // The open settings stop the battle, so they are closed before the second hit.
        ThePopupManager.Instance.Hide(ThePopupManager.POP_UP.Setting);
        enemy.HEALTH.ReduceHp(3);
        t.Frames(1);
        // Exactly one number: the earlier hit is not shown late.
        Assert.Equal("3", Assert.Single(Floating(t.World)).Text);
    }

    [Fact]
    public void Hearts_lost_show_at_the_exit_inside_the_screen_and_pulse_the_edge_red()
    {
        using var b = new BattleWorld(TestLevels.Make(kinds: [ENEMY.enemy_bandit_with_knife]));
        b.Frames(2);
        var feedback = BattleFeedback.Instance!;
        Assert.Equal(0f, feedback.Pulse);
        var enemy = b.Spawn(ENEMY.enemy_bandit_with_knife);
        enemy.SetStatus(Enemy.STATUS.CompleteMission);
        // No frame is stepped first: the number is there as soon as the enemy completes its
        // mission.
        var (text, at) = Assert.Single(Floating(b.World));
        Assert.Equal("-" + enemy.DATA!.iHeart, text);
        Assert.InRange(at.X, -Enemy.FieldHalfWidth, Enemy.FieldHalfWidth); // the road's end lies off screen
        b.Frames(2);
        Assert.True(feedback.Pulse > 0.5f);
        // The pulse is seen through the alpha of the edge images, which must be back at exactly 0
        // once PulseSeconds have passed.
        Assert.True(feedback.LIST_EDGE[0].Color.A > 0.2f);
        b.Seconds(BattleFeedback.PulseSeconds + 0.1f);
        Assert.Equal(0f, feedback.LIST_EDGE[0].Color.A);
    }

    [Fact]
    public void The_last_wave_banner_goes_when_the_battle_is_decided_and_only_the_front_popup_darkens_the_screen()
    {
        using var b = new BattleWorld(TestLevels.Make(waves: 1));
        b.UntilWavesBuilt();
        var hud = UIGameplay.Instance!;
        hud.ShowLastWaveText();
        b.Frames(1);
        Assert.True(hud.objLastWave!.ActiveSelf);

        // Paused in the two seconds before the defeat popup: two popups open, one veil.
        ThePopupManager.Instance!.Show(ThePopupManager.POP_UP.Setting);
        // Only the status is changed here; the banner goes because the battle is decided, not
        // because its time ran out.
        TheGameStatusManager.SetGameStatus(TheGameStatusManager.GAME_STATUS.Gameover);
        ThePopupManager.Instance.Show(ThePopupManager.POP_UP.Gameover);
        b.Frames(2);
        Assert.False(hud.objLastWave.ActiveSelf);
        var veils = ThePopupManager.Instance.LIST_POPUP.Where(p => p.IS_SHOWING)
            .Select(p => p.Object.FindChild("Veil")!.GetComponent<UiImage>()!).ToList();
        // Makes sure both popups really are open, or the single veil below would prove nothing.
        Assert.Equal(2, veils.Count);
        Assert.Single(veils, v => v.IsActiveAndEnabled);
        Assert.True(ThePopupManager.Instance.TopShowing()!.Object.FindChild("Veil")!.GetComponent<UiImage>()!.IsActiveAndEnabled);
    }
}
