namespace Varnholt.Game.Framework.Controls;

/// <summary>One action of the controls table: what the page calls it, when it answers and its default key and pad button.</summary>
public sealed record ActionRow(GameAction Action, string Label, ActionScope Scope, Key? DefaultKey, PadButton? DefaultPad);
