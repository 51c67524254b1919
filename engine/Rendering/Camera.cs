using System.Numerics;

namespace Varnholt.Engine.Rendering;

/// <summary>An orthographic camera: <see cref="OrthographicSize"/> is half the visible height in world units.</summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 5.4f;
    public ViewRect Viewport { get; set; } = ViewRect.Full;
    public Color Background { get; set; } = new(0.08f, 0.09f, 0.1f);
    /// <summary>Cameras draw in ascending depth; the main camera is the one the map and taps use.</summary>
    public int Depth { get; set; }
    public bool IsMain { get; set; } = true;
    /// <summary>Width over height of the picture every camera draws into: the host always fits a 16:9 picture.</summary>
    public const float Aspect = 16f / 9f;

    public float HalfWidth => OrthographicSize * Aspect * Viewport.Width / Math.Max(Viewport.Height, 1e-6f);

    /// <summary>Maps a normalized picture point (y down) to the world (y up).</summary>
    public Vector2 ViewportToWorld(Vector2 normalized)
    {
        var p = Transform.Position;
        float vx = (normalized.X - Viewport.X) / Math.Max(Viewport.Width, 1e-6f);
        float vy = (normalized.Y - Viewport.Y) / Math.Max(Viewport.Height, 1e-6f);
        return new Vector2(p.X + (vx - 0.5f) * 2f * HalfWidth, p.Y + (0.5f - vy) * 2f * OrthographicSize);
    }

    /// <summary>Maps a world point to a normalized picture point (y down).</summary>
    public Vector2 WorldToViewport(Vector2 world)
    {
        var p = Transform.Position;
        float vx = (world.X - p.X) / (2f * HalfWidth) + 0.5f;
        float vy = 0.5f - (world.Y - p.Y) / (2f * OrthographicSize);
        return new Vector2(Viewport.X + vx * Viewport.Width, Viewport.Y + vy * Viewport.Height);
    }

    protected override void OnEnable() => World.Rendering.Cameras.Add(this);
    protected override void OnDisable() => World.Rendering.Cameras.Remove(this);
}
