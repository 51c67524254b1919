namespace Engine.Tests;

public sealed class LifecycleTests
{
    private readonly World _world = Worlds.New();
    private readonly List<string> _journal = new();

    private Recorder Add(SceneObject o, string tag = "r")
    {
        var r = new Recorder { Journal = _journal, Tag = tag };
        return o.AddComponent(r);
    }

    public static TheoryData<string, string[]> Scenarios => new()
    {
        // "|" marks the end of a step.
        // A component added to an active object wakes and enables at once, starts and updates on the next step.
        { "active", ["r:awake", "r:enable", "r:start", "r:update", "|", "r:update", "|"] },
        // A pool creates its objects active and deactivates them at once: no start until taken.
        { "pooled", ["r:awake", "r:enable", "r:disable", "|", "|", "r:enable", "r:start", "r:update", "|", "r:update", "|"] },
        // An object created inactive wakes only when first activated.
        { "inactive", ["|", "r:awake", "r:enable", "r:start", "r:update", "|", "r:update", "|"] },
        // Destruction is queued: the object updates through the step and is gone at its end.
        { "destroy", ["r:awake", "r:enable", "r:start", "r:update", "|", "r:update", "r:disable", "r:destroy", "|", "|"] },
    };

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void Hooks_run_in_the_documented_order(string scenario, string[] expected)
    {
        void Step() { _world.Step(Worlds.Dt); _journal.Add("|"); }
        switch (scenario)
        {
            case "active":
                Add(_world.CreateObject("a"));
                Step(); Step();
                break;
            case "pooled":
                var pooled = _world.CreateObject("p");
                Add(pooled);
                pooled.SetActive(false);
                Step(); Step();
                pooled.SetActive(true);
                Step(); Step();
                break;
            case "inactive":
                var sleeping = _world.CreateObject("i", active: false);
                Add(sleeping);
                Step();
                sleeping.SetActive(true);
                Step(); Step();
                break;
            case "destroy":
                var doomed = _world.CreateObject("d");
                Add(doomed);
                Step();
                doomed.Destroy();
                Assert.False(doomed.IsDestroyed); // still exists until the step ends
                Step(); Step();
                Assert.True(doomed.IsDestroyed);
                break;
        }
        Assert.Equal(expected, _journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_reactivating_enables_them()
    {
        var parent = _world.CreateObject("parent");
        var child = _world.CreateObject("child", parent);
        Add(parent, "p");
        Add(child, "c");
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        parent.SetActive(true);
        Assert.Equal(["p:awake", "p:enable", "c:awake", "c:enable", "p:disable", "c:disable", "p:enable", "c:enable"], _journal);
    }

    [Fact]
    public void Updates_run_in_creation_order_and_an_exception_does_not_stop_the_others()
    {
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            Add(_world.CreateObject("a"), "a");
            Add(_world.CreateObject("b"), "b").ThrowOnUpdate = true;
            Add(_world.CreateObject("c"), "c");
            _journal.Clear();
            _world.Step(Worlds.Dt);
            Assert.Equal(["a:start", "b:start", "c:start", "a:update", "b:update", "c:update"], _journal);
            Assert.Contains(sink.Messages, m => m.Contains("Recorder.Update on 'b'") && m.Contains("boom"));
        }
        finally { Log.RemoveSink(sink); }
    }

    [Fact]
    public void Idle_pooled_objects_skip_updates_and_the_rest_keep_creation_order_through_churn()
    {
        var objects = Enumerable.Range(0, 6).Select(i => _world.CreateObject("o" + i)).ToList();
        for (int i = 0; i < objects.Count; i++) Add(objects[i], "o" + i);
        _world.Step(Worlds.Dt);
        objects[1].SetActive(false);
        objects[4].Destroy();
        objects[2].SetActive(false);
        _world.Step(Worlds.Dt); // o4 still updates through the step its destruction was queued in
        objects[1].SetActive(true);
        var late = _world.CreateObject("late");
        Add(late, "late");
        _journal.Clear();
        _world.Step(Worlds.Dt);
        _world.Step(Worlds.Dt);
        string[] oneStep = ["o0:update", "o1:update", "o3:update", "o5:update", "late:update"];
        Assert.Equal(["late:start", .. oneStep, .. oneStep], _journal.Where(j => !j.EndsWith(":enable")));
    }

    [Fact]
    public void An_object_switched_off_after_the_update_list_grew_in_the_same_pass_does_not_update()
    {
        // The first update makes enough objects to outgrow the pass's bookkeeping, then puts a later one away,
        // as a pool does when it grows for a newcomer and takes back a unit that arrived.
        var grower = _world.CreateObject("grower").AddComponent(new Grower { Making = 600 });
        var later = _world.CreateObject("later");
        Add(later, "later");
        grower.PutAway = later;
        _world.Step(Worlds.Dt);
        Assert.DoesNotContain("later:update", _journal);
    }

    /// <summary>On its first update it makes objects that update, then switches another object off.</summary>
    private sealed class Grower : Component
    {
        public int Making { get; init; }
        public SceneObject? PutAway { get; set; }
        private bool _done;

        protected override void Update()
        {
            if (_done) return;
            _done = true;
            for (int i = 0; i < Making; i++) World.CreateObject("made" + i).AddComponent(new Recorder());
            PutAway?.SetActive(false);
        }
    }

    [Fact]
    public void Kept_objects_survive_a_scene_change_and_others_are_destroyed()
    {
        _world.Scenes.Register("One", w => w.CreateObject("scene-one"));
        _world.Scenes.Register("Two", w => w.CreateObject("scene-two"));
        var kept = _world.CreateObject("manager");
        _world.Scenes.KeepAcrossScenes(kept);
        _world.Scenes.LoadNow("One");
        var first = _world.FindRoot("scene-one")!;
        _world.Scenes.Load("Two");
        Assert.False(first.IsDestroyed); // the change happens at the end of the step
        _world.Step(Worlds.Dt);
        Assert.True(first.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.NotNull(_world.FindRoot("scene-two"));
        Assert.False(_world.Scenes.Load("Nowhere"));
    }

    [Fact]
    public void Templates_build_with_references_set_before_awake_and_a_missing_path_gives_none()
    {
        string? seenAtAwake = null;
        _world.Templates.Register("Things/Box", root =>
        {
            var probe = root.AddComponent<Probe>();
            probe.Label = "authored";
            probe.OnAwake = p => seenAtAwake = p.Label;
            _world.CreateObject("Lid", root);
        });
        var box = _world.Templates.Create("Things/Box");
        Assert.NotNull(box);
        Assert.Equal("Box", box!.Name);
        Assert.Equal("authored", seenAtAwake);
        Assert.Equal("Lid", box.GetChild(0).Name);
        Assert.Null(_world.Templates.Create("Things/Missing"));
    }

    private sealed class Probe : Component
    {
        public string Label = "";
        public Action<Probe>? OnAwake;
        protected override void Awake() => OnAwake?.Invoke(this);
    }
}
