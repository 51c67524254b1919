using System.Numerics;

namespace Varnholt.Engine.Content;

/// <summary>
/// Named factories that build object trees, found by path ("Levels/LEVEL_3", "AdsManager").
/// A builder fills an inactive root; the copy is then activated (when the template is active), so its
/// components see awake and enable at once with every authored reference already set.
/// </summary>
public sealed class Templates
{
    private sealed record Entry(Action<SceneObject> Build, bool Active);

    private readonly World _world;
    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);

    internal Templates(World world) => _world = world;

    public IEnumerable<string> Paths => _entries.Keys;

    public void Register(string path, Action<SceneObject> build, bool active = true) =>
        _entries[path] = new Entry(build, active);

    public bool Exists(string path) => _entries.ContainsKey(path);

    public void Unregister(string path) => _entries.Remove(path);

    /// <summary>Builds a copy of the template, or none when the path is unknown or its builder fails.</summary>
    public SceneObject? Create(string path, SceneObject? parent = null, Vector3? position = null)
    {
        if (!_entries.TryGetValue(path, out var entry)) return null;
        var name = path[(path.LastIndexOf('/') + 1)..];
        var root = _world.CreateObject(name, parent, active: false);
        if (position is { } p) root.Transform.Position = p;
        try
        {
            entry.Build(root);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"template '{path}'");
            root.Destroy();
            return null;
        }
        if (entry.Active) root.SetActive(true);
        return root;
    }
}
