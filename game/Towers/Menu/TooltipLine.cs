namespace Varnholt.Game.Towers.Menu;

/// <summary>One line of a tooltip: its text, the colour it is read in, and a picture before it (none for text only).</summary>
public readonly record struct TooltipLine(string Text, Color Color, string? Icon = null)
{
    public static readonly Color Title = new(1f, 0.93f, 0.62f);
    public static readonly Color Plain = new(1f, 0.97f, 0.88f);
    public static readonly Color Dim = new(0.78f, 0.74f, 0.68f);
    public static readonly Color Short = new(1f, 0.42f, 0.34f);
    public static readonly Color Good = new(0.6f, 1f, 0.5f);
}
