/*
 * Turns lifecycle calls into "tag:hook" strings; recorders given the same list show the order of
 * calls across objects.
 */
namespace Engine.Tests;

/// <summary>Writes every lifecycle hook it sees into a shared journal.</summary>
public sealed class Recorder : Component
{
    /// <summary>
    /// Set this before adding the component to an active object, since Awake writes at once.
    /// </summary>
    public List<string> Journal { get; set; } = new();
    public string Tag { get; set; } = "r";
    public bool ThrowOnUpdate { get; set; }

    protected override void Awake() => Journal.Add($"{Tag}:awake");
    protected override void OnEnable() => Journal.Add($"{Tag}:enable");
    protected override void Start() => Journal.Add($"{Tag}:start");
    protected override void Update()
    {
        // Written before the throw, so a failing update still shows.
        Journal.Add($"{Tag}:update");
        if (ThrowOnUpdate) throw new InvalidOperationException("boom");
    }
    protected override void OnDisable() => Journal.Add($"{Tag}:disable");
    protected override void OnDestroy() => Journal.Add($"{Tag}:destroy");
}
