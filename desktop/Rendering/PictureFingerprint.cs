using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Varnholt.Desktop.Rendering;

/// <summary>
/// A hash of everything one frame drew (each sprite's texture, place, turn and colour, each text), so the
/// window can tell a still picture from a moving one: it lowers the frame rate only while the picture
/// stays the same, never while a popup opens, a star lands or a countdown runs.
/// </summary>
public sealed class PictureFingerprint
{
    private HashCode _hash;
    private int _last;

    /// <summary>Whether the last finished frame drew anything different from the one before it.</summary>
    public bool Changed { get; private set; } = true;

    public void Add(uint texture, Rectangle dest, float rotation, RColor color) =>
        _hash.Add(HashCode.Combine(texture, dest.X, dest.Y, dest.Width, dest.Height, rotation, color.R | color.G << 8 | color.B << 16 | color.A << 24));

    public void Add(string text, float x, float y, float size, RColor color) =>
        _hash.Add(HashCode.Combine(text, x, y, size, color.R | color.G << 8 | color.B << 16 | color.A << 24));

    public void EndFrame()
    {
        int hash = _hash.ToHashCode();
        Changed = hash != _last;
        _last = hash;
        _hash = new HashCode();
    }
}
