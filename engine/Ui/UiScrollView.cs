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
