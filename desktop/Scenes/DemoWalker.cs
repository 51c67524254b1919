using System.Numerics;

namespace Varnholt.Desktop.Scenes;

/// <summary>Walks an ellipse; its depth follows its height on the map, so lower walkers draw in front.</summary>
public sealed class DemoWalker : Component
{
    public float Phase { get; set; }
    public Vector2 Radius { get; set; } = new(4, 2);
    private SpriteRenderer? _renderer;

    protected override void Awake() => _renderer = GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        float t = (float)World.Clock.Time * 0.5f + Phase;
        float x = MathF.Cos(t) * Radius.X, y = MathF.Sin(t) * Radius.Y - 0.5f;
        Transform.Position = new Vector3(x, y, y);
        if (_renderer is not null) _renderer.FlipX = -MathF.Sin(t) < 0;
    }
}
