using static Varnholt.Game.Battle.LevelRules.LevelGeometry;

namespace Varnholt.Game.Battle.LevelRules;

/// <summary>
/// Nothing the player taps or builds lies under the battle's top bar (hearts, coins, wave, gems, speed and
/// pause): a wave call mark stands wholly below it, and a build spot low enough that its tower, up to its
/// top level's platform, stands below it too.
/// </summary>
public sealed class NothingUnderTheTopBar : ILevelRule
{
    /// <summary>World height of the top bar's lower edge (the camera shows 5.4 above the centre, 100 canvas units to a world unit).</summary>
    public const float BandBottom = ViewHalfHeight - UIGameplay.TopBarHeight / 100f;
    /// <summary>Half the height of a wave call mark's picture.</summary>
    public const float MarkHalfHeight = 0.45f;
    /// <summary>How far a tower reaches above its spot at its top level.</summary>
    public static float TowerReach => TowerSprites.TopHeight[^1];

    public static float HighestMark => BandBottom - MarkHalfHeight;
    public static float HighestSpot => BandBottom - TowerReach;

    public bool Fatal => false;

    public IEnumerable<LevelProblem> Check(LevelRuleContext level)
    {
        var marks = level.Data.Marks;
        for (int m = 0; m < marks.Count; m++)
            if (marks[m].Y > HighestMark && marks[m].Y <= ViewHalfHeight) // one off screen is reported as such
                yield return new($"mark {Num(m)} at {P(marks[m])} reaches under the top bar (highest {F(HighestMark)})");
        var spots = level.Data.TowerPos ?? [];
        for (int s = 0; s < spots.Count; s++)
            if (spots[s].Y > HighestSpot)
                yield return new($"build spot {Num(s)} at {P(spots[s])} puts its tower under the top bar (highest {F(HighestSpot)})");
    }
}
