namespace Varnholt.Game.Achievements;

/// <summary>What an achievement's rule looks at: the profile, the lifetime totals, and the battle being played if one is.</summary>
public sealed record AchievementFacts(ThePlayerData Profile, BattleTally? Battle, PlayTotals Totals)
{
    public int BattlesPlayed =>
        Profile.iNumberOfTimePlayed_ModeNormal + Profile.iNumberOfTimePlayed_ModeHard + Profile.iNumberOfTimePlayed_ModeNightmate;

    /// <summary>True while a battle is counted and the test holds for it.</summary>
    public bool InBattle(Func<BattleTally, bool> test) => Battle is { } b && test(b);

    /// <summary>True once the battle is won and the test holds for it.</summary>
    public bool WonWith(Func<BattleTally, bool> test) => Battle is { Won: true } b && test(b);
}
