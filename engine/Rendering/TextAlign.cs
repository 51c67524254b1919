namespace Varnholt.Engine.Rendering;

public enum TextAlign { Left, Center, Right }
