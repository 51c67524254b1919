namespace Varnholt.Game.Battle.LevelRules;

/// <summary>A build spot offers the level's tower kinds; with none listed there is nothing to build.</summary>
public sealed class HasTowers : ILevelRule
{
    // Nothing to build is a battle that cannot be won: it is not offered.
    public bool Fatal => true;

    public IEnumerable<LevelProblem> Check(LevelRuleContext level)
    {
        if (level.Data.Towers.Count == 0) yield return new("towers lists no tower kind: no tower can be built");
    }
}
