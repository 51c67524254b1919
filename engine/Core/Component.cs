using System.Collections.Concurrent;
using System.Reflection;

namespace Varnholt.Engine.Core;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. Hook order, which the game's rules rely on:
/// <list type="bullet">
/// <item>Awake: once, when the object first becomes active in the hierarchy.</item>
/// <item>OnEnable: each time it becomes active in the hierarchy (after Awake the first time).</item>
/// <item>Start: once, before its first Update, at the start of the next frame step.</item>
/// <item>Update: every frame while active, in creation order.</item>
/// <item>OnDisable: each time it becomes inactive, and before destruction.</item>
/// <item>OnDestroy: when a queued destruction completes at the end of the frame step.</item>
/// </list>
/// Timers keep running while the object is inactive and end when it is destroyed; routines stop
/// when the component is deactivated or destroyed. An exception from any hook is logged and the
/// frame goes on.
/// </summary>
public abstract class Component
{
    private static readonly ConcurrentDictionary<Type, bool> UpdateOverrides = new();
    private SceneObject? _object;
    private bool _enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool StartQueued;
    internal bool IsLive; // enabled and active in hierarchy, hooks ran
    internal bool HasUpdate;
    internal int CreationIndex;
    internal int UpdateSlot = -1;
    // The owner's transform, kept beside the flags the update pass reads, so the pass can ask for it
    // ahead of the update that will use it without a stop at the owner first.
    internal Transform? OwnerTransform;

    public SceneObject Object => _object ?? throw new InvalidOperationException("Component is not attached.");
    internal bool IsAttached => _object is not null;
    public Transform Transform => Object.Transform;
    public World World => Object.World;
    public string Name => Object.Name;

    /// <summary>True while the component is enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => IsLive;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_object is null || !_object.ActiveInHierarchy) return;
            if (value) RunActivate(); else RunDeactivate();
        }
    }

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    // Timers --------------------------------------------------------------------------------------

    /// <summary>Calls <paramref name="action"/> once after <paramref name="delay"/> game seconds.</summary>
    public void Invoke(float delay, Action action) => World.Timers.Add(this, action, delay, -1f);

    /// <summary>Calls <paramref name="action"/> after <paramref name="first"/> game seconds, then every <paramref name="period"/>.</summary>
    public void InvokeRepeating(float first, float period, Action action) =>
        World.Timers.Add(this, action, first, MathF.Max(period, 0.0001f));

    public void CancelInvoke(Action action) => World.Timers.Cancel(this, action);
    public void CancelInvoke() => World.Timers.CancelAll(this);
    public bool IsInvoking(Action action) => World.Timers.IsPending(this, action);
    public bool IsInvoking() => World.Timers.HasAny(this);

    // Routines ------------------------------------------------------------------------------------

    /// <summary>Runs the routine up to its first wait now, then resumes it as its waits come due.</summary>
    public Routine StartRoutine(IEnumerator<Wait> routine) => World.Routines.Start(this, routine);

    /// <summary>
    /// Like <see cref="StartRoutine"/> for a routine nobody stops by hand: no handle comes back, so the
    /// runner can reuse its bookkeeping and a busy tower shooting many times a second allocates nothing.
    /// </summary>
    public void RunRoutine(IEnumerator<Wait> routine) => World.Routines.Start(this, routine, untracked: true);

    public void StopRoutine(Routine? routine) => World.Routines.Stop(routine);
    public void StopAllRoutines() => World.Routines.StopAll(this);

    // Engine side -----------------------------------------------------------------------------------

    internal void Bind(SceneObject owner)
    {
        if (_object is not null) throw new InvalidOperationException("Component is already attached.");
        _object = owner;
        OwnerTransform = owner.Transform;
        HasUpdate = UpdateOverrides.GetOrAdd(GetType(), static t =>
            t.GetMethod(nameof(Update), BindingFlags.Instance | BindingFlags.NonPublic)?.DeclaringType != typeof(Component));
    }

    internal void RunActivate()
    {
        if (IsLive || !_enabled || _object is null || !_object.ActiveInHierarchy || _object.IsDestroyed) return;
        if (!Awoken)
        {
            Awoken = true;
            SafeCall(Hook.Awake);
            // Awake may have deactivated or destroyed the object.
            if (!_object.ActiveInHierarchy || !_enabled) return;
        }
        IsLive = true;
        World.OnComponentLive(this);
        SafeCall(Hook.Enable);
        if (!Started && !StartQueued && IsLive)
        {
            StartQueued = true;
            World.QueueStart(this);
        }
    }

    internal void RunDeactivate()
    {
        if (!IsLive) return;
        IsLive = false;
        World.Routines.StopAll(this);
        World.OnComponentNotLive(this);
        SafeCall(Hook.Disable);
    }

    internal void RunDestroy()
    {
        World.Timers.CancelAll(this);
        World.Routines.StopAll(this);
        if (Awoken) SafeCall(Hook.Destroy);
        World.UnregisterComponent(this);
    }

    internal void RunStart()
    {
        StartQueued = false;
        if (Started) return;
        if (!IsLive) return; // started when it is next enabled
        Started = true;
        World.OnComponentStarted(this);
        SafeCall(Hook.Start);
    }

    internal void RunUpdate() => SafeCall(Hook.Update);

    private enum Hook { Awake, Enable, Start, Update, Disable, Destroy }

    // No delegates here: pooled objects flip on and off every frame and must not allocate.
    private void SafeCall(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Awake: Awake(); break;
                case Hook.Enable: OnEnable(); break;
                case Hook.Start: Start(); break;
                case Hook.Update: Update(); break;
                case Hook.Disable: OnDisable(); break;
                case Hook.Destroy: OnDestroy(); break;
            }
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"{GetType().Name}.{hook} on '{_object?.Name}'");
        }
    }
}
