/*
 * Ellipse that fills itself through Ink, with grow added to both radii before the fill.
 */
using System.Numerics;

namespace Varnholt.Desktop.Painting;

public sealed record EllipseShape(Vector2 Center, float Rx, float Ry, float RotationDeg = 0) : Shape
{
    internal override void Emit(Ink ink, Tone tone, float grow)
    {
        float rx = Rx + grow, ry = Ry + grow;
        // A grow of -0.1 on a 0.08 radius leaves nothing to fill.
        if (rx <= 0 || ry <= 0) return;
        ink.FillEllipse(Center, rx, ry, RotationDeg, tone);
    }

    internal override float Thickness => MathF.Min(Rx, Ry);
}
