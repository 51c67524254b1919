using System.Collections.Concurrent;
using System.Numerics;
using Varnholt.Desktop.Rendering;
using Varnholt.Game.Battle.LevelFiles;

namespace Varnholt.Desktop.Painting.Maps;

/// <summary>The full-screen pictures: one plain ground per map kind and one baked terrain per level found
/// in the content folder. Each is rasterised on the CPU across the cores when first asked for, and only the
/// upload touches the GPU, so it is safe to do in the middle of a frame.</summary>
internal sealed class TerrainLibrary(AtlasBaker.Result atlas, string? contentRoot, PictureCache cache)
{
    /// <summary>Terrain resolution: the atlas's own, so a terrain is pixel for pixel at 1080p.</summary>
    public const float PixelsPerUnit = AtlasBaker.PixelsPerUnit;

    /// <summary>Where each bake spent its time, by picture name (for the paint-test tool); bakes run side by side.</summary>
    public ConcurrentDictionary<string, string> Timings { get; } = new(StringComparer.Ordinal);

    public void RegisterLazy(Dictionary<string, Func<SpriteFrame>> lazy)
    {
        var stamps = new DecorationStamps(atlas);
        foreach (var kind in Palette.MapKinds)
        {
            var pal = Palette.ForKind(kind);
            string name = $"map/{kind}/ground";
            lazy[name] = () => Cached(name, timings => TerrainPainter.Paint(null, pal, null, PixelsPerUnit, timings: timings));
        }
        CampaignMapPictures.RegisterLazy(lazy, stamps, Cached);
        if (contentRoot is null) return;
        var catalog = LevelCatalog.Load(contentRoot);
        foreach (var level in catalog.Levels)
        {
            var l = level;
            string name = $"level/{l.Number}/terrain";
            lazy[name] = () => Cached(name, timings => TerrainPainter.Paint(l, Palette.ForKind(l.eKindOfMap.ToString()), stamps, PixelsPerUnit, timings: timings));
        }
    }

    /// <summary>The picture from the cache when it is there, else painted now and kept for the next start.</summary>
    private SpriteFrame Cached(string name, Func<Action<string>, Raster> paint)
    {
        if (cache.TryLoad(name, out var rgba, out int w, out int h) && rgba.Length == w * h * 4 && w > 0) return Upload(rgba, w, h);
        var r = paint(t => Timings[name] = t);
        rgba = r.ToRgba();
        var copy = rgba;
        cache.SaveLater(() => cache.Save(name, copy, r.Width, r.Height));
        return Upload(rgba, r.Width, r.Height);
    }

    private static SpriteFrame Upload(byte[] rgba, int width, int height)
    {
        var tex = AtlasBaker.Upload(rgba, width, height, mipmaps: true);
        return new SpriteFrame(tex, new Raylib_cs.Rectangle(0, 0, width, height),
            new Vector2(TerrainPainter.Width, TerrainPainter.Height), new Vector2(0.5f, 0.5f), FlippedY: false);
    }
}
