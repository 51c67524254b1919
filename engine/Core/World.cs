namespace Varnholt.Engine.Core;

/// <summary>
/// One running game: the scene tree with its clock, input, physics, interface, templates and scenes.
/// <para>One frame step runs, in order: input edges and interface taps, pending starts, updates (in
/// creation order), due timers and routines, trigger contacts, queued destructions, then a requested
/// scene change.</para>
/// </summary>
public sealed class World
{
    private readonly List<SceneObject> _roots = new();
    private readonly List<Component> _updatables = new();
    // One byte per entry of _updatables (live, started), so the update pass skips idle pooled objects
    // without touching them.
    private byte[] _updateFlags = new byte[256];
    private const byte LiveFlag = 1, StartedFlag = 2, Runnable = LiveFlag | StartedFlag;
    private readonly List<Component> _pendingStart = new();
    private readonly List<Component> _startBatch = new();
    private readonly List<SceneObject> _destroyQueue = new();
    private int _nextObjectId;
    private int _nextComponentIndex;
    private bool _updatablesDirty;
    // How many updates ahead the pass asks for a component's memory: enough to cover a trip to memory.
    private const int PrefetchDistance = 16;

    public World(PlatformServices? services = null, int seed = 1)
    {
        // The statics the game reads set before this world existed (the profile, a test's log sink) are its own.
        State = WorldState.ForNewWorld(this);
        Services = services ?? new PlatformServices();
        Clock = new Clock();
        Random = new GameRandom(seed);
        CosmeticRandom = new GameRandom(seed ^ 0x5EED);
        Input = new InputState();
        Physics = new PhysicsWorld();
        Rendering = new RenderRegistry();
        Timers = new TimerScheduler(Clock);
        Routines = new RoutineRunner(Clock);
        Ui = new UiSystem(this);
        Templates = new Templates(this);
        Scenes = new SceneDirector(this);
    }

    /// <summary>What the game's static names read while this world runs (its singletons, bus, status, profile).</summary>
    public WorldState State { get; }
    public PlatformServices Services { get; }
    public Clock Clock { get; }
    /// <summary>The seeded source for every draw that changes what the game does.</summary>
    public GameRandom Random { get; }
    /// <summary>A separate source for looks only (particles, shake), so drawing never changes the battle.</summary>
    public GameRandom CosmeticRandom { get; }
    public InputState Input { get; }
    public PhysicsWorld Physics { get; }
    public RenderRegistry Rendering { get; }
    public TimerScheduler Timers { get; }
    public RoutineRunner Routines { get; }
    public UiSystem Ui { get; }
    public Templates Templates { get; }
    public SceneDirector Scenes { get; }
    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>
    /// Raised once a step, after the clock has advanced and the input edges are made, before the interface
    /// takes its taps: the first point of a step where game code may act.
    /// </summary>
    public event Action? StepBegun;

    /// <summary>
    /// When set, the host's frames go through it instead of straight to <see cref="Step"/>: something that
    /// steps the world at a pace of its own (a battle being watched again) takes the frame's real time.
    /// </summary>
    public IFrameDriver? Driver { get; set; }

    /// <summary>One host frame of <paramref name="realDelta"/> real seconds: the driver's, or one plain step.</summary>
    public void Frame(float realDelta)
    {
        Enter();
        if (Driver is { } driver) driver.Frame(this, realDelta);
        else Step(realDelta);
    }

    /// <summary>Makes this world's state the calling thread's: the static names read this world from now on.</summary>
    public void Enter() => WorldState.Enter(State);

    public SceneObject CreateObject(string name, SceneObject? parent = null, bool active = true) =>
        new(this, name, parent, active);

    /// <summary>The first root with this name, or none.</summary>
    public SceneObject? FindRoot(string name)
    {
        for (int i = 0; i < _roots.Count; i++) if (_roots[i].Name == name && !_roots[i].IsDestroyed) return _roots[i];
        return null;
    }

    /// <summary>Advances the world by one frame of <paramref name="realDelta"/> real seconds.</summary>
    public void Step(float realDelta)
    {
        Enter();
        Clock.Advance(realDelta);
        Input.BeginFrame(realDelta);
        StepBegun?.Invoke();
        Ui.Process(Input);
        RunPendingStarts();
        RunUpdates();
        Timers.RunDue();
        Routines.RunDue();
        Physics.RunTriggerContacts();
        FlushDestroys();
        Scenes.RunPending();
    }

    /// <summary>Steps <paramref name="frames"/> frames of <paramref name="dt"/> seconds each.</summary>
    public void Run(int frames, float dt = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) Step(dt);
    }

    private void RunPendingStarts()
    {
        if (_pendingStart.Count == 0) return;
        _startBatch.Clear();
        _startBatch.AddRange(_pendingStart);
        _pendingStart.Clear();
        for (int i = 0; i < _startBatch.Count; i++) _startBatch[i].RunStart();
        _startBatch.Clear();
    }

    private void RunUpdates()
    {
        if (_updatablesDirty)
        {
            _updatables.RemoveAll(static c => c.CreationIndex < 0);
            for (int i = 0; i < _updatables.Count; i++)
            {
                var c = _updatables[i];
                c.UpdateSlot = i;
                _updateFlags[i] = FlagsOf(c);
            }
            _updatablesDirty = false;
        }
        // Components created during this loop are appended and update from the next frame. The flags are
        // read from the field each time: a component made during the loop may grow the array, and a copy
        // taken before would miss every later change of this frame (a unit sent back to its pool moving on).
        // Two stages ahead: the component itself, then (once its bytes are in) its transform, which
        // nearly every update reads or moves.
        int count = _updatables.Count;
        for (int i = 0; i < count; i++)
        {
            int far = i + 2 * PrefetchDistance, near = i + PrefetchDistance;
            if (far < count && _updateFlags[far] == Runnable) CachePrefetch.Object(_updatables[far], 4);
            if (near < count && _updateFlags[near] == Runnable) CachePrefetch.Object(_updatables[near].OwnerTransform, 3);
            if (_updateFlags[i] == Runnable) _updatables[i].RunUpdate();
        }
    }

    private static byte FlagsOf(Component c) => (byte)((c.IsLive ? LiveFlag : 0) | (c.Started ? StartedFlag : 0));

    private void RefreshUpdateFlags(Component c)
    {
        if (!c.HasUpdate || c.UpdateSlot < 0 || c.CreationIndex < 0) return;
        _updateFlags[c.UpdateSlot] = FlagsOf(c);
    }

    private void FlushDestroys()
    {
        // Destruction may queue more (a destroy hook destroying another object): drain until empty.
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var o in batch) o.DestroyNow();
        }
    }

    // Called by objects and components --------------------------------------------------------------

    internal int NextObjectId() => ++_nextObjectId;

    internal void AddRoot(SceneObject o) => _roots.Add(o);
    internal void RemoveRoot(SceneObject o) => _roots.Remove(o);

    internal void RegisterComponent(Component c)
    {
        c.CreationIndex = _nextComponentIndex++;
        if (!c.HasUpdate) return;
        c.UpdateSlot = _updatables.Count;
        _updatables.Add(c);
        if (_updateFlags.Length < _updatables.Count) Array.Resize(ref _updateFlags, _updateFlags.Length * 2);
        _updateFlags[c.UpdateSlot] = FlagsOf(c);
    }

    internal void UnregisterComponent(Component c)
    {
        if (c.HasUpdate)
        {
            if (c.UpdateSlot >= 0) _updateFlags[c.UpdateSlot] = 0;
            c.CreationIndex = -1 - c.CreationIndex;
            _updatablesDirty = true;
        }
    }

    internal void OnComponentLive(Component c) => RefreshUpdateFlags(c);
    internal void OnComponentNotLive(Component c) => RefreshUpdateFlags(c);
    internal void OnComponentStarted(Component c) => RefreshUpdateFlags(c);

    internal void QueueStart(Component c) => _pendingStart.Add(c);

    internal void QueueDestroy(SceneObject o)
    {
        if (o.IsDestroyed || o.DestroyQueued) return;
        o.DestroyQueued = true;
        _destroyQueue.Add(o);
    }

    /// <summary>Destroys every root not kept across scene changes, at once (a scene change).</summary>
    internal void DestroySceneRoots()
    {
        FlushDestroys();
        foreach (var root in _roots.ToArray())
            if (!root.KeptAcrossScenes) root.DestroyNow();
    }

    /// <summary>Destroys everything now, kept objects included (shutting down).</summary>
    public void DestroyAll()
    {
        FlushDestroys();
        foreach (var root in _roots.ToArray()) root.DestroyNow();
    }
}
