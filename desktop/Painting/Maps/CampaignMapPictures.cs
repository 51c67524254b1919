using Varnholt.Desktop.Rendering;
using Varnholt.Game.Authoring;

namespace Varnholt.Desktop.Painting.Maps;

/// <summary>
/// The campaign map's three lands, baked like a level's terrain (ground, the winding road through the level
/// places, the landmarks and scenery) from the map layout the map screen places its buttons by. Painted
/// the first time the map is shown, a little under screen resolution: the map is seen whole, never zoomed.
/// </summary>
internal static class CampaignMapPictures
{
    public const string Prefix = LevelMapLayout.PicturePrefix;
    public const float PixelsPerUnit = 70f;

    public static string NameOf(int land) => Prefix + land.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>World units over which a land's ground turns into its neighbour's at their border.</summary>
    public const float BorderBand = 2.2f;

    /// <summary>
    /// Where two lands meet, the picture turns from one land's ground colour to the other's across a ragged
    /// band. The blend is worked out in whole-map coordinates, so both pictures agree at their common edge
    /// and join without a ruled seam.
    /// </summary>
    private static void BlendBorders(Raster r, int land)
    {
        float left = land * TerrainPainter.Width;
        r.Rows(py =>
        {
            float wy = r.WorldY(py);
            for (int x = 0; x < r.Width; x++)
            {
                float gx = left + r.WorldX(x) + TerrainPainter.Width / 2f;
                int i = py * r.Width + x;
                // the nearer border: its position wanders with the height, the same on both of its sides
                int seam = (int)MathF.Round(gx / TerrainPainter.Width);
                if (seam <= 0 || seam >= LevelMapLayout.Lands) continue;
                float border = seam * TerrainPainter.Width + (Noise.Fractal(seam * 7.3f, wy * 0.8f, 977, 3) - 0.5f) * 1.4f;
                float d = gx - border;
                if (MathF.Abs(d) >= BorderBand) continue;
                float k = Math.Clamp(0.5f + 0.5f * d / BorderBand, 0f, 1f);
                float toRight = k * k * (3f - 2f * k);
                var blended = GroundOf(seam - 1).Mix(GroundOf(seam), toRight);
                float strength = 1f - MathF.Abs(d) / BorderBand;
                r.Blend(i, blended, strength);
            }
        });
    }

    private static Tone GroundOf(int land) => Palette.ForKind(LevelMapLayout.LandKind(land).ToString()).Ground;

    /// <param name="cached">Loads a picture from the picture cache, or paints it and keeps it for the next start.</param>
    public static void RegisterLazy(Dictionary<string, Func<SpriteFrame>> lazy, DecorationStamps stamps, Func<string, Func<Action<string>, Raster>, SpriteFrame> cached)
    {
        for (int land = 0; land < LevelMapLayout.Lands; land++)
        {
            int l = land;
            string name = NameOf(l);
            lazy[name] = () => cached(name, timings =>
            {
                var data = LevelMapLayout.Land(l);
                return TerrainPainter.Paint(data, Palette.ForKind(data.eKindOfMap.ToString()), stamps, PixelsPerUnit, ground => BlendBorders(ground, l), exitPosts: false, timings: timings);
            });
        }
    }
}
