namespace Varnholt.Game.Battle.LevelRules;

/// <summary>Enemies walk the roads; a level without one has nowhere to send them.</summary>
public sealed class HasRoads : ILevelRule
{
    public bool Fatal => true;

    public IEnumerable<LevelProblem> Check(LevelRuleContext level)
    {
        if (level.Data.Roads.Count == 0) yield return new("ROADS holds no road");
    }
}
