using System.Numerics;

namespace Varnholt.Engine.Ui;

/// <summary>
/// Hit testing of the interface and button feedback. The topmost interactive widget under the pointer
/// takes a press; such a press never reaches the map (<see cref="InputState.MapPointerDown"/>).
/// </summary>
public sealed class UiSystem
{
    private const float DragThreshold = 14f;
    /// <summary>Canvas units one wheel notch scrolls.</summary>
    public const float WheelStep = 120f;
    private readonly World _world;
    /// <summary>
    /// CanvasesInOrder returns this very list, so a later HitTest refills it under whoever still
    /// holds it.
    /// </summary>
    private readonly List<Canvas> _canvases = new();
    private UiButton? _pressed;
    private UiButton? _hovered;
    /// <summary>
    /// Set at the press and kept until release, so a drag goes on scrolling after the pointer
    /// leaves the view.
    /// </summary>
    private UiScrollView? _dragView;
    private Vector2 _pressPoint, _lastPoint;
    private bool _dragging;

    // The last hit test and what it saw: a pointer resting over an unchanged layout hits the same widget,
    // so it is asked again only after a move, a press or release, the wheel, a layout change, the hit
    // widget going away, or a few frames of rest (a popup that opened under the resting pointer).
    private const int RestFramesBetweenTests = 6;
    private Component? _lastHit;
    private Vector2 _testedPoint = new(-1f, -1f);
    private int _testedLayout = -1;
    private int _restFrames;

    internal UiSystem(World world) => _world = world;

    /// <summary>Counts changes of the layout (a widget moved or resized, a scale, a parent, a canvas size):
    /// a rectangle worked out at the same count is still right.</summary>
    internal int LayoutVersion { get; private set; }

    internal void LayoutChanged() => LayoutVersion++;

    private float _scale = 1f;

    /// <summary>How much larger the interface is drawn than it was laid out (1, 1.25, 1.5); each canvas may cap it.</summary>
    public float Scale
    {
        get => _scale;
        set
        {
            if (_scale == value) return;
            _scale = value;
            LayoutChanged();
        }
    }

    /// <summary>How much larger text is drawn than its set size; the host keeps a line inside its box.</summary>
    public float TextScale { get; set; } = 1f;

    /// <summary>The button under the pointer this frame, for tooltips; none when the pointer is elsewhere.</summary>
    public UiButton? Hovered => _hovered is { IsActiveAndEnabled: true } h && !h.Object.IsDestroyed ? h : null;

    /// <summary>The topmost widget under a normalized picture point that takes taps: a button or a blocking image.</summary>
    public Component? HitTest(Vector2 normalized)
    {
        SortCanvases();
        for (int i = _canvases.Count - 1; i >= 0; i--)
        {
            var canvas = _canvases[i];
            var hit = HitInTree(canvas.Object, canvas.FromNormalized(normalized), interactable: true);
            if (hit is not null) return hit;
        }
        return null;
    }

    /// <summary>
    /// Hands the pad cursor every button a press could reach now: active, interactable and on top at its
    /// centre, so buttons under an open popup are left out.
    /// </summary>
    public void AddPadTargets(PadCursor cursor)
    {
        SortCanvases();
        _padCanvases.Clear();
        _padCanvases.AddRange(_canvases);
        foreach (var canvas in _padCanvases) AddButtons(canvas, canvas.Object, cursor);
    }

    private readonly List<Canvas> _padCanvases = new();

    private void AddButtons(Canvas canvas, SceneObject o, PadCursor cursor)
    {
        if (!o.ActiveInHierarchy) return;
        if (o.GetComponent<UiGroup>() is { IsActiveAndEnabled: true } group && (!group.Interactable || group.Alpha <= 0.001f)) return;
        if (o.GetComponent<UiButton>() is { IsActiveAndEnabled: true, Interactable: true } button
            && o.GetComponent<RectWidget>() is { } rect)
        {
            var r = rect.WorldRect;
            var center = canvas.ToNormalized(r.Center);
            var corner = canvas.ToNormalized(new Vector2(r.X + r.Width, r.Y + r.Height));
            if (HitTest(center) == button) cursor.AddTarget(new PadTarget(center, corner - center));
        }
        var children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++) AddButtons(canvas, children[i].Owner, cursor);
    }

    /// <summary>Canvases in drawing order (ascending sorting order, then creation order).</summary>
    public IReadOnlyList<Canvas> CanvasesInOrder()
    {
        SortCanvases();
        return _canvases;
    }

    private void SortCanvases()
    {
        _canvases.Clear();
        var live = _world.Rendering.Canvases;
        for (int i = 0; i < live.Count; i++) _canvases.Add(live[i]);
        // List.Sort is not stable; the creation index gives canvases of equal sorting order a
        // fixed order.
        _canvases.Sort(static (a, b) => a.SortingOrder != b.SortingOrder
            ? a.SortingOrder.CompareTo(b.SortingOrder)
            : a.CreationIndex.CompareTo(b.CreationIndex));
    }

    /// <summary>
    /// Searches children before the object itself, last sibling first. A child outside its parent's
    /// rectangle can still be hit, except under a scroll view, which clips.
    /// </summary>
    private static Component? HitInTree(SceneObject o, Vector2 p, bool interactable)
    {
        if (!o.ActiveInHierarchy) return null;
        var group = o.GetComponent<UiGroup>();
        if (group is { IsActiveAndEnabled: true })
        {
            if (!group.BlocksInput || group.Alpha <= 0.001f) return null;
            // Once false, this stays false for the whole subtree; a nested group cannot turn it
            // back on.
            interactable &= group.Interactable;
        }
        var rect = o.GetComponent<RectWidget>();
        var scroll = o.GetComponent<UiScrollView>();
        if (scroll is not null && rect is not null && !rect.WorldRect.Contains(p)) return null;
        var children = o.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var hit = HitInTree(children[i].Owner, p, interactable);
            if (hit is not null) return hit;
        }
        if (rect is null || !rect.WorldRect.Contains(p)) return null;
        var button = o.GetComponent<UiButton>();
        if (button is { IsActiveAndEnabled: true })
        {
            // Process sees a hit that is no UiButton: the press is kept from the map, yet nothing
            // hovers or clicks.
            if (!interactable) return rect; // blocks, but will not click
            return button;
        }
        if (scroll is { IsActiveAndEnabled: true }) return scroll;
        var image = o.GetComponent<UiImage>();
        if (image is { IsActiveAndEnabled: true, RaycastTarget: true }) return image;
        return null;
    }

    internal void Process(InputState input)
    {
        var p = input.PointerNormalized;
        var hit = p.X >= 0 ? HitUnderPointer(input, p) : null;
        input.PointerOverUi = hit is not null;
        var hitButton = hit as UiButton;

        // The wheel scrolls the list under the pointer along its axis, a notch a fixed distance.
        if (input.Wheel != 0f && hit?.Object.GetComponentInParent<UiScrollView>() is { } wheelView)
        {
            wheelView.ScrollByWheel(input.Wheel * WheelStep);
            Log.Info($"WHEEL: {wheelView.Object.Name} scrolled to {wheelView.Offset.X:0}, {wheelView.Offset.Y:0}.");
        }

        if (input.PointerDown)
        {
            if (hit is not null) input.MarkPressTakenByUi();
            _pressed = hitButton is { Interactable: true } ? hitButton : null;
            _dragView = hit?.Object.GetComponentInParent<UiScrollView>();
            _pressPoint = _lastPoint = CanvasPoint(_dragView, p);
            _dragging = false;
        }
        else if (input.PointerHeld && _dragView is not null)
        {
            var now = CanvasPoint(_dragView, p);
            if (!_dragging && Vector2.Distance(now, _pressPoint) > DragThreshold) { _dragging = true; _pressed = null; }
            if (_dragging) _dragView.ScrollBy(now - _lastPoint);
            _lastPoint = now;
        }

        if (input.PointerUp)
        {
            var clicked = _pressed is not null && hitButton == _pressed ? _pressed : null;
            _pressed = null;
            _dragView = null;
            clicked?.Click();
        }

        UpdateVisuals(hitButton, input.PointerHeld);
    }

    private Component? HitUnderPointer(InputState input, Vector2 p)
    {
        bool same = p == _testedPoint && LayoutVersion == _testedLayout && !input.PointerDown && !input.PointerUp
            && input.Wheel == 0f && ++_restFrames < RestFramesBetweenTests
            && (_lastHit is null || _lastHit is { IsActiveAndEnabled: true, Object.IsDestroyed: false });
        if (same) return _lastHit;
        _lastHit = HitTest(p);
        _testedPoint = p;
        _testedLayout = LayoutVersion;
        _restFrames = 0;
        return _lastHit;
    }

    private static Vector2 CanvasPoint(UiScrollView? view, Vector2 normalized)
    {
        // Without a view or canvas the point falls back to 1920x1080 units; with no view, no drag
        // reads it.
        var canvas = view?.Object.GetComponentInParent<Canvas>();
        return canvas?.FromNormalized(normalized) ?? normalized * new Vector2(1920, 1080);
    }

    private void UpdateVisuals(UiButton? hitButton, bool held)
    {
        // Resets the button the pointer left, since only the one under it is updated below.
        if (_hovered is not null && _hovered != hitButton && !_hovered.Object.IsDestroyed)
            _hovered.Visual = _hovered.Interactable ? ButtonVisual.Normal : ButtonVisual.Disabled;
        _hovered = hitButton;
        if (hitButton is null) return;
        hitButton.Visual = !hitButton.Interactable ? ButtonVisual.Disabled
            : held && _pressed == hitButton ? ButtonVisual.Pressed
            : ButtonVisual.Hover;
    }
}
