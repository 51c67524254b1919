namespace Varnholt.Game.Battle.LevelRules;

/// <summary>Roads are found by name in the template; two of one name hide each other.</summary>
public sealed class RoadNamesAreUnique : ILevelRule
{
    public bool Fatal => false;

    public IEnumerable<LevelProblem> Check(LevelRuleContext level)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var road in level.Data.Roads)
            if (!seen.Add(road.Name)) yield return new($"two of its roads are named {road.Name}");
    }
}
