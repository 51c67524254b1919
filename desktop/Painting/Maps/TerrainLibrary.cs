using Varnholt.Desktop.Rendering;

namespace Varnholt.Desktop.Painting.Maps;

internal sealed class TerrainLibrary
{
    public TerrainLibrary(AtlasBaker.Result atlas, string? contentRoot) { }
    public void RegisterLazy(Dictionary<string, Func<SpriteFrame>> lazy) { }
}
