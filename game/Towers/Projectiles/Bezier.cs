using System.Numerics;

namespace Varnholt.Game.Towers.Projectiles;

/// <summary>The quadratic curve the arc projectiles fly on; remembers its last point and control point.</summary>
public static class Bezier
{
    // The current world's last curve.
    private sealed class Held
    {
        public Vector2 Point, Control;
    }

    public static Vector2 vBezier
    {
        get => WorldState.Current.Get<Held>().Point;
        set => WorldState.Current.Get<Held>().Point = value;
    }

    public static Vector2 vHigh
    {
        get => WorldState.Current.Get<Held>().Control;
        set => WorldState.Current.Get<Held>().Control = value;
    }

    /// <summary>The point at <paramref name="t"/> of the curve from one point to the other whose control
    /// point stands <paramref name="high"/> above their midpoint.</summary>
    public static Vector2 GetBezier(Vector2 from, Vector2 to, float t, float high)
    {
        var c = new Vector2((from.X + to.X) * 0.5f, (from.Y + to.Y) * 0.5f + high);
        float u = 1f - t;
        var p = u * u * from + 2f * u * t * c + t * t * to;
        var last = WorldState.Current.Get<Held>();
        last.Control = c;
        last.Point = p;
        return p;
    }
}
