/*
 * Holds the fixed colours the painters share and one set of ground, road, water and plant colours
 * for each map kind. ForKind turns a kind's name into its set, and MapKinds lists the names for
 * which a plain ground is registered. The names are also compared as text by the terrain painter,
 * which picks ice, snow banks or lily pads by them, so a renamed kind must change in all these
 * places.
 */
namespace Varnholt.Desktop.Painting;

/// <summary>The shared colours that keep every painter in one style.</summary>
public static class Palette
{
    /// <summary>
    /// Terrain baking mixes this in only partly, as the thin dark line along roads, ponds and lily
    /// pads.
    /// </summary>
    public static readonly Tone Outline = Tone.Hex("#2b1d1a");
    public static readonly Tone ShadowTone = Tone.Hex("#1a1420");
    public static readonly Tone Skin = Tone.Hex("#f2c29b");
    public static readonly Tone SkinTan = Tone.Hex("#d69a6c");
    public static readonly Tone SkinDead = Tone.Hex("#9cbf8a");
    public static readonly Tone Bone = Tone.Hex("#ece6d2");
    public static readonly Tone Steel = Tone.Hex("#c9d2dc");
    public static readonly Tone SteelDark = Tone.Hex("#7d8895");
    public static readonly Tone Wood = Tone.Hex("#a8703f");
    public static readonly Tone WoodDark = Tone.Hex("#6e4526");
    public static readonly Tone Leather = Tone.Hex("#8a5a34");
    public static readonly Tone Gold = Tone.Hex("#ffcc33");
    public static readonly Tone GoldDark = Tone.Hex("#c98a12");
    public static readonly Tone Blood = Tone.Hex("#c81e2a");
    public static readonly Tone White = Tone.Hex("#fbfbf6");
    public static readonly Tone EyeWhite = Tone.Hex("#fffdf5");
    public static readonly Tone Pupil = Tone.Hex("#1d1420");
    public static readonly Tone Ice = Tone.Hex("#a9e4fb");
    public static readonly Tone Poison = Tone.Hex("#7ddc3a");

    /// <summary>The colours of one map kind: ground, road, details and decorations.</summary>
    public sealed record MapPalette(
        string Kind,
        Tone Ground, Tone GroundDark, Tone GroundLight,
        Tone Road, Tone RoadDark, Tone RoadEdge, Tone RoadPebble,
        Tone Foliage, Tone FoliageDark, Tone Trunk,
        Tone Rock, Tone Water, Tone WaterDeep, Tone Shore,
        Tone[] Flowers);

    /// <summary>
    /// The arguments go by position and nearly all are of type Tone, so two swapped colours still
    /// compile; keep to the order of the record. This set's kind is also what puts lily pads on
    /// ponds.
    /// </summary>
    public static readonly MapPalette Meadow = new(
        "GlassMap",
        Tone.Hex("#6fb34a"), Tone.Hex("#5a9a3c"), Tone.Hex("#86c55a"),
        Tone.Hex("#e8c98f"), Tone.Hex("#d2ac6c"), Tone.Hex("#a77c47"), Tone.Hex("#c49a62"),
        Tone.Hex("#5cae3e"), Tone.Hex("#3c7f2c"), Tone.Hex("#7a4f2c"),
        Tone.Hex("#a7a9a6"), Tone.Hex("#5fa8d8"), Tone.Hex("#3f80b8"), Tone.Hex("#d8c48a"),
        [Tone.Hex("#ffffff"), Tone.Hex("#ffe066"), Tone.Hex("#d7a6ff"), Tone.Hex("#ff8fa8")]);

    public static readonly MapPalette Canyon = new(
        "RedLand",
        Tone.Hex("#c8734a"), Tone.Hex("#a95a39"), Tone.Hex("#d98d5f"),
        Tone.Hex("#ecc493"), Tone.Hex("#d6a26d"), Tone.Hex("#94502f"), Tone.Hex("#c48757"),
        Tone.Hex("#8c9a3e"), Tone.Hex("#5f6d2a"), Tone.Hex("#6d4328"),
        Tone.Hex("#b4664a"), Tone.Hex("#4f9fc4"), Tone.Hex("#387aa3"), Tone.Hex("#d9a878"),
        [Tone.Hex("#ffd166"), Tone.Hex("#f4f1de"), Tone.Hex("#e76f51")]);

    /// <summary>
    /// Ponds on this map are drawn with the shared Ice tone and white, not with this set's water
    /// and shore colours; its kind also turns the road margin into a bright bank.
    /// </summary>
    public static readonly MapPalette Snowfield = new(
        "SnowLand",
        Tone.Hex("#eef4fb"), Tone.Hex("#d3e1f0"), Tone.Hex("#ffffff"),
        Tone.Hex("#c9b79c"), Tone.Hex("#ab9a80"), Tone.Hex("#8a7b68"), Tone.Hex("#9c8d77"),
        Tone.Hex("#3f7d64"), Tone.Hex("#2a5a4a"), Tone.Hex("#6a4a33"),
        Tone.Hex("#9aa7b5"), Tone.Hex("#8fd0ef"), Tone.Hex("#6aaed6"), Tone.Hex("#ffffff"),
        [Tone.Hex("#bfe6ff"), Tone.Hex("#ffffff")]);

    /// <summary>
    /// Any other name falls back to Meadow, whose Kind stays "GlassMap", so an unknown kind also
    /// gets the lily pads and the plain-ground seed of that map.
    /// </summary>
    public static MapPalette ForKind(string kind) => kind switch
    {
        "RedLand" => Canyon,
        "SnowLand" => Snowfield,
        _ => Meadow,
    };

    /// <summary>
    /// A kind added here needs its own case in ForKind, or its ground is painted as Meadow. The
    /// field is readonly but its elements are not, and all callers share this one array.
    /// </summary>
    public static readonly string[] MapKinds = ["GlassMap", "RedLand", "SnowLand"];
}
