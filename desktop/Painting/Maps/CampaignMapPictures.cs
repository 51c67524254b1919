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

    public static void RegisterLazy(Dictionary<string, Func<SpriteFrame>> lazy, DecorationStamps stamps)
    {
        for (int land = 0; land < LevelMapLayout.Lands; land++)
        {
            int l = land;
            lazy[NameOf(l)] = () =>
            {
                var data = LevelMapLayout.Land(l);
                return TerrainLibrary.Upload(TerrainPainter.Paint(data, Palette.ForKind(data.eKindOfMap.ToString()), stamps, PixelsPerUnit));
            };
        }
    }
}
