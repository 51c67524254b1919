using System.Numerics;

namespace Varnholt.Game.Framework.Interface;

/// <summary>
/// Keeps the front popup inside the picture at a larger interface size: the popup canvas is scaled up no
/// further than the front popup's panel (with its ribbon above and a margin) still fits.
/// </summary>
public sealed class PopupFit : Component
{
    public Canvas? m_canvas;
    /// <summary>Room the ribbon over a panel, a close button on its corner and the margins take, in reference units.</summary>
    public static readonly Vector2 Margin = new(220f, 300f);

    protected override void Update()
    {
        if (m_canvas is null || ThePopupManager.Instance?.TopShowing() is not { } top) return;
        if (top.Object.FindChild("Panel")?.GetComponent<RectWidget>() is not { } panel) return;
        m_canvas.MaxScale = FitScale(panel.Size);
    }

    public static float FitScale(Vector2 panelSize) =>
        MathF.Min(1920f / (panelSize.X + Margin.X), 1080f / (panelSize.Y + Margin.Y));
}
