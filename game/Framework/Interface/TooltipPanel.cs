using System.Numerics;

namespace Varnholt.Game.Framework.Interface;

/// <summary>
/// A small card of text lines beside the thing under the pointer. It sizes itself to its lines, sits
/// right of (or, short of room, left of) the rectangle it explains, and always stays inside the screen
/// and clear of the top bar. It never takes a tap.
/// </summary>
public sealed class TooltipPanel : Component
{
    /// <summary>Width of one character as a share of the font size, for sizing the card without the font.</summary>
    public const float CharWidth = 0.5f;
    public const float Gap = 14f;

    public RectWidget? m_rect;
    public List<UiText> LIST_LINE = new();
    /// <summary>One picture per line, shown before the text of a line that has one.</summary>
    public List<UiImage> LIST_ICON = new();
    /// <summary>A line with a picture is this many text lines tall, so the picture reads.</summary>
    public const float IconLineScale = 1.6f;
    public float fLineHeight = 40f;
    public float fPadding = 20f;
    /// <summary>Room left and right beyond the padding: the panel's corner studs sit in the side margins.</summary>
    public float fSideExtra;
    /// <summary>The lowest canvas height the card may reach up to (the top bar's bottom edge).</summary>
    public float fTopLimit;

    /// <summary>The lines shown now, for tests and tools.</summary>
    public IReadOnlyList<TooltipLine> Lines => _lines;

    private readonly List<TooltipLine> _lines = new();

    public bool IsShown => Object.ActiveSelf;

    public void Show(IReadOnlyList<TooltipLine> lines, UiRect near)
    {
        if (m_rect is null || lines.Count == 0)
        {
            Hide();
            return;
        }
        _lines.Clear();
        float widest = 0f, y = fPadding;
        float fontSize = LIST_LINE.Count > 0 ? LIST_LINE[0].FontSize : 30f;
        for (int i = 0; i < LIST_LINE.Count; i++)
        {
            var text = LIST_LINE[i];
            bool used = i < lines.Count;
            text.Object.SetActive(used);
            var icon = i < LIST_ICON.Count ? LIST_ICON[i] : null;
            bool pictured = used && lines[i].Icon is not null && icon is not null;
            icon?.Object.SetActive(pictured);
            if (!used) continue;
            _lines.Add(lines[i]);
            text.Text = lines[i].Text;
            text.Color = lines[i].Color;
            float height = pictured ? fLineHeight * IconLineScale : fLineHeight;
            float indent = pictured ? height + 8f : 0f;
            float left = fPadding + fSideExtra;
            if (pictured)
            {
                icon!.Sprite = lines[i].Icon;
                if (icon.Object.GetComponent<RectWidget>() is { } ir)
                {
                    ir.Position = new Vector2(left, y + height / 2f);
                    ir.Size = new Vector2(height, height);
                }
            }
            float width = lines[i].Text.Length * fontSize * CharWidth + indent;
            widest = Math.Max(widest, width);
            if (text.Object.GetComponent<RectWidget>() is { } r)
            {
                r.Position = new Vector2(left + indent, y + height / 2f);
                r.Size = new Vector2(width - indent, fLineHeight);
            }
            y += height;
        }
        var size = new Vector2(widest + 2f * (fPadding + fSideExtra), y + fPadding);
        // Every text reaches to the card's right margin, so a long line is never cut.
        for (int i = 0; i < Math.Min(lines.Count, LIST_LINE.Count); i++)
            if (LIST_LINE[i].Object.GetComponent<RectWidget>() is { } r) r.Size = new Vector2(size.X - fPadding - fSideExtra - r.Position.X, fLineHeight);
        m_rect.Size = size;
        m_rect.Position = Place(size, near);
        Object.SetActive(true);
    }

    public void Hide()
    {
        _lines.Clear();
        if (Object.ActiveSelf) Object.SetActive(false);
    }

    /// <summary>Top-left corner of the card: beside the rectangle, flipped or slid inward to stay on screen.</summary>
    private Vector2 Place(Vector2 size, UiRect near)
    {
        var screen = Object.GetComponentInParent<Canvas>()?.ReferenceSize ?? new Vector2(1920f, 1080f);
        float x = near.X + near.Width + Gap;
        if (x + size.X > screen.X) x = near.X - Gap - size.X;
        float y = near.Center.Y - size.Y / 2f;
        x = Math.Clamp(x, 0f, Math.Max(0f, screen.X - size.X));
        y = Math.Clamp(y, fTopLimit, Math.Max(fTopLimit, screen.Y - size.Y));
        return new Vector2(x, y);
    }
}
