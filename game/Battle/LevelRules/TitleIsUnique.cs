using static Varnholt.Game.Battle.LevelRules.LevelGeometry;

namespace Varnholt.Game.Battle.LevelRules;

/// <summary>The map screen and the tools tell levels apart by their titles.</summary>
public sealed class TitleIsUnique : ILevelRule
{
    public bool Fatal => false;

    public IEnumerable<LevelProblem> Check(LevelRuleContext level)
    {
        var title = level.Data.Title;
        if (title.Length == 0) yield break;
        var other = level.EarlierLevels.FirstOrDefault(l => l.Title == title);
        if (other is not null) yield return new($"title \"{title}\" is also the title of LEVEL{Num(other.Number)}");
    }
}
