using System.Numerics;

namespace Varnholt.Desktop.Painting;

/// <summary>
/// A closed outline the painters fill. Every shape can grow (an outline is the shape grown by the outline
/// width) and shrink (the lit side of two-tone shading is the shape inset and nudged toward the light).
/// Coordinates are sprite units, y down, in the ink's current transform.
/// </summary>
public abstract record Shape
{
    /// <summary>Emits the shape grown by <paramref name="grow"/> units (negative insets it).</summary>
    internal abstract void Emit(Ink ink, Tone tone, float grow);

    /// <summary>The smallest half-thickness of the shape, which limits how far it can be inset.</summary>
    internal abstract float Thickness { get; }
}

public sealed record EllipseShape(Vector2 Center, float Rx, float Ry, float RotationDeg = 0) : Shape
{
    internal override void Emit(Ink ink, Tone tone, float grow)
    {
        float rx = Rx + grow, ry = Ry + grow;
        if (rx <= 0 || ry <= 0) return;
        ink.FillEllipse(Center, rx, ry, RotationDeg, tone);
    }

    internal override float Thickness => MathF.Min(Rx, Ry);
}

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

public sealed record RoundRectShape(Vector2 Min, Vector2 Max, float Radius) : Shape
{
    internal override void Emit(Ink ink, Tone tone, float grow)
    {
        var min = Min - new Vector2(grow);
        var max = Max + new Vector2(grow);
        if (max.X <= min.X || max.Y <= min.Y) return;
        ink.FillRoundRect(min, max, MathF.Max(0, Radius + grow), tone);
    }

    internal override float Thickness => MathF.Min(Max.X - Min.X, Max.Y - Min.Y) / 2;
}

/// <summary>Several shapes filled as one silhouette: one outline around all of them, one shading.</summary>
public sealed record GroupShape(Shape[] Parts) : Shape
{
    internal override void Emit(Ink ink, Tone tone, float grow)
    {
        foreach (var p in Parts) p.Emit(ink, tone, grow);
    }

    internal override float Thickness => Parts.Length == 0 ? 0 : Parts.Max(p => p.Thickness);
}
