using System.Numerics;

namespace Varnholt.Engine.Physics;

/// <summary>
/// A touch or contact shape. Point queries return the topmost collider first: higher
/// <see cref="SortingOrder"/> first, then lower depth (position z) first, as units are drawn.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;

    public Vector2 Offset { get; set; }

    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            if (InPhysics) World.Physics.TriggerFlagChanged(this);
        }
    }

    /// <summary>True while the physics world counts this collider (it is live).</summary>
    internal bool InPhysics;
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
