namespace Varnholt.Game.Battle.LevelRules;

/// <summary>The last wave builds the boss from its template.</summary>
public sealed class BossTemplateExists : ILevelRule
{
    public bool Fatal => true;

    public IEnumerable<LevelProblem> Check(LevelRuleContext level)
    {
        if (level.Data.Boss is { } boss && !level.HasBossTemplate(boss)) yield return new($"boss {boss} has no template");
    }
}
