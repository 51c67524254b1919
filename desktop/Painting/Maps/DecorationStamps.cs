using Varnholt.Game.Battle.LevelFiles;


namespace Varnholt.Desktop.Painting.Maps;

/// <summary>Stamps decoration sprites from the atlas onto a terrain raster, choosing the map kind's
/// version of each kind (a snowy pine, a red rock) and wrapping the variant number. The atlas keeps no
/// copy of its pages, so the first stamp from a page reads that page back once and keeps only the
/// decorations on it (about a megabyte for all of them); the page's copy goes at once.</summary>
internal sealed class DecorationStamps(AtlasBaker.Result atlas)
{
    public const string Prefix = "deco/";
    private readonly Dictionary<string, byte[]> _sprites = new(StringComparer.Ordinal);
    private readonly HashSet<int> _pagesRead = new();

    public static string SpriteFor(DecorationKind kind, string mapKind, int variant)
    {
        string k = kind.ToString();
        string prefix = mapKind switch { "SnowLand" => "snow/", "RedLand" => "red/", _ => "" };
        if (kind == DecorationKind.tree && mapKind == "SnowLand") k = "pine";
        string key = DecorationPainters.Variants.ContainsKey(prefix + k) ? prefix + k : k;
        int count = DecorationPainters.Variants.TryGetValue(key, out var n) ? n : 1;
        return $"deco/{key}/{Math.Abs(variant) % count}";
    }

    public void Stamp(Raster r, Palette.MapPalette pal, DecorationData d) => Stamp(r, SpriteFor(d.Kind, pal.Kind, d.Variant), d);

    /// <summary>Stamps a sprite by its name at the decoration's place and scale.</summary>
    public void Stamp(Raster r, string name, DecorationData d)
    {
        if (!atlas.Regions.TryGetValue(name, out var region) || !atlas.Frames.TryGetValue(name, out var frame)) return;
        var px = SpritePixels(name, region.Page);
        if (px is null) return;
        // odd variants face the other way, so repeated scenery does not look copied
        bool flip = (d.Variant / 2) % 2 == 1 && d.Kind is not DecorationKind.house and not DecorationKind.tent;
        float scale = Math.Clamp(d.Scale, 0.1f, 5f) * r.PixelsPerUnit / AtlasBaker.PixelsPerUnit;
        int w = (int)region.Rect.Width, h = (int)region.Rect.Height;
        r.Stamp(px, w, 0, 0, w, h, flip ? 1 - frame.Pivot.X : frame.Pivot.X, frame.Pivot.Y, d.Position.X, d.Position.Y, scale, flip);
    }

    /// <summary>The sprite's own pixels (its region cut out of the page, rows of its width).</summary>
    private byte[]? SpritePixels(string name, int page)
    {
        if (_sprites.TryGetValue(name, out var px)) return px;
        if (!_pagesRead.Add(page)) return null;
        var pixels = atlas.PagePixels(page);
        foreach (var (sprite, (onPage, rect)) in atlas.Regions)
            if (onPage == page && (sprite == name || sprite.StartsWith(Prefix, StringComparison.Ordinal)))
                _sprites[sprite] = Cut(pixels, (int)rect.X, (int)rect.Y, (int)rect.Width, (int)rect.Height);
        return _sprites.GetValueOrDefault(name);
    }

    private static byte[] Cut(byte[] page, int x, int y, int w, int h)
    {
        var cut = new byte[w * h * 4];
        for (int row = 0; row < h; row++)
            page.AsSpan(((y + row) * AtlasBaker.PageSize + x) * 4, w * 4).CopyTo(cut.AsSpan(row * w * 4));
        return cut;
    }
}
