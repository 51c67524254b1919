using Game.Tests.Towers;
using Varnholt.Game.Battle;
using Varnholt.Game.Framework.Options;
using static TheEnumManager;

namespace Game.Tests.Controls;

/// <summary>The settings for eyes and hands in a battle: the speeds, selling that asks, fewer flashes, the kept values.</summary>
public sealed class OptionsTests : IDisposable
{
    private readonly TowerBattle _t = new();

    public void Dispose() => _t.Dispose();

    private static PlayerOptions Options => PlayerOptions.Instance!;

    private void Press(Key key) => _t.Press(key);

    [Theory]
    [InlineData("off", new[] { "x2", "x1", "x2", "x1" })] // the game's own two speeds
    [InlineData("on", new[] { "x2", "x0.5", "x1", "x2" })]
    public void The_speed_button_offers_half_speed_only_when_asked(string slow, string[] shown)
    {
        Options.Set(GameOption.SlowSpeed, slow);
        var hud = UIGameplay.Instance!;
        foreach (var text in shown)
        {
            Press(Key.F);
            Assert.Equal(text, hud.txtSpeed!.Text);
            Assert.Equal(text switch { "x2" => 2f, "x0.5" => 0.5f, _ => 1f }, _t.World.Clock.TimeScale);
        }
    }

    [Fact]
    public void Selling_that_asks_needs_a_second_press_on_the_same_tower_and_a_new_board_asks_again()
    {
        Options.Set(GameOption.SellConfirm, "again");
        _t.Coins = 5000;
        _t.TapMap(TowerBattle.Spots[0]);
        Press(Key.D1);
        Assert.Single(_t.Towers());
        _t.TapMap(TowerBattle.Spots[0]);
        Press(Key.S);
        Assert.Single(_t.Towers());
        Assert.Equal("SURE?", _t.Menu.buSellTower!.Object.GetComponentInChildren<UiText>()!.Text);
        _t.TapMap(TowerBattle.Spots[1]); // away and back: the question is forgotten
        _t.TapMap(TowerBattle.Spots[0]);
        Press(Key.S);
        Assert.Single(_t.Towers());
        Press(Key.S);
        Assert.Empty(_t.Towers());
    }

    [Fact]
    public void Fewer_flashes_keeps_the_red_edge_faint()
    {
        var feedback = BattleFeedback.Instance!;
        float Leak()
        {
            _t.Battle.Spawn(ENEMY.enemy_red_bull).SetStatus(Enemy.STATUS.CompleteMission);
            return feedback.Pulse;
        }
        Assert.Equal(1f, Leak());
        Options.Set(GameOption.ReduceFlashes, "on");
        Assert.Equal(BattleFeedback.ReducedPulse, Leak());
    }

    [Fact]
    public void Values_are_kept_in_the_preferences_an_unknown_one_falls_back_with_a_line_and_the_interface_follows()
    {
        var prefs = _t.World.Services.Preferences;
        Options.Set(GameOption.UiScale, "150");
        Options.Set(GameOption.LargeText, "on");
        Assert.Equal(("150", 1.5f, PlayerOptions.LargeTextScale), (prefs.GetString("ui_scale"), _t.World.Ui.Scale, _t.World.Ui.TextScale));
        var popupCanvas = ThePopupManager.Instance!.Object.GetComponentInChildren<Canvas>()!;
        var hudCanvas = UIGameplay.Instance!.Object.GetComponentInParent<Canvas>() ?? UIGameplay.Instance.Object.GetComponentInChildren<Canvas>()!;
        Assert.Equal(1920f / 1.5f, hudCanvas.ReferenceSize.X, 0.01f);
        Assert.True(popupCanvas.Scale is > 1f and <= 1.5f, $"popups at {popupCanvas.Scale}");

        Assert.False(Options.Set(GameOption.UiScale, "175")); // not a size the game offers: nothing changes
        prefs.SetString("ui_scale", "huge");
        Options.Load();
        Assert.Equal("100", Options.Value(GameOption.UiScale));
        Assert.Equal(1f, _t.World.Ui.Scale);
        Assert.True(Options.IsOn(GameOption.LargeText));
        Assert.Single(_t.Battle.Lines.Messages, m => m.StartsWith("Options: 'huge'", StringComparison.Ordinal));

        Options.Set(GameOption.ColourBlind, "on", keep: false); // a command line's look for one run
        Assert.False(prefs.HasKey("colour_blind"));
    }
}
