using Game.Tests.Towers;
using Varnholt.Game.Framework.Controls;
using Varnholt.Game.Screens.Popups;

namespace Game.Tests.Controls;

/// <summary>The controls page as the player uses it: from the pause menu, a cell pressed, then a key.</summary>
public sealed class ControlsPageTests : IDisposable
{
    private readonly TowerBattle _t = new();

    public void Dispose() => _t.Dispose();

    private void Press(Key key) => _t.Press(key);

    private ControlsPage Open()
    {
        var manager = ThePopupManager.Instance!;
        manager.Show(ThePopupManager.POP_UP.Setting);
        _t.Frames(2);
        ((Setting)manager.Get(ThePopupManager.POP_UP.Setting)!).buControls!.Click();
        _t.Frames(2);
        var page = (ControlsPage)manager.TopShowing()!;
        Assert.Equal(ThePopupManager.POP_UP.Controls, page.ePOPUP);
        return page;
    }

    private static string Label(UiButton b) => b.Object.FindChild("Label")!.GetComponent<UiText>()!.Text;

    [Fact]
    public void A_cell_waits_for_the_next_key_escape_gives_up_the_wait_and_a_clash_is_named()
    {
        var page = Open();
        var speed = page.LIST_ROW.Single(r => r.eAction == GameAction.Speed);
        Assert.Equal(("F", "Y"), (Label(speed.buKey!), Label(speed.buPad!)));

        speed.buKey!.Click();
        _t.Frames(1);
        Assert.Equal("press...", Label(speed.buKey));
        Press(Key.Back); // gives up the wait; the page stays
        Assert.Null(page.Waiting);
        Assert.Equal(ThePopupManager.POP_UP.Controls, ThePopupManager.Instance!.TopShowing()?.ePOPUP);
        Assert.Equal("F", Label(speed.buKey));

        speed.buKey.Click();
        _t.Frames(1);
        Press(Key.Space);
        Assert.Equal(new Binding(Key.Space, PadButton.Y), Bindings.Instance!.Of(GameAction.Speed));
        Assert.Equal("Space", Label(speed.buKey));
        Assert.Contains("Call the next wave", page.txtWarning!.Text, StringComparison.Ordinal);

        page.buReset!.Click();
        _t.Frames(1);
        Assert.Equal("F", Label(speed.buKey));
        Press(Key.Back); // no wait now: the page closes, back to the pause menu
        Assert.Equal(ThePopupManager.POP_UP.Setting, ThePopupManager.Instance.TopShowing()?.ePOPUP);
    }

    [Fact]
    public void A_pad_cell_takes_the_next_pad_button_but_never_a_or_b()
    {
        var pad = new ScriptedPad();
        _t.World.Input.PadSource = pad;
        var page = Open();
        var board = page.LIST_ROW.Single(r => r.eAction == GameAction.SkillBoard);
        board.buPad!.Click();
        _t.Frames(1);
        pad.Tap(PadButton.A);
        _t.Frames(2);
        Assert.Equal(PadButton.LeftShoulder, Bindings.Instance!.Of(GameAction.SkillBoard).Pad);
        pad.Tap(PadButton.RightShoulder);
        _t.Frames(2);
        Assert.Equal(new Binding(null, PadButton.RightShoulder), Bindings.Instance.Of(GameAction.SkillBoard));
        Assert.Equal("RB", Label(board.buPad));
    }

    [Fact]
    public void A_popup_coming_to_the_front_takes_the_pad_focus_to_its_main_button()
    {
        var pad = new ScriptedPad();
        _t.World.Input.PadSource = pad;
        pad.Tap(PadButton.DpadDown);
        _t.Frames(2);
        Assert.True(_t.World.Input.PadInUse);
        ThePopupManager.Instance!.Show(ThePopupManager.POP_UP.Setting);
        _t.Frames(3);
        var resume = ((Setting)ThePopupManager.Instance.TopShowing()!).buClose!;
        var at = resume.Object.GetComponentInParent<Canvas>()!.ToNormalized(resume.GetComponent<RectWidget>()!.WorldRect.Center);
        Assert.True(System.Numerics.Vector2.Distance(at, _t.World.Input.PadCursor.Position) < 0.01f, $"cursor at {_t.World.Input.PadCursor.Position}, resume at {at}");
        pad.Tap(PadButton.A);
        _t.Frames(3);
        Assert.Null(ThePopupManager.Instance.TopShowing());
    }
}
