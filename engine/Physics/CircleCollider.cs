/*
 * Tests points against a circle that follows its object's position and scale.
 */
using System.Numerics;

namespace Varnholt.Engine.Physics;

public sealed class CircleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    /// <summary>
    /// The larger axis wins: radius 0.5 at scale (2, 3) gives 1.5.
    /// </summary>
    public float WorldRadius => Radius * MathF.Max(ScaleXY.X, ScaleXY.Y);
    public override float BoundingRadius => WorldRadius;

    public override bool Contains(Vector2 point)
    {
        float r = WorldRadius;
        return Vector2.DistanceSquared(point, Center) <= r * r;
    }
}
