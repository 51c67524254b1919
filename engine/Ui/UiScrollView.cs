using System.Numerics;

namespace Varnholt.Engine.Ui;

/// <summary>
/// Clips its children to its rectangle and scrolls <see cref="Content"/> by dragging or the wheel.
/// A drag longer than a few units is a scroll, not a tap, so buttons inside it do not click.
/// </summary>
public sealed class UiScrollView : Component
{
    public RectWidget? Content { get; set; }
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    /// <summary>Current scroll offset in canvas units, clamped to the content size.</summary>
    public Vector2 Offset { get; private set; }

    /// <summary>A wheel turn of <paramref name="d"/> canvas units along the view's axis: up shows what lies before (left or above).</summary>
    public void ScrollByWheel(float d)
    {
        ScrollBy(Vertical && !Horizontal ? new Vector2(0, d) : new Vector2(d, 0));
    }

    /// <summary>Scrolls to a place: 0 is the start (left or top) of each axis, 1 its end.</summary>
    public void ScrollToNormalized(Vector2 position)
    {
        if (Content is null) return;
        var view = Object.GetComponent<RectWidget>()?.WorldRect ?? default;
        float maxX = Math.Max(0, Content.Size.X - view.Width), maxY = Math.Max(0, Content.Size.Y - view.Height);
        Offset = new Vector2(Horizontal ? Math.Clamp(position.X, 0, 1) * maxX : 0, Vertical ? Math.Clamp(position.Y, 0, 1) * maxY : 0);
        Content.Position = -Offset;
    }

    public void ScrollBy(Vector2 delta)
    {
        if (Content is null) return;
        var view = Object.GetComponent<RectWidget>()?.WorldRect ?? default;
        var size = Content.Size;
        float maxX = Math.Max(0, size.X - view.Width), maxY = Math.Max(0, size.Y - view.Height);
        var o = Offset - delta;
        Offset = new Vector2(Horizontal ? Math.Clamp(o.X, 0, maxX) : 0, Vertical ? Math.Clamp(o.Y, 0, maxY) : 0);
        Content.Position = -Offset;
    }
}
