using System.Numerics;

namespace Varnholt.Engine.Input;

/// <summary>Something the pad cursor can settle on: its centre and half size over the picture (normalized).</summary>
public readonly record struct PadTarget(Vector2 Center, Vector2 HalfSize);
