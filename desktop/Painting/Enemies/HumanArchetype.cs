/*
 * Adapts one HumanLook to IEnemyArchetype by handing it to HumanPainter, which supplies canvas and
 * pivot too.
 */
using System.Numerics;

namespace Varnholt.Desktop.Painting.Enemies;

internal sealed class HumanArchetype(HumanLook look) : IEnemyArchetype
{
    public Vector2 Canvas => HumanPainter.Canvas;
    public Vector2 Pivot => HumanPainter.Pivot;
    public void Paint(Ink ink, Pose pose, bool crowned) => HumanPainter.Paint(ink, look, pose, crowned);
}
