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
