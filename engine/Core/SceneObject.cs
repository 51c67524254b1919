using System.Numerics;

namespace Varnholt.Engine.Core;

/// <summary>
/// A node of the scene tree: a name, a transform, an own active flag and components.
/// Lifecycle hooks of its components run as documented on <see cref="Component"/>.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new(2);
    private bool _activeSelf;
    private bool _activeInHierarchy;

    internal SceneObject(World world, string name, SceneObject? parent, bool active)
    {
        World = world;
        Name = name;
        Id = world.NextObjectId();
        Transform = new Transform(this);
        _activeSelf = active;
        if (parent is not null)
            Transform.AttachTo(parent.Transform, keepWorld: false);
        else
            world.AddRoot(this);
        // Set directly, without RefreshHierarchyActive, because a new object has no components or
        // children to notify.
        _activeInHierarchy = active && (parent?.ActiveInHierarchy ?? true);
    }

    public World World { get; }
    public string Name { get; set; }
    public int Id { get; }
    public Transform Transform { get; }
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeInHierarchy;
    public bool IsDestroyed { get; private set; }
    internal bool DestroyQueued { get; set; }
    public bool KeptAcrossScenes { get; internal set; }
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Told whenever <see cref="ActiveSelf"/> changes, before any component hears of it, so a pool
    /// can keep its free objects without looking them all over.</summary>
    public IActivityWatcher? ActivityWatcher { get; set; }

    /// <summary>The activity watcher's own number for this object (its entry in a pool).</summary>
    public int ActivityWatchIndex { get; set; } = -1;

    public SceneObject? Parent => Transform.Parent?.Owner;
    public int ChildCount => Transform.Children.Count;
    public SceneObject GetChild(int index) => Transform.Children[index].Owner;

    /// <summary>The first direct child with this name, or none.</summary>
    public SceneObject? FindChild(string name)
    {
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].Owner.Name == name) return children[i].Owner;
        return null;
    }

    /// <summary>Finds a descendant by a slash-separated path of child names ("ROADS/Road_0").</summary>
    public SceneObject? Find(string path)
    {
        SceneObject? current = this;
        // Each part takes the first child of that name and never backtracks: with two children
        // named "ROADS", only the first is searched for "Road_0". An empty path still yields one
        // empty part, so it looks for a child with an empty name and does not return this object.
        foreach (var part in path.Split('/'))
        {
            current = current.FindChild(part);
            if (current is null) return null;
        }
        return current;
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AttachComponent(component);
        return component;
    }

    public T AddComponent<T>(T component) where T : Component
    {
        AttachComponent(component);
        return component;
    }

    private void AttachComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed object '{Name}'.");
        component.Bind(this);
        _components.Add(component);
        World.RegisterComponent(component);
        if (component is RectWidget or Canvas)
        {
            if (component is RectWidget) Transform.CarriesLayout = true;
            World.Ui.LayoutChanged();
        }
        if (_activeInHierarchy) component.RunActivate();
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T match) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        var found = GetComponent<T>();
        // Null when the result is false, despite the non-nullable type.
        component = found!;
        return found is not null;
    }

    /// <summary>Depth-first search of this object and its descendants, inactive ones included.</summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own is not null) return own;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].Owner.GetComponentInChildren<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Appends in depth-first order, inactive objects included, and does not clear the list first.
    /// </summary>
    public void GetComponentsInChildren<T>(List<T> results) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T match) results.Add(match);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
            children[i].Owner.GetComponentsInChildren(results);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object itself, so its own component wins over a parent's.
        for (var o = this; o is not null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public void SetActive(bool active)
    {
        if (IsDestroyed || _activeSelf == active) return;
        _activeSelf = active;
        // The flag is already written here because InactiveIndex reads ActiveSelf back. The call
        // happens even under an inactive parent, where no component hook runs.
        ActivityWatcher?.ActiveSelfChanged(this);
        RefreshHierarchyActive();
    }

    public void SetParent(SceneObject? parent, bool keepWorldPosition = true)
    {
        if (IsDestroyed) return;
        if (parent is null)
        {
            if (Transform.Parent is null) return;
            Transform.Detach(keepWorldPosition);
            World.AddRoot(this);
        }
        else
        {
            if (Transform.Parent is null) World.RemoveRoot(this);
            Transform.AttachTo(parent.Transform, keepWorldPosition);
        }
        World.Ui.LayoutChanged(); // a widget's rectangle follows its parent's
        RefreshHierarchyActive();
    }

    /// <summary>Queues destruction; it completes at the end of the current frame step.</summary>
    public void Destroy() => World.QueueDestroy(this);

    internal void RefreshHierarchyActive()
    {
        bool shouldBe = _activeSelf && !IsDestroyed && (Parent?.ActiveInHierarchy ?? true);
        // Children derive their state from this value, so an unchanged value ends the walk.
        // Switching on an object under an inactive parent gives false again, and no hook runs.
        if (shouldBe == _activeInHierarchy)
        {
            return;
        }
        // Written before the hooks, since RunActivate returns early while ActiveInHierarchy is
        // false.
        _activeInHierarchy = shouldBe;
        if (shouldBe)
        {
            // Indexed loop, so a hook may add components meanwhile. One added that way is
            // activated by AttachComponent, and the second RunActivate here does nothing because
            // it is live.
            for (int i = 0; i < _components.Count; i++) _components[i].RunActivate();
        }
        else
        {
            for (int i = 0; i < _components.Count; i++) _components[i].RunDeactivate();
        }
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].Owner.RefreshHierarchyActive();
    }

    /// <summary>Runs disable and destroy on the subtree and unlinks it. Called by the world at the end of a step.</summary>
    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        var children = Transform.Children;
        // Children go first, and backwards, because each one detaches itself from this list as it
        // finishes.
        for (int i = children.Count - 1; i >= 0; i--) children[i].Owner.DestroyNow();
        if (_activeInHierarchy)
        {
            _activeInHierarchy = false;
            for (int i = 0; i < _components.Count; i++) _components[i].RunDeactivate();
        }
        // Runs after the deactivation pass, so every OnDisable on this object comes before the
        // first OnDestroy.
        for (int i = 0; i < _components.Count; i++) _components[i].RunDestroy();
        // Set only after the hooks, so during OnDestroy a Singleton slot held by this object still
        // reads as filled.
        IsDestroyed = true;
        if (Transform.Parent is null) World.RemoveRoot(this);
        else Transform.Detach(keepWorld: false);
    }

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public override string ToString() => Name;
}
