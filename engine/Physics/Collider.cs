using System.Numerics;

namespace Varnholt.Engine.Physics;

/// <summary>
/// A touch or contact shape. Point queries return the topmost collider first: higher
/// <see cref="SortingOrder"/> first, then lower depth (position z) first, as units are drawn.
/// </summary>
public abstract class Collider : Component
{
    public Vector2 Offset { get; set; }
    public bool IsTrigger { get; set; }
    public int SortingOrder { get; set; }

    public Vector2 Center
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y) + Offset * ScaleXY;
        }
    }

    protected Vector2 ScaleXY
    {
        get
        {
            var s = Transform.LossyScale;
            return new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    public abstract bool Contains(Vector2 point);

    /// <summary>A circle that encloses the shape, for contact tests.</summary>
    public abstract float BoundingRadius { get; }

    protected override void OnEnable() => World.Physics.Register(this);
    protected override void OnDisable() => World.Physics.Unregister(this);
}

public sealed class CircleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public float WorldRadius => Radius * MathF.Max(ScaleXY.X, ScaleXY.Y);
    public override float BoundingRadius => WorldRadius;

    public override bool Contains(Vector2 point)
    {
        float r = WorldRadius;
        return Vector2.DistanceSquared(point, Center) <= r * r;
    }
}

/// <summary>An axis-aligned box (rotation is ignored: the game's touch boxes are upright).</summary>
public sealed class BoxCollider : Collider
{
    public Vector2 Size { get; set; } = Vector2.One;

    public Vector2 WorldSize => Size * ScaleXY;
    public override float BoundingRadius => WorldSize.Length() * 0.5f;

    public override bool Contains(Vector2 point)
    {
        var half = WorldSize * 0.5f;
        var d = point - Center;
        return MathF.Abs(d.X) <= half.X && MathF.Abs(d.Y) <= half.Y;
    }
}

/// <summary>A component that wants to hear when a collider enters a trigger on its object (or its object enters one).</summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other);
}
