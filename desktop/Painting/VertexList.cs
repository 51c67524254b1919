namespace Varnholt.Desktop.Painting;

/// <summary>The triangles a painter drew, recorded on the CPU (relative to the sprite's origin) so that
/// painters can run on every core and an atlas cell goes to the GPU in one draw call.</summary>
internal sealed class VertexList
{
    private PaintVertex[] _v = new PaintVertex[4096];

    public int Count { get; private set; }
    public ReadOnlySpan<PaintVertex> Vertices => _v.AsSpan(0, Count);
    public float MinX { get; private set; } = float.MaxValue;
    public float MinY { get; private set; } = float.MaxValue;
    public float MaxX { get; private set; } = float.MinValue;
    public float MaxY { get; private set; } = float.MinValue;
    public bool IsEmpty => Count == 0;

    public void Add(float x, float y, uint rgba)
    {
        if (Count == _v.Length) Array.Resize(ref _v, _v.Length * 2);
        _v[Count++] = new PaintVertex { X = x, Y = y, Rgba = rgba };
        if (x < MinX) MinX = x;
        if (x > MaxX) MaxX = x;
        if (y < MinY) MinY = y;
        if (y > MaxY) MaxY = y;
    }
}
