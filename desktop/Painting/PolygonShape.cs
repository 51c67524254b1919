/*
 * Fills a closed run of points, with the sign of grow choosing between a grown fill, an inset copy
 * and the points as they are.
 */
using System.Numerics;

namespace Varnholt.Desktop.Painting;

public sealed record PolygonShape(Vector2[] Points) : Shape
{
    internal override void Emit(Ink ink, Tone tone, float grow)
    {
        if (grow > 0) ink.FillPolygonGrown(Points, grow, tone);
        else if (grow < 0) ink.FillPolygon(Geometry.Inset(Points, -grow), tone);
        else ink.FillPolygon(Points, tone);
    }

    internal override float Thickness => Geometry.InscribedEstimate(Points);
}
