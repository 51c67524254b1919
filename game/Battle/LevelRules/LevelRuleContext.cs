using ENEMY = TheEnumManager.ENEMY;

namespace Varnholt.Game.Battle.LevelRules;

/// <summary>A level's data and what the rules may ask of the game around it.</summary>
public sealed record LevelRuleContext(LevelData Data)
{
    /// <summary>Whether the enemy catalog has a record for a kind.</summary>
    public required Func<ENEMY, bool> HasCatalogRecord { get; init; }
    /// <summary>Whether the template of a boss kind exists.</summary>
    public required Func<ENEMY, bool> HasBossTemplate { get; init; }
    /// <summary>The campaign's levels checked before this one (none when a battle loads a single level).</summary>
    public IReadOnlyList<LevelData> EarlierLevels { get; init; } = [];

    /// <summary>The level as the game in <paramref name="world"/> will play it: its catalog and its templates.</summary>
    public static LevelRuleContext In(World world, LevelData data, IReadOnlyList<LevelData>? earlierLevels = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        var catalog = TheDataManager.Instance?.ENEMY_DATA_MANAGER;
        return new LevelRuleContext(data)
        {
            HasCatalogRecord = kind => catalog?.Get(kind) is not null,
            HasBossTemplate = boss => world.Templates.Exists(BattleTemplates.Enemy(boss)),
            EarlierLevels = earlierLevels ?? [],
        };
    }
}
