using System.Numerics;

namespace Varnholt.Game.Framework.Interface;

/// <summary>
/// A desktop comfort: while the mouse rests on one of the registered buttons, a small box beside the
/// pointer says what the button is (and what it costs). The box takes no taps.
/// </summary>
public sealed class HoverTip : Component
{
    public const float Width = 460f;

    /// <summary>The box: a stretched-root child placed at the pointer, with its text.</summary>
    public RectWidget? Box;
    public UiText? Text;

    private readonly List<(UiButton Button, Func<string> Say)> _entries = new();
    private string? _logged;

    public void Add(UiButton? button, Func<string> say)
    {
        if (button is not null) _entries.Add((button, say));
    }

    /// <summary>A fixed tip: a key of the language table, read in the player's language on each hover.</summary>
    public void Add(UiButton? button, string key) => Add(button, () => Words.Of(key));

    /// <summary>What every registered button's tip would say now, hovered or not (for tests).</summary>
    public IEnumerable<string> EveryTip() => _entries.Select(e => e.Say()).Where(t => t.Length > 0);

    /// <summary>The text shown now, or none (for tests).</summary>
    public string? Showing => Box is { } box && box.Object.ActiveSelf ? Text?.Text : null;

    protected override void Update()
    {
        if (Box is null || Text is null) return;
        string? say = null;
        for (int i = 0; i < _entries.Count; i++)
        {
            var (button, text) = _entries[i];
            if (button.Object.IsDestroyed || !button.IsActiveAndEnabled) continue;
            if (button.Visual is ButtonVisual.Hover or ButtonVisual.Pressed)
            {
                say = text();
                break;
            }
        }
        if (string.IsNullOrEmpty(say))
        {
            Box.Object.SetActive(false);
            _logged = null;
            return;
        }
        Text.Text = say;
        // The player's hovers go to the log once each, as the battle's tooltips do.
        if (say != _logged)
        {
            _logged = say;
            Log.Info(LogLines.Tooltip(say.Split('\n')[0]));
        }
        int lines = 1;
        foreach (char c in say) if (c == '\n') lines++;
        Box.Size = new Vector2(Width, 24f + lines * 38f);
        var canvas = Object.GetComponentInParent<Canvas>();
        var p = canvas?.FromNormalized(World.Input.PointerNormalized) ?? Vector2.Zero;
        // Beside the pointer, turned inward near the right and bottom edges.
        float x = p.X + 28f + Width > 1910f ? p.X - 28f - Width : p.X + 28f;
        float y = p.Y + 30f + Box.Size.Y > 1070f ? p.Y - 10f - Box.Size.Y : p.Y + 30f;
        Box.AnchorMin = Box.AnchorMax = Vector2.Zero;
        Box.Pivot = Vector2.Zero;
        Box.Position = new Vector2(x, y);
        Box.Object.SetActive(true);
        Box.Transform.SetAsLastSibling();
    }
}
