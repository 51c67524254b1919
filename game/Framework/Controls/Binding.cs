namespace Varnholt.Game.Framework.Controls;

/// <summary>The key and the pad button an action answers to; either may be none.</summary>
public readonly record struct Binding(Key? Key, PadButton? Pad);
