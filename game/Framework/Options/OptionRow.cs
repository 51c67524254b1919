namespace Varnholt.Game.Framework.Options;

/// <summary>
/// One setting: the preference key it is kept under, the stored values in the order a press cycles them
/// (the first is the default), and what the page shows for each (the label and captions are keys of the language table).
/// </summary>
public sealed record OptionRow(GameOption Option, string PreferenceKey, string Label, string[] Values, string[] Captions);
