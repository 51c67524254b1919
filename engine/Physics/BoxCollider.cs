using System.Numerics;

namespace Varnholt.Engine.Physics;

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
