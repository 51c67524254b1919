using System.Numerics;

namespace Varnholt.Game.Battle.LevelFiles;

/// <summary>A road: a name (the template object's name) and its way points in walking order.</summary>
public sealed record RoadData(string Name, IReadOnlyList<Vector2> Points);
