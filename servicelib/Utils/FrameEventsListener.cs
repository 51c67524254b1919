namespace Quorvane.Utils;

/// <summary>A per-frame event for code that is not a component (the orientation tracker).</summary>
public sealed class FrameEventsListener : Component
{
    public event Action? OnUpdate;

    /// <summary>A new object of that name, kept across scene changes, carrying a listener.</summary>
    public static FrameEventsListener Create(string name)
    {
        var world = QuorvaneRuntime.RequireWorld();
        var obj = world.CreateObject(name);
        world.Scenes.KeepAcrossScenes(obj);
        return obj.AddComponent<FrameEventsListener>();
    }

    protected override void Update() => OnUpdate?.Invoke();
}
