namespace Varnholt.Game.Battle.LevelRules;

/// <summary>A level without waves would end before it began.</summary>
public sealed class HasWaves : ILevelRule
{
    public bool Fatal => true;

    public IEnumerable<LevelProblem> Check(LevelRuleContext level)
    {
        if (level.Data.iMAX_WAVE_CONFIG <= 0) yield return new("it has no waves");
    }
}
