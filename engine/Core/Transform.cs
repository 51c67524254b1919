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
    // True while this transform maps every point to itself exactly: no offset (+0 in every axis, since a -0
    // offset would turn a child's -0 into +0), no turn, scale one. Under a chain of such parents a child's
    // world position is its local one, and the walk up the chain gives the very same bits.
    private bool _identity = true;

    internal Transform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => _children;

    /// <summary>Told after every write of this transform's own position (not of a parent's), so an index of
    /// moving things stays exact without polling them.</summary>
    public ITransformWatcher? Watcher { get; set; }

    /// <summary>The watcher's own number for this transform (its entry in an index), so hearing a move needs no lookup.</summary>
    public int WatchIndex { get; set; } = -1;

    /// <summary>True when an interface rectangle sits on this object: its scale is part of the layout.</summary>
    internal bool CarriesLayout { get; set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            _identity = IsIdentity();
            Watcher?.PositionChanged(this);
        }
    }
    public Vector3 LocalEulerAngles
    {
        get => _localEuler;
        set
        {
            _localEuler = value;
            _identity = IsIdentity();
        }
    }
    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (CarriesLayout && value != _localScale) Owner.World.Ui.LayoutChanged();
            _localScale = value;
            _identity = IsIdentity();
        }
    }

    /// <summary>The world rotation uses only Z, so X and Y turns do not count.</summary>
    private bool IsIdentity() =>
        BitConverter.SingleToInt32Bits(_localPosition.X) == 0 && BitConverter.SingleToInt32Bits(_localPosition.Y) == 0
        && BitConverter.SingleToInt32Bits(_localPosition.Z) == 0 && _localEuler.Z == 0f && _localScale == Vector3.One;

    /// <summary>True when this transform and every parent above it map points to themselves.</summary>
    private bool ChainIsIdentity()
    {
        for (var t = this; t is not null; t = t.Parent)
            if (!t._identity) return false;
        return true;
    }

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

    // Most moving things (pooled units, bullets) sit under an unmoved holder: for them the walk up the parent
    // chain is skipped. Adding zero keeps what that walk does to a -0 (it becomes +0).
    public Vector3 Position
    {
        get
        {
            var parent = Parent;
            if (parent is null) return _localPosition;
            return parent.ChainIsIdentity() ? _localPosition + Vector3.Zero : parent.TransformPoint(_localPosition);
        }
        set
        {
            var parent = Parent;
            _localPosition = parent is null || parent.ChainIsIdentity() ? value : parent.InverseTransformPoint(value);
            _identity = IsIdentity();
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
        _identity = IsIdentity();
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
