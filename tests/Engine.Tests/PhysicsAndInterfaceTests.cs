/*
 * Drives a world step by step through its public surface and checks collider queries, trigger
 * contacts, pointer input on widgets and the camera's mapping. Tests place objects with the small
 * helpers, set a pointer or a position, then step the world, because contacts and clicks are
 * checked only after a step has run. The nested components write what they are told into lists,
 * and the assertions read those lists. Circles are measured in world units, while pointer
 * positions are fractions of the picture.
 */
using System.Numerics;

namespace Engine.Tests;

[Collection(nameof(PhysicsAndInterfaceTests))]
public sealed class PhysicsAndInterfaceTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test sees colliders, canvases
    /// or pointer state left by another.
    /// </summary>
    private readonly World _world = Worlds.New();

    /// <summary>
    /// Gives each circle an object of its own, so a query result can be recognised by name. A lower
    /// z counts as nearer when sorting orders are equal.
    /// </summary>
    private CircleCollider Circle(string name, Vector3 at, float radius, int order = 0, bool trigger = false)
    {
        var o = _world.CreateObject(name);
        o.Transform.Position = at;
        var c = o.AddComponent<CircleCollider>();
        c.Radius = radius;
        c.SortingOrder = order;
        c.IsTrigger = trigger;
        return c;
    }

    [Fact]
    public void Point_query_picks_the_topmost_collider_by_sorting_order_then_depth()
    {
        // Order decides before depth: "low" has by far the nearest z, -9, yet its order 1 loses to
        // the two circles of order 5. Between those, z -0.2 beats 0.2.
        Circle("map", new Vector3(0, 0, 50), 10, order: 0);
        Circle("far", new Vector3(0, 0.2f, 0.2f), 1, order: 5);
        Circle("near", new Vector3(0, -0.2f, -0.2f), 1, order: 5);
        Circle("low", new Vector3(0, 0, -9), 1, order: 1);
        Assert.Equal("near", _world.Physics.PointQuery(Vector2.Zero)!.Name);
        // The point (5, 5) lies about 7.07 from the origin, inside the map's radius of 10 and
        // outside the circles of radius 1.
        Assert.Equal("map", _world.Physics.PointQuery(new Vector2(5, 5))!.Name);
        Assert.Null(_world.Physics.PointQuery(new Vector2(50, 0)));

        var all = new List<Collider>();
        _world.Physics.OverlapPoint(Vector2.Zero, all);
        // The full list follows the same ranking as the single pick, topmost first, so its first
        // entry must agree with PointQuery.
        Assert.Equal(["near", "far", "low", "map"], all.Select(c => c.Name));
    }

    private sealed class Contacts : Component, ITriggerHandler
    {
        public List<string> Seen = new();
        public void OnTriggerEnter(Collider other) => Seen.Add(other.Name);
    }

    [Fact]
    public void A_collider_entering_a_trigger_calls_both_sides_once_until_it_leaves()
    {
        // The radii add up to 0.8, so centres 3 apart are clear of each other and centres 0.6
        // apart overlap. Only one of the two is a trigger, yet both objects are told.
        var trigger = Circle("soldier", Vector3.Zero, 0.5f, trigger: true);
        var walker = Circle("enemy", new Vector3(3, 0, 0), 0.3f);
        var a = trigger.Object.AddComponent<Contacts>();
        var b = walker.Object.AddComponent<Contacts>();
        _world.Step(Worlds.Dt);
        Assert.Empty(a.Seen);

        walker.Object.Transform.Position = new Vector3(0.6f, 0, 0);
        // Five steps of unbroken overlap must still give a single entry on each side.
        _world.Run(5);
        Assert.Equal(["enemy"], a.Seen);
        Assert.Equal(["soldier"], b.Seen);

        walker.Object.Transform.Position = new Vector3(3, 0, 0);
        // This step runs while the two are apart, which ends the contact; the return to the centre
        // then counts as a new entry.
        _world.Step(Worlds.Dt);
        walker.Object.Transform.Position = Vector3.Zero;
        _world.Step(Worlds.Dt);
        Assert.Equal(["enemy", "enemy"], a.Seen);
    }

    [Fact]
    public void A_trigger_switched_off_meets_nothing_and_switched_on_again_meets_what_stands_in_it()
    {
        var trigger = Circle("pond", Vector3.Zero, 0.5f, trigger: true);
        var walker = Circle("enemy", new Vector3(0.2f, 0, 0), 0.3f);
        var seen = trigger.Object.AddComponent<Contacts>();
        _world.Step(Worlds.Dt);
        Assert.Equal(["enemy"], seen.Seen);

        // Nothing moves in this test: the centres stay 0.2 apart, well within 0.8. Each further
        // entry therefore comes from the flag or the active state alone.
        trigger.IsTrigger = false;
        _world.Run(3);
        trigger.IsTrigger = true;
        _world.Step(Worlds.Dt);
        Assert.Equal(["enemy", "enemy"], seen.Seen);

        // Made a trigger while inactive: it counts from when it is active again.
        trigger.Object.SetActive(false);
        trigger.IsTrigger = false;
        trigger.IsTrigger = true;
        _world.Step(Worlds.Dt);
        trigger.Object.SetActive(true);
        _world.Step(Worlds.Dt);
        Assert.Equal(["enemy", "enemy", "enemy"], seen.Seen);
    }

    /// <summary>
    /// Builds a canvas with one button in its middle and hands back a list that grows by one entry
    /// per click, so tests can count clicks as well as detect them.
    /// </summary>
    private (UiButton Button, List<string> Clicks) ButtonAtCentre()
    {
        var canvas = _world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var o = _world.CreateObject("Button", canvas);
        var rect = o.AddComponent<RectWidget>();
        rect.Size = new Vector2(400, 200); // centred on the canvas
        o.AddComponent<UiImage>();
        var button = o.AddComponent<UiButton>();
        var clicks = new List<string>();
        button.OnClick += () => clicks.Add("click");
        return (button, clicks);
    }

    /// <summary>
    /// Presses and releases in separate steps, so the world sees the pointer held for one step and
    /// let go in the next. Without releaseAt the release happens where the press was.
    /// </summary>
    private void Tap(Vector2 normalized, Vector2? releaseAt = null)
    {
        _world.Input.SetPointer(normalized, held: true);
        _world.Step(Worlds.Dt);
        _world.Input.SetPointer(releaseAt ?? normalized, held: false);
        _world.Step(Worlds.Dt);
    }

    [Fact]
    public void A_tap_on_a_button_clicks_it_and_never_reaches_the_map()
    {
        var (_, clicks) = ButtonAtCentre();
        var mapTaps = new List<bool>();
        var watcher = _world.CreateObject("map").AddComponent<MapWatcher>();
        watcher.Taps = mapTaps;

        Tap(new Vector2(0.5f, 0.5f));
        Assert.Equal(["click"], clicks);
        Assert.Empty(mapTaps);

        Tap(new Vector2(0.1f, 0.1f)); // outside the button: the map gets it
        // The watcher looks on every update, so a single entry also shows that one tap raises the
        // map's pointer-down for one update, not for as long as it is held.
        Assert.Single(mapTaps);
        Assert.Single(clicks);
    }

    [Fact]
    public void Releasing_off_the_button_or_on_a_disabled_one_does_not_click()
    {
        var (button, clicks) = ButtonAtCentre();
        // The press lands on the button but the release at (0.9, 0.9) is outside it, and a click
        // needs both.
        Tap(new Vector2(0.5f, 0.5f), releaseAt: new Vector2(0.9f, 0.9f));
        button.Interactable = false;
        Tap(new Vector2(0.5f, 0.5f));
        Assert.Empty(clicks);
        Assert.True(_world.Input.PointerOverUi); // a disabled button still blocks the map
    }

    [Fact]
    public void A_group_that_does_not_block_lets_taps_through()
    {
        var (button, clicks) = ButtonAtCentre();
        // The group sits on the canvas, the button's parent, so its setting has to reach down to
        // the widgets below it.
        var group = button.Object.Parent!.AddComponent<UiGroup>();
        group.BlocksInput = false;
        Tap(new Vector2(0.5f, 0.5f));
        Assert.Empty(clicks);
        group.BlocksInput = true;
        Tap(new Vector2(0.5f, 0.5f));
        // One click in total: the tap made while the group let input through added none.
        Assert.Single(clicks);
    }

    [Fact]
    public void Dragging_in_a_scroll_view_scrolls_its_content_and_does_not_click()
    {
        var canvas = _world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var view = _world.CreateObject("View", canvas);
        view.AddComponent<RectWidget>().Size = new Vector2(1920, 400);
        var scroll = view.AddComponent<UiScrollView>();
        scroll.Horizontal = true;
        scroll.Vertical = false;
        var content = _world.CreateObject("Content", view);
        var contentRect = content.AddComponent<RectWidget>();
        contentRect.Size = new Vector2(5000, 400);
        // The content is 5000 wide in a view of 1920, which leaves 3080 units of scrolling.
        scroll.Content = contentRect;
        var item = _world.CreateObject("Item", content);
        item.AddComponent<RectWidget>().Size = new Vector2(300, 300);
        int clicks = 0;
        item.AddComponent<UiButton>().OnClick += () => clicks++;

        _world.Input.SetPointer(new Vector2(0.5f, 0.5f), held: true);
        _world.Step(Worlds.Dt);
        // Ten moves of 0.02 carry the pointer from 0.5 to 0.3, a fifth of the picture's width. The
        // release below uses the same end point, so it adds no movement of its own.
        for (int i = 1; i <= 10; i++)
        {
            _world.Input.SetPointer(new Vector2(0.5f - i * 0.02f, 0.5f), held: true);
            _world.Step(Worlds.Dt);
        }
        _world.Input.SetPointer(new Vector2(0.3f, 0.5f), held: false);
        _world.Step(Worlds.Dt);
        Assert.Equal(0, clicks);
        Assert.True(scroll.Offset.X > 300, $"offset {scroll.Offset.X}");

        // Dragging left and a negative delta both raise Offset.X. The huge delta must stop at 5000
        // - 1920 = 3080.
        scroll.ScrollBy(new Vector2(-100000, 0)); // clamped to the content's end
        Assert.Equal(5000 - 1920, scroll.Offset.X);
    }

    private sealed class MapWatcher : Component
    {
        public List<bool> Taps = new();
        protected override void Update()
        {
            if (World.Input.MapPointerDown) Taps.Add(true);
        }
    }

    [Fact]
    public void Camera_maps_picture_points_to_the_world_and_back()
    {
        var cam = _world.CreateObject("cam").AddComponent<Camera>();
        cam.OrthographicSize = 5.4f;
        // The size is half the visible height, and 5.4 * 16 / 9 = 9.6 is half the width. Viewport
        // (0, 0) is the top left corner, so y runs down in the viewport and up in the world.
        Assert.Equal(new Vector2(-9.6f, 5.4f), cam.ViewportToWorld(Vector2.Zero));
        Assert.Equal(Vector2.Zero, cam.ViewportToWorld(new Vector2(0.5f, 0.5f)));
        var back = cam.WorldToViewport(new Vector2(3, -2));
        var again = cam.ViewportToWorld(back);
        // The round trip goes through float arithmetic, so it is compared within a tolerance and
        // not for equality.
        Assert.True(Vector2.Distance(again, new Vector2(3, -2)) < 1e-4f);
    }
}
