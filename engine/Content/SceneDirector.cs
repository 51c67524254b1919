namespace Varnholt.Engine.Content;

/// <summary>
/// Scenes are builders registered by name. Loading one (at the end of the current step) destroys every
/// root that is not kept across scene changes, then builds the new scene.
/// </summary>
public sealed class SceneDirector
{
    private readonly World _world;
    private readonly Dictionary<string, Action<World>> _builders = new(StringComparer.Ordinal);
    private string? _pending;

    internal SceneDirector(World world) => _world = world;

    public string? Current { get; private set; }

    /// <summary>Named values a command passes to the scene it opens ("level" = "3", "page" = "2").</summary>
    public Dictionary<string, string> Arguments { get; } = new(StringComparer.Ordinal);

    public int IntArgument(string name, int fallback) =>
        Arguments.TryGetValue(name, out var v) && int.TryParse(v, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var i) ? i : fallback;
    public IEnumerable<string> Names => _builders.Keys;
    public event Action<string>? Loaded;
    /// <summary>Raised with the scene's name before the old scene goes and the new one is built.</summary>
    public event Action<string>? Loading;

    public void Register(string name, Action<World> build) => _builders[name] = build;
    public bool Exists(string name) => _builders.ContainsKey(name);

    /// <summary>Asks for a scene; false (and a log line) for an unknown name.</summary>
    public bool Load(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            Log.Error($"Unknown scene '{name}'.");
            return false;
        }
        _pending = name;
        return true;
    }

    /// <summary>Loads a scene at once, outside a frame step (start-up, tools, tests).</summary>
    public bool LoadNow(string name)
    {
        if (!Load(name)) return false;
        RunPending();
        return true;
    }

    public void KeepAcrossScenes(SceneObject o)
    {
        var root = o;
        while (root.Parent is not null) root = root.Parent;
        root.KeptAcrossScenes = true;
    }

    internal void RunPending()
    {
        if (_pending is null) return;
        var name = _pending;
        _pending = null;
        Loading?.Invoke(name);
        _world.DestroySceneRoots();
        Current = name;
        try { _builders[name](_world); }
        catch (Exception ex) { Log.Exception(ex, $"scene '{name}'"); }
        Loaded?.Invoke(name);
    }
}
