namespace Varnholt.Game.Battle.LevelRules;

/// <summary>The boss slot is for a boss; an ordinary enemy there is a slip.</summary>
public sealed class BossIsABossKind : ILevelRule
{
    public bool Fatal => false;

    public IEnumerable<LevelProblem> Check(LevelRuleContext level)
    {
        if (level.Data.Boss is { } boss && !BattleTemplates.IsBoss(boss)) yield return new($"boss {boss} is not a boss kind");
    }
}
