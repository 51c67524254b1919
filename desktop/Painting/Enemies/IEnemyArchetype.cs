using System.Numerics;

namespace Varnholt.Desktop.Painting.Enemies;

/// <summary>One way of painting a family of enemies; the kind's look is baked into the instance.</summary>
internal interface IEnemyArchetype
{
    /// <summary>Picture size in world units at scale 1, and the pivot (the point on the ground).</summary>
    Vector2 Canvas { get; }
    Vector2 Pivot { get; }
    void Paint(Ink ink, Pose pose, bool crowned);
}
