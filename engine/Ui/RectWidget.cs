using System.Numerics;

namespace Varnholt.Engine.Ui;

/// <summary>
/// The layout rectangle of an interface object. Anchors are fractions of the parent rectangle
/// (0,0 top left); when both anchors meet, <see cref="Size"/> is the size, otherwise it is added to
/// the anchored span. <see cref="Position"/> moves the pivot point away from the anchor point.
/// </summary>
public sealed class RectWidget : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 Position { get; set; }
    public Vector2 Size { get; set; } = new(100, 100);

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
