using System.Numerics;

namespace Varnholt.Desktop.Painting;

/// <summary>A limb, tail or handle: two round ends joined by their common tangents.</summary>
public sealed record CapsuleShape(Vector2 A, Vector2 B, float Ra, float Rb) : Shape
{
    internal override void Emit(Ink ink, Tone tone, float grow)
    {
        float ra = Ra + grow, rb = Rb + grow;
        if (ra <= 0 || rb <= 0) return;
        ink.FillCapsule(A, B, ra, rb, tone);
    }

    internal override float Thickness => MathF.Min(Ra, Rb);
}
