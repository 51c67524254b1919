using System.Numerics;

namespace Varnholt.Engine.Core;

/// <summary>
/// Local position, Euler rotation in degrees (only Z matters for a 2D game but all three are kept),
/// scale, and the ordered children. World values are derived through the parent chain.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Vector3 _localEuler;
    private Vector3 _localScale = Vector3.One;

    internal Transform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => _children;

    /// <summary>Told after every write of this transform's own position (not of a parent's), so an index of
    /// moving things stays exact without polling them.</summary>
    public ITransformWatcher? Watcher { get; set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            Watcher?.PositionChanged(this);
        }
    }
    public Vector3 LocalEulerAngles { get => _localEuler; set => _localEuler = value; }
    public Vector3 LocalScale { get => _localScale; set => _localScale = value; }

    /// <summary>World rotation about Z in degrees.</summary>
    public float Rotation => (Parent?.Rotation ?? 0f) + _localEuler.Z;

    public Vector3 LossyScale
    {
        get
        {
            var s = _localScale;
            return Parent is null ? s : s * Parent.LossyScale;
        }
    }

    public Vector3 Position
    {
        get => Parent is null ? _localPosition : Parent.TransformPoint(_localPosition);
        set
        {
            _localPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
            Watcher?.PositionChanged(this);
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var scaled = local * _localScale;
        var rotated = RotateZ(scaled, _localEuler.Z);
        var p = rotated + _localPosition;
        return Parent is null ? p : Parent.TransformPoint(p);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = Parent is null ? world : Parent.InverseTransformPoint(world);
        p -= _localPosition;
        p = RotateZ(p, -_localEuler.Z);
        return new Vector3(
            _localScale.X == 0 ? 0 : p.X / _localScale.X,
            _localScale.Y == 0 ? 0 : p.Y / _localScale.Y,
            _localScale.Z == 0 ? 0 : p.Z / _localScale.Z);
    }

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? -1;

    public void SetSiblingIndex(int index)
    {
        if (Parent is null) return;
        Parent._children.Remove(this);
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    internal void AttachTo(Transform parent, bool keepWorld)
    {
        var world = Position;
        Parent?._children.Remove(this);
        Parent = parent;
        parent._children.Add(this);
        if (keepWorld) Position = world;
        else Watcher?.PositionChanged(this);
    }

    internal void Detach(bool keepWorld)
    {
        var world = Position;
        Parent?._children.Remove(this);
        Parent = null;
        if (keepWorld) _localPosition = world;
        Watcher?.PositionChanged(this);
    }

    private static Vector3 RotateZ(Vector3 v, float degrees)
    {
        if (degrees == 0f) return v;
        float r = degrees * (MathF.PI / 180f);
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector3(v.X * c - v.Y * s, v.X * s + v.Y * c, v.Z);
    }
}
