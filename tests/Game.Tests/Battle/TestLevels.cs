using System.Numerics;
using Varnholt.Game.Battle.LevelFiles;

namespace Game.Tests.Battle;

/// <summary>Small level records for tests.</summary>
public static class TestLevels
{
    public static readonly Vector2[] StraightRoad = [new(-10f, 0f), new(-6f, 0f), new(0f, 0f), new(6f, 0f), new(10f, 0f)];

    /// <summary>
    /// One or more horizontal roads (road i at y = 3i), each with a mark beside its start, and the kinds
    /// the waves draw from.
    /// </summary>
    public static LevelData Make(
        int waves = 3, int hearts = 10, int pricePerWave = 25, int roads = 1,
        TheEnumManager.ENEMY[]? kinds = null, TheEnumManager.ENEMY? boss = null, int number = 6,
        IReadOnlyList<RoadData>? roadList = null, IReadOnlyList<Vector2>? marks = null)
    {
        var roadData = roadList ?? Enumerable.Range(0, roads)
            .Select(i => new RoadData("Road_" + i, StraightRoad.Select(p => p + new Vector2(0f, 3f * i)).ToArray()))
            .ToArray();
        var markData = marks ?? roadData.Select(r => r.Points.Count > 0 ? r.Points[0] + new Vector2(1.5f, 0f) : Vector2.Zero).ToArray();
        return new LevelData
        {
            Number = number,
            FileName = $"LEVEL_{number}.json",
            iOriginalHeart = hearts,
            iMAX_WAVE_CONFIG = waves,
            iBasePriceForTowerPos = pricePerWave,
            LIST_CONFIG_ENEMY_FOR_LEVEL = kinds ?? [TheEnumManager.ENEMY.enemy_bandit_with_knife],
            Boss = boss,
            Roads = roadData,
            Marks = markData,
            TowerPos = [new Vector2(0f, -2f)],
        };
    }
}
