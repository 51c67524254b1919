namespace Varnholt.Game.Battle.LevelRules;

/// <summary>Bosses come once, with the last wave; in the list they would walk in every wave.</summary>
public sealed class EnemyListHoldsNoBoss : ILevelRule
{
    public bool Fatal => false;

    public IEnumerable<LevelProblem> Check(LevelRuleContext level)
    {
        foreach (var e in level.Data.LIST_CONFIG_ENEMY_FOR_LEVEL)
            if (BattleTemplates.IsBoss(e)) yield return new($"LIST_CONFIG_ENEMY_FOR_LEVEL holds the boss {e}");
    }
}
