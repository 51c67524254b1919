/*
 * Sets the children's widgets side by side by overwriting their anchors, pivot and X. Nothing
 * moves until Arrange is called, so call it again after a child is shown, hidden or resized.
 */
using System.Numerics;

namespace Varnholt.Game.Framework.Interface;

/// <summary>Lays its active children out in one centred row, so a hidden button leaves no gap.</summary>
public sealed class UiRow : Component
{
    public float Spacing = 30f;

    private readonly List<RectWidget> _items = new();

    public void Arrange()
    {
        _items.Clear();
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].Owner.ActiveSelf && children[i].Owner.GetComponent<RectWidget>() is { } r) _items.Add(r);
        // Starting one gap below zero cancels the gap added after the last item: widths 100 and 50
        // give 180, so x starts at -90 and the centres land at -40 and 65.
        float total = -Spacing;
        for (int i = 0; i < _items.Count; i++) total += _items[i].Size.X + Spacing;
        float x = -total / 2f;
        for (int i = 0; i < _items.Count; i++)
        {
            var r = _items[i];
            r.AnchorMin = r.AnchorMax = new Vector2(0.5f, 0.5f);
            r.Pivot = new Vector2(0.5f, 0.5f);
            r.Position = new Vector2(x + r.Size.X / 2f, r.Position.Y);
            x += r.Size.X + Spacing;
        }
    }
}
