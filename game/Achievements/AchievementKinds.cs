using static TheEnumManager;
using M = Varnholt.Game.Achievements.BadgeMetal;
using S = Varnholt.Game.Achievements.BadgeSymbol;

namespace Varnholt.Game.Achievements;

/// <summary>
/// The table of achievements, one row each, in the page's order. An id, once shipped, names its row in
/// players' saves for good: rename the text, never the id. The texts are in the language table under
/// "achievements.ID.name" and "achievements.ID.condition".
/// </summary>
public static class AchievementKinds
{
    public static readonly IReadOnlyList<AchievementKind> All =
    [
        Row("first_win", S.Flag, M.Bronze, f => f.WonWith(_ => true)),
        Row("three_stars", S.Star, M.Bronze, f => f.WonWith(b => b.Stars >= 3)),
        Row("untouched", S.Heart, M.Silver, f => f.WonWith(b => b.Flawless)),
        Row("hard_win", S.Star, M.Silver, f => f.WonWith(b => b.Mode == DIFFICUFT.Hard)),
        Row("nightmate_win", S.Moon, M.Silver, f => f.WonWith(b => b.Mode == DIFFICUFT.Nightmate)),
        Row("nightmate_10", S.Moon, M.Gold,
            f => f.WonWith(b => b.Mode == DIFFICUFT.Nightmate && b.Level == 10 && b.Flawless)),
        Row("campaign", S.Crown, M.Gold, f => f.WonWith(b => b.LastLevel)),
        Row("stars_30", S.Star, M.Silver, f => f.Profile.GetTotalStar(DIFFICUFT.Normal) >= 30),
        Row("kills_100", S.Skull, M.Bronze, f => f.InBattle(b => b.Kills >= 100)),
        Row("kills_250", S.Skull, M.Silver, f => f.InBattle(b => b.Kills >= 250)),
        Row("boss", S.Crown, M.Silver, f => f.InBattle(b => b.Bosses >= 1)),
        Row("spiders_20", S.Skull, M.Bronze, f => f.InBattle(b => b.KillsOf(static e => BattleTally.IsSpider(e)) >= 20)),
        Row("wolves_20", S.Skull, M.Bronze, f => f.InBattle(b => b.KillsOf(static e => BattleTally.IsWolf(e)) >= 20)),
        Row("airship", S.Bolt, M.Bronze, f => f.InBattle(b => b.KillsOf(e => e == ENEMY.enemy_airship) >= 1)),
        Row("built_10", S.Tower, M.Bronze, f => f.InBattle(b => b.Built >= 10)),
        Row("four_kinds", S.Tower, M.Silver, f => f.InBattle(b => b.BuiltKinds.Count >= 4)),
        Row("tower_top", S.Hammer, M.Bronze, f => f.InBattle(b => b.TopLevel >= TOWER_LEVEL.level_4)),
        Row("sell_top", S.Coin, M.Silver, f => f.InBattle(b => b.TopSold >= TOWER_LEVEL.level_4)),
        Row("sold_5", S.Coin, M.Bronze, f => f.InBattle(b => b.Sold >= 5)),
        Row("upgrades_10", S.Hammer, M.Silver, f => f.InBattle(b => b.Upgrades >= 10)),
        Row("skills_10", S.Bolt, M.Bronze, f => f.InBattle(b => b.SkillsCast >= 10)),
        Row("all_skills", S.Bolt, M.Gold, f => f.InBattle(b => b.SkillKinds.Count >= 5)),
        Row("guardians_20", S.Shield, M.Silver, f => f.InBattle(b => b.GuardiansFallen >= 20)),
        Row("early_5", S.Hourglass, M.Bronze, f => f.InBattle(b => b.EarlyCalls >= 5)),
        Row("no_skills", S.Flag, M.Silver, f => f.WonWith(b => b.SkillsCast == 0)),
        Row("gifts_7", S.Gift, M.Silver, f => f.Totals.BestGiftStreak >= 7),
        Row("played_50", S.Flag, M.Gold, f => f.BattlesPlayed >= 50),
        Row("gems_1000", S.Gem, M.Gold, f => f.Profile.GEM >= 1000),
        // The secret ones: the page shows only a question mark until they are earned.
        Row("last_heart", S.Heart, M.Gold, f => f.WonWith(b => b.HeartsLeft == 1), secret: true),
        Row("first_defeat", S.Skull, M.Bronze, f => f.InBattle(b => b.Lost), secret: true),
        Row("lone_tower", S.Tower, M.Gold, f => f.WonWith(b => b.Built == 1), secret: true),
        Row("miser", S.Coin, M.Silver, f => f.WonWith(b => b.CoinsLeft >= 1000), secret: true),
        Row("leaky", S.Heart, M.Silver, f => f.WonWith(b => b.Leaked >= 10), secret: true),
    ];

    private static readonly Dictionary<string, AchievementKind> ById = All.ToDictionary(k => k.Id, StringComparer.Ordinal);

    public static AchievementKind? Of(string id) => ById.GetValueOrDefault(id);

    private static AchievementKind Row(string id, S symbol, M metal, Func<AchievementFacts, bool> rule, bool secret = false) =>
        new() { Id = id, Symbol = symbol, Metal = metal, Rule = rule, Secret = secret };
}
