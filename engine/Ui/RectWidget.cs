using System.Numerics;

namespace Varnholt.Engine.Ui;

/// <summary>
/// The layout rectangle of an interface object. Anchors are fractions of the parent rectangle
/// (0,0 top left); when both anchors meet, <see cref="Size"/> is the size, otherwise it is added to
/// the anchored span. <see cref="Position"/> moves the pivot point away from the anchor point.
/// The rectangle is worked out once per layout change of the world (any widget moved or resized, a scale
/// or a parent changed), not on every question: the hit test asks for every widget's rectangle.
/// </summary>
public sealed class RectWidget : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _position;
    private Vector2 _size = new(100, 100);
    private UiRect _rect;
    private int _rectVersion = -1;

    public Vector2 AnchorMin { get => _anchorMin; set => Set(ref _anchorMin, value); }
    public Vector2 AnchorMax { get => _anchorMax; set => Set(ref _anchorMax, value); }
    public Vector2 Pivot { get => _pivot; set => Set(ref _pivot, value); }
    public Vector2 Position { get => _position; set => Set(ref _position, value); }
    public Vector2 Size { get => _size; set => Set(ref _size, value); }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        World.Ui.LayoutChanged();
    }

    /// <summary>Anchors both corners to one point of the parent.</summary>
    public RectWidget Anchor(Vector2 point)
    {
        AnchorMin = point;
        AnchorMax = point;
        return this;
    }

    /// <summary>Stretches over the whole parent rectangle.</summary>
    public RectWidget Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Size = Vector2.Zero;
        Pivot = new Vector2(0.5f, 0.5f);
        Position = Vector2.Zero;
        return this;
    }

    /// <summary>The rectangle in canvas units, derived from the parent chain up to the canvas.</summary>
    public UiRect WorldRect
    {
        get
        {
            int version = World.Ui.LayoutVersion;
            if (_rectVersion != version)
            {
                _rect = Compute();
                _rectVersion = version;
            }
            return _rect;
        }
    }

    private UiRect Compute()
    {
        UiRect parent = ParentRect();
        float ax0 = parent.X + parent.Width * AnchorMin.X, ay0 = parent.Y + parent.Height * AnchorMin.Y;
        float ax1 = parent.X + parent.Width * AnchorMax.X, ay1 = parent.Y + parent.Height * AnchorMax.Y;
        float w = (ax1 - ax0) + Size.X, h = (ay1 - ay0) + Size.Y;
        var s = Transform.LocalScale;
        w *= s.X;
        h *= s.Y;
        // The pivot sits at the pivot point of the anchored span, moved by Position.
        float px = ax0 + (ax1 - ax0) * Pivot.X + Position.X;
        float py = ay0 + (ay1 - ay0) * Pivot.Y + Position.Y;
        return new UiRect(px - w * Pivot.X, py - h * Pivot.Y, w, h);
    }

    private UiRect ParentRect()
    {
        for (var o = Object.Parent; o is not null; o = o.Parent)
        {
            var rect = o.GetComponent<RectWidget>();
            if (rect is not null) return rect.WorldRect;
            var canvas = o.GetComponent<Canvas>();
            if (canvas is not null) return new UiRect(0, 0, canvas.ReferenceSize.X, canvas.ReferenceSize.Y);
        }
        return new UiRect(0, 0, 1920, 1080);
    }
}
