using Varnholt.Game.Battle.LevelFiles;


namespace Varnholt.Desktop.Painting.Maps;

/// <summary>Stamps decoration sprites from the atlas onto a terrain raster, choosing the map kind's
/// version of each kind (a snowy pine, a red rock) and wrapping the variant number.</summary>
internal sealed class DecorationStamps(AtlasBaker.Result atlas)
{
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
        var px = atlas.PagePixels(region.Page);
        // odd variants face the other way, so repeated scenery does not look copied
        bool flip = (d.Variant / 2) % 2 == 1 && d.Kind is not DecorationKind.house and not DecorationKind.tent;
        float scale = Math.Clamp(d.Scale, 0.1f, 5f) * r.PixelsPerUnit / AtlasBaker.PixelsPerUnit;
        r.Stamp(px, AtlasBaker.PageSize, (int)region.Rect.X, (int)region.Rect.Y, (int)region.Rect.Width, (int)region.Rect.Height,
            flip ? 1 - frame.Pivot.X : frame.Pivot.X, frame.Pivot.Y, d.Position.X, d.Position.Y, scale, flip);
    }
}
