using System.Numerics;

namespace Varnholt.Game.Battle.LevelFiles;

/// <summary>
/// One campaign level as authored in content/levels/LEVEL_n.json: the rules the battle reads
/// (hearts, waves, coins per wave, enemy kinds, boss) and the layout the template and the terrain
/// painter are built from (roads, wave call marks, build spots, decorations).
/// </summary>
public sealed record LevelData
{
    /// <summary>The level number n of LEVEL_n (1-based).</summary>
    public required int Number { get; init; }
    /// <summary>The file it came from, for log lines ("LEVEL_3.json").</summary>
    public required string FileName { get; init; }
    /// <summary>A display name for the map screen and tools; may be empty.</summary>
    public string Title { get; init; } = "";

    public TheEnumManager.KIND_OF_MAPS eKindOfMap { get; init; }
    public int iOriginalHeart { get; init; } = LevelDefaults.Heart;
    public int iMAX_WAVE_CONFIG { get; init; }
    public int iBasePriceForTowerPos { get; init; } = LevelDefaults.BasePriceForTowerPos;
    /// <summary>Enemy kinds the waves draw from, in authored order; duplicates weigh a kind.</summary>
    public IReadOnlyList<TheEnumManager.ENEMY> LIST_CONFIG_ENEMY_FOR_LEVEL { get; init; } = [];
    /// <summary>The boss sent with the last wave, or none.</summary>
    public TheEnumManager.ENEMY? Boss { get; init; }

    /// <summary>Roads in authored order; each road's points are in walking order.</summary>
    public IReadOnlyList<RoadData> Roads { get; init; } = [];
    /// <summary>Wave call marks, one per road, in authored order.</summary>
    public IReadOnlyList<Vector2> Marks { get; init; } = [];
    /// <summary>Build spots; none when the file has no build-spot group at all (the checker reports it).</summary>
    public IReadOnlyList<Vector2>? TowerPos { get; init; } = [];
    /// <summary>Tower kinds the buy board offers, in button order.</summary>
    public IReadOnlyList<TheEnumManager.TOWER> Towers { get; init; } = LevelDefaults.Towers;
    /// <summary>Scenery baked into the terrain picture; never tappable.</summary>
    public IReadOnlyList<DecorationData> Decorations { get; init; } = [];
}
