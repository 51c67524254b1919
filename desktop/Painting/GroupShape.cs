namespace Varnholt.Desktop.Painting;

/// <summary>Several shapes filled as one silhouette: one outline around all of them, one shading.</summary>
public sealed record GroupShape(Shape[] Parts) : Shape
{
    internal override void Emit(Ink ink, Tone tone, float grow)
    {
        foreach (var p in Parts) p.Emit(ink, tone, grow);
    }

    internal override float Thickness => Parts.Length == 0 ? 0 : Parts.Max(p => p.Thickness);
}
