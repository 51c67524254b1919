namespace Varnholt.Game.Battle.LevelRules;

/// <summary>The waves draw their enemies from the level's list; an empty list sends nobody.</summary>
public sealed class HasEnemyKinds : ILevelRule
{
    public bool Fatal => true;

    public IEnumerable<LevelProblem> Check(LevelRuleContext level)
    {
        if (level.Data.LIST_CONFIG_ENEMY_FOR_LEVEL.Count == 0) yield return new("LIST_CONFIG_ENEMY_FOR_LEVEL is empty");
    }
}
