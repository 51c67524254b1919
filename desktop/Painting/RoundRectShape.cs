/*
 * Fills a rounded rectangle whose edges and corner radius move together by grow.
 */
using System.Numerics;

namespace Varnholt.Desktop.Painting;

public sealed record RoundRectShape(Vector2 Min, Vector2 Max, float Radius) : Shape
{
    internal override void Emit(Ink ink, Tone tone, float grow)
    {
        var min = Min - new Vector2(grow);
        var max = Max + new Vector2(grow);
        // Insetting by half the shorter side or more leaves nothing to fill: a height of 0.4 at
        // grow -0.3 comes to -0.2.
        if (max.X <= min.X || max.Y <= min.Y) return;
        ink.FillRoundRect(min, max, MathF.Max(0, Radius + grow), tone);
    }

    internal override float Thickness => MathF.Min(Max.X - Min.X, Max.Y - Min.Y) / 2;
}
