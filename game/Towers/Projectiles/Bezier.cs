using System.Numerics;

namespace Varnholt.Game.Towers.Projectiles;

/// <summary>The quadratic curve the arc projectiles fly on; remembers its last point and control point.</summary>
public static class Bezier
{
    // Its statics go back to their start state with every other static of the run.
    static Bezier() => StaticReset.Register(nameof(Bezier), ResetStatics);

    public static Vector2 vBezier;
    public static Vector2 vHigh;

    /// <summary>The point at <paramref name="t"/> of the curve from one point to the other whose control
    /// point stands <paramref name="high"/> above their midpoint.</summary>
    public static Vector2 GetBezier(Vector2 from, Vector2 to, float t, float high)
    {
        var c = new Vector2((from.X + to.X) * 0.5f, (from.Y + to.Y) * 0.5f + high);
        float u = 1f - t;
        var p = u * u * from + 2f * u * t * c + t * t * to;
        vHigh = c;
        vBezier = p;
        return p;
    }

    public static void ResetStatics()
    {
        vBezier = Vector2.Zero;
        vHigh = Vector2.Zero;
    }
}
