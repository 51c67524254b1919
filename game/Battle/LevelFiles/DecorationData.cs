using System.Numerics;

namespace Varnholt.Game.Battle.LevelFiles;

/// <summary>A piece of scenery: what it is, where, how big, and which of the painter's variants.</summary>
public sealed record DecorationData(DecorationKind Kind, Vector2 Position, float Scale = 1f, int Variant = 0);
