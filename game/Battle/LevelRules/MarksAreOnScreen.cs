using static Varnholt.Game.Battle.LevelRules.LevelGeometry;

namespace Varnholt.Game.Battle.LevelRules;

/// <summary>A mark off screen cannot be tapped, so its wave is only ever called by its timer.</summary>
public sealed class MarksAreOnScreen : ILevelRule
{
    public bool Fatal => false;

    public IEnumerable<LevelProblem> Check(LevelRuleContext level)
    {
        var marks = level.Data.Marks;
        for (int m = 0; m < marks.Count; m++)
            if (!Inside(marks[m], ViewHalfWidth, ViewHalfHeight)) yield return new($"mark {Num(m)} at {P(marks[m])} is off screen");
    }
}
