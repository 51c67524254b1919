namespace Varnholt.Desktop.Rendering;

/// <summary>
/// Counts how often a frame's consecutive draws change texture. Each change ends one batch of the GL
/// renderer (a texture bind and a draw call), so this is the number a renderer that groups by atlas page
/// keeps small. The renderers report each draw's texture; the window closes the count once per frame.
/// </summary>
public sealed class TextureSwitchCounter
{
    private uint _last;
    private int _count;

    /// <summary>Texture changes in the last finished frame (the first draw of a frame counts as one).</summary>
    public int LastFrame { get; private set; }

    public void Use(uint textureId)
    {
        if (textureId == _last) return;
        _last = textureId;
        _count++;
    }

    public void EndFrame()
    {
        LastFrame = _count;
        _count = 0;
        _last = 0;
    }
}
