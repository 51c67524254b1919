using System.Numerics;

namespace Engine.Tests;

/// <summary>The pad through the input layer: who holds the pointer, the cursor's settling and jumps, a pad pulled out mid-press.</summary>
public sealed class PadTests
{
    private readonly World _world = Worlds.New();
    private readonly ScriptedPad _pad = new();
    private readonly List<string> _clicks = new();

    public PadTests() => _world.Input.PadSource = _pad;

    /// <summary>Three buttons in a row across the middle of the picture, one higher up on the right.</summary>
    private void Buttons()
    {
        var canvas = _world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        foreach (var (name, x, y) in new[] { ("left", 480f, 540f), ("middle", 960f, 540f), ("right", 1440f, 540f), ("up", 1440f, 200f) })
        {
            var o = _world.CreateObject(name, canvas);
            var rect = o.AddComponent<RectWidget>();
            rect.Anchor(Vector2.Zero);
            rect.Position = new Vector2(x, y);
            rect.Size = new Vector2(200, 100);
            o.AddComponent<UiImage>();
            o.AddComponent<UiButton>().OnClick += () => _clicks.Add(name);
        }
    }

    private void Frames(int n) => _world.Run(n, Worlds.Dt);

    private void Targets()
    {
        _world.Input.PadCursor.ClearTargets();
        _world.Ui.AddPadTargets(_world.Input.PadCursor);
    }

    private void Tap(PadButton b)
    {
        _pad.Hold(b);
        Frames(1);
        _pad.Release(b);
        Frames(1);
    }

    [Fact]
    public void The_dpad_walks_the_buttons_a_presses_the_focused_one_and_the_mouse_takes_the_pointer_back()
    {
        Buttons();
        _world.Input.SetPointer(new Vector2(0.25f, 0.5f), held: false);
        Frames(1);
        Targets();
        Assert.Equal(4, _world.Input.PadCursor.Targets.Count);

        Tap(PadButton.DpadRight); // the first touch of the pad hands it the pointer where the mouse was, then jumps right
        Assert.True(_world.Input.PadInUse);
        Assert.Equal(new Vector2(0.5f, 0.5f), _world.Input.PadCursor.Focus?.Center);
        Tap(PadButton.DpadRight);
        Tap(PadButton.DpadUp);
        Tap(PadButton.DpadUp); // nothing further up: the focus stays
        Tap(PadButton.A);
        Assert.Equal(["up"], _clicks);
        Tap(PadButton.DpadDown);
        Tap(PadButton.DpadLeft);
        Tap(PadButton.A);
        Assert.Equal(["up", "middle"], _clicks);

        _world.Input.SetPointer(new Vector2(0.26f, 0.5f), held: false); // the mouse moves
        Frames(1);
        Assert.False(_world.Input.PadInUse);
        Assert.Equal(new Vector2(0.26f, 0.5f), _world.Input.PointerNormalized);
    }

    [Fact]
    public void The_stick_moves_faster_the_longer_it_is_held_and_a_cursor_let_go_near_a_button_settles_on_it()
    {
        Buttons();
        _world.Input.SetPointer(new Vector2(0.25f, 0.5f), held: false);
        Frames(1);
        Targets();
        _pad.LeftStick = new Vector2(1f, 0f);
        Frames(1);
        float first = _world.Input.PadCursor.Position.X;
        Frames(30);
        float before = _world.Input.PadCursor.Position.X;
        Frames(1);
        float late = _world.Input.PadCursor.Position.X - before;
        Assert.True(late > 1.5f * (first - 0.25f), $"first step {first - 0.25f}, later step {late}");
        // Back the cursor off to just beside the middle button, then let go.
        _world.Input.PadCursor.Place(new Vector2(0.47f, 0.52f));
        _pad.LeftStick = new Vector2(0.5f, 0f);
        Frames(1);
        _pad.LeftStick = Vector2.Zero;
        Frames(1);
        Assert.Equal(new Vector2(0.5f, 0.5f), _world.Input.PadCursor.Position);
    }

    [Fact]
    public void B_is_the_back_key_and_a_pad_pulled_out_mid_press_lets_go_and_says_so()
    {
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            Buttons();
            Frames(1);
            Targets();
            _pad.Hold(PadButton.B);
            Frames(1);
            Assert.True(_world.Input.KeyPressed(Key.Back));
            _pad.Release(PadButton.B);
            _pad.Hold(PadButton.A);
            Frames(1);
            Assert.True(_world.Input.PointerHeld);
            _pad.Connected = false;
            Frames(1);
            Assert.False(_world.Input.PadInUse);
            Assert.False(_world.Input.PointerHeld);
            Assert.True(_world.Input.PointerUp);
            Assert.Contains(sink.Messages, m => m.Contains("PAD: removed"));
            _pad.Connected = true;
            Frames(2);
            Assert.Contains(sink.Messages, m => m.Contains("PAD: connected"));
        }
        finally { Log.RemoveSink(sink); }
    }
}
