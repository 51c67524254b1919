using System.Numerics;

namespace Engine.Tests;

/// <summary>
/// Widgets keep their rectangle between layout changes and the pointer's hit between moves: these
/// cases change the layout or the tree under a resting pointer and check nothing stale is seen.
/// </summary>
public sealed class InterfaceLayoutTests
{
    private readonly World _world = Worlds.New();

    private (Canvas Canvas, RectWidget Parent, RectWidget Other, RectWidget Child) Tree()
    {
        var canvasObject = _world.CreateObject("Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        var parent = _world.CreateObject("Parent", canvasObject).AddComponent<RectWidget>();
        parent.Size = new Vector2(400, 200); // centred: x from 760
        var other = _world.CreateObject("Other", canvasObject).AddComponent<RectWidget>();
        other.Position = new Vector2(-300, 0); // x from 460
        other.Size = new Vector2(400, 200);
        var child = _world.CreateObject("Child", parent.Object).AddComponent<RectWidget>();
        child.Anchor(Vector2.Zero);
        child.Pivot = Vector2.Zero;
        child.Size = new Vector2(100, 100);
        return (canvas, parent, other, child);
    }

    public static TheoryData<string, float> Changes => new()
    {
        { "parent moved", 860 },
        { "parent resized", 660 },
        { "parent scaled", 560 },
        { "child given another parent", 460 },
        { "canvas resized", 1720 },
        { "interface scaled up", 440 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_child_widget_follows_every_change_above_it(string change, float expectedX)
    {
        var (canvas, parent, other, child) = Tree();
        Assert.Equal(760, child.WorldRect.X); // worked out once before the change
        switch (change)
        {
            case "parent moved": parent.Position = new Vector2(100, 0); break;
            case "parent resized": parent.Size = new Vector2(600, 200); break;
            case "parent scaled": parent.Transform.LocalScale = new Vector3(2, 1, 1); break;
            case "child given another parent": child.Object.SetParent(other.Object, keepWorldPosition: false); break;
            case "canvas resized": canvas.ReferenceSize = new Vector2(3840, 2160); break;
            case "interface scaled up": canvas.MaxScale = 2f; _world.Ui.Scale = 1.5f; break; // lays out on 1280x720
        }
        Assert.Equal(expectedX, child.WorldRect.X);
    }

    private UiButton Button(string name, Vector2 at)
    {
        var canvas = _world.CreateObject(name + "Canvas");
        canvas.AddComponent<Canvas>();
        var o = _world.CreateObject(name, canvas);
        var rect = o.AddComponent<RectWidget>();
        rect.Position = at;
        rect.Size = new Vector2(200, 200);
        o.AddComponent<UiImage>();
        return o.AddComponent<UiButton>();
    }

    [Fact]
    public void A_resting_pointer_finds_what_moved_or_opened_under_it()
    {
        var below = Button("Below", new Vector2(0, 0));
        var moving = Button("Moving", new Vector2(600, 0));
        _world.Input.SetPointer(new Vector2(0.5f, 0.5f), held: false);
        _world.Step(Worlds.Dt);
        Assert.Same(below, _world.Ui.Hovered);

        // A layout change is seen on the next frame.
        moving.Object.GetComponent<RectWidget>()!.Position = Vector2.Zero;
        _world.Step(Worlds.Dt);
        Assert.Same(moving, _world.Ui.Hovered);

        // Something switched on under the pointer is seen within a tenth of a second.
        moving.Object.SetActive(false);
        _world.Step(Worlds.Dt);
        Assert.Same(below, _world.Ui.Hovered);
        var popup = Button("Popup", Vector2.Zero);
        popup.Object.Parent!.GetComponent<Canvas>()!.SortingOrder = 10;
        popup.Object.SetActive(false);
        _world.Step(Worlds.Dt);
        popup.Object.SetActive(true);
        for (int i = 0; i < 6; i++) _world.Step(Worlds.Dt);
        Assert.Same(popup, _world.Ui.Hovered);

        // A tap always asks afresh.
        popup.Object.SetActive(false);
        int clicks = 0;
        below.OnClick += () => clicks++;
        _world.Input.SetPointer(new Vector2(0.5f, 0.5f), held: true);
        _world.Step(Worlds.Dt);
        _world.Input.SetPointer(new Vector2(0.5f, 0.5f), held: false);
        _world.Step(Worlds.Dt);
        Assert.Equal(1, clicks);
    }
}
