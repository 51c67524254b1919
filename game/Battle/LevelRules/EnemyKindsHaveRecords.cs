namespace Varnholt.Game.Battle.LevelRules;

/// <summary>An enemy kind without a catalog record has no hit points, speed or reward to spawn with.</summary>
public sealed class EnemyKindsHaveRecords : ILevelRule
{
    public bool Fatal => true;

    public IEnumerable<LevelProblem> Check(LevelRuleContext level)
    {
        foreach (var kind in level.Data.LIST_CONFIG_ENEMY_FOR_LEVEL.Distinct())
            if (!level.HasCatalogRecord(kind)) yield return new($"enemy kind '{kind}' has no catalog record");
    }
}
