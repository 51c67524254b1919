using System.Runtime.InteropServices;

namespace Varnholt.Desktop.Painting;

/// <summary>One vertex as the GPU reads it: a position in scratch pixels and a premultiplied colour.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
internal struct PaintVertex
{
    public float X, Y;
    public uint Rgba;
}
