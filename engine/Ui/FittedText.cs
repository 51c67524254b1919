namespace Varnholt.Engine.Ui;

/// <summary>
/// A label's text as it is drawn: broken into lines, at the size that lets it fit its box.
/// <see cref="Fits"/> is false when it only fits below the smallest readable size (it is then drawn smaller
/// still, never outside its box, and the text checks name it).
/// </summary>
public readonly record struct FittedText(string Text, float Size, int Lines, float Width, bool Fits);
