using System.Globalization;
using System.Numerics;
using Varnholt.Game.Battle.LevelFiles;
using Varnholt.Game.Towers;

namespace Varnholt.Game.Authoring.LevelRules;

/// <summary>
/// Nothing the player taps or builds lies under the battle's top bar (hearts, coins, wave, gems, speed and
/// pause): a wave call mark stands wholly below it, and a build spot low enough that its tower, up to its
/// top level's platform, stands below it too.
/// </summary>
public static class TopBarBandRule
{
    /// <summary>World height of the top bar's lower edge (the camera shows 5.4 above the centre, 100 canvas units to a world unit).</summary>
    public const float BandBottom = 5.4f - UIGameplay.TopBarHeight / 100f;
    /// <summary>Half the height of a wave call mark's picture.</summary>
    public const float MarkHalfHeight = 0.45f;
    /// <summary>How far a tower reaches above its spot at its top level.</summary>
    public static float TowerReach => TowerSprites.TopHeight[^1];

    public static float HighestMark => BandBottom - MarkHalfHeight;
    public static float HighestSpot => BandBottom - TowerReach;

    public static void Check(string at, LevelData data, Action<string> error)
    {
        for (int m = 0; m < data.Marks.Count; m++)
            if (data.Marks[m].Y > HighestMark && data.Marks[m].Y <= LevelChecker.ViewHalfHeight) // one off screen is reported as such
                error($"{at}: mark {Num(m)} at {P(data.Marks[m])} reaches under the top bar (highest {F(HighestMark)})");
        var spots = data.TowerPos ?? [];
        for (int s = 0; s < spots.Count; s++)
            if (spots[s].Y > HighestSpot)
                error($"{at}: build spot {Num(s)} at {P(spots[s])} puts its tower under the top bar (highest {F(HighestSpot)})");
    }

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
    private static string F(float f) => f.ToString("0.##", CultureInfo.InvariantCulture);
    private static string P(Vector2 p) => $"({F(p.X)}, {F(p.Y)})";
}
